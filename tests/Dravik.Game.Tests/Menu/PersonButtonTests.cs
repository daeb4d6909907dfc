/*
 * Checks what a person's slot in the menu shows and what a tap on it does as the person goes from
 * unknown to known to introduced. Each test builds its own MenuHarness and can set the game state
 * in the callback it hands over, so the slot already reflects that state when the test first
 * looks. Taps go through TapSlot, and the results are read back from the slot's controller, the
 * menu's views and the game. A tap that leads nowhere is recognised by the board still being
 * shown.
 */
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

public sealed class PersonButtonTests
{
    private const string Board = "MenuCanvas/" + MenuView.BoardObjectName;

    private static PersonButtonControllerInMenu Controller(MenuHarness menu, PositionInMenu slot) =>
        menu.Slot(slot).RequireComponent<PersonButtonControllerInMenu>();

    [Fact]
    public void An_unknown_person_shows_only_the_lock_and_appears_once_known_when_the_menu_reopens()
    {
        var menu = new MenuHarness();
        var slot = Controller(menu, PositionInMenu.slot_2);

        Assert.True(slot.ImageLocked!.ActiveSelf);
        Assert.False(slot.ImageFace!.ActiveSelf);
        Assert.False(slot.NamePanel!.ActiveSelf);
        Assert.False(slot.ImageBackground!.ActiveSelf);
        Assert.False(slot.NewLabel!.ActiveSelf);
        // The sprite is already assigned while the person is unknown, so the face is kept hidden
        // by its object being inactive and not by a missing picture.
        Assert.Equal("art/faces/corwin.png", slot.ImageFace.RequireComponent<Image>().Sprite!.Path);

        // A tap on a locked slot does nothing.
        menu.TapSlot(PositionInMenu.slot_2);
        Assert.True(menu.Shown(Board));
        Assert.False(menu.TapBlocker.ActiveSelf);

        // Learned during a chapter: shown at the next opening of the menu, not before.
        menu.Game.AddNewPerson("Corwin");
        // Running a frame proves that the slot does not pick up the new person by itself; only
        // OpenMenuScreen below redraws it.
        menu.Host.Step();
        Assert.True(slot.ImageLocked.ActiveSelf);
        menu.Game.OpenMenuScreen();
        Assert.False(slot.ImageLocked.ActiveSelf);
        Assert.True(slot.ImageFace.ActiveSelf);
        Assert.Equal("Inspector Corwin", slot.TextName!.Value);
        Assert.True(slot.NewLabel.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_new_label_shows_until_the_introduction_has_been_seen(bool introduced, bool labelled)
    {
        var menu = new MenuHarness(game =>
        {
            if (introduced)
                MenuHarness.Introduced(game, "Bellmore");
        });
        Assert.Equal(labelled, Controller(menu, PositionInMenu.slot_1).NewLabel!.ActiveSelf);
        Assert.Equal("Bellmore", menu.Text(Board + "/Slot1/NamePanel/TextName"));
    }

    [Fact]
    public void Tapping_a_new_person_flies_the_key_to_the_slot_and_plays_the_introduction()
    {
        var menu = new MenuHarness();

        menu.TapSlot(PositionInMenu.slot_1);

        // Read straight after the tap: input is blocked and the board stays up while the key is
        // still flying.
        Assert.True(menu.TapBlocker.ActiveSelf);
        Assert.True(menu.Shown(Board));
        Assert.False(menu.Shown("MenuCanvas/" + MenuView.ConfrontObjectName));
        menu.RunUntilFlightEnds();
        Assert.True(menu.Game.StoryToBePlayed!.HasKey("Bellmore", ""));
        // This number rests on the keys the harness starts with, because no callback sets them
        // here.
        Assert.Equal(2, menu.Game.Keys);
        var slot = menu.Slot(PositionInMenu.slot_1).WorldPivot;
        var key = menu.Menu.KeyAnimator!.ObjectRect!.WorldPivot;
        // The last argument is a number of decimals, so both positions are rounded to one place
        // and tiny float differences pass: 10.04 and 9.96 would count as equal.
        Assert.Equal(slot.X, key.X, 1);
        Assert.Equal(slot.Y, key.Y, 1);
    }

    [Fact]
    public void With_no_key_a_new_person_shows_the_notice_without_a_key_flight()
    {
        var menu = new MenuHarness(game => game.Keys = 0);

        menu.TapSlot(PositionInMenu.slot_1);

        Assert.False(menu.TapBlocker.ActiveSelf);
        Assert.False(menu.Menu.KeyAnimator!.ObjectImage!.Enabled);
        Assert.True(menu.Shown("MenuCanvas/" + MenuView.NotEnoughKeysObjectName));
        Assert.False(menu.Shown(Board));
        Assert.Equal(0, menu.Game.Keys);
    }

    [Fact]
    public void Tapping_an_introduced_person_opens_the_confront_panel_for_them()
    {
        var menu = new MenuHarness(game => MenuHarness.Introduced(game, "Bellmore"));

        menu.TapSlot(PositionInMenu.slot_1);

        Assert.False(menu.TapBlocker.ActiveSelf);
        Assert.True(menu.Shown("MenuCanvas/" + MenuView.ConfrontObjectName));
        Assert.False(menu.Shown(Board));
        Assert.Equal("Bellmore", menu.Confront.PersonNameText!.Value);
        // The tap only opens the panel; no story is chosen yet.
        Assert.Null(menu.Game.StoryToBePlayed);
    }

    [Fact]
    public void When_two_records_claim_a_slot_the_later_one_owns_it_and_a_slot_nobody_claims_stays_locked()
    {
        var catalogue = MenuHarness.SmallCase();
        // The added record must come last, because the later claim on slot_1 wins over the one
        // SmallCase already has there.
        catalogue.PersonInfoSO.PersonInfoes =
        [
            .. catalogue.PersonInfoSO.PersonInfoes,
            MenuHarness.Person("Rosalind", "Lady Ashcombe", PositionInMenu.slot_1),
        ];
        var menu = new MenuHarness(game => MenuHarness.Knows(game, "Rosalind"), catalogue);

        var slot = Controller(menu, PositionInMenu.slot_1);
        Assert.Equal("Rosalind", slot.PersonInfo!.Id);
        Assert.Equal("Lady Ashcombe", slot.TextName!.Value);
        Assert.Equal("art/faces/rosalind.png", slot.ImageFace!.RequireComponent<Image>().Sprite!.Path);

        var empty = Controller(menu, PositionInMenu.slot_8);
        // An unclaimed slot has a null PersonInfo, and the tap below must cope with that.
        Assert.Null(empty.PersonInfo);
        Assert.True(empty.ImageLocked!.ActiveSelf);
        menu.TapSlot(PositionInMenu.slot_8);
        Assert.True(menu.Shown(Board));
    }
}
