/*
 * Builds the first-run tutorial as a layer of steps over the menu and wires the moves between
 * them. MessageStep makes a framed message with one button, PointerStep a shade with a gap over a
 * control, and BindPress completes a step when its control is pressed while it is shown. The
 * OnStepFinished listeners added in BuildTutorial confirm milestones and show what comes next.
 * Where that depends on the game, control goes to the empty guide step, whose Router chooses from
 * the persons, clues and milestones reached. OnLost says where a pointer step goes when its target
 * disappears.
 */
using System.Globalization;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;

namespace Dravik.Game.Views;

public sealed partial class MenuView
{
    public const string TutorialObjectName = "TutorialCanvas";

    /// <summary>Over the menu and its panels; below the flying key, the prompts and the tap blocker.</summary>
    public const int TutorialSortingOrder = 40;

    private const float CalloutTitleSize = 50f;
    private const float CalloutTextSize = 42f;
    private const float RingThickness = 8f;

    private static readonly Color TutorialShade = new(0.01f, 0.01f, 0.02f, 0.74f);

    /// <summary>
    /// The first-run tutorial over the menu, when the case has one: its steps, the copy of the first
    /// clue entry, the skip control, and the bindings that lead from one step to the next. Steps
    /// about the board re-check the game when the menu opens, so one left from before a chapter
    /// (or a restart) gives way to the one the game now calls for.
    /// </summary>
    private void BuildTutorial(ViewObject root, UIManager menu)
    {
        // Without an authored tutorial or a confrontation panel nothing is built, so no
        // TutorialController comes from here and other code must cope without one.
        if (catalogue.Tutorial is not { } authored || menu.ConfrontPanelController is not { } panel)
            return;
        var canvasObject = root.AddChild(TutorialObjectName).Stretch();
        var canvas = canvasObject.AddComponent<Layer>(l =>
        {
            l.SortingOrder = TutorialSortingOrder;
            // The layer starts disabled, and the controller gets it through TutorialCanvases.
            l.Enabled = false;
        });
        var tutorial = canvasObject.AddComponent<TutorialController>(t =>
        {
            t.TutorialCanvases = [canvas];
            t.CluesContainer = panel.CluesContent;
            // An empty or missing skip text means that the tutorial offers no skip control.
            t.ShowTutorialSkipButton = !string.IsNullOrEmpty(authored.SkipButtonText);
        });
        // The game is looked up at each call, not captured, so a handler sees the one registered
        // at that moment. With none registered the checks built on this come out false.
        GameManager? Game() => canvasObject.Engine?.Services.Get<GameManager>();

        var source = canvasObject.AddChild("FreeCoinsSourceText");
        // A hidden text carries the authored amount, and the free coins step gets it as the source
        // for its visible amount, which starts empty. The invariant culture keeps the digits the
        // same in every locale.
        tutorial.FreeCoinsSourceText = AddText(source, authored.FreeCoins.ToString(CultureInfo.InvariantCulture), BodyFontSize, Gold);
        source.SetActive(false);

        // ---- the steps, in the order they usually come ----

        var welcome = MessageStep(canvasObject, "Welcome", authored.Find(TutorialStepKind.Welcome), new Rect(60, 560, 960, 800), out var welcomeButton);
        // Asking for the amount makes MessageStep add the "Amount" area, which the next line looks
        // up and relies on.
        var freeCoins = MessageStep(canvasObject, "FreeCoins", authored.Find(TutorialStepKind.FreeCoins), new Rect(60, 500, 960, 920), out var takeCoins, withAmount: true);
        var amount = freeCoins.ViewObject.Find("Frame/Amount")!;
        AddImage(amount.AddChild("CoinIcon").Place(340, 10, 120, 120), CoinIcon, preserveAspect: true);
        tutorial.FreeCoinsAmountText = AddText(amount.AddChild("FreeCoinsAmountText").Place(480, 0, 300, 140), "", 96f, Gold,
            HorizontalAlignment.Left, wrap: false);
        freeCoins.ViewObject.AddComponent<TutorialPullTextFromOther>(p =>
        {
            p.TextToPull = tutorial.FreeCoinsSourceText;
            p.TextToFill = tutorial.FreeCoinsAmountText;
        });

        // While the coin counter counts up: nothing shaded, nothing to tap.
        var coinsArriving = canvasObject.AddChild("CoinsArriving").Stretch();
        // The image is fully transparent but still catches taps, which keeps the menu below from
        // being pressed meanwhile.
        AddImage(coinsArriving, null, color: Color.Clear, raycast: true);
        var interlude = coinsArriving.AddComponent<TutorialStep>();

        var meets = new List<(TutorialStep Step, string Person)>();
        foreach (var meet in authored.All(TutorialStepKind.Meet))
        {
            // A meeting without a person, or with a person who has no slot on the board, is left
            // out. The slot lookups over this list further down rely on that.
            if (meet.PersonId is { } person && SlotOf(menu, person) is { } slot)
                meets.Add((PointerStep(canvasObject, "Meet" + person, meet, slot, null, 300f), person));
        }

        var helpButton = root.Find("MenuCanvas/TopBar/HelpButton")!;
        var helpFrame = menu.AskForHelpPanel?.Find("Frame");
        var hintButton = PointerStep(canvasObject, "HintButton", authored.Find(TutorialStepKind.HintButton), helpButton, null, 350f);
        var buyHint = PointerStep(canvasObject, "BuyHint", authored.Find(TutorialStepKind.BuyHint), menu.ConfirmHelpButton!, helpFrame, 240f);
        var hintRead = PointerStep(canvasObject, "HintRead", authored.Find(TutorialStepKind.HintRead), menu.OkButton!, helpFrame, 240f);

        var confrontInfo = authored.Find(TutorialStepKind.Confront);
        var confrontPerson = confrontInfo.PersonId;
        var confrontClue = confrontInfo.ClueId;
        // With no slot for the person the step points at the help button instead, so it still has
        // a target. No press is bound in that case.
        var confront = PointerStep(canvasObject, "Confront", confrontInfo, SlotOf(menu, confrontPerson ?? "") ?? helpButton, null, 300f);

        // The step points at a copy on the tutorial's own canvas, made from the panel's template,
        // and not at an entry of the panel.
        var fake = panel.ClueButtonTemplate!.Clone(canvasObject, "FakeClueButton");
        tutorial.FakeClueButton = fake.GetComponent<ClueButton>();
        var pickClue = PointerStep(canvasObject, "PickClue", authored.Find(TutorialStepKind.PickClue), fake,
            menu.ConfrontPanel?.Find("PersonArea"), 300f);
        pickClue.ObjectsConnectedWithThisStep.Add(fake);
        // The copy is drawn over the step's shade.
        fake.SetAsLastSibling();
        var pressConfront = PointerStep(canvasObject, "PressConfront", authored.Find(TutorialStepKind.PressConfront),
            panel.ConfrontButton!.ViewObject, null, 300f);

        var done = MessageStep(canvasObject, "Done", authored.Find(TutorialStepKind.Done), new Rect(60, 560, 960, 800), out var doneButton);
        var noticeOk = menu.NotEnoughKeysPopUp?.Find("Frame/OkButton");
        // Without the notice's OK button the help button stands in as the target, as in the
        // confrontation step.
        var outOfKeys = PointerStep(canvasObject, "OutOfKeys", authored.Find(TutorialStepKind.OutOfKeys), noticeOk ?? helpButton,
            menu.NotEnoughKeysPopUp?.Find("Frame"), 300f);

        // The entry after the free coins: whichever step the game is ready for.
        var guide = canvasObject.AddChild("Guide").AddComponent<TutorialStep>();
        // The guide draws nothing of its own and exists for its Router.
        guide.ViewObject.SetActive(false);

        var skip = AddLabelledButton(canvasObject, "TutorialSkipButton", new Rect(848, 1812, 212, 84), authored.SkipButtonText ?? "", tutorial.Skip, out var skipLabel);
        skipLabel.FontSize = 32f;
        skipLabel.ViewObject.Stretch(14, 8, 14, 10);
        // Hidden at first; the interlude's listeners below hide it again and bring it back.
        skip.ViewObject.SetActive(false);
        tutorial.TutorialSkipButton = skip.ViewObject;

        tutorial.FirstStep = welcome;
        tutorial.FreeCoinsStep = freeCoins;
        // This gets the guide and not a fixed meeting, so the person to visit is worked out from
        // the game.
        tutorial.ShowCorwinStep = guide;
        tutorial.ShowConfrontStep = confront;
        tutorial.ConfrontWithClueStep = pressConfront;
        // The meetings keep their authored order. A step added to this method belongs in this list
        // too, the ones without visuals included.
        tutorial.Steps = [welcome, freeCoins, interlude, .. meets.Select(m => m.Step), hintButton, buyHint, hintRead, confront, pickClue,
            pressConfront, done, outOfKeys, guide];

        // ---- where each step leads ----

        bool IsNew(string person) => Game() is { } g && g.DoPlayerKnowPerson(person) && g.IsPersonNew(person);
        // Comparing with true turns a missing game into "not confronted".
        bool Confronted() => Game()?.HasPersonBeenConfrontedWithClue(confrontPerson, confrontClue) == true;
        // The person must be known and already visited, and the clue must be authored and
        // collected. Without a clue id this stays false, so the guide does not choose the
        // confrontation.
        bool ReadyToConfront() => Game() is { } g && g.DoPlayerKnowPerson(confrontPerson) && !g.IsPersonNew(confrontPerson)
            && confrontClue is not null && g.GetKnownClues().Contains(confrontClue);
        // With several new persons the first in authored order wins.
        TutorialStep? NewPersonStep() => meets.Where(m => IsNew(m.Person)).Select(m => m.Step).FirstOrDefault();
        // A new person comes first, then the end if the confrontation is already made, then the
        // confrontation if a hint was seen and it can be made, and otherwise the hint button. For
        // example, with nobody new and the clue in hand but no hint seen, the result is the hint
        // button.
        TutorialStep Guide() => NewPersonStep() ?? (Confronted() ? done
            : tutorial.IsConfirmed(TutorialMilestone.HintSeen) && ReadyToConfront() ? confront : hintButton);
        bool NoticeShown() => menu.NotEnoughKeysPopUp is { ActiveSelf: true };
        // The old step is hidden before the new one is shown, so the two do not overlap.
        void Then(TutorialStep from, TutorialStep to)
        {
            from.HideThisStep();
            to.ShowThisStep();
        }

        guide.Router = Guide;
        hintButton.Router = Guide;
        // A meeting stays the current step while its person is new and then hands over to the
        // guide. Each turn of the loop has its own step and person, so the routers do not share
        // them.
        foreach (var (step, person) in meets)
            step.Router = () => IsNew(person) ? step : Guide();
        // Unlike the guide, this does not ask for the hint milestone: a player already at this
        // step stays on it as long as the confrontation is possible and not yet made.
        confront.Router = () => !Confronted() && ReadyToConfront() ? confront : Guide();

        welcome.OnStepFinished.AddListener(Confirming(welcome, TutorialMilestone.Started).Confirm);
        welcome.OnStepFinished.AddListener(() => Then(welcome, freeCoins));
        // The listeners go on in the order coins, milestone, interlude. Confirming the milestone
        // before the coins were given could leave a player marked as paid without them.
        freeCoins.OnStepFinished.AddListener(tutorial.GiveFreeCoins);
        freeCoins.OnStepFinished.AddListener(Confirming(freeCoins, TutorialMilestone.CoinsReceived).Confirm);
        freeCoins.OnStepFinished.AddListener(() => Then(freeCoins, interlude));
        BindPress(welcome, welcomeButton);
        BindPress(freeCoins, takeCoins);

        // Nothing can be skipped while the coins are counted; the control returns when the wait is
        // over.
        interlude.OnStepShown.AddListener(() => skip.ViewObject.SetActive(false));
        var wait = coinsArriving.AddComponent<TutorialWaitForAnimation>(w =>
        {
            w.AnimationToWaitFor = menu.CoinsCounterAnimator;
            w.AdditionalDelay = 0.4f;
            w.FallbackSeconds = 3f;
        });
        wait.OnFinished.AddListener(() =>
        {
            // The wait may end after the tutorial has moved on. Without this check the guide would
            // then open on top of whatever is shown.
            if (!interlude.IsBeingShown())
                return;
            // The control comes back only if the case has a skip text and the tutorial is still
            // running.
            skip.ViewObject.SetActive(tutorial.ShowTutorialSkipButton && !tutorial.IsTutorialFinished());
            Then(interlude, guide);
        });
        // This step isn't made by MessageStep or PointerStep, which hide their own, so it is
        // hidden here; left active, its clear image would block the menu.
        coinsArriving.SetActive(false);

        // The steps about the board put the board up, whatever panel was left open.
        foreach (var step in meets.Select(m => m.Step).Append(hintButton).Append(confront))
        {
            step.OnStepShown.AddListener(menu.ShowPersonPage);
            // A lost target while the out-of-keys notice is up leads to the step that explains it;
            // otherwise the guide chooses again.
            OnLost(step, () => Then(step, NoticeShown() ? outOfKeys : guide));
        }

        foreach (var (step, person) in meets)
        {
            step.NeedsKey = true;
            // The slot can't be null here, since meetings without one were left out above.
            BindPress(step, SlotOf(menu, person)!.GetComponent<Button>());
        }

        BindPress(hintButton, helpButton.GetComponent<Button>());
        // If the help panel already shows its OK button there is nothing to confirm, so the buying
        // step is passed over.
        hintButton.OnStepFinished.AddListener(() => Then(hintButton, menu.OkButton is { ActiveSelf: true } ? hintRead : buyHint));

        BindPress(buyHint, menu.ConfirmHelpButton!.GetComponent<Button>());
        // An active OK button means the panel has moved on to the hint. If it is not active after
        // the press, the guide decides what comes next.
        buyHint.OnStepFinished.AddListener(() => Then(buyHint, menu.OkButton is { ActiveSelf: true } ? hintRead : guide));
        OnLost(buyHint, () => Then(buyHint, guide));

        // The milestone is confirmed when the hint appears and not when it is dismissed, so a
        // player who leaves while reading it has still seen it, and the guide may offer the
        // confrontation from then on.
        hintRead.OnStepShown.AddListener(Confirming(hintRead, TutorialMilestone.HintSeen).Confirm);
        BindPress(hintRead, menu.OkButton!.GetComponent<Button>());
        hintRead.OnStepFinished.AddListener(() => Then(hintRead, confront));
        OnLost(hintRead, () => Then(hintRead, guide));

        confront.NeedsKey = true;
        if (SlotOf(menu, confrontPerson ?? "") is { } confrontSlot)
            BindPress(confront, confrontSlot.GetComponent<Button>());
        // The copy of the clue is made between hiding one step and showing the next, so the
        // pointer has its target's content when it appears.
        confront.OnStepFinished.AddListener(() =>
        {
            confront.HideThisStep();
            tutorial.CreateCopyOfFirstClue(pickClue);
            pickClue.ShowThisStep();
        });

        // The player picked the copy, so the clue in the real panel is selected here, before the
        // next step points at the real confront button.
        pickClue.OnStepFinished.AddListener(() =>
        {
            pickClue.HideThisStep();
            tutorial.SelectFirstClue();
            pressConfront.ShowThisStep();
        });
        // The target is the copy on the tutorial's canvas, which does not vanish with the panel,
        // so the step watches the panel itself.
        PointerOf(pickClue).LostWhen = () => menu.ConfrontPanel is not { ActiveInHierarchy: true };
        OnLost(pickClue, () => Then(pickClue, confront));

        pressConfront.NeedsKey = true;
        // Made once while building; the listener below calls it, so no component is added each
        // time the step finishes.
        var confronting = Confirming(pressConfront, TutorialMilestone.Completed);
        // Done only once the chapter is really on its way: without a key the notice comes instead.
        panel.ConfrontButton.OnClick.AddListener(() =>
        {
            // BindPress would complete the step at any press, so this one is bound by hand.
            // Whatever sets storyIsStarting must have run earlier in the same click, or the step
            // stays up.
            if (pressConfront.IsBeingShown() && Game() is { storyIsStarting: true })
                pressConfront.CompleteThisStep();
        });
        pressConfront.OnStepFinished.AddListener(() =>
        {
            confronting.Confirm();
            pressConfront.HideThisStep();
            skip.ViewObject.SetActive(false);
            // The closing words wait for the next time the menu opens, as the chapter starts now.
            tutorial.ShowThisStepOnMenuOpen(done);
        });
        // The button can stay in place under the panel's notice, so the notice itself counts as
        // losing the target.
        PointerOf(pressConfront).LostWhen = () => panel.IsNoStoryInfoShown;
        OnLost(pressConfront, () => Then(pressConfront, NoticeShown() ? outOfKeys : confront));

        // Reached also when the confrontation was made before a restart: the tutorial is over.
        done.OnStepShown.AddListener(Confirming(done, TutorialMilestone.Completed).Confirm);
        done.OnStepShown.AddListener(() => skip.ViewObject.SetActive(false));
        BindPress(done, doneButton);
        // The last step has no successor and just goes away.
        done.OnStepFinished.AddListener(done.HideThisStep);

        // With no OK button in the notice no press is bound, and the step can still end through
        // its lost target.
        if (noticeOk?.GetComponent<Button>() is { } okButton)
            BindPress(outOfKeys, okButton);
        // Pressing OK and losing the notice both lead back to the guide, which reads the game
        // afresh.
        outOfKeys.OnStepFinished.AddListener(() => Then(outOfKeys, guide));
        OnLost(outOfKeys, () => Then(outOfKeys, guide));

        // Over everything of the tutorial, the copy of the clue included.
        skip.ViewObject.SetAsLastSibling();
    }

