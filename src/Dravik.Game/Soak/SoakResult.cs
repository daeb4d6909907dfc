/*
 * Holds the outcome of a soak run as init-only values and turns it into one line of JSON. The pass
 * verdict is worked out from the three failure counts whenever it is read, so it cannot drift from
 * them. ToJson builds the object by hand and sends each piece of free text through Quote, which
 * keeps the output parseable.
 */
using System.Globalization;
using System.Text;

namespace Dravik.Game.Soak;

/// <summary>What a soak run found. <see cref="Violations"/> holds the first broken invariants, each with its frame.</summary>
public sealed record SoakResult
{
    public long Frames { get; init; }
    public int Exceptions { get; init; }
    public int Errors { get; init; }
    public int ChaptersPlayed { get; init; }

    /// <summary>How often the credits began to roll.</summary>
    public int CreditsRolled { get; init; }

    /// <summary>How often the outro was played to its end.</summary>
    public int OutrosPlayed { get; init; }
    public int Installs { get; init; }
    public int QuitsRequested { get; init; }
    public int StoreReopens { get; init; }
    public int MaxLiveComponents { get; init; }
    public double MaxFrameMicroseconds { get; init; }

    /// <summary>Which frame was the worst, and what was on screen then.</summary>
    public string? MaxFrameAt { get; init; }
    public double ManagedHeapMbEnd { get; init; }
    /// <summary>
    /// The verdict and the JSON "violations" number come from this count; the list below goes out
    /// separately as "first_violations".
    /// </summary>
    public int ViolationCount { get; init; }
    public IReadOnlyList<string> Violations { get; init; } = [];
    public IReadOnlyList<string> FirstErrors { get; init; } = [];

    public bool Passed => Exceptions == 0 && Errors == 0 && ViolationCount == 0;

    public string ToJson()
    {
        // Invariant culture keeps the decimal point a point, since a comma would split the JSON
        // value; at most three decimals stay, so 16.66789 gives 16.668 and 2.0 gives 2.
        static string N(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        static string S(IEnumerable<string> items) => "[" + string.Join(",", items.Select(Quote)) + "]";
        var json = new StringBuilder("{");
        json.Append(CultureInfo.InvariantCulture, $"\"frames\":{Frames},\"exceptions\":{Exceptions},\"errors\":{Errors},\"chapters_played\":{ChaptersPlayed},\"credits_rolled\":{CreditsRolled},\"outro_played\":{OutrosPlayed},");
        // A missing MaxFrameAt is written as a bare null, not as a quoted string.
        json.Append(CultureInfo.InvariantCulture, $"\"max_frame_us\":{N(MaxFrameMicroseconds)},\"max_frame_at\":{(MaxFrameAt is null ? "null" : Quote(MaxFrameAt))},\"managed_heap_mb_end\":{N(ManagedHeapMbEnd)},");
        json.Append(CultureInfo.InvariantCulture, $"\"installs\":{Installs},\"quits_requested\":{QuitsRequested},\"store_reopens\":{StoreReopens},\"max_live_components\":{MaxLiveComponents},");
        // Of the three closing braces, the first ends the interpolation and the other two print
        // the one that closes the object.
        json.Append(CultureInfo.InvariantCulture, $"\"violations\":{ViolationCount},\"first_violations\":{S(Violations)},\"first_errors\":{S(FirstErrors)}}}");
        return json.ToString();
    }

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': quoted.Append("\\\""); break;
                case '\\': quoted.Append("\\\\"); break;
                case < ' ': quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"); break;
                default: quoted.Append(c); break;
            }
        }
        return quoted.Append('"').ToString();
    }
}
