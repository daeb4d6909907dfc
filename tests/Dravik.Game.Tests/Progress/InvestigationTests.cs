/*
 * Checks the investigation state that GameManager keeps: known persons and clues, disabled clues,
 * seen stories, catalogue lookups, tutorial analytics and the values set by Initialize. A test
 * gets a manager from the Manager fixture, fills its public lists or catalogue objects directly
 * and then asks the query methods about them. Each test makes its own manager and, where it needs
 * them, its own store, clock and event list, so the order of the tests does not matter. Only the
 * last test calls Initialize itself.
 */
using Dravik.Engine.Analytics;
using Dravik.Game.Analytics;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using static Dravik.Game.Tests.Progress.Fixtures;

namespace Dravik.Game.Tests.Progress;

public class InvestigationTests
{
    /// <summary>
    /// Only the finished flag varies. The confrontation step is reported as not shown and the other
    /// members do nothing, so they cannot influence which events are sent.
    /// </summary>
    private sealed class Tutorial(bool finished) : ITutorialProgress
    {
        public bool IsTutorialFinished() => finished;
        public bool IsConfrontWithClueStepShown() => false;
        public void TutorialCanvasesEnable(bool enabled) { }
        public void ResumeTutorialIfNotFinished() { }
        public void ResetAllMilestones() { }
    }

    /// <summary>
    /// Adding ignores an id that is already listed, but disabling appends each time, so two calls
    /// leave two entries. Ids match by exact case. GetKnownClues hands out the live list, so a
    /// caller that changes the result changes the manager.
    /// </summary>
    [Fact]
    public void Persons_and_clues_are_learned_once_and_disabling_twice_keeps_both_entries()
    {
        var gm = Manager();
        gm.AddNewPerson("ada");
        gm.AddNewPerson("ada");
        gm.AddNewClue("knife");
        gm.AddNewClue("knife");
        gm.DisableClue("knife");
        gm.DisableClue("knife");
        Assert.Equal(["ada"], gm.knownPersons);
        Assert.Equal(["knife"], gm.GetKnownClues());
        Assert.Same(gm.knownClues, gm.GetKnownClues());
        Assert.Equal(["knife", "knife"], gm.disabledClues);
        Assert.True(gm.IsClueDisabled("knife"));
        Assert.False(gm.IsClueDisabled("Knife"));
        Assert.True(gm.DoPlayerKnowPerson("ada"));
        Assert.False(gm.DoPlayerKnowPerson("Ada"));
    }

    /// <summary>
    /// Only "" and a single space count as blank. Two spaces already count as somebody, so
    /// replacing the check with a general whitespace test would change the third case.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "", " " }, false)]
    [InlineData(new[] { "", "  " }, true)]
    [InlineData(new[] { " ", "ada" }, true)]
    public void Someone_is_known_unless_every_entry_is_empty_or_one_space(string[] persons, bool expected)
    {
        var gm = Manager();
        gm.knownPersons = [.. persons];
        Assert.Equal(expected, gm.IsAnyoneOnKnownPersonsList());
    }

    /// <summary>
    /// Null and "" both mean "no clue" and equal each other in either form. Anything else is
    /// compared by exact case, so "x" and "X" differ.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "", true)]
    [InlineData("", "x", false)]
    [InlineData("x", null, false)]
    [InlineData("x", "x", true)]
    [InlineData("x", "X", false)]
    public void Clues_compare_with_none_and_empty_alike(string? a, string? b, bool expected)
    {
        Assert.Equal(expected, GameManager.CompareClues(a, b));
    }

    /// <summary>
    /// The introduction is the seen story whose clue is null. Having seen only ada with the knife
    /// therefore leaves her new, and the null-clue entry ends that. Asking about a confrontation
    /// with a null or empty clue gives false, even though that introduction is in the list.
    /// </summary>
    [Fact]
    public void A_person_stops_being_new_once_the_introduction_is_seen_and_a_confrontation_needs_a_clue()
    {
        var gm = Manager();
        Assert.True(gm.IsPersonNew("ada"));
        gm.seenStories = [Seen("ada", "knife")];
        Assert.True(gm.IsPersonNew("ada"));
        gm.seenStories.Add(Seen("ada", null));
        Assert.False(gm.IsPersonNew("ada"));
        Assert.True(gm.IsPersonNew("bo"));

        Assert.True(gm.HasPersonBeenConfrontedWithClue("ada", "knife"));
        Assert.False(gm.HasPersonBeenConfrontedWithClue("ada", ""));
        Assert.False(gm.HasPersonBeenConfrontedWithClue("ada", null));
        Assert.False(gm.HasPersonBeenConfrontedWithClue("", "knife"));
        Assert.False(gm.HasPersonBeenConfrontedWithClue("bo", "knife"));
    }

    /// <summary>
    /// The knife is used by both ada and bo, so seeing one of the two chapters is not enough. A
    /// clue that no chapter uses, and the empty id, are not needed at all.
    /// </summary>
    [Fact]
    public void A_clue_stays_needed_until_every_chapter_that_uses_it_is_seen()
    {
        var gm = Manager();
        gm.storyInfoes = Chapters(("ada", null), ("ada", "knife"), ("bo", "knife"), ("bo", "letter"));
        Assert.True(gm.IsClueStillNeeded("knife"));
        gm.seenStories = [Seen("ada", "knife")];
        Assert.True(gm.IsClueStillNeeded("knife"));
        gm.seenStories.Add(Seen("bo", "knife"));
        Assert.False(gm.IsClueStillNeeded("knife"));
        Assert.True(gm.IsClueStillNeeded("letter"));
        Assert.False(gm.IsClueStillNeeded("unused"));
        Assert.False(gm.IsClueStillNeeded(""));
    }