    /// <summary>
    /// Finds the person in the catalogue and turns the position in the menu into the slot's name.
    /// Null comes back if the person is unknown, the board is missing or the slot isn't found.
    /// </summary>
    private ViewObject? SlotOf(UIManager menu, string personId) =>
        CatalogueLookup.FindPerson(catalogue.PersonInfoSO.PersonInfoes, personId) is { } person
            ? menu.EndOfChapterPanel?.Find(SlotName(person.PositionInMenu))
            : null;

    /// <summary>
    /// Each call adds one more component to the step's object, so call it while building and pass
    /// its Confirm as the listener, not from inside a listener.
    /// </summary>
    private static TutorialConfirmMilestone Confirming(TutorialStep step, TutorialMilestone milestone) =>
        step.ViewObject.AddComponent<TutorialConfirmMilestone>(c => c.MilestoneToConfirm = milestone);

    /// <summary>A press of the control completes the step while the step is shown.</summary>
    private static void BindPress(TutorialStep step, Button? control)
    {
        control?.OnClick.AddListener(() =>
        {
            // The menu's controls keep this listener for good and are pressed outside the tutorial
            // too, so a press counts only while this step is up.
            if (step.IsBeingShown())
                step.CompleteThisStep();
        });
        // A pointer step already has its target here and keeps it; a message step gets its button.
        step.ControlToPress ??= control?.ViewObject;
    }

