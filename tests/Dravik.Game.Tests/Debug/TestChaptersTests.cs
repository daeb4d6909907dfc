/*
 * Runs the debug chapter launcher in a real game with the shipped case: its list, the playing of a
 * chosen chapter, its survival of a menu reload and its reset button. The saved game has no keys
 * and one known person, so a chapter that starts shows that the launcher asks for neither. Tests
 * choose a chapter through TapEntry and then read the loaded views and
 * game.Manager.StoryToBePlayed. An entry's StoryInfoIndex is its position in the list from
 * TestChapters, which ties the label, the button and the story together.
 */
using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Debug;
using Dravik.Game.Progress;
using Dravik.Game.Tests.Game;

namespace Dravik.Game.Tests.Debug;

/// <summary>The chapter launcher over the real game and the shipped case.</summary>
public sealed class TestChaptersTests
{
    private readonly RealGame game;

    public TestChaptersTests()
    {
        // No keys at all: the launcher plays chapters without them.
        game = new RealGame(RealGame.Saved(coins: 5, keys: 0, persons: ["Bellmore"], clues: [], seen: [("Bellmore", null)]));
        game.WaitForMenu();
    }

    private ViewObject Tool => game.Host.Find(DebugTools.LauncherObjectName);

    private TestChaptersManager Launcher => Tool.RequireComponent<TestChaptersManager>();

    /// <summary>
    /// Includes inactive children, because entries are also read while the list is closed.
    /// </summary>
    private static string LabelOf(ViewObject entry) => entry.GetComponentInChildren<TextWidget>(true)!.Value;

    /// <summary>
    /// Single throws when a label is missing or appears twice, so a label used here must be unique
    /// in the list.
    /// </summary>
    private ViewObject Entry(string label) => Launcher.Entries.Single(e => LabelOf(e) == label);

    /// <summary>Opens the list from its control, turns the wheel until the entry is in view and taps it.</summary>
    private void TapEntry(string label)
    {
        var host = game.Host;
        host.TapObject(Launcher.OpenButton!);
        Assert.True(Launcher.IsListOpen);
        // The container's parent is the window the entries scroll through; an entry whose centre
        // lies outside it could not be tapped there.
        var scroll = Launcher.TestButtonsContainer!.Parent!;
        var entry = Entry(label);
        // The cap of 100 turns makes an unreachable entry end in a failed test instead of an
        // endless loop.
        for (var turns = 0; turns < 100 && !scroll.WorldRect.Contains(entry.WorldRect.Center); turns++)
            host.Wheel(scroll.WorldRect.Center, -1f);
        host.TapObject(entry);
    }

    [Fact]
    public void The_list_has_every_chapter_of_the_case_labelled_by_person_and_clue_at_its_index()
    {
        var catalogue = game.Game.Catalogue;
        var labels = Launcher.Entries.Select(LabelOf).ToArray();

        // The 2 counts the intro and the outro, which are listed between the case's stories and
        // the premium chapters.
        Assert.Equal(catalogue.StoryInfoSO.StoryInfoes.Length + 2 + catalogue.PremiumChapterInfoSO.PremiumChapterInfoes.Length, labels.Length);
        Assert.Equal(["Bellmore", "Corwin", "Corwin | stopped_watch"], labels[..3]);
        Assert.Equal(["intro", "outro", "premium_chapter | midnight_walk", "premium_chapter | summer_of_ninety_nine"], labels[^4..]);
        Assert.Contains("Tamsin | draft_codicil", labels);
        // Indexes must run from 0 without gaps in display order, since a button finds its chapter
        // by this number alone.
        Assert.Equal(Enumerable.Range(0, labels.Length), Launcher.Entries.Select(e => e.RequireComponent<TestChaptersButton>().StoryInfoIndex));
        // The template and whatever the container held at first are not entries.
        Assert.Equal(Launcher.Entries, Launcher.TestButtonsContainer!.Children);
    }

    /// <summary>
    /// A null clue and an empty one both give the bare person id, with no separator left hanging.
    /// </summary>
    [Theory]
    [InlineData("Marla", null, "Marla")]
    [InlineData("Marla", "", "Marla")]
    [InlineData("Marla", "cocoa_cup", "Marla | cocoa_cup")]
    public void An_entry_shows_the_person_id_and_the_clue_id_when_there_is_one(string person, string? clue, string expected) =>
        Assert.Equal(expected, TestChaptersManager.LabelFor(new StoryInfo { PersonId = person, ClueId = clue }));

    [Theory]
    [InlineData("Corwin | stopped_watch")]
    [InlineData("Tamsin | draft_codicil")]
    [InlineData("intro")]
    [InlineData("outro")]
    [InlineData("premium_chapter | summer_of_ninety_nine")]
    public void A_chosen_chapter_plays_at_once_without_a_key_and_whatever_the_player_knows(string label)
    {
        // Looked up before the tap through the same index the button uses, so the check below
        // compares the story asked for with the one that plays.
        var expected = TestChaptersManager.TestChapters(game.Manager)[Entry(label).RequireComponent<TestChaptersButton>().StoryInfoIndex]!;

        TapEntry(label);

        Assert.True(game.InConversation);
        Assert.Single(game.Host.Views.Loaded, v => v.Name == GameManager.CONVERSATION_VIEW_NAME);
        Assert.Equal(label, TestChaptersManager.LabelFor(game.Manager.StoryToBePlayed!));
        // Still zero, so the launcher neither demanded a key nor took the count below zero.
        Assert.Equal(0, game.Manager.Keys);
        // Gives the conversation view frames to start its story before the controller and the
        // current line are read.
        game.Host.Step(30);
        Assert.Equal(expected.InkJsonAsset!.Path, game.Conversation!.InkStoryController!.InkJsonAsset!.Path);
        Assert.NotEqual("", game.Conversation.CurrentStoryLineInfo.Text);
    }

