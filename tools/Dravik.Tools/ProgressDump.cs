/*
 * Turns each entry of a preference store into one line of text, read through the getter that
 * matches its stored type. Lines is lazy, so the store is read, and the null check made, only
 * while the caller enumerates. Keys and string values pass through Escape, which keeps the two
 * tabs between columns unambiguous; numbers use the invariant culture, so output doesn't vary by
 * machine.
 */
using System.Globalization;
using System.Text;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Tools;

/// <summary>Every stored entry as "KEY\tTYPE\tVALUE", sorted by key in ordinal order.</summary>
public static class ProgressDump
{
    public static IEnumerable<string> Lines(IPreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        foreach (var key in prefs.Keys.Order(StringComparer.Ordinal))
        {
            var type = prefs.GetType(key);
            if (type is null)
                continue;
            var value = type switch
            {
                PreferenceType.Int => prefs.GetInt(key).ToString(CultureInfo.InvariantCulture),
                PreferenceType.Float => prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture),
                _ => Escape(prefs.GetString(key)),
            };
            yield return $"{Escape(key)}\t{Helper.TypeName(type.Value)}\t{value}";
        }
    }

    /// <summary>Backslash, tab and line breaks escaped, so every entry stays on one line.</summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.AsSpan().IndexOfAny("\\\t\n\r") < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            // The backslash itself is doubled, so a real tab (written \t) differs from a typed
            // backslash followed by t (written \\t).
            escaped.Append(c switch
            {
                '\\' => "\\\\",
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                _ => c.ToString(),
            });
        }
        return escaped.ToString();
    }
}