    /// <summary>
    /// The list holds "Knife", "knife" and "knife" in that order. Assert.Same proves that the
    /// second record is returned: the first is skipped for its case and the third is hidden by the
    /// earlier match. An unknown or null id gives null, as does a manager on which no url catalogue
    /// was set.
    /// </summary>
    [Fact]
    public void Lookups_return_the_first_authored_record_with_the_exact_id()
    {
        var first = new ClueInfo { Id = "knife", Name = "Knife" };
        var gm = Manager();
        gm.ClueInfoSO = new ClueInfoSO { ClueInfoes = [new ClueInfo { Id = "Knife" }, first, new ClueInfo { Id = "knife" }] };
        gm.PersonInfoSO = new PersonInfoSO { PersonInfoes = [new PersonInfo { Id = "ada" }] };
        gm.UrlInfoSO = new UrlInfoSO { UrlInfoes = [new UrlInfo { Id = "site", AndroidUrl = "https://example.org" }] };
        Assert.Same(first, gm.GetClueInfo("knife"));
        Assert.Null(gm.GetClueInfo("KNIFE"));
        Assert.Equal("ada", gm.GetPersonInfo("ada")?.Id);
        Assert.Null(gm.GetPersonInfo(null));
        Assert.Equal("https://example.org", gm.GetUrlInfo("site")?.AndroidUrl);
        Assert.Null(Manager().GetUrlInfo("site"));
    }

    /// <summary>
    /// The person event needs both a running tutorial and the intro as the current chapter. The
    /// clue event needs only the running tutorial, and it is sent even when the clue was known
    /// before.
    /// </summary>
    public static TheoryData<bool?, bool, string, string[]> TutorialEvents => new()
    {
        // tutorial (null: absent; else finished?), playing the intro, what is added, events sent
        { false, true, "person", ["Tutorial:3_IntroBellmoreTapped"] },
        { false, false, "person", [] },
        { true, true, "person", [] },
        { null, true, "person", [] },
        { false, false, "clue", ["Tutorial:11_BellmoreClueTapped"] },
        { false, true, "known clue", ["Tutorial:11_BellmoreClueTapped"] },
        { true, false, "clue", [] },
        { null, false, "clue", [] },
    };

    [Theory]
    [MemberData(nameof(TutorialEvents))]
    public void Tutorial_events_are_sent_only_while_the_tutorial_runs(bool? finished, bool inIntro, string added, string[] expected)
    {
        var events = new ListAnalyticsSink();
        var gm = Manager();
        gm.Services.Set(new ZorvaAnalyticsHelper(events));
        if (finished is not null)
            gm.Services.Set<ITutorialProgress>(new Tutorial(finished.Value));
        gm.IntroStory = Chapter("ada", null);
        // The other chapter has the same person and no clue, just like the intro, so comparing
        // those ids would not tell the two apart.
        gm.StoryToBePlayed = inIntro ? gm.IntroStory : Chapter("ada", null);
        // Lets the "known clue" rows add a clue that is already in the list.
        gm.knownClues = ["old"];
        switch (added)
        {
            case "person": gm.AddNewPerson("ada"); break;
            case "clue": gm.AddNewClue("knife"); break;
            default: gm.AddNewClue("old"); break;
        }
        Assert.Equal(expected, events.Names);
    }

    /// <summary>
    /// Coins and the last hint start with stale values to show that Initialize overwrites them with
    /// 20 and "". The chapter is copied, so changes during play do not reach the catalogue object.
    /// A second call three days later neither adds ada again nor moves the stored opening time.
    /// </summary>
    [Fact]
    public void Initialisation_copies_the_catalogues_sets_the_purse_and_stamps_the_first_opening_once()
    {
        var prefs = new MemoryPreferenceStore();
        var clock = new TestClock { Now = new DateTime(2026, 6, 7, 8, 9, 10) };
        var gm = Manager(prefs, clock: clock);
        var chapter = Chapter("ada", null);
        gm.StoryInfoSO = new StoryInfoSO { StoryInfoes = [chapter] };
        gm.HintInfoSO = new HintInfoSO { HintInfoes = [Hint("ada")] };
        gm.PersonYouKnowAtStart = "ada";
        gm.StartingCoins = 20;
        gm.StartingKeys = 3;
        gm.Coins = 99;
        gm.LastSeenHint = "old";
        gm.Initialize();

        Assert.Equal((20, 3, ""), (gm.Coins, gm.Keys, gm.LastSeenHint));
        Assert.NotSame(chapter, gm.storyInfoes[0]);
        Assert.Equal("ada", gm.storyInfoes[0].PersonId);
        Assert.Single(gm.hintInfoes);
        Assert.Equal(["ada"], gm.knownPersons);
        Assert.Equal(1, prefs.GetInt("firstopeningdone"));
        Assert.Equal(clock.Now, prefs.GetDateTimeFromPrefs("firstopening"));

        clock.Now = clock.Now.AddDays(3);
        gm.Initialize();
        Assert.Equal(["ada"], gm.knownPersons);
        Assert.Equal(new DateTime(2026, 6, 7, 8, 9, 10), prefs.GetDateTimeFromPrefs("firstopening"));
    }
}
