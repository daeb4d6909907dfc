using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;

namespace Dravik.Game.Progress;

/// <summary>
/// The encodings of the saved state: lists, dates and durations spread over several store
/// entries. Stateless; every operation works on the store it is given. Damaged entries read as
/// their defaults with a warning, never as an exception, so one bad entry cannot cost the rest
/// of a save.
/// </summary>
public static class Helper
{
    /// <summary>
    /// A stored count above this is not trusted as is: the elements actually present are counted
    /// instead, so a damaged count neither hangs the load nor drops stored elements.
    /// </summary>
    public const int MaxTrustedLength = 10_000;

    public static readonly DateTime MinimumDateTime = DateTime.MinValue;

    public static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);

    // ---- lists -------------------------------------------------------------------------------

    public static void SaveListOfStringsToPrefs(this IPreferenceStore prefs, IReadOnlyList<string?>? list, string listKey)
    {
        if (list is null)
            return;
        WriteListOfStrings(prefs, list, listKey);
        prefs.Flush();
    }

    public static void SaveListOfIntsToPrefs(this IPreferenceStore prefs, IReadOnlyList<int>? list, string listKey)
    {
        if (list is null)
            return;
        WriteListOfInts(prefs, list, listKey);
        prefs.Flush();
    }

    /// <summary>Writes the list's entries without flushing (for saves that flush once at their end).</summary>
    public static void WriteListOfStrings(IPreferenceStore prefs, IReadOnlyList<string?> list, string listKey)
    {
        prefs.SetInt(listKey + PrefsKeys.LengthSuffix, list.Count);
        for (var i = 0; i < list.Count; i++)
            prefs.SetString(listKey + Index(i), list[i] ?? "");
    }

    public static void WriteListOfInts(IPreferenceStore prefs, IReadOnlyList<int> list, string listKey)
    {
        prefs.SetInt(listKey + PrefsKeys.LengthSuffix, list.Count);
        for (var i = 0; i < list.Count; i++)
            prefs.SetInt(listKey + Index(i), list[i]);
    }

    /// <summary>None when the list was never saved; else its elements, an absent one read as empty.</summary>
    public static List<string>? GetListOfStringsFromPrefs(this IPreferenceStore prefs, string listKey, ILog? log = null)
    {
        if (!TryReadLength(prefs, listKey, "", log, out var n))
            return null;
        var list = new List<string>(n);
        for (var i = 0; i < n; i++)
            list.Add(ReadString(prefs, listKey + Index(i), "", log));
        return list;
    }

    public static List<int>? GetListOfIntsFromPrefs(this IPreferenceStore prefs, string listKey, ILog? log = null)
    {
        if (!TryReadLength(prefs, listKey, "", log, out var n))
            return null;
        var list = new List<int>(n);
        for (var i = 0; i < n; i++)
            list.Add(ReadInt(prefs, listKey + Index(i), 0, log));
        return list;
    }

    /// <summary>
    /// Reads K+"_length" for a composite value whose element i is present when K+i+<paramref name="elementSuffix"/>
    /// exists. False when the count is absent. A count ≤ 0 gives 0 (a negative one with a warning);
    /// a count beyond <see cref="MaxTrustedLength"/> is cut down to the elements really stored.
    /// </summary>
    public static bool TryReadLength(IPreferenceStore prefs, string key, string elementSuffix, ILog? log, out int length)
    {
        var lengthKey = key + PrefsKeys.LengthSuffix;
        length = 0;
        if (!prefs.HasKey(lengthKey))
            return false;
        var n = ReadInt(prefs, lengthKey, 0, log);
        if (n < 0)
        {
            log?.Warning($"Saved count \"{lengthKey}\" is negative ({n}); nothing is read from it.");
            return true;
        }
        if (n > MaxTrustedLength)
        {
            var stored = CountStoredElements(prefs, key, elementSuffix, n);
            log?.Warning($"Saved count \"{lengthKey}\" is {n}, far more than the {stored} elements stored; reading those.");
            n = stored;
        }
        length = n;
        return true;
    }

    /// <summary>The raw count under K+"_length"; 0 when absent or not an integer (<see cref="TryReadLength"/> reports that).</summary>
    public static int ReadRawLength(IPreferenceStore prefs, string key) =>
        ReadInt(prefs, key + PrefsKeys.LengthSuffix, 0, null);

    /// <summary>One past the highest index i, below <paramref name="limit"/>, for which K+i+suffix exists.</summary>
    public static int CountStoredElements(IPreferenceStore prefs, string key, string elementSuffix, int limit)
    {
        var highest = -1;
        foreach (var stored in prefs.Keys)
        {
            if (stored.Length <= key.Length + elementSuffix.Length
                || !stored.StartsWith(key, StringComparison.Ordinal)
                || !stored.EndsWith(elementSuffix, StringComparison.Ordinal))
                continue;
            var digits = stored.AsSpan(key.Length, stored.Length - key.Length - elementSuffix.Length);
            if (!IsCanonicalIndex(digits, out var index) || index >= limit)
                continue;
            highest = Math.Max(highest, index);
        }
        return highest + 1;
    }

    private static bool IsCanonicalIndex(ReadOnlySpan<char> digits, out int index)
    {
        index = 0;
        if (digits.Length == 0 || digits.Length > 10 || (digits[0] == '0' && digits.Length > 1))
            return false;
        foreach (var c in digits)
            if (c is < '0' or > '9')
                return false;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out index);
    }

    // ---- dates and durations -----------------------------------------------------------------

    public static void SaveDateTimeToPrefs(this IPreferenceStore prefs, string key, DateTime dateTime)
    {
        WriteDateTime(prefs, key, dateTime);
        prefs.Flush();
    }

    public static void WriteDateTime(IPreferenceStore prefs, string key, DateTime dateTime)
    {
        var table = DateTimeToTable(dateTime);
        for (var i = 0; i < table.Length; i++)
            prefs.SetInt(key + Index(i), table[i]);
    }

    /// <summary>The stored date, or the minimum date when none is stored or the stored one is not a real date.</summary>
    public static DateTime GetDateTimeFromPrefs(this IPreferenceStore prefs, string key, ILog? log = null) =>
        TryGetDateTimeFromPrefs(prefs, key, log, out var dateTime) ? dateTime : MinimumDateTime;

    /// <summary>False when no date is stored under the key, or the stored components form no real date (logged).</summary>
    public static bool TryGetDateTimeFromPrefs(IPreferenceStore prefs, string key, ILog? log, out DateTime dateTime)
    {
        dateTime = MinimumDateTime;
        if (!prefs.HasKey(key + "0"))
            return false;
        var table = new int[6];
        for (var i = 0; i < table.Length; i++)
            table[i] = ReadInt(prefs, key + Index(i), 0, log);
        if (!IsValidDateTable(table))
        {
            log?.Warning($"Saved date \"{key}\" ({table[0]}-{table[1]}-{table[2]} {table[3]}:{table[4]}:{table[5]}) is not a real date; ignoring it.");
            return false;
        }
        dateTime = TableToDateTime(table);
        return true;
    }

    public static void SaveLastKeyGivenDateToPrefs(this IPreferenceStore prefs, DateTime dateTime) =>
        SaveDateTimeToPrefs(prefs, PrefsKeys.LastKeyGivenDateTime, dateTime);

    /// <summary>The stored date of the last key given, or <paramref name="now"/> when there is no usable one.</summary>
    public static DateTime GetLastKeyGivenDateFromPrefs(this IPreferenceStore prefs, DateTime now, ILog? log = null) =>
        TryGetDateTimeFromPrefs(prefs, PrefsKeys.LastKeyGivenDateTime, log, out var dateTime) ? dateTime : now;

    public static void SaveTimeSpanToPrefs(this IPreferenceStore prefs, string key, TimeSpan timeSpan)
    {
        var table = TimeSpanToTable(timeSpan);
        for (var i = 0; i < table.Length; i++)
            prefs.SetInt(key + Index(i), table[i]);
        prefs.Flush();
    }

    /// <summary>The stored duration, or zero when none is stored or it is beyond what a duration can hold.</summary>
    public static TimeSpan GetTimeSpanFromPrefs(this IPreferenceStore prefs, string key, ILog? log = null)
    {
        if (!prefs.HasKey(key + "0"))
            return TimeSpan.Zero;
        var table = new int[4];
        for (var i = 0; i < table.Length; i++)
            table[i] = ReadInt(prefs, key + Index(i), 0, log);
        if (!TryTableToTimeSpan(table, out var timeSpan))
        {
            log?.Warning($"Saved duration \"{key}\" ({table[0]} d {table[1]} h {table[2]} min {table[3]} s) is out of range; reading zero.");
            return TimeSpan.Zero;
        }
        return timeSpan;
    }

    public static int[] DateTimeToTable(DateTime dateTime) =>
        [dateTime.Year, dateTime.Month, dateTime.Day, dateTime.Hour, dateTime.Minute, dateTime.Second];

    /// <summary>The date with the six components, without a time zone. The table must form a real date.</summary>
    public static DateTime TableToDateTime(int[] dateTimeTable)
    {
        ArgumentNullException.ThrowIfNull(dateTimeTable);
        if (dateTimeTable.Length != 6)
            throw new ArgumentException("A date table has six components.", nameof(dateTimeTable));
        var t = dateTimeTable;
        return new DateTime(t[0], t[1], t[2], t[3], t[4], t[5], DateTimeKind.Unspecified);
    }

    public static bool IsValidDateTable(int[] t) =>
        t.Length == 6
        && t[0] is >= 1 and <= 9999
        && t[1] is >= 1 and <= 12
        && t[2] >= 1 && t[2] <= DateTime.DaysInMonth(t[0], t[1])
        && t[3] is >= 0 and <= 23
        && t[4] is >= 0 and <= 59
        && t[5] is >= 0 and <= 59;

    public static int[] TimeSpanToTable(TimeSpan timeSpan) =>
        [timeSpan.Days, timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds];

    public static TimeSpan TableToTimeSpan(int[] timeSpanTable)
    {
        ArgumentNullException.ThrowIfNull(timeSpanTable);
        if (timeSpanTable.Length != 4)
            throw new ArgumentException("A duration table has four components.", nameof(timeSpanTable));
        if (!TryTableToTimeSpan(timeSpanTable, out var timeSpan))
            throw new ArgumentOutOfRangeException(nameof(timeSpanTable), "The components add up to more than a duration can hold.");
        return timeSpan;
    }

    private static bool TryTableToTimeSpan(int[] t, out TimeSpan timeSpan)
    {
        // Added up in whole seconds: at most ~1.9e14, far inside a long, so only the final range can fail.
        var seconds = (long)t[0] * 86_400 + (long)t[1] * 3_600 + (long)t[2] * 60 + t[3];
        if (seconds > (long)TimeSpan.MaxValue.TotalSeconds || seconds < (long)TimeSpan.MinValue.TotalSeconds)
        {
            timeSpan = TimeSpan.Zero;
            return false;
        }
        timeSpan = TimeSpan.FromSeconds(seconds);
        return true;
    }

    // ---- typed reads -------------------------------------------------------------------------

    /// <summary>The integer under the key; the default when absent, or (with a warning) when it holds another type.</summary>
    public static int ReadInt(IPreferenceStore prefs, string key, int defaultValue, ILog? log) =>
        HasType(prefs, key, PreferenceType.Int, log, defaultValue) ? prefs.GetInt(key, defaultValue) : defaultValue;

    public static float ReadFloat(IPreferenceStore prefs, string key, float defaultValue, ILog? log) =>
        HasType(prefs, key, PreferenceType.Float, log, defaultValue) ? prefs.GetFloat(key, defaultValue) : defaultValue;

    public static string ReadString(IPreferenceStore prefs, string key, string defaultValue, ILog? log) =>
        HasType(prefs, key, PreferenceType.String, log, defaultValue) ? prefs.GetString(key, defaultValue) : defaultValue;

    /// <summary>A string that stays none when the key is absent (the opened-chapter keys tell "never written" apart).</summary>
    public static string? ReadStringOrNone(IPreferenceStore prefs, string key, ILog? log) =>
        HasType(prefs, key, PreferenceType.String, log, "none") ? prefs.GetString(key) : null;

    private static bool HasType(IPreferenceStore prefs, string key, PreferenceType expected, ILog? log, object defaultValue)
    {
        var stored = prefs.GetType(key);
        if (stored is null)
            return false;
        if (stored == expected)
            return true;
        log?.Warning($"Saved value \"{key}\" is {TypeName(stored.Value)}, not {TypeName(expected)}; reading {DescribeDefault(defaultValue)}.");
        return false;
    }

    public static string TypeName(PreferenceType type) => type switch
    {
        PreferenceType.Int => "int",
        PreferenceType.Float => "float",
        _ => "string",
    };

    private static string DescribeDefault(object value) => value switch
    {
        "none" => "none",
        string s => s.Length == 0 ? "an empty string" : $"\"{s}\"",
        float f => f.ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