    /// <summary>
    /// Only steps made by PointerStep carry a pointer. For a message step, the interlude or the
    /// guide the result would be null and OnLost would throw.
    /// </summary>
    private static TutorialPointer PointerOf(TutorialStep step) => step.GetComponent<TutorialPointer>()!;

    private static void OnLost(TutorialStep step, Action action) => PointerOf(step).OnTargetLost.AddListener(action);

    /// <summary>Words in a frame over a full shade, with the one control that moves on (and room for an amount above it).</summary>
    private static TutorialStep MessageStep(ViewObject canvas, string name, TutorialStepInfo words, Rect place, out Button button, bool withAmount = false)
    {
        const float inset = 100f;
        const float titleTop = 96f;
        const float titleHeight = 84f;
        const float buttonHeight = 140f;
        const float amountHeight = 140f;
        var step = canvas.AddChild(name).Stretch();
        AddImage(step.AddChild("Shade").Stretch(), null, color: TutorialShade, raycast: true);
        var frame = AddFrame(step, place);
        var width = place.Width - (2 * inset);
        AddText(frame.AddChild("Title").Place(inset, titleTop, width, titleHeight), words.Title ?? "", TitleFontSize, Gold, wrap: false);

        // The layout is worked out upwards from the bottom and the text gets what is left. A frame
        // 800 high puts the button at 550 and the text from 204 to 520. With an amount and a
        // height of 920 the button is at 670, the amount at 500, and the text ends at 480.
        var buttonTop = place.Height - 110f - buttonHeight;
        var amountTop = buttonTop - 30f - amountHeight;
        var textTop = titleTop + titleHeight + 24f;
        var textBottom = withAmount ? amountTop - 20f : buttonTop - 30f;
        AddText(frame.AddChild("Text").Place(inset, textTop, width, textBottom - textTop), words.Text ?? "", BodyFontSize, Ink,
            vertical: VerticalAlignment.Top, lineSpacing: 1.15f);
        if (withAmount)
            frame.AddChild("Amount").Place(0, amountTop, place.Width, amountHeight);
        // The button gets no handler here; it goes back to the caller, which binds it with
        // BindPress.
        button = AddLabelledButton(frame, "Button", new Rect((place.Width - 500f) / 2f, buttonTop, 500f, buttonHeight), words.Button ?? "", null, out _);
        var tutorialStep = step.AddComponent<TutorialStep>(s => s.TutorialEventString = words.Event ?? "");
        step.SetActive(false);
        return tutorialStep;
    }

