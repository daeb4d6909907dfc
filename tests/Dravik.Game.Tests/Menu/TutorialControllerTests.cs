/*
 * Exercises the tutorial controller and its steps on a small hand-built view instead of the whole
 * game. The constructor creates the host, the game manager and the analytics helper over one
 * shared preference store; Build then registers and loads the view and fills the fields that tests
 * read. A test that needs milestones from an earlier run writes them before Build, and then calls
 * the controller directly. Results are read from the steps' visibility, the recorded events, the
 * log, and the store reopened to see what was really saved. The last test uses a view of its own
 * for the component that waits for an animation.
 */
using Dravik.Engine.Analytics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Menu;

/// <summary>The tutorial's own rules on a small view: milestones, resuming, steps, free coins, deferred actions, the clue copy.</summary>
public sealed class TutorialControllerTests
{
    /// <summary>
    /// Shared by the host, the game manager and the tests, so a value written directly here is what
    /// the controller finds. Reopen gives the view a restarted game would have, and FlushCount
    /// tells how often changes were saved.
    /// </summary>
    private readonly MemoryPreferenceStore prefs = new();
    private readonly HeadlessHost host;
    private readonly GameManager game;
    private readonly ListAnalyticsSink events = new();
    /// <summary>
    /// This field and the view fields below stay null until Build has loaded the view, so a test
    /// must call Build before touching them.
    /// </summary>
    private TutorialController tutorial = null!;
    private TutorialStep first = null!, coins = null!, corwin = null!, confront = null!, clue = null!;
    private ViewObject skip = null!;
    private Button startButton = null!;
    private ViewObject clues = null!;

    public TutorialControllerTests()
    {
        host = new HeadlessHost(new HeadlessOptions { Preferences = prefs });
        // The manager is initialized and registered as a service here, ahead of any view, so that
        // it is in place when the components of a loaded view start.
        game = new GameManager(prefs, host.Log, host.Clock) { StartingCoins = 10, debugResetInProgress = true };
        game.Initialize();
        host.Engine.Services.Set(game);
        host.Engine.Services.Set(new ZorvaAnalyticsHelper(events));
    }

    /// <summary>
    /// The headless host's log is a ListLog; the cast gives access to the recorded errors.
    /// </summary>
    private ListLog Log => (ListLog)host.Log;

    /// <summary>
    /// Builds the view, loads it and runs one frame, so the controller is in place when a test goes
    /// on. The amount is passed as text because the controller reads it from a label, which lets a
    /// test supply words or numbers out of range.
    /// </summary>
    private void Build(string freeCoins = "20")
    {
        host.Views.Register("Tutorial", root =>
        {
            // A step begins inactive, so one found visible later was shown by the call under test.
            TutorialStep Step(string name)
            {
                var o = root.AddChild(name);
                o.SetActive(false);
                return o.AddComponent<TutorialStep>();
            }

            first = Step("First");
            coins = Step("Coins");
            corwin = Step("Corwin");
            confront = Step("Confront");
            clue = Step("Clue");
            skip = root.AddChild("Skip");
            skip.SetActive(false);
            // Starts out disabled so that a test can see the controller enable it.
            startButton = root.AddChild("Start").AddComponent<Button>(b => b.Interactable = false);
            // The source label holds the configured amount, and the empty one next to it is where
            // the offer's copy must appear.
            var source = root.AddChild("Source").AddComponent<Label>(l => l.Value = freeCoins);
            var shown = root.AddChild("Shown").AddComponent<Label>();

            clues = root.AddChild("Clues");
            // The first entry is the hidden one. Code that picked the first visible entry would
            // get "second" and be caught by the clue tests.
            foreach (var (name, visible) in new[] { ("hidden first", false), ("second", true) })
            {
                var entry = clues.AddChild("Entry " + name);
                entry.AddComponent<Button>();
                entry.AddComponent<ClueButton>(c =>
                {
                    c.NameText = entry.AddChild("Name").AddComponent<Label>(l => l.Value = name);
                    c.DescriptionText = entry.AddChild("Description").AddComponent<Label>(l => l.Value = name + " described");
                });
                entry.SetActive(visible);
            }

            var fake = root.AddChild("Fake");
            fake.AddComponent<Button>();
            var fakeButton = fake.AddComponent<ClueButton>(c =>
            {
                c.NameText = fake.AddChild("Name").AddComponent<Label>();
                c.DescriptionText = fake.AddChild("Description").AddComponent<Label>();
            });
            fake.SetActive(false);

            // Added last, because its setup refers to the steps, labels, buttons and clue entries
            // created above.
            tutorial = root.AddChild("Controller").AddComponent<TutorialController>(t =>
            {
                t.FirstStep = first;
                t.FreeCoinsStep = coins;
                t.ShowCorwinStep = corwin;
                t.ShowConfrontStep = confront;
                t.ConfrontWithClueStep = clue;
                t.Steps = [first, coins, corwin, confront, clue];
                t.TutorialSkipButton = skip;
                t.ShowTutorialSkipButton = true;
                t.ButtonsToEnableOnStart = [startButton];
                t.FreeCoinsSourceText = source;
                t.FreeCoinsAmountText = shown;
                t.CluesContainer = clues;
                t.FakeClueButton = fakeButton;
            });
        });
        host.Views.Load("Tutorial");
        host.Step();
    }

