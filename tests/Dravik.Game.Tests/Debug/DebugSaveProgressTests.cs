/*
 * Drives the debug save panel with a simulated pointer over a running game and checks which of
 * save, load or reset a release runs. The constructor leaves 7 coins stored and 42 in memory, so
 * comparing game.Manager.Coins with StoredCoins tells the three outcomes apart. A typical test
 * presses at QuietPoint, steps past the wait and the ring's animation, moves, releases and steps
 * again. The result is then read from the log, the label and the identity of the Menu view, which
 * changes once the menu is reloaded.
 */
using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Debug;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Sound;
using Dravik.Game.Tests.Game;

namespace Dravik.Game.Tests.Debug;

/// <summary>The press-and-hold save panel over the real menu, with the mouse, frame by frame.</summary>
public sealed class DebugSaveProgressTests
{
    private const int SavedCoins = 7;
    private const int UnsavedCoins = 42;

    // Nothing of the game's own takes a press at this point of the menu: the board's heading.
    private static readonly Vector2 QuietPoint = new(540f, 290f);

    private readonly RealGame game;

    public DebugSaveProgressTests()
    {
        game = new RealGame(RealGame.Saved(coins: SavedCoins, keys: 3, persons: ["Bellmore", "Corwin"], clues: ["stopped_watch"], seen: [("Bellmore", null)]));
        game.WaitForMenu();
        // Progress of this run that was never saved: only a save keeps it, a load or a reset drops it.
        game.Manager.Coins = UnsavedCoins;
    }

    private DebugSaveProgress Panel => game.Host.Find(DebugTools.SavePanelObjectName).RequireComponent<DebugSaveProgress>();

    private ViewObject MainPanel => Panel.MainPanel!;

    /// <summary>
    /// Searches inactive children too, so the text can also be read while the label is hidden.
    /// </summary>
    private string LabelText => Panel.InfoLabel!.GetComponentInChildren<TextWidget>(true)!.Value;

    /// <summary>
    /// Falls back to -1 when nothing is stored, so a missing entry cannot pass for a stored count
    /// of zero.
    /// </summary>
    private int StoredCoins => game.Prefs.GetInt(PrefsKeys.Coins, -1);

    /// <summary>
    /// Keeps only exact matches, in log order, so comparing with a one-element list proves both
    /// which action ran and that it ran once.
    /// </summary>
    private string[] ActionLines => game.Log.Messages.Where(m => m is "Save" or "Load" or "Reset").ToArray();

    /// <summary>Holds the pointer down until the ring is out, slides onto the button and lets go there.</summary>
    private void HoldAndReleaseOver(string buttonName)
    {
        var host = game.Host;
        host.PointerDown(QuietPoint);
        // The extra 0.1 s carries the hold past the end of the ring's animation, since the buttons
        // must be active before the pointer moves to one.
        host.StepSeconds(Panel.WaitPressTime + Panel.ButtonsAnimationTime + 0.1);
        Assert.True(Panel.ButtonsActive);
        Assert.True(MainPanel.ActiveInHierarchy);
        host.MovePointer(MainPanel.Find(buttonName)!.WorldRect.Center);
        // A frame between the move and the release lets the panel meet the pointer over the button
        // while it is still down.
        host.Step();
        host.PointerUp();
        host.Step();
    }

    public static TheoryData<double, bool> PressesThatDoNothing => new()
    {
        // A tap, a hold let go just before the ring comes out, and a full hold let go beside the ring.
        { 0.0, false },
        { -0.2, false },
        { 0.5, true },
    };

