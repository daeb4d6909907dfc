/*
 * Tests the confront panel of the menu on a MenuHarness, with its list of clues, the selection and
 * what confronting does. Opened prepares the game state; a test then taps a slot, slot_1 for
 * Bellmore or slot_2 for Corwin, chooses an entry and confronts. Entries are addressed by their
 * place in the list, where available clues stand before spent ones, so an index depends on the
 * state set up and not only on the order found. Confronting ends in one of three ways: the chapter
 * starts, usually after a key flight, or one of two notices appears.
 */
using Dravik.Engine.Input;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

public sealed class ConfrontPanelTests
{
    /// <summary>
    /// The path starts at the canvas, without the name of the view, as the harness expects it.
    /// </summary>
    private const string Panel = "MenuCanvas/" + MenuView.ConfrontObjectName;

    /// <summary>Bellmore and Corwin introduced; clues found in the given order.</summary>
    private static MenuHarness Opened(Action<GameManager>? more = null, params string[] clues) => new(game =>
    {
        MenuHarness.Knows(game, "Corwin", "Dunstan");
        MenuHarness.Introduced(game, "Bellmore", "Corwin", "Dunstan");
        MenuHarness.Found(game, clues);
        // This runs last, so a test can change what the common setup has made, such as setting the
        // keys to 0 or disabling a clue already found.
        more?.Invoke(game);
    });

    private static List<string> Names(MenuHarness menu) => menu.Entries().Select(e => e.NameText!.Value).ToList();

    [Fact]
    public void Available_clues_come_first_then_the_spent_ones_each_in_the_order_found()
    {
        // The clues are found in the order watch, towel, weed, map, blank. For Bellmore the watch,
        // towel and map are spent, which leaves weed and blank. The list is therefore weed, blank,
        // watch, towel, map, with the order found kept inside each group.
        var menu = Opened(game =>
        {
            // Bellmore has used the watch; the towel is disabled; the map is not playable but disabled too.
            game.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo("Bellmore", "stopped_watch"));
            game.DisableClue("dry_towel");
            game.DisableClue("map");
        }, "stopped_watch", "dry_towel", "pond_weed", "map", "blank");

        menu.TapSlot(PositionInMenu.slot_1);

        Assert.True(menu.Shown(Panel));
        Assert.False(menu.Shown("MenuCanvas/" + MenuView.BoardObjectName));
        // The weed is still needed (by Corwin's chapter), so Bellmore is offered it too.
        Assert.Equal(["Weed in his hair", "", "Stopped watch", "Dry towel", "Map of the grounds"], Names(menu));
        // The identifiers are checked besides the names, because the blank clue has no name to
        // recognise it by.
        Assert.Equal(["pond_weed", "blank"], menu.Confront.DisplayedAvailableClues.Select(e => e.RequireComponent<ClueButton>().ClueInfo!.Id!));