    [Fact]
    public void A_catalogue_chapter_is_the_catalogues_own_record_and_ends_like_any_chapter()
    {
        TapEntry("Corwin | stopped_watch");
        // Third in the catalogue, matching the third label of the list. Comparing by reference
        // proves that the record itself is played, not a copy.
        Assert.Same(game.Game.Catalogue.StoryInfoSO.StoryInfoes[2], game.Manager.StoryToBePlayed);

        // Out of the way while the chapter plays, back with the menu.
        game.Host.Step();
        Assert.False(Launcher.IsListOpen);
        Assert.False(Launcher.OpenButton!.ActiveSelf);
        game.PlayChapterToEnd();

        // Reaching the end records the person and clue as seen, just as for a chapter started from
        // the menu.
        Assert.Contains(game.Manager.seenStories, s => s.HasKey("Corwin", "stopped_watch"));
        Assert.Equal(0, game.Manager.Keys);
        // The open button returns on a frame after the menu is back, so one step is needed before
        // looking at it.
        game.Host.Step();
        Assert.True(Launcher.OpenButton.ActiveInHierarchy);
    }

    [Fact]
    public void A_press_while_a_chapter_is_playing_starts_no_second_one()
    {
        TapEntry("Corwin | stopped_watch");
        var playing = game.Manager.StoryToBePlayed;

        // Called directly because the launcher is out of the way during a chapter and its entries
        // cannot be reached by a tap.
        Entry("Marla").RequireComponent<TestChaptersButton>().OnClick();

        Assert.Single(game.Host.Views.Loaded, v => v.Name == GameManager.CONVERSATION_VIEW_NAME);
        Assert.Same(playing, game.Manager.StoryToBePlayed);
        Assert.Contains(game.Log.Messages, m => m.Contains("A chapter is already playing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_launcher_and_its_list_outlive_a_reload_of_the_menu_and_the_next_one_removes_itself()
    {
        var launcher = Launcher;
        var entries = launcher.Entries.ToArray();

        // Loading the menu again brings a second launcher with it; the frames that follow give it
        // time to remove itself.
        game.Host.Views.Load("Menu");
        game.Host.Step(2);

        Assert.Same(launcher, Launcher);
        Assert.Equal(entries, launcher.Entries);
        Assert.All(entries, e => Assert.False(e.IsDestroyed));
        Assert.Single(game.Host.Views.SurvivingRoot.GetComponentsInChildren<TestChaptersManager>());
        Assert.Null(game.Host.Views.Get("Menu")!.Root.Find(DebugTools.LauncherObjectName));
        // The service registration must still point to the survivor; otherwise the next menu's
        // launcher would have nothing to yield to.
        Assert.Same(Tool.RequireComponent<DontDestroyTestChapters>(), game.Host.Engine.Services.Get<DontDestroyTestChapters>());
    }

    [Fact]
    public void The_lists_reset_button_starts_the_progress_over()
    {
        // Stores a second person first, so the reset has something to remove and the list below
        // cannot match by chance.
        game.Manager.AddNewPerson("Corwin");
        game.Manager.SaveGameProgress();

        game.Host.TapObject(Launcher.OpenButton!);
        game.Host.TapObject(Tool.Find("ListPanel/ResetProgressButton")!);

        Assert.Equal(["Bellmore"], game.Manager.knownPersons);
        Assert.Equal(game.Game.Catalogue.Case.StartingCoins, game.Prefs.GetInt(PrefsKeys.Coins, -1));
    }

    [Theory]
    [InlineData(DebugTools.SavePanelObjectName)]
    [InlineData(DebugTools.LauncherObjectName)]
    public void Each_tool_is_in_this_debug_build_and_would_be_removed_from_a_release_build_even_for_a_finisher(string tool)
    {
        // The tool's own flag is passed to ShouldKeep, so the release cases are judged by how the
        // tool is set up and not by a constant.
        var guard = game.Host.Find(tool).RequireComponent<DestroyIfRelease>();

        Assert.True(ZorvaBuildSettings.isDebug);
        Assert.True(DestroyIfRelease.ShouldKeep(isDebug: true, guard.DontDestroyIfGameWasCompleted, gameFinishedOnce: 0));
        Assert.False(DestroyIfRelease.ShouldKeep(isDebug: false, guard.DontDestroyIfGameWasCompleted, gameFinishedOnce: 0));
        Assert.False(DestroyIfRelease.ShouldKeep(isDebug: false, guard.DontDestroyIfGameWasCompleted, gameFinishedOnce: 1));
    }
}