    [Theory]
    [MemberData(nameof(PressesThatDoNothing))]
    public void A_press_that_is_short_or_let_go_beside_the_ring_runs_no_action(double secondsPastWaitTime, bool releaseAway)
    {
        var host = game.Host;
        var menuView = host.Views.Get("Menu");
        // Zero stands for a tap with no hold; other values are offsets from the wait time, so -0.2
        // lets go 0.2 s before the ring is due and 0.5 holds half a second beyond it.
        var seconds = secondsPastWaitTime == 0 ? 0 : Panel.WaitPressTime + secondsPastWaitTime;
        host.PointerDown(QuietPoint);
        host.Step();
        var ringSeen = false;
        // Starts at one step because the frame after the press has already run. The ring's
        // visibility is gathered over the whole hold, so even a brief appearance counts.
        for (var t = host.FixedStep; t < seconds; t += host.FixedStep)
        {
            host.Step();
            ringSeen |= MainPanel.ActiveInHierarchy;
        }

        // Only the full hold is released away, so the same flag also says whether the ring should
        // have appeared.
        Assert.Equal(releaseAway, ringSeen);
        if (releaseAway)
            host.MovePointer(new Vector2(540f, 1700f));
        host.PointerUp();
        host.Step();
        // Longer than the 2 s the label takes before a reload, so a late action or reload would
        // show up in the checks below.
        host.StepSeconds(3);

        Assert.False(Panel.ButtonsActive);
        Assert.False(MainPanel.ActiveInHierarchy);
        Assert.Empty(ActionLines);
        Assert.Equal("", LabelText);
        Assert.Same(menuView, host.Views.Get("Menu"));
        Assert.Equal((UnsavedCoins, SavedCoins), (game.Manager.Coins, StoredCoins));
    }

    [Theory]
    [InlineData("SaveButton", "Save", DebugSaveProgress.SavedText, UnsavedCoins, false)]
    [InlineData("LoadButton", "Load", DebugSaveProgress.LoadedText, SavedCoins, true)]
    [InlineData("ResetButton", "Reset", DebugSaveProgress.ResettedText, -1, true)]
    public void A_release_over_a_button_runs_its_action_once_shows_the_label_and_reloads_the_menu_after_a_load_or_reset(
        string button, string logLine, string text, int expectedCoins, bool reloads)
    {
        var host = game.Host;
        var menuView = host.Views.Get("Menu");
        // A negative expectation stands for the case's starting coins, which come from the
        // catalogue at run time and so cannot be written in an attribute.
        var coins = expectedCoins >= 0 ? expectedCoins : game.Game.Catalogue.Case.StartingCoins;

        HoldAndReleaseOver(button);
        // Read one frame after the release, because the helper steps once more; the lower bound of
        // 1.95 s leaves room for that frame under the label's 2 s.
        var released = host.Clock.Time;

        Assert.Equal([logLine], ActionLines);
        Assert.Equal(text, LabelText);
        // Memory and storage must agree after each action: 42 in both after a save, 7 in both
        // after a load, the starting coins in both after a reset.
        Assert.Equal((coins, coins), (game.Manager.Coins, StoredCoins));
        Assert.False(MainPanel.ActiveInHierarchy);

        // The label slides in (0.5 s), stays (1 s) and slides back (0.5 s); only then is the menu loaded again.
        host.StepSeconds(1.9);
        Assert.Same(menuView, host.Views.Get("Menu"));
        // For a save the limit has to run out without a new view, so RunUntil returns false; for a
        // load or reset it returns true when the view changes.
        Assert.Equal(reloads, host.RunUntil(() => host.Views.Get("Menu") != menuView, 60));
        if (reloads)
            Assert.InRange(host.Clock.Time - released, 1.95, 2.1);
    }