    /// <summary>
    /// Writes straight to the store without going through the controller, as if an earlier run had
    /// confirmed these milestones.
    /// </summary>
    private void SetMilestones(params string[] keys)
    {
        foreach (var key in keys)
            prefs.SetInt(key, 1);
    }

    /// <summary>
    /// The furthest milestone decides, whether or not the earlier ones are set: a seen hint alone
    /// leads to Confront just as all three do. Completion outranks the rest and leads to no step at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "First")]
    [InlineData(new[] { PrefsKeys.TutorialStarted }, "Coins")]
    [InlineData(new[] { PrefsKeys.TutorialCoinsReceived }, "Corwin")]
    [InlineData(new[] { PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived }, "Corwin")]
    [InlineData(new[] { PrefsKeys.TutorialHintSeen }, "Confront")]
    [InlineData(new[] { PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived, PrefsKeys.TutorialHintSeen }, "Confront")]
    [InlineData(new[] { PrefsKeys.TutorialCompleted }, null)]
    [InlineData(new[] { PrefsKeys.TutorialStarted, PrefsKeys.TutorialHintSeen, PrefsKeys.TutorialCompleted }, null)]
    public void Resuming_shows_the_step_the_milestones_lead_to(string[] confirmed, string? expected)
    {
        SetMilestones(confirmed);
        Build();

        tutorial.ResumeTutorialIfNotFinished();

        // Collects the names of all the steps on show, so a second step left visible beside the
        // right one fails the test as well.
        var shown = tutorial.Steps.Where(s => s.IsBeingShown()).Select(s => s.ViewObject.Name).ToArray();
        Assert.Equal(expected is null ? [] : [expected], shown);
        // The skip button goes with an unfinished tutorial: it is visible exactly when a step is
        // expected.
        Assert.Equal(expected is not null, skip.ActiveSelf);
        Assert.Equal(expected is null, tutorial.IsTutorialFinished());
        // Enabled whatever the tutorial's state.
        Assert.True(startButton.Interactable);
    }

    [Fact]
    public void A_milestone_is_stored_at_once_and_an_unknown_one_is_reported_and_changes_nothing()
    {
        Build();

        tutorial.ConfirmMilestone(TutorialMilestone.HintSeen);
        Assert.Equal(1, prefs.Reopen().GetInt(PrefsKeys.TutorialHintSeen));
        tutorial.ResetMilestone(TutorialMilestone.HintSeen);
        Assert.Equal(0, prefs.Reopen().GetInt(PrefsKeys.TutorialHintSeen));

        var flushes = prefs.FlushCount;
        // The value 7 is cast in because it names no milestone. An unchanged flush count shows
        // that the call returned without saving anything.
        tutorial.SaveMilestoneState((TutorialMilestone)7, true);
        Assert.Contains("Error: unknown tutorial milestone.", Log.Errors);
        Assert.Equal(flushes, prefs.FlushCount);
    }

