/*
 * Holds one value as a type tag plus a field per type; the Of overloads set the tag and leave the
 * other fields at zero or null. A default instance bypasses them and reads as the integer 0.
 */
using System.Globalization;

namespace Dravik.Engine.Storage;

/// <summary>One typed value of the preference store.</summary>
public readonly record struct PreferenceValue
{
    private PreferenceValue(PreferenceType type, long integer, float real, string? text)
    {
        Type = type;
        Int = (int)integer;
        Float = real;
        String = text;
    }

    public PreferenceType Type { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }

    public static PreferenceValue Of(int value) => new(PreferenceType.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceType.Float, 0, value, null);

    public static PreferenceValue Of(string value)
    {
        // A String value built here therefore has non-null text, which the store's flush relies on
        // when it writes v.String.
        ArgumentNullException.ThrowIfNull(value);
        return new(PreferenceType.String, 0, 0f, value);
    }

    public override string ToString() => Type switch
    {
        PreferenceType.Int => Int.ToString(CultureInfo.InvariantCulture),
        PreferenceType.Float => Float.ToString("R", CultureInfo.InvariantCulture) + "f",
        _ => "\"" + String + "\"",
    };
}
