/*
 * Short factories that let a test state only the values it depends on; Seen builds its record
 * through the game's own key-only factory.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

/// <summary>Small catalogues and game managers for the progress tests.</summary>
internal static class Fixtures
{
    /// <summary>
    /// Each argument left out is replaced by a new instance, so two managers share saved data only
    /// when a test passes both the same store.
    /// </summary>
    public static GameManager Manager(IPreferenceStore? prefs = null, ListLog? log = null, TestClock? clock = null) =>
        new(prefs ?? new MemoryPreferenceStore(), log ?? new ListLog(), clock ?? new TestClock());

    public static StoryInfo Chapter(string person, string? clue) => new() { PersonId = person, ClueId = clue };

    public static HintInfo Hint(string person, string? clue = null) => new() { PersonId = person, ClueId = clue };

    public static StoryInfo[] Chapters(params (string Person, string? Clue)[] keys) =>
        keys.Select(k => Chapter(k.Person, k.Clue)).ToArray();

    public static StoryInfo Seen(string person, string? clue) => StoryInfo.CreateIncompleteStoryInfo(person, clue);
}