    [Fact]
    public void Resetting_clears_every_milestone_and_puts_the_steps_away()
    {
        SetMilestones(PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived, PrefsKeys.TutorialHintSeen, PrefsKeys.TutorialCompleted);
        Build();
        // A step is put on show first, so that the reset has something to hide.
        confront.ShowThisStep();

        tutorial.ResetAllMilestones();

        var stored = prefs.Reopen();
        // The default of -1 tells a missing key from a stored 0: the reset has to leave an
        // explicit 0 for each of the four.
        Assert.All(new[] { PrefsKeys.TutorialStarted, PrefsKeys.TutorialCoinsReceived, PrefsKeys.TutorialHintSeen, PrefsKeys.TutorialCompleted },
            key => Assert.Equal(0, stored.GetInt(key, -1)));
        Assert.False(confront.IsBeingShown());
        // Resuming after the reset must start from the beginning, which shows that the controller
        // follows the cleared milestones.
        tutorial.ResumeTutorialIfNotFinished();
        Assert.True(first.IsBeingShown());
    }

    /// <summary>
    /// Both ends of the range are granted as written, while 501, 0, a negative number and a text
    /// that is no number all fall back to 10.
    /// </summary>
    [Theory]
    [InlineData("20", 20)]
    [InlineData("1", 1)]
    [InlineData("500", 500)]
    [InlineData("501", 10)]
    [InlineData("0", 10)]
    [InlineData("-5", 10)]
    [InlineData("lots", 10)]
    public void Free_coins_outside_one_to_five_hundred_give_ten(string configured, int granted)
    {
        Build(configured);
        // Marks the saved state as already loaded, so the grant goes on top of the running total;
        // the next test covers the other case.
        game.gameStateRestored = true;
        var before = game.Coins;

        tutorial.GiveFreeCoins();

        Assert.Equal(before + granted, game.Coins);
        Assert.Equal(before + granted, prefs.Reopen().GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void Free_coins_before_processing_are_added_to_the_saved_coins_and_go_out_with_their_milestone()
    {
        // A second manager on the same store leaves 70 coins behind, as an earlier run would. The
        // manager under test has not loaded them, so its own total does not know of them yet. It
        // must end at 70 + 20 = 90, and not at its own total plus 20.
        var saved = new GameManager(prefs, new ListLog(), host.Clock) { Coins = 70 };
        saved.SaveGameProgress();
        Build();
        Assert.False(game.gameStateRestored);
        // Taken after Build, so only flushes caused by the grant are counted.
        var flushes = prefs.FlushCount;

        tutorial.GiveFreeCoins();

        Assert.Equal(90, game.Coins);
        var stored = prefs.Reopen();
        Assert.Equal(90, stored.GetInt(PrefsKeys.Coins));
        // One flush carries both: a kill can neither give the coins twice nor lose them.
        Assert.Equal(1, stored.GetInt(PrefsKeys.TutorialCoinsReceived));
        // Exactly one more flush. Two would leave a moment at which the coins were stored and the
        // milestone was not, or the other way round.
        Assert.Equal(flushes + 1, prefs.FlushCount);
    }

    [Fact]
    public void The_offer_shows_the_configured_amount()
    {
        Build("35");
        tutorial.CopyFreeCoinsAmountToFakeObject();
        Assert.Equal("35", tutorial.FreeCoinsAmountText!.Value);
    }

    [Fact]
    public void A_step_shows_its_objects_and_hides_only_the_connected_ones_with_it()
    {
        Build();
        var connected = host.Find("Tutorial/Skip");
        var enableOnly = host.Find("Tutorial/Start");
        // Build leaves this object active, so it is switched off first; otherwise the step would
        // have nothing to enable.
        enableOnly.SetActive(false);
        // The null entry checks that a gap in the list is passed over both when showing and when
        // hiding.
        coins.ObjectsConnectedWithThisStep = [connected, null];
        coins.ObjectsToOnlyEnableWithThisStep = [enableOnly];

        coins.ShowThisStep();
        Assert.True(connected.ActiveSelf && enableOnly.ActiveSelf);
        coins.HideThisStep();

        Assert.False(connected.ActiveSelf);
        Assert.True(enableOnly.ActiveSelf);
    }

    /// <summary>
    /// An empty event text sends nothing, while any other goes out behind the prefix "Tutorial:".
    /// The listener must run in both cases, since the flow of the tutorial hangs on it and not on
    /// the analytics.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("5_Welcome", "Tutorial:5_Welcome")]
    public void Completing_a_step_sends_its_event_when_it_has_one_and_always_runs_its_listeners(string eventText, string? expected)
    {
        Build();
        var finished = 0;
        coins.TutorialEventString = eventText;
        coins.OnStepFinished.AddListener(() => finished++);

        coins.CompleteThisStep();

        Assert.Equal(1, finished);
        Assert.Equal(expected is null ? [] : [expected], events.Names.ToArray());
    }

    [Fact]
    public void Deferred_actions_run_at_the_next_menu_opening_once_and_a_later_step_replaces_an_earlier_one()
    {
        Build();
        var a = host.Find("Tutorial/Skip");
        var b = host.Find("Tutorial/Start");
        // Build leaves this object hidden, so it is shown first to make the later hiding visible.
        a.SetActive(true);
        first.ShowThisStep();

        // Objects to hide pile up in a list, so both must go. The step to show is a single slot,
        // so the second call replaces the first and only Corwin appears.
        tutorial.HideObjectOnMenuOpen(a);
        tutorial.HideObjectOnMenuOpen(b);
        tutorial.ShowThisStepOnMenuOpen(coins);
        tutorial.ShowThisStepOnMenuOpen(corwin);
        tutorial.HideThisStepOnMenuOpen(first);
        // Nothing may have changed yet: the calls above only record what the next menu opening has
        // to do.
        Assert.True(a.ActiveSelf && b.ActiveSelf && first.IsBeingShown());

        game.OpenMenuScreen();

        Assert.False(a.ActiveSelf || b.ActiveSelf || first.IsBeingShown());
        Assert.False(coins.IsBeingShown());
        Assert.True(corwin.IsBeingShown());
        // The opening must clear the records as well, or the same actions would come back at a
        // later one.
        Assert.Empty(tutorial.ObjectsToHideOnMenuOpen);
        Assert.Null(tutorial.StepToShowOnMenuOpen);

        // The handlers went with the opening that ran them.
        a.SetActive(true);
        corwin.HideThisStep();
        // Object and step are set to the opposite of what the actions did, so a handler that was
        // still attached would flip them back at this second opening.
        game.OpenMenuScreen();
        Assert.True(a.ActiveSelf);
        Assert.False(corwin.IsBeingShown());
    }

    [Fact]
    public void The_copy_of_the_first_clue_takes_its_words_and_a_tap_on_it_completes_the_step_once()
    {
        Build();
        var completed = 0;
        clue.OnStepFinished.AddListener(() => completed++);
        var fake = tutorial.FakeClueButton!;
        // The button stays the same one through all the copies below, so a listener left over from
        // an earlier copy would show up as an extra count.
        var pressed = fake.GetComponent<Button>()!;

        tutorial.CreateCopyOfFirstClue(clue);
        // The first entry counts, hidden or not.
        Assert.Equal("hidden first", fake.NameText!.Value);
        Assert.Equal("hidden first described", fake.DescriptionText!.Value);
        Assert.True(fake.ViewObject.ActiveSelf);

        // Made again before the tap: the tap still completes the step only once.
        tutorial.CreateCopyOfFirstClue(clue);
        // Two copies have been made by now. Had each added a listener of its own, this one click
        // would count 2.
        pressed.Click();
        Assert.Equal(1, completed);
        Assert.False(fake.ViewObject.ActiveSelf);
        // The tap also disables the button, so the copy cannot be pressed again until a new one is
        // made.
        Assert.False(pressed.Interactable);

        // A later copy can be pressed again.
        tutorial.CreateCopyOfFirstClue(clue);
        Assert.True(pressed.Interactable);
        pressed.Click();
        // The total over both taps, one completion for each.
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Selecting_the_first_clue_presses_the_first_entry_hidden_or_not()
    {
        Build();
        var pressedFirst = 0;
        // Listens on the first child, which Build hides, so the press must reach it although it is
        // inactive.
        clues.Children[0].GetComponent<Button>()!.OnClick.AddListener(() => pressedFirst++);

        tutorial.SelectFirstClue();

        Assert.Equal(1, pressedFirst);
    }

    [Fact]
    public void The_confront_step_is_reported_while_it_is_shown()
    {
        Build();
        Assert.False(tutorial.IsConfrontWithClueStepShown());
        clue.ShowThisStep();
        Assert.True(tutorial.IsConfrontWithClueStepShown());
        // The controller also registers itself under its interface, so other code can ask about
        // progress without knowing the class.
        Assert.Same(tutorial, host.Engine.Services.Get<ITutorialProgress>());
    }

    [Fact]
    public void Waiting_for_an_animation_goes_on_after_its_end_and_the_delay_or_after_the_fallback_without_it()
    {
        // Keeps the time of each finish and not just a number, so the test can check both how
        // often and when the wait ended.
        var finished = new List<double>();
        // Assigned inside the view's setup, which has run once Load returns; only then may it be
        // used.
        UICustomAnimation animation = null!;
        host.Views.Register("Wait", root =>
        {
            var counter = root.AddChild("Counter");
            var text = counter.AddChild("Text").AddComponent<Label>(l => l.Value = "0");
            animation = counter.AddComponent<ScaleAndTextAnimation>(a =>
            {
                a.ObjectRect = counter;
                a.AmountText = text;
            });
            var waiting = root.AddChild("Waiting").AddComponent<TutorialWaitForAnimation>(w =>
            {
                w.AnimationToWaitFor = animation;
                w.AdditionalDelay = 0.5f;
                w.FallbackSeconds = 3f;
            });
            waiting.OnFinished.AddListener(() => finished.Add(host.Clock.Time));
        });
        host.Views.Load("Wait");
        host.Step();
        var start = host.Clock.Time;

        ((ScaleAndTextAnimation)animation).DoAddingAnimation(5, false);
        // Two seconds is less than the 3 second fallback, so a finish seen here must come from the
        // end of the animation.
        host.StepSeconds(2);
        Assert.Single(finished);
        // The lower bound is the additional delay of 0.5 alone; the upper one leaves up to 1.1
        // seconds for the animation itself.
        Assert.InRange(finished[0] - start, 0.5, 1.6);

        // Shown again with no animation: the fallback goes on by itself, once.
        var waitingObject = host.Find("Wait/Waiting");
        // Switching the object off and on starts a fresh wait, this time with no animation running
        // that could end it.
        waitingObject.SetActive(false);
        waitingObject.SetActive(true);
        var shownAt = host.Clock.Time;
        // Goes two seconds beyond the fallback, so a second call shortly after the first would
        // raise the count.
        host.StepSeconds(5);
        Assert.Equal(2, finished.Count);
        // The lower bound allows for rounding in the stepped clock. The upper one stays below 3.5,
        // so the additional delay must not be added to the fallback.
        Assert.InRange(finished[1] - shownAt, 2.99, 3.2);
    }
}
