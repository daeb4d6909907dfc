/*
 * Plays the menu tutorial through real taps, from the first launch, from prepared stores and
 * across simulated kills. Each test follows the same rhythm: WaitForStep lets the menu settle on a
 * named step, and Press checks that the tutorial lets through only the control it points at and
 * then taps it. Progress is kept in four milestone flags in the preference store, which a restart
 * combines with the people met, clues found and stories seen to choose the step. Restarts are new
 * games built on the reopened store, and At prepares such stores for the middle of the tutorial.
 */
using System.Text.RegularExpressions;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Game;

/// <summary>The shipped tutorial on the real menu, played the way a first-time player meets it.</summary>
public sealed partial class TutorialTests
{
    /// <summary>
    /// Listed in the order the tutorial reaches them; tests use the array to check that the whole
    /// set is stored or cleared.
    /// </summary>
    private static readonly string[] Milestones =
        [PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived, PrefsKeys.TutorialHintSeen, PrefsKeys.TutorialCompleted];

    private static TutorialController TutorialOf(RealGame game) => game.Host.Engine.Services.Get<TutorialController>()!;

    /// <summary>
    /// Null when the tutorial shows no step, which is how tests recognise that it has ended or has
    /// not begun.
    /// </summary>
    private static string? Shown(RealGame game) => TutorialOf(game).CurrentStep?.ViewObject.Name;

    /// <summary>
    /// A null step waits for a resting menu without any tutorial step. CoinsArriving can't be
    /// waited for, because a counting menu is never accepted here.
    /// </summary>
    private static void WaitForStep(RealGame game, string? step) =>
        Assert.True(game.Host.RunUntil(() => game.MenuAtRest && Shown(game) == step && !IsCounting(game), 600),
            $"The tutorial shows {Shown(game) ?? "nothing"}, not {step ?? "nothing"}.");

    // The coin counter counts up after the free coins; the board waits for it.
    private static bool IsCounting(RealGame game) => Shown(game) == "CoinsArriving";

    /// <summary>
    /// Presses what the step points at, through the real input, after checking that a tap there
    /// reaches it and that a tap anywhere else is kept off the menu by the tutorial.
    /// </summary>
    private static void Press(RealGame game)
    {
        var control = TutorialOf(game).CurrentStep?.ControlToPress;
        Assert.NotNull(control);
        Assert.True(Reaches(game, control.WorldRect.Center, control), $"A tap on {control.Path} does not reach it.");
        // The other spot is chosen in the opposite half of the screen, away from the control: a
        // centre at Y 1500 gives (540, 120), and one at Y 400 gives (540, 1700).
        var elsewhere = control.WorldRect.Center.Y > 960 ? new System.Numerics.Vector2(540, 120) : new System.Numerics.Vector2(540, 1700);
        // Whatever is hit there must lie beneath the tutorial's own object, which shows that the
        // tap can't reach the menu behind it.
        Assert.StartsWith(MenuView.TutorialObjectName + "/", game.Host.Engine.Tree.HitTest(elsewhere)?.ViewObject.Path);
        game.Tap(control);
    }

    private static bool Reaches(RealGame game, System.Numerics.Vector2 point, ViewObject control)
    {
        // The topmost hit may be a label or picture inside the control, so its parents are
        // searched up to the root.
        for (var hit = game.Host.Engine.Tree.HitTest(point)?.ViewObject; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, control))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Reads a reopened store instead of the running manager, so tests see what the next start
    /// would find. A flag that was never written reads as 0.
    /// </summary>
    private static int Stored(RealGame game, string key) => game.Prefs.Reopen().GetInt(key);

    /// <summary>
    /// Keeps the events in the order they were sent, repeats included.
    /// </summary>
    private static string[] StepEvents(RealGame game) =>
        game.Events.Names.Where(n => StepEvent().IsMatch(n)).ToArray();

    /// <summary>
    /// Matches the numbers 12 to 29, the range of the menu's steps: "Tutorial:13_FreeCoinsTaken"
    /// passes, while "Tutorial:11_BellmoreClueTapped" belongs to a chapter and is left out.
    /// </summary>
    [GeneratedRegex(@"^Tutorial:(1[2-9]|2\d)_")]
    private static partial Regex StepEvent();

