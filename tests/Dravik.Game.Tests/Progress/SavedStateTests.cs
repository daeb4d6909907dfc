/*
 * Fixes the stored form of the progress and the rules for loading it, using the in-memory
 * preference store. FilledManager supplies a full record for the whole-save tests, while the
 * others write single keys by hand and load them. Most loads through LoadGameProgress first put a
 * "coins" entry in the store, because without a saved game the load leaves the manager as it is.
 * Seen chapters, story variables, the opened chapter and play time are also tested through their
 * own save and load methods. Several tests count flushes to show which methods commit their writes
 * themselves.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using static Dravik.Game.Tests.Progress.Fixtures;

namespace Dravik.Game.Tests.Progress;

public class SavedStateTests
{
    /// <summary>
    /// The values include edge cases: negative keys, an empty clue, a duplicate in disabledClues,
    /// and a string with a tab and a newline. Without a countdown argument no key date reaches the
    /// store.
    /// </summary>
    private static GameManager FilledManager(MemoryPreferenceStore prefs, RecordingCountdown? countdown = null)
    {
        var gm = Manager(prefs);
        if (countdown is not null)
            gm.Services.Set<IKeyCountdown>(countdown);
        gm.Coins = 42;
        gm.Keys = -1;
        gm.LastSeenHint = "Speak to Ada";
        gm.seenStories = [Seen("ada", null), Seen("ada", "knife"), Seen("bo", "")];
        gm.boughtPremiumStories = ["cellar"];
        gm.finishedPuzzles = ["lock", "safe"];
        gm.seenHints = [2, 0];
        gm.knownPersons = ["ada", "bo"];
        gm.knownClues = ["knife", "letter"];
        gm.disabledClues = ["letter", "letter"];
        gm.VariablesState = new StoryVariablesState();
        gm.VariablesState.AddVariable("Coins", 42);
        gm.VariablesState.AddVariable("ratio", 0.5f);
        gm.VariablesState.AddVariable("mood", "grim\tand\nwet");
        return gm;
    }

    [Fact]
    public void A_whole_progress_record_survives_a_save_and_a_load()
    {
        var prefs = new MemoryPreferenceStore();
        var saved = FilledManager(prefs, new RecordingCountdown { LastKeyGivenDateTime = new DateTime(2026, 3, 4, 5, 6, 7) });
        saved.SaveGameProgress();

        var countdown = new RecordingCountdown();
        var loaded = Manager(prefs.Reopen());
        loaded.Services.Set<IKeyCountdown>(countdown);
        loaded.LoadGameProgress();

        Assert.Equal(42, loaded.Coins);
        Assert.Equal(-1, loaded.Keys);
        Assert.Equal("Speak to Ada", loaded.LastSeenHint);
        // The empty clue saved for "bo" comes back as null, the same as a clue that was never set.
        Assert.Equal([("ada", null), ("ada", "knife"), ("bo", null)], loaded.seenStories.Select(s => (s.PersonId!, s.ClueId)));
        Assert.Equal(["cellar"], loaded.boughtPremiumStories);
        Assert.Equal(["lock", "safe"], loaded.finishedPuzzles);
        Assert.Equal([2, 0], loaded.seenHints);
        Assert.Equal(["ada", "bo"], loaded.knownPersons);
        Assert.Equal(["knife", "letter"], loaded.knownClues);
        Assert.Equal(["letter", "letter"], loaded.disabledClues);
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), countdown.LastKeyGivenDateTime);
        // The recorder stamps the date at call time, so this also proves that the load sets the
        // saved date before it starts the countdown.
        Assert.Equal(["start 2026-03-04T05:06:07"], countdown.Calls);
        var vars = loaded.VariablesState!.GetVariablesStateDictionary();
        Assert.Equal(["Coins", "ratio", "mood"], vars.Keys);
        // The type checks matter because each variable is stored with a type name, and an int must
        // not come back as a float or the reverse.
        Assert.Equal(42, Assert.IsType<int>(vars["Coins"]));
        Assert.Equal(0.5f, Assert.IsType<float>(vars["ratio"]));
        Assert.Equal("grim\tand\nwet", vars["mood"]);
    }

    [Fact]
    public void A_progress_save_writes_everything_in_one_flush()
    {
        var prefs = new MemoryPreferenceStore();
        FilledManager(prefs, new RecordingCountdown()).SaveGameProgress();
        // Lists, seen chapters and variables share a single flush, although
        // SaveVariablesStateToPrefs flushes once when called on its own.
        Assert.Equal(1, prefs.FlushCount);
        // The intro flag, the opened chapter and the play time are not part of this save and must
        // not appear as a side effect. The last two have save methods of their own.
        Assert.False(prefs.HasKey("hasIntroBeenPlayed"));
        Assert.False(prefs.HasKey("openedStoryPersonId"));
        Assert.False(prefs.HasKey("playtime0"));
    }

    [Fact]
    public void Without_a_countdown_no_key_date_is_saved_and_none_is_read()
    {
        var prefs = new MemoryPreferenceStore();
        FilledManager(prefs).SaveGameProgress();
        // The date lives in the countdown, so with none registered there is no value to save.
        Assert.False(prefs.HasKey("lastKeyGivenDateTime0"));
    }

    /// <summary>
    /// Calls back into the manager from StartCountdown, as a countdown does when keys fell due
    /// while the game was closed.
    /// </summary>
    private sealed class GivingCountdown(GameManager gm, int due) : IKeyCountdown
    {
        public DateTime LastKeyGivenDateTime { get; set; }
        public void StartCountdown() => gm.AddKeys(due);
        public void StopCountdownRoutine() { }
    }

    [Fact]
    public void Keys_due_for_the_closed_time_are_added_to_the_loaded_keys_not_replaced_by_them()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("coins", 4);
        prefs.SetInt("keys", 1);
        var gm = Manager(prefs);
        // The load replaces this 3 with the stored 1, and the countdown then adds 2, which gives
        // 3. If the countdown started before the keys were read, its 2 keys would be overwritten
        // and the result would be 1.
        gm.Keys = 3;
        gm.MaxKeys = 5;
        gm.Services.Set<IKeyCountdown>(new GivingCountdown(gm, 2));
        gm.LoadGameProgress();
        Assert.Equal(3, gm.Keys);
    }

    [Fact]
    public void The_key_date_falls_back_to_now_when_none_was_saved()
    {
        var prefs = new MemoryPreferenceStore();
        // Saving without a countdown leaves the date out, so the load below has to take the
        // clock's time.
        FilledManager(prefs).SaveGameProgress();
        var clock = new TestClock { Now = new DateTime(2027, 1, 1, 8, 0, 0) };
        var countdown = new RecordingCountdown();
        var gm = Manager(prefs, clock: clock);
        gm.Services.Set<IKeyCountdown>(countdown);
        gm.LoadGameProgress();
        Assert.Equal(clock.Now, countdown.LastKeyGivenDateTime);
    }

    [Fact]
    public void The_first_run_loads_nothing_and_keeps_the_starting_values()
    {
        var prefs = new MemoryPreferenceStore();
        // A stored list alone does not count as a saved game. The load ignores it, keeps the
        // starting values and does not start the countdown.
        prefs.SaveListOfStringsToPrefs(["stray"], "knownClues");
        var gm = Manager(prefs);
        gm.Coins = 10;
        gm.Keys = 3;
        gm.knownPersons = ["ada"];
        var countdown = new RecordingCountdown();
        gm.Services.Set<IKeyCountdown>(countdown);
        gm.LoadGameProgress();
        Assert.Equal((10, 3), (gm.Coins, gm.Keys));
        Assert.Equal(["ada"], gm.knownPersons);
        Assert.Empty(gm.knownClues);
        Assert.Empty(countdown.Calls);
        Assert.Null(gm.VariablesState);
    }

    [Fact]
    public void An_empty_saved_list_replaces_the_list_and_an_absent_one_leaves_it()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("coins", 1);
        // An empty list is stored as a count of 0, which the load can tell from a missing count.
        // So knownClues is emptied while finishedPuzzles keeps "lock".
        prefs.SaveListOfStringsToPrefs([], "knownClues");
        var gm = Manager(prefs);
        gm.knownClues = ["knife"];
        gm.finishedPuzzles = ["lock"];
        gm.seenStories = [Seen("ada", null)];
        gm.LoadGameProgress();
        Assert.Empty(gm.knownClues);
        Assert.Equal(["lock"], gm.finishedPuzzles);
        Assert.Empty(gm.seenStories); // the seen chapters read an absent count as an empty list
    }

    /// <summary>
    /// The starting person goes to the end only if the stored list lacks it, so ["ada", "bo"] keeps
    /// its order and gains no duplicate. A single space counts as a name.
    /// </summary>
    [Theory]
    [InlineData("ada", new[] { "bo" }, new[] { "bo", "ada" })]
    [InlineData("ada", new[] { "ada", "bo" }, new[] { "ada", "bo" })]
    [InlineData(" ", new string[0], new[] { " " })]
    public void The_person_known_at_start_is_appended_after_loading_the_persons(string atStart, string[] stored, string[] expected)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("coins", 1);
        prefs.SaveListOfStringsToPrefs(stored, "knownPersons");
        var gm = Manager(prefs);
        gm.PersonYouKnowAtStart = atStart;
        gm.LoadGameProgress();
        Assert.Equal(expected, gm.knownPersons);
    }

    [Fact]
    public void Loading_refreshes_the_counters_when_the_menu_exists()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("coins", 7);
        prefs.SetInt("keys", 2);
        var menu = new RecordingMenu();
        var gm = Manager(prefs);
        gm.Services.Set<IMenuCounters>(menu);
        gm.LoadGameProgress();
        Assert.Equal(["coins 7", "keys 2"], menu.Calls);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_intro_counts_as_played_only_for_the_value_one(int stored, bool played)
    {
        var prefs = new MemoryPreferenceStore();
        // The presence of the coins entry marks a saved game, not its value, so 0 is enough to
        // make the load run.
        prefs.SetInt("coins", 0);
        prefs.SetInt("hasIntroBeenPlayed", stored);
        var gm = Manager(prefs);
        gm.LoadGameProgress();
        Assert.Equal(played, gm.hasIntroBeenPlayed);
    }

    [Fact]
    public void Seen_chapters_without_a_person_are_dropped_and_an_empty_clue_loads_as_none()
    {
        var prefs = new MemoryPreferenceStore();
        var gm = Manager(prefs);
        gm.SaveSeenStoriesToPrefs([Seen("", "knife"), Seen("ada", ""), Seen("bo", "letter")], "s");
        // This method leaves the flush to its caller, which lets a whole progress save commit
        // once.
        Assert.Equal(0, prefs.FlushCount);
        // The chapter without a person still occupies index 0, so "ada" is at index 1. It is only
        // left out when the list is loaded, and the empty clue turns into null there too.
        Assert.Equal("", prefs.GetString("s1_clueId"));
        var loaded = gm.LoadSeenStoriesFromPrefs("s")!;
        Assert.Equal([("ada", null), ("bo", "letter")], loaded.Select(s => (s.PersonId!, s.ClueId)));
        // Only the two ids are restored, so a loaded entry marks a chapter as seen but carries no
        // story content. That is enough for IsPersonNew below.
        Assert.Null(loaded[0].InkJsonAsset);

        gm.seenStories = loaded;
        Assert.False(gm.IsPersonNew("ada"));
    }

    [Fact]
    public void Saving_an_empty_seen_list_writes_only_its_count()
    {
        var prefs = new MemoryPreferenceStore();
        Manager(prefs).SaveSeenStoriesToPrefs([], "s");
        Assert.Equal(["s_length"], prefs.Keys);
        // A null list writes nothing, not even a count, unlike the empty list above.
        Manager(prefs).SaveSeenStoriesToPrefs(null, "t");
        Assert.Equal(["s_length"], prefs.Keys);
    }

    [Fact]
    public void Variables_of_other_kinds_are_saved_as_unknown_and_skipped_on_load()
    {
        var prefs = new MemoryPreferenceStore();
        var log = new ListLog();
        var gm = Manager(prefs, log);
        var state = new StoryVariablesState();
        state.AddVariable("seven", 7);
        // A value of an unsupported kind keeps its slot, with "unknown" as both type and value,
        // and logs one message on saving.
        state.AddVariable("inventory", new object());
        state.AddVariable("unknown", "a variable with that very name");
        state.AddVariable("met_ada", true);
        state.AddVariable("precise", 0.25d);
        gm.SaveVariablesStateToPrefs(state, "variables");

        Assert.Equal(1, prefs.FlushCount);
        Assert.Equal(["Not saved variable of unknown type."], log.Messages);
        Assert.Equal(("unknown", "unknown"), (prefs.GetString("variables1_type"), prefs.GetString("variables1_value")));

        log.Clear();
        var loaded = gm.LoadVariablesStateFromPrefs("variables")!.GetVariablesStateDictionary();
        // The entry at index 1 is skipped for its type and the one at index 2 for its name, so the
        // messages come in that order. The bool returns as the int 1 and the double as a float,
        // and 0.25 is exact in both types.
        Assert.Equal(["seven", "met_ada", "precise"], loaded.Keys);
        Assert.Equal(1, loaded["met_ada"]);
        Assert.Equal(0.25f, loaded["precise"]);
        Assert.Equal(["Loaded variable type is unknown.", "Loaded variable name is unknown."], log.Messages);
    }

    [Fact]
    public void An_other_type_name_is_skipped_silently_and_an_empty_state_loads_as_none()
    {
        var prefs = new MemoryPreferenceStore();
        var log = new ListLog();
        var gm = Manager(prefs, log);
        prefs.SetInt("v_length", 2);
        prefs.SetString("v0_name", "a");
        // A type name that is neither supported nor "unknown" drops the variable without a
        // message.
        prefs.SetString("v0_type", "divert");
        prefs.SetString("v1_name", "b");
        prefs.SetString("v1_type", "string");
        var loaded = gm.LoadVariablesStateFromPrefs("v")!.GetVariablesStateDictionary();
        Assert.Equal(["b"], loaded.Keys);
        Assert.Equal("unknown", loaded["b"]); // a missing string value reads "unknown"
        Assert.Empty(log.Messages);

        gm.SaveVariablesStateToPrefs(new StoryVariablesState(), "empty");
        Assert.Equal(0, prefs.GetInt("empty_length"));
        // A stored count of 0 and a count that was never written both load as null, so callers
        // cannot tell them apart.
        Assert.Null(gm.LoadVariablesStateFromPrefs("empty"));
        Assert.Null(gm.LoadVariablesStateFromPrefs("never"));
    }

    /// <summary>
    /// An empty clue matches the chapter without one, but a clue key that was never written finds
    /// nothing, even though such a chapter exists for "ada". For "premium_chapter" the clue holds
    /// the premium chapter's id, and an empty person means that no chapter is open.
    /// </summary>
    public static TheoryData<string?, string?, string?> OpenedStories => new()
    {
        // stored person, stored clue (null: key never written) -> expected "person/clue" or null
        { "ada", "knife", "ada/knife" },
        { "ada", "", "ada/" },
        { "ada", "gone", null },
        { "", "", null },
        { "ada", null, null },
        { "premium_chapter", "cellar", "premium_chapter/cellar" },
        { "premium_chapter", "no such premium", null },
        { "outro", "", "outro/" },
    };

    [Theory]
    [MemberData(nameof(OpenedStories))]
    public void The_opened_chapter_is_found_again_by_its_key(string? person, string? clue, string? expected)
    {
        var prefs = new MemoryPreferenceStore();
        if (person is not null)
            prefs.SetString("openedStoryPersonId", person);
        if (clue is not null)
            prefs.SetString("openedStoryClueId", clue);
        var gm = Manager(prefs);
        gm.storyInfoes = Chapters(("ada", null), ("ada", "knife"));
        gm.premiumChapterInfoes = [new PremiumChapterInfo { PremiumChapterId = "cellar", Cost = 5 }];
        gm.OutroStory = Chapter("outro", "");

        var story = gm.LoadOpenedStory();
        Assert.Equal(expected, story is null ? null : $"{story.PersonId}/{story.ClueId}");
        // The load has to return the manager's own object rather than a new one built from the
        // stored ids.
        if (person == "outro")
            Assert.Same(gm.OutroStory, story);
        if (person == "ada" && story is not null)
            Assert.Contains(story, gm.storyInfoes);
    }

    [Fact]
    public void Saving_no_opened_chapter_clears_both_keys_and_flushes()
    {
        var prefs = new MemoryPreferenceStore();
        var gm = Manager(prefs);
        gm.SaveOpenedStory(Chapter("ada", "knife"));
        Assert.Equal(("ada", "knife"), (prefs.GetString("openedStoryPersonId"), prefs.GetString("openedStoryClueId")));
        gm.SaveOpenedStory(null);
        Assert.Equal(("", ""), (prefs.GetString("openedStoryPersonId"), prefs.GetString("openedStoryClueId")));
        // Each SaveOpenedStory call flushes by itself, including the one that clears the keys.
        Assert.Equal(2, prefs.FlushCount);
        Assert.Null(gm.LoadOpenedStory());
    }

    /// <summary>
    /// The total is the time stored before this run plus the whole seconds since startup. One hour
    /// plus 90.7 s gives 1:01:30, and at 100.5 s it becomes 1:01:40. Adding 100 s to the previous
    /// save would give 1:03:10, and adding only the truncated difference of 9 s would give 1:01:39.
    /// </summary>
    [Fact]
    public void Play_time_grows_by_each_run_and_a_second_save_in_a_run_does_not_count_it_twice()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveTimeSpanToPrefs("playtime", new TimeSpan(0, 1, 0, 0));
        var clock = new TestClock { RealTimeSinceStartup = 90.7 };
        var gm = Manager(prefs, clock: clock);

        gm.SavePlayTimeToPrefs();
        Assert.Equal(new TimeSpan(0, 1, 1, 30), prefs.GetTimeSpanFromPrefs("playtime"));

        clock.RealTimeSinceStartup = 100.5;
        gm.SavePlayTimeToPrefs();
        Assert.Equal(new TimeSpan(0, 1, 1, 40), prefs.GetTimeSpanFromPrefs("playtime"));
        // The first of the three flushes comes from SaveTimeSpanToPrefs in the setup, and the
        // other two from the play time saves.
        Assert.Equal(3, prefs.FlushCount);
    }
}