    [Fact]
    public void After_a_load_the_rebuilt_menu_shows_the_loaded_progress_and_plays_on_with_the_same_managers()
    {
        var host = game.Host;
        var services = host.Engine.Services;
        var oldMenu = game.Menu;
        (GameManager, SoundManager?, KeyCounter?, CanvasFadeInOut?) managers =
            (game.Manager, services.Get<SoundManager>(), services.Get<KeyCounter>(), services.Get<CanvasFadeInOut>());

        HoldAndReleaseOver("LoadButton");
        // Taken after the release but before the delayed reload, so this is still the old view and
        // the wait below ends when it is replaced.
        var menuView = host.Views.Get("Menu");
        Assert.True(host.RunUntil(() => host.Views.Get("Menu") != menuView, 200));
        host.Step();

        // The long-lived managers are the ones from before; the duplicates the menu brought are gone.
        Assert.Equal(managers, (game.Manager, services.Get<SoundManager>(), services.Get<KeyCounter>(), services.Get<CanvasFadeInOut>()));
        Assert.Single(host.Views.SurvivingRoot.GetComponentsInChildren<GameManager>());
        Assert.Empty(host.Views.Get("Menu")!.Root.GetComponentsInChildren<GameManager>(includeInactive: true));
        Assert.Empty(host.Views.Get("Menu")!.Root.GetComponentsInChildren<SoundManager>(includeInactive: true));

        // The menu's controllers are new, registered, and show what was loaded.
        Assert.NotSame(oldMenu, game.Menu);
        Assert.True(oldMenu.IsDestroyed);
        // The text must show the stored 7, not the 42 that were in memory before the load.
        Assert.Equal(SavedCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Menu.CoinsTexts[0].Value);
        Assert.True(game.Slot("Corwin").ImageFace!.ActiveSelf);
        Assert.True(game.MenuAtRest);

        // And the game goes on through them: a person already met opens the confront panel.
        game.Tap(game.Slot("Bellmore").ViewObject);
        Assert.True(game.Menu.ConfrontPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_release_over_a_control_outside_the_ring_runs_nothing_whatever_its_name_says()
    {
        var host = game.Host;
        var launcher = host.Find(DebugTools.LauncherObjectName).RequireComponent<TestChaptersManager>();
        host.TapObject(launcher.OpenButton!);
        // The name begins with Reset, which ActionFor would read as a reset, so only the control's
        // place outside the ring keeps the release from running one.
        var reset = launcher.ListPanel!.Find("ResetProgressButton")!;

        host.PointerDown(QuietPoint);
        host.StepSeconds(Panel.WaitPressTime + Panel.ButtonsAnimationTime + 0.1);
        // Proves that the pointer will really be over the control; without this, an empty action
        // list could just mean the release missed it.
        Assert.Contains(host.Engine.Tree.HitTestAll(reset.WorldRect.Center), w => w.ViewObject == reset);
        host.MovePointer(reset.WorldRect.Center);
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Empty(ActionLines);
        Assert.Equal((UnsavedCoins, SavedCoins), (game.Manager.Coins, StoredCoins));
    }

    [Fact]
    public void A_new_release_while_the_label_moves_stops_it_and_drops_the_reload()
    {
        var host = game.Host;
        HoldAndReleaseOver("ResetButton");
        var menuView = host.Views.Get("Menu");
        // At 0.7 s the label is past its 0.5 s slide in and within its 1 s stay, so the reload due
        // at about 2 s is still pending. The 3 s after the tap run well beyond that moment.
        host.StepSeconds(0.7);

        host.TapAt(QuietPoint);
        host.StepSeconds(3);

        Assert.Same(menuView, host.Views.Get("Menu"));
        Assert.Equal(["Reset"], ActionLines);
    }

    [Fact]
    public void Near_an_edge_the_ring_comes_out_whole_on_the_screen()
    {
        var host = game.Host;
        // So close to the corner that the ring has to be shifted away from the press point to fit.
        host.PointerDown(new Vector2(8f, 8f));
        host.StepSeconds(Panel.WaitPressTime + Panel.ButtonsAnimationTime + 0.1);

        Assert.All(Panel.Buttons, b =>
        {
            var rect = b.WorldRect;
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= DesignResolution.Width && rect.Bottom <= DesignResolution.Height,
                $"{b.Name} at {rect}");
        });
        host.PointerUp();
        host.Step();
    }

    /// <summary>
    /// A name with two of the words takes the earlier in the order save, load, reset: SaveOrLoad
    /// gives Save and LoadOrReset gives Load. A name with none of them, an empty one and null give
    /// None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("SaveButton", DebugSaveAction.Save)]
    [InlineData("LOADBUTTON", DebugSaveAction.Load)]
    [InlineData("Reset", DebugSaveAction.Reset)]
    [InlineData("SaveOrLoad", DebugSaveAction.Save)]
    [InlineData("LoadOrReset", DebugSaveAction.Load)]
    [InlineData("Text", DebugSaveAction.None)]
    [InlineData("", DebugSaveAction.None)]
    [InlineData(null, DebugSaveAction.None)]
    public void An_element_name_asks_for_save_before_load_before_reset_in_any_case(string? name, DebugSaveAction expected) =>
        Assert.Equal(expected, DebugSaveProgress.ActionFor(name));
}