    [Fact]
    public void From_the_first_launch_the_tutorial_leads_to_the_first_confrontation_and_ends()
    {
        var game = new RealGame();
        game.PlayChapterToEnd();

        WaitForStep(game, "Welcome");
        // Showing the first step stores nothing; the first milestone is written only once Welcome
        // has been pressed.
        Assert.All(Milestones, key => Assert.Equal(0, Stored(game, key)));
        Assert.False(TutorialOf(game).IsTutorialFinished());
        Press(game);
        WaitForStep(game, "FreeCoins");
        Assert.Equal(1, Stored(game, PrefsKeys.TutorialStarted));
        Assert.Equal("20", TutorialOf(game).FreeCoinsAmountText!.Value);

        var before = game.Manager.Coins;
        Press(game);
        // Checked right after the press, without waiting: the coins and their milestone are stored
        // together, so a kill during the counting animation neither loses them nor gives them
        // twice.
        Assert.Equal(before + 20, game.Manager.Coins);
        Assert.Equal((before + 20, 1), (Stored(game, PrefsKeys.Coins), Stored(game, PrefsKeys.TutorialCoinsReceived)));
        WaitForStep(game, "MeetBellmore");
        // By now the counter has finished counting up, so its text must agree with the manager.
        Assert.Equal((before + 20).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Menu.CoinsTexts[0].Value);

        Press(game);
        game.PlayChapterToEnd();
        WaitForStep(game, "MeetCorwin");
        Press(game);
        game.PlayChapterToEnd();

        WaitForStep(game, "HintButton");
        Press(game);
        WaitForStep(game, "BuyHint");
        Press(game);
        WaitForStep(game, "HintRead");
        // The hint's milestone is stored as soon as the hint can be read, before the player
        // confirms having read it.
        Assert.Equal(1, Stored(game, PrefsKeys.TutorialHintSeen));
        Assert.Equal("Confront Inspector Corwin with this clue: Stopped watch.", game.Menu.HintText!.Value);
        Press(game);

        WaitForStep(game, "Confront");
        Press(game);
        WaitForStep(game, "PickClue");
        Assert.Equal("Stopped watch", TutorialOf(game).FakeClueButton!.NameText!.Value);
        Press(game);
        WaitForStep(game, "PressConfront");
        // Picking the tutorial's clue button must also choose the clue in the real confront panel.
        Assert.Equal("stopped_watch", game.Panel.ChoosenClueId);
        Assert.True(TutorialOf(game).IsConfrontWithClueStepShown());
        // Read before the press, because the key is spent in the press itself.
        var keys = game.Manager.Keys;

        Press(game);
        // No key flies first, and it starts as an ordinary chapter: no burst of the important ones.
        Assert.True(game.Manager.storyIsStarting);
        Assert.Equal(keys - 1, game.Manager.Keys);
        Assert.False(game.Menu.ParticlesInConfrontPanel!.IsPlaying);
        // The tutorial is complete once the confrontation starts; the Done step that follows the
        // chapter is only a farewell.
        Assert.Equal(1, Stored(game, PrefsKeys.TutorialCompleted));
        Assert.True(TutorialOf(game).IsTutorialFinished());
        game.PlayChapterToEnd();
        Assert.True(game.Manager.HasPersonBeenConfrontedWithClue("Corwin", "stopped_watch"));

        WaitForStep(game, "Done");
        Press(game);
        WaitForStep(game, null);
        Assert.False(TutorialOf(game).TutorialSkipButton!.ActiveInHierarchy);

        // The filtered list must be exactly these eleven events, 12 to 22, in this order, so a
        // missing, repeated or misplaced one fails.
        Assert.Equal(
            ["Tutorial:12_MenuWelcome", "Tutorial:13_FreeCoinsTaken", "Tutorial:14_BellmoreTapped", "Tutorial:15_CorwinTapped",
             "Tutorial:16_HintButtonTapped", "Tutorial:17_HintBought", "Tutorial:18_HintRead", "Tutorial:19_CorwinConfrontOpened",
             "Tutorial:20_WatchPicked", "Tutorial:21_CorwinConfronted", "Tutorial:22_TutorialDone"],
            StepEvents(game));
        // With the tutorial running, the game's own tutorial events of the first chapters come between its steps.
        Assert.Equal(
            ["Tutorial:0_IntroSceneStart", "Tutorial:1_IntroOsricChoice", "Tutorial:2_IntroPoolChoice", "Tutorial:3_IntroBellmoreTapped",
             "Tutorial:4_IntroBellmoreChoice", "Tutorial:12_MenuWelcome", "Tutorial:13_FreeCoinsTaken", "Tutorial:14_BellmoreTapped",
             "Tutorial:6_BellmoreCoffeeChoice", "Tutorial:7_BellmoreWhyCalled", "Tutorial:8_BellmoreStateOfMind", "Tutorial:9_BellmoreAccident",
             "Tutorial:10_BellmoreWhereIs", "Tutorial:11_BellmoreClueTapped", "Tutorial:15_CorwinTapped"],
            game.Events.Names.Where(n => n.StartsWith("Tutorial:", StringComparison.Ordinal)).Take(15));
        // The list is searched for the confrontation's event, which the comparison above has
        // proved to be there; events after that place belong to the time after the tutorial.
        var names = game.Events.Names.ToList();
        // The choice events of the first chapters stop with the tutorial.
        Assert.DoesNotContain(names.Skip(names.IndexOf("Tutorial:21_CorwinConfronted")), n => n.StartsWith("Tutorial:6_", StringComparison.Ordinal));
        Assert.Equal(1, names.Count(n => n == "Tutorial:13_FreeCoinsTaken"));
    }

