using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dravik.Game.Progress;

/// <summary>The one copy of the catalogue records: every field, so a field added later is never left out.</summary>
internal static class RecordCopy
{
    /// <summary>Shares asset and string references rather than duplicating them.</summary>
    public static void Into<T>(T source, T target, [CallerArgumentExpression(nameof(source))] string? sourceName = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(source, sourceName);
        foreach (var field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            field.SetValue(target, field.GetValue(source));
    }
}