    /// <summary>Shade with a gap over the control, a ring round it and the step's words beside it.</summary>
    private static TutorialStep PointerStep(ViewObject canvas, string name, TutorialStepInfo words, ViewObject target, ViewObject? reveal, float height)
    {
        var step = canvas.AddChild(name).Stretch();
        // Four pieces leave a gap that a single shade could not, so the control stays visible and
        // open to taps. The shades are drawn and the blockers, which are clear, catch the taps.
        // Neither gets a place here; TutorialPointer receives them together with the target.
        var shades = new ViewObject?[4];
        var blockers = new ViewObject?[4];
        for (var i = 0; i < 4; i++)
        {
            shades[i] = step.AddChild("Shade" + i);
            AddImage(shades[i]!, null, color: TutorialShade);
            blockers[i] = step.AddChild("Blocker" + i);
            AddImage(blockers[i]!, null, color: Color.Clear, raycast: true);
        }

        var ring = step.AddChild("Ring");
        // The edges are anchored to the ring's sides, so they follow when the ring is resized and
        // keep their thickness.
        foreach (var (min, max, pivot, size) in RingEdges)
        {
            var edge = ring.AddChild("Edge");
            edge.AnchorMin = min;
            edge.AnchorMax = max;
            edge.Pivot = pivot;
            edge.Size = size;
            AddImage(edge, null, color: Gold);
        }

        var connector = step.AddChild("Connector");
        AddImage(connector, null, color: Gold);

        var callout = step.AddChild("Callout").Place(60, 0, 960, height);
        AddImage(callout, PanelPicture, PanelSlices, raycast: true);
        AddText(callout.AddChild("Title").Place(56, 30, 848, 62), words.Title ?? "", CalloutTitleSize, Gold, HorizontalAlignment.Left, wrap: false);
        // The text starts at 100 and ends 24 above the callout's bottom: a callout 300 high leaves
        // 176 for it, one 240 high leaves 116. The height must therefore be well above 124.
        AddText(callout.AddChild("Text").Place(56, 100, 848, height - 124), words.Text ?? "", CalloutTextSize, Ink,
            HorizontalAlignment.Left, VerticalAlignment.Top, lineSpacing: 1.12f);

        step.AddComponent<TutorialPointer>(p =>
        {
            p.Target = target;
            p.Reveal = reveal;
            p.Shades = shades;
            p.Blockers = blockers;
            p.Ring = ring;
            p.Callout = callout;
            p.Connector = connector;
        });
        var tutorialStep = step.AddComponent<TutorialStep>(s =>
        {
            s.TutorialEventString = words.Event ?? "";
            // Set here so that the step knows its control even where no press is bound to it, as
            // with the copied clue.
            s.ControlToPress = target;
        });
        step.SetActive(false);
        return tutorialStep;
    }

    // Top, bottom, left and right edges of a ring, as anchors, pivots and sizes inside its rectangle.
    private static readonly (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max, System.Numerics.Vector2 Pivot, System.Numerics.Vector2 Size)[] RingEdges =
    [
        (new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, RingThickness)),
        (new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, RingThickness)),
        (new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(RingThickness, 0f)),
        (new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(RingThickness, 0f)),
    ];
}