    /// <summary>A store as the game leaves it at some point of the tutorial.</summary>
    private static MemoryPreferenceStore At(string[] milestones, string[] persons, string[] clues, (string, string?)[] seen, int keys = 3)
    {
        var prefs = RealGame.Saved(40, keys, persons, clues, seen);
        // RealGame.Saved stores the tutorial as completed, so the flag is cleared first and the
        // milestones are set after it. A list holding TutorialCompleted turns it on again.
        prefs.SetInt(PrefsKeys.TutorialCompleted, 0);
        foreach (var key in milestones)
            prefs.SetInt(key, 1);
        prefs.Flush();
        return prefs;
    }

    private static readonly string[] BellmoreOnly = ["Bellmore"];
    private static readonly string[] Three = ["Bellmore", "Corwin", "Dunstan"];

    /// <summary>
    /// Each row gives a label, the milestones, the people known, the clues, the stories seen and
    /// the step expected, with null for no step. Two rows leave out earlier milestones: coins
    /// without started still leads to MeetBellmore, and the hint flag alone still leads to
    /// Confront.
    /// </summary>
    public static TheoryData<string, string[], string[], string[], (string, string?)[], string?> Restarts => new()
    {
        { "nothing confirmed", [], BellmoreOnly, [], [], "Welcome" },
        { "started", [PrefsKeys.TutorialStarted], BellmoreOnly, [], [], "FreeCoins" },
        { "coins, Bellmore not heard", [PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived], BellmoreOnly, [], [], "MeetBellmore" },
        { "coins without started", [PrefsKeys.TutorialCoinsReceived], BellmoreOnly, [], [], "MeetBellmore" },
        { "coins, Corwin not heard", [PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived], ["Bellmore", "Corwin"], ["stopped_watch"],
            [("Bellmore", null)], "MeetCorwin" },
        { "coins, both heard", [PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived], Three, ["stopped_watch"],
            [("Bellmore", null), ("Corwin", null)], "HintButton" },
        { "hint seen", [PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived, PrefsKeys.TutorialHintSeen], Three, ["stopped_watch"],
            [("Bellmore", null), ("Corwin", null)], "Confront" },
        { "hint seen alone", [PrefsKeys.TutorialHintSeen], Three, ["stopped_watch"], [("Bellmore", null), ("Corwin", null)], "Confront" },
        { "hint seen, confrontation made", [PrefsKeys.TutorialHintSeen], Three, ["stopped_watch", "pond_weed"],
            [("Bellmore", null), ("Corwin", null), ("Corwin", "stopped_watch")], "Done" },
        { "completed", [PrefsKeys.TutorialCompleted], Three, ["stopped_watch"], [("Bellmore", null), ("Corwin", null)], null },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_comes_back_to_the_step_the_milestones_and_the_game_lead_to(
        string state, string[] milestones, string[] persons, string[] clues, (string, string?)[] seen, string? expected)
    {
        var game = new RealGame(At(milestones, persons, clues, seen));

        WaitForStep(game, expected);
        // The label only tells the cases apart in the test results and has no part in the check.
        Assert.NotNull(state);
        // Without a step there is no control to press, so the completed case ends here.
        if (expected is null)
            return;
        // The skip button is offered at each expected step except Done, where there is nothing
        // left to skip.
        Assert.Equal(expected is not "Done", TutorialOf(game).TutorialSkipButton!.ActiveInHierarchy);
        // Never a step the player cannot get past: its control is there and takes the tap.
        Press(game);
        // Getting past a step can show in three ways: another step appears, a conversation opens,
        // or a story is about to start.
        Assert.True(game.Host.RunUntil(() => Shown(game) != expected || game.InConversation || game.Manager.storyIsStarting, 600));
        if (expected == "Done")
            Assert.Equal(1, Stored(game, PrefsKeys.TutorialCompleted));
    }

    [Fact]
    public void The_free_coins_are_counted_once_across_a_restart()
    {
        var game = new RealGame(At([PrefsKeys.TutorialStarted], BellmoreOnly, [], []));
        WaitForStep(game, "FreeCoins");
        Press(game);
        // The prepared store holds 40 coins, and the gift of 20 makes 60.
        Assert.Equal(60, game.Manager.Coins);

        var again = new RealGame(game.Prefs.Reopen());

        WaitForStep(again, "MeetBellmore");
        Assert.Equal(60, again.Manager.Coins);
        // The second game has its own event list, so this proves that the coins were not given
        // again after the restart.
        Assert.DoesNotContain("Tutorial:13_FreeCoinsTaken", again.Events.Names);
    }

    [Fact]
    public void A_tutorial_chapter_open_at_a_kill_plays_again_and_the_tutorial_goes_on_after_it()
    {
        var game = new RealGame(At([PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived], BellmoreOnly, [], []));
        WaitForStep(game, "MeetBellmore");
        Press(game);
        Assert.True(game.Host.RunUntil(() => game.InConversation, 600));
        // Sixty frames go into the chapter, which is then abandoned unfinished, as when the
        // player's device stops the game.
        game.Host.Step(60);

        var again = new RealGame(game.Prefs.Reopen());

        // No tap is needed: the unfinished chapter is already open when the new game has passed
        // its title.
        Assert.True(again.InConversation);
        again.PlayChapterToEnd();
        WaitForStep(again, "MeetCorwin");
    }

    [Fact]
    public void Without_a_key_the_tutorial_points_at_the_notice_and_comes_back_once_a_key_is_there()
    {
        var game = new RealGame(At([PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived], ["Bellmore", "Corwin"], ["stopped_watch"],
            [("Bellmore", null)], keys: 0));
        WaitForStep(game, "MeetCorwin");
        // A step that needs a key is still shown without one; pressing it brings up the notice
        // instead of the chapter.
        Assert.True(TutorialOf(game).CurrentStep!.NeedsKey);

        Press(game);
        WaitForStep(game, "OutOfKeys");
        Assert.True(game.Menu.NotEnoughKeysPopUp!.ActiveInHierarchy);
        // Pressing the step on the notice closes it, and the tutorial returns to the step that
        // still waits for a key.
        Press(game);
        WaitForStep(game, "MeetCorwin");

        // Only the wall clock jumps, by 31 minutes. The frames that follow let the game notice it,
        // and exactly one key must come back.
        game.Host.Clock.SetWallClock(game.Host.Clock.Now + TimeSpan.FromMinutes(31));
        Assert.True(game.Host.RunUntil(() => game.Manager.Keys == 1, 200));
        Press(game);
        Assert.True(game.Host.RunUntil(() => game.InConversation, 600));
    }

    [Fact]
    public void The_back_key_in_a_panel_of_the_tutorial_closes_it_and_the_tutorial_steps_back()
    {
        var game = new RealGame(At([PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived], Three, ["stopped_watch"],
            [("Bellmore", null), ("Corwin", null)]));
        WaitForStep(game, "HintButton");
        // At HintButton no panel of the tutorial is open, so there is nothing to step back from
        // and the call reports false.
        Assert.False(TutorialOf(game).GoBackInTutorial());

        Press(game);
        WaitForStep(game, "BuyHint");
        // With the help panel open the call reports true, closes the panel and returns to the step
        // before it.
        Assert.True(TutorialOf(game).GoBackInTutorial());
        WaitForStep(game, "HintButton");
        Assert.False(game.Menu.AskForHelpPanel!.ActiveInHierarchy);

        // Closed from the keyboard, the same.
        Press(game);
        WaitForStep(game, "BuyHint");
        game.Host.PressBack();
        WaitForStep(game, "HintButton");
        // Opening and closing the panel twice without buying must not count as having seen the
        // hint.
        Assert.Equal(0, Stored(game, PrefsKeys.TutorialHintSeen));
    }

    [Fact]
    public void Skipping_ends_the_tutorial_with_the_free_coins_given_once_and_frees_the_menu()
    {
        var game = new RealGame(At([], BellmoreOnly, [], []));
        WaitForStep(game, "Welcome");
        var before = game.Manager.Coins;

        game.Tap(TutorialOf(game).TutorialSkipButton!);

        WaitForStep(game, null);
        Assert.Equal(before + 20, game.Manager.Coins);
        // Skipping from the very first step sets all four milestones, so a restart can't return to
        // a step or give the coins again.
        Assert.All(Milestones, key => Assert.Equal(1, Stored(game, key)));
        // A plain tap on a slot now opens its chapter, which shows that the tutorial no longer
        // covers the menu.
        game.Tap(game.Slot("Bellmore").ViewObject);
        Assert.True(game.Host.RunUntil(() => game.InConversation, 600));
    }

    [Fact]
    public void A_full_reset_clears_the_milestones_and_the_tutorial_starts_over_after_the_next_introduction()
    {
        var game = new RealGame(At([PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived, PrefsKeys.TutorialHintSeen], Three,
            ["stopped_watch"], [("Bellmore", null), ("Corwin", null)]));
        WaitForStep(game, "Confront");

        game.Manager.ResetGameProgress();
        game.Host.Step();

        // The reset reaches the store and not just the running manager.
        Assert.All(Milestones, key => Assert.Equal(0, Stored(game, key)));
        Assert.Null(Shown(game));
        var again = new RealGame(game.Prefs.Reopen());
        // With its progress gone, the next start opens the introduction by itself, and the
        // tutorial waits until that has been played.
        Assert.True(again.InConversation);
        again.PlayChapterToEnd();
        WaitForStep(again, "Welcome");
    }

    [Fact]
    public void The_autoplay_follows_the_tutorial_to_its_end_also_when_the_game_is_killed_as_each_step_appears()
    {
        var game = new RealGame();
        // Kept across the runs, so each step causes one kill, on its first appearance, and is
        // played through in a later run.
        var met = new HashSet<string>(StringComparer.Ordinal);
        var freeCoinsTaken = 0;
        // Both loops are bounded: at most 30 starts of 40,000 frames each, so a stuck tutorial
        // ends in a failed assertion and not in an endless test.
        for (var run = 0; run < 30 && Stored(game, PrefsKeys.TutorialCompleted) == 0; run++)
        {
            var autoplay = new GameAutoplay(game.Host.Engine, game.Game, 0);
            for (var frame = 0; frame < 40_000; frame++)
            {
                // Add returns true only for a step not met before, and the run is broken off at
                // that moment, before the step is pressed.
                if (Shown(game) is { } step && met.Add(step))
                    break;
                if (autoplay.TapDue() is { } tap)
                    game.Host.TapAt(tap);
                else
                    game.Host.Step();
                // Checked on each frame, so a failure of the autoplay stops the test where it
                // happens.
                Assert.Null(autoplay.Failure);
            }

            // Each game has its own event list, so the count is added up before the game is
            // replaced.
            freeCoinsTaken += game.Events.Names.Count(n => n == "Tutorial:13_FreeCoinsTaken");
            // Killed: what the store holds now is all the next start has.
            game = new RealGame(game.Prefs.Reopen());
        }

        Assert.Equal(1, Stored(game, PrefsKeys.TutorialCompleted));
        Assert.Equal(1, freeCoinsTaken);
        // The ten named steps must all have been met; others, such as CoinsArriving or Done, may
        // be among them.
        Assert.Superset(new HashSet<string> { "Welcome", "FreeCoins", "MeetBellmore", "MeetCorwin", "HintButton", "BuyHint", "HintRead", "Confront", "PickClue", "PressConfront" }, met);
        // Completion is stored when the confrontation starts, so the last restart may find its
        // chapter either already seen or open again.
        Assert.True(game.Manager.HasPersonBeenConfrontedWithClue("Corwin", "stopped_watch") || game.InConversation);
    }
}
