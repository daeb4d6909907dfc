using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Storage;
using Dravik.Engine.Time;
using Dravik.Game.Progress;

namespace Dravik.Tests;

/// <summary>
/// What a data folder's store holds, read the way the game reads it at its next start (the store
/// opened as the launcher opens it, the record loaded by a game manager of its own).
/// </summary>
internal sealed record ProgressSnapshot
{
    /// <summary>Why the store could not be used as it was; null when it opened normally.</summary>
    public string? Problem { get; init; }

    /// <summary>Warnings and errors of opening and loading: a record the game wrote itself reads without any.</summary>
    public IReadOnlyList<string> Complaints { get; init; } = [];

    /// <summary>Whether a progress record was ever saved ("coins" present).</summary>
    public bool HasRecord { get; init; }

    public bool IntroPlayed { get; init; }

    /// <summary>Whether the outro has been played to its end once ("gameFinishedOnce"), so the game has started over at least once.</summary>
    public bool FinishedOnce { get; init; }

    public int Coins { get; init; }

    public int Keys { get; init; }

    /// <summary>Seen chapters as "person/clue".</summary>
    public IReadOnlySet<string> Seen { get; init; } = new HashSet<string>();

    public IReadOnlySet<string> Persons { get; init; } = new HashSet<string>();

    public IReadOnlySet<string> Clues { get; init; } = new HashSet<string>();

    /// <summary>The chapter that was open ("person/clue"), or null.</summary>
    public string? Opened { get; init; }

    public static ProgressSnapshot Read(string dataDirectory)
    {
        var log = new ListLog();
        using var store = SqlitePreferenceStore.Open(DataDirectory.PreferencesFile(dataDirectory), log, () => DateTime.MinValue);
        var gm = new GameManager(store, log, new HostClock(DateTime.MinValue));
        gm.LoadGameProgress();
        var person = store.GetString(PrefsKeys.OpenedStoryPersonId);
        return new ProgressSnapshot
        {
            Problem = store.Problem,
            Complaints = [.. log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message)],
            HasRecord = store.HasKey(PrefsKeys.Coins),
            IntroPlayed = store.GetInt(PrefsKeys.HasIntroBeenPlayed) == 1,
            FinishedOnce = store.GetInt(PrefsKeys.GameFinishedOnce) == 1,
            Coins = gm.Coins,
            Keys = gm.Keys,
            Seen = gm.seenStories.Select(s => Key(s.PersonId, s.ClueId)).ToHashSet(StringComparer.Ordinal),
            Persons = gm.knownPersons.ToHashSet(StringComparer.Ordinal),
            Clues = gm.knownClues.ToHashSet(StringComparer.Ordinal),
            Opened = person.Length == 0 ? null : Key(person, store.GetString(PrefsKeys.OpenedStoryClueId)),
        };
    }

    public static string Key(string? person, string? clue) => $"{person}/{clue}";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"keys {Keys}, coins {Coins}, intro {(IntroPlayed ? "played" : "not played")}{(FinishedOnce ? ", finished once" : "")}, open {Opened ?? "none"}, seen {Seen.Count}, persons {Persons.Count}, clues {Clues.Count}");
}