        // The two available entries come first, so skipping them leaves exactly the three spent
        // ones.
        var spent = menu.Entries().Skip(2).ToList();
        Assert.All(spent, e => Assert.Same(e.DisabledBackgroundImage, e.Background!.Sprite));
        Assert.All(spent, e => Assert.True(e.SpentMark!.ActiveSelf));
        Assert.Equal(["The watch gave the time.", "He never swam.", "Where everything is."],
            spent.Select(e => e.DescriptionText!.Value));
        Assert.Same(menu.Confront.UnselectedClueImage, menu.Entries()[0].Background!.Sprite);
    }

    [Fact]
    public void A_clue_used_on_one_person_stays_available_for_another_who_still_needs_it()
    {
        // The story is recorded for Bellmore alone. Whether a clue is spent is decided for each
        // person, so the same watch is spent in his panel and available in Corwin's.
        var menu = Opened(game => game.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo("Bellmore", "stopped_watch")), "stopped_watch");

        menu.TapSlot(PositionInMenu.slot_1);
        Assert.Empty(menu.Confront.DisplayedAvailableClues);

        // The board with the slots is hidden while the panel is open, so the person page has to
        // come back before the second slot can be tapped.
        menu.Menu.ShowPersonPage();
        menu.Host.Step();
        menu.TapSlot(PositionInMenu.slot_2);
        Assert.Single(menu.Confront.DisplayedAvailableClues);
        Assert.Equal("Stopped watch", menu.Entries()[0].NameText!.Value);
    }

    [Fact]
    public void The_panel_shows_the_person_and_keeps_the_identifier_for_the_confrontation()
    {
        var menu = Opened(null, "stopped_watch");

        menu.TapSlot(PositionInMenu.slot_2);

        // Two texts hold two different things: PersonNameText carries the identifier used to look
        // up the chapter, and PersonDisplayNameText the name meant for the player.
        Assert.Equal("Corwin", menu.Confront.PersonNameText!.Value);
        Assert.Equal("Inspector Corwin", menu.Confront.PersonDisplayNameText!.Value);
        Assert.Equal("Inspector Corwin is a person of the case.", menu.Confront.PersonDescriptionText!.Value);
        Assert.Equal("art/faces/corwin.png", menu.Confront.PersonFaceImage!.Sprite!.Path);
        Assert.Equal("art/clues/stopped_watch.png", menu.Entries()[0].ClueImage!.Sprite!.Path);
    }

    [Fact]
    public void Selecting_a_clue_highlights_only_it_and_a_press_on_a_spent_entry_does_nothing()
    {
        // With the watch spent, the list is towel, blank, watch: index 1 is the blank clue and
        // index 2 the spent one.
        var menu = Opened(game => game.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo("Bellmore", "stopped_watch")),
            "stopped_watch", "dry_towel", "blank");
        menu.TapSlot(PositionInMenu.slot_1);
        // The button stays disabled until a clue is chosen, and the press on the spent entry must
        // not count as a choice.
        Assert.False(menu.Confront.ConfrontButton!.Interactable);

        menu.TapEntry(2); // the spent watch, listed last
        Assert.Null(menu.Confront.ChoosenClueId);

        menu.TapEntry(1);
        Assert.Equal("blank", menu.Confront.ChoosenClueId);
        var entries = menu.Entries();
        Assert.Same(menu.Confront.UnselectedClueImage, entries[0].Background!.Sprite);
        Assert.Same(menu.Confront.SelectedClueImage, entries[1].Background!.Sprite);
        Assert.True(entries[1].SelectedMark!.ActiveSelf);
        Assert.False(entries[0].SelectedMark!.ActiveSelf);
        Assert.True(menu.Confront.ConfrontButton.Interactable);
    }

    [Fact]
    public void Confronting_flies_the_key_to_the_clue_then_starts_the_chapter_with_one_key()
    {
        var menu = Opened(null, "dry_towel");
        menu.TapSlot(PositionInMenu.slot_1);
        menu.TapEntry(0);

        menu.TapConfront();

        // While the key flies, taps are blocked and no story is set yet. The chapter is chosen
        // only when the flight ends.
        Assert.True(menu.TapBlocker.ActiveSelf);
        Assert.True(menu.Menu.KeyAnimator!.ObjectImage!.Enabled);
        Assert.Null(menu.Game.StoryToBePlayed);
        menu.RunUntilFlightEnds();

        Assert.True(menu.Game.StoryToBePlayed!.HasKey("Bellmore", "dry_towel"));
        // The harness starts with 3 keys, so one confrontation leaves 2, and the text on the menu
        // must follow.
        Assert.Equal(2, menu.Game.Keys);
        Assert.Equal("2", menu.Menu.KeysTexts[0].Value);
        Assert.False(menu.Menu.KeyAnimator.ObjectImage.Enabled);
        // The key came down on the chosen entry, a little below its centre.
        var entry = menu.Entries()[0].ViewObject.WorldPivot;
        var key = menu.Menu.KeyAnimator.ObjectRect!.WorldPivot;
        // Positions are compared to one decimal place. The key shares the entry's X and differs in
        // Y only by ClueKeyOffset.
        Assert.Equal(entry.X, key.X, 1);
        Assert.Equal(entry.Y + UIManager.ClueKeyOffset.Y, key.Y, 1);
    }

    [Fact]
    public void A_pair_without_a_chapter_shows_the_notice_and_charges_nothing()
    {
        // The map is always offered, but Corwin has nothing to say about it.
        var menu = Opened(null, "map");
        menu.TapSlot(PositionInMenu.slot_2);
        menu.TapEntry(0);

        menu.TapConfront();
        // A few frames pass so that a key flight started by mistake would be noticed.
        menu.Host.Step(3);

        Assert.True(menu.Confront.IsNoStoryInfoShown);
        // The notice takes the place of the clue list, and its OK button brings the list back in
        // the same panel.
        Assert.False(menu.Confront.ScrollView!.ActiveSelf);
        Assert.False(menu.TapBlocker.ActiveSelf);
        Assert.Equal(3, menu.Game.Keys);
        Assert.Null(menu.Game.StoryToBePlayed);

        menu.Host.TapObject(menu.Find(Panel + "/NoStoryInfoPopUp/OkButton"));
        Assert.False(menu.Confront.IsNoStoryInfoShown);
        Assert.True(menu.Confront.ScrollView.ActiveSelf);
    }

    [Fact]
    public void With_no_key_nothing_flies_and_the_not_enough_keys_notice_says_when_the_next_one_comes()
    {
        // The key count is set to 0 after the usual setup, in place of the harness's 3.
        var menu = Opened(game => game.Keys = 0, "dry_towel");
        menu.TapSlot(PositionInMenu.slot_1);
        menu.TapEntry(0);

        menu.TapConfront();

        Assert.False(menu.TapBlocker.ActiveSelf);
        Assert.False(menu.Menu.KeyAnimator!.ObjectImage!.Enabled);
        Assert.Equal(0, menu.Game.Keys);
        // The story is set although it cannot be paid for, unlike for a pair without a chapter,
        // where it stays null. A set StoryToBePlayed is thus no proof that a chapter has started.
        Assert.True(menu.Game.StoryToBePlayed!.HasKey("Bellmore", "dry_towel"));
        Assert.True(menu.Shown("MenuCanvas/" + MenuView.NotEnoughKeysObjectName));
        Assert.False(menu.Shown(Panel));

        menu.Menu.SetTimeTexts("00:12:34");
        Assert.Equal("00:12:34", menu.Text("MenuCanvas/" + MenuView.NotEnoughKeysObjectName + "/Frame/Time"));

        // OK leads to the board and not back to the confront panel, which was closed when the
        // notice came up.
        menu.Host.TapObject(menu.Find("MenuCanvas/" + MenuView.NotEnoughKeysObjectName + "/Frame/OkButton"));
        Assert.True(menu.Shown("MenuCanvas/" + MenuView.BoardObjectName));
        Assert.False(menu.Shown("MenuCanvas/" + MenuView.NotEnoughKeysObjectName));
    }

    [Fact]
    public void While_the_tutorial_shows_its_confront_step_the_chapter_starts_without_the_key_flight()
    {
        var menu = Opened(null, "dry_towel");
        menu.Host.Engine.Services.Set<ITutorialProgress>(new ConfrontStepTutorial());
        menu.TapSlot(PositionInMenu.slot_1);
        menu.TapEntry(0);

        menu.TapConfront();

        // These checks come straight after the tap, with no frames run: the story is already set
        // and no flight blocks the taps. The key is still charged, 3 - 1 = 2.
        Assert.False(menu.TapBlocker.ActiveSelf);
        Assert.True(menu.Game.StoryToBePlayed!.HasKey("Bellmore", "dry_towel"));
        Assert.Equal(2, menu.Game.Keys);
    }

    [Fact]
    public void Reopening_clears_the_selection_rebuilds_the_list_and_scrolls_back_to_the_top()
    {
        var clues = new[] { "stopped_watch", "pond_weed", "dry_towel", "map", "blank" };
        var menu = Opened(null, clues);
        menu.TapSlot(PositionInMenu.slot_2);
        menu.TapEntry(0);
        var scroll = menu.Confront.ScrollView!.RequireComponent<Dravik.Engine.UI.ScrollView>();
        scroll.ScrollOffset = 200f;
        // Guards the test itself: if the list were too short to scroll, the offset would stay at 0
        // and the later check for the top would prove nothing.
        Assert.True(scroll.ScrollOffset > 0f);
        // Kept to show that reopening builds new entries. The count alone would be the same if the
        // old ones were reused.
        var first = menu.Entries()[0];

        // The back key acts on its release, in the frame after the press.
        menu.Host.PressKey(Key.Escape);
        menu.Host.Step();
        menu.TapSlot(PositionInMenu.slot_2);

        Assert.Null(menu.Confront.ChoosenClueId);
        Assert.Equal(0f, scroll.ScrollOffset);
        Assert.Equal(clues.Length, menu.Entries().Count);
        Assert.DoesNotContain(first, menu.Entries());
        Assert.All(menu.Confront.DisplayedAvailableClues, e => Assert.Same(menu.Confront.UnselectedClueImage, e.RequireComponent<ClueButton>().Background!.Sprite));
    }

    [Fact]
    public void With_no_clue_known_the_list_is_empty_says_so_and_confront_does_nothing()
    {
        var menu = Opened();
        menu.TapSlot(PositionInMenu.slot_1);

        Assert.Empty(menu.Entries());
        Assert.True(menu.Confront.NoCluesText!.ActiveSelf);
        // Without a choice the button is disabled, so the handler is called directly to show that
        // it too does nothing when no clue is chosen.
        menu.Confront.OnConfrontButtonClicked();
        menu.Host.Step(2);
        Assert.False(menu.TapBlocker.ActiveSelf);
        Assert.Null(menu.Game.StoryToBePlayed);
        Assert.False(menu.Confront.IsNoStoryInfoShown);
    }

    [Fact]
    public void Keys_pick_the_listed_clues_confront_and_go_back()
    {
        // The towel is spent for Corwin, so the list is watch, weed, towel. The number keys follow
        // this list and not the order found: 2 picks the weed, although the towel was found
        // second.
        var menu = Opened(game => game.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo("Corwin", "dry_towel")),
            "stopped_watch", "dry_towel", "pond_weed");
        menu.TapSlot(PositionInMenu.slot_2);
        // Each available entry shows the key that picks it; the spent towel shows none.
        Assert.Equal(["1", "2", ""], menu.Entries().Select(e => e.NumberText!.Value));

        menu.Host.PressKey(Key.Digit2);
        Assert.Equal("pond_weed", menu.Confront.ChoosenClueId);
        // No entry carries this number, so the key must leave the earlier choice as it is.
        menu.Host.PressKey(Key.Digit9);
        Assert.Equal("pond_weed", menu.Confront.ChoosenClueId);
        menu.Host.PressKey(Key.Digit1);
        Assert.Equal("stopped_watch", menu.Confront.ChoosenClueId);

        menu.Host.PressKey(Key.Enter);
        Assert.True(menu.TapBlocker.ActiveSelf);
        // Keys wait while the key is in the air.
        menu.Host.PressKey(Key.Escape);
        menu.Host.Step();
        Assert.True(menu.Shown(Panel));
        // Once the flight is over the keys work again, and the same Escape that was ignored in the
        // air now closes the panel.
        menu.RunUntilFlightEnds();
        Assert.True(menu.Game.StoryToBePlayed!.HasKey("Corwin", "stopped_watch"));

        menu.Host.PressKey(Key.Escape);
        menu.Host.Step();
        Assert.False(menu.Shown(Panel));
        Assert.True(menu.Shown("MenuCanvas/" + MenuView.BoardObjectName));
    }

    /// <summary>
    /// An unfinished tutorial that is showing its confront step, the state in which the panel skips
    /// the key flight. The other members do nothing, as the test needs only the two answers.
    /// </summary>
    private sealed class ConfrontStepTutorial : ITutorialProgress
    {
        public bool IsTutorialFinished() => false;
        public bool IsConfrontWithClueStepShown() => true;
        public void TutorialCanvasesEnable(bool enabled) { }
        public void ResumeTutorialIfNotFinished() { }
        public void ResetAllMilestones() { }
    }
}
