using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;

namespace Dravik.Game.Menu;

/// <summary>
/// One step of the tutorial: a view over the menu that is shown and hidden as a whole, with the
/// objects that go with it. What follows a step is the view's binding on <see cref="OnStepFinished"/>.
/// </summary>
public sealed class TutorialStep : Component
{
    /// <summary>Routers standing for one another deeper than this are a fault of the view.</summary>
    public const int MaxRouting = 8;

    /// <summary>Shown while the step is shown, hidden when it is hidden.</summary>
    public List<ViewObject?> ObjectsConnectedWithThisStep = [];

    /// <summary>Shown when the step is shown, left as they are when it is hidden.</summary>
    public List<ViewObject?> ObjectsToOnlyEnableWithThisStep = [];

    public UiEvent OnStepFinished = new();

    /// <summary>Sent as "Tutorial:" + this when the step is completed; empty sends nothing.</summary>
    public string TutorialEventString = "";

    /// <summary>Runs each time the step's view becomes shown, after its objects are.</summary>
    public UiEvent OnStepShown = new();

    /// <summary>
    /// For a step that stands for others: the step that fits the game as it is now (this one when
    /// it fits). Showing the step shows that one instead, and the menu's opening asks again.
    /// </summary>
    public Func<TutorialStep>? Router;

    /// <summary>What the player is meant to press on this step: its own control, or the one it points at.</summary>
    public ViewObject? ControlToPress;

    /// <summary>Pressing <see cref="ControlToPress"/> starts a chapter, which takes a key.</summary>
    public bool NeedsKey;

    public void ShowThisStep() => Routed().ViewObject.SetActive(true);

    public void HideThisStep() => ViewObject.SetActive(false);

    /// <summary>Whether the step's own object is switched on (its layer may still be off).</summary>
    public bool IsBeingShown() => ViewObject.ActiveSelf;

    public void CompleteThisStep()
    {
        if (DesignEvents.TutorialStep(TutorialEventString) is { } name)
            ViewObject.Engine?.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(name);
        OnStepFinished.Invoke();
    }

    /// <summary>A shown step that no longer fits the game gives way to the one its router picks.</summary>
    public void Reroute()
    {
        if (!IsBeingShown())
            return;
        var step = Routed();
        if (ReferenceEquals(step, this))
            return;
        HideThisStep();
        step.ViewObject.SetActive(true);
    }

    /// <summary>The step to show for this one, following the routers until one keeps its place.</summary>
    public TutorialStep Routed()
    {
        var step = this;
        for (var depth = 0; depth < MaxRouting; depth++)
        {
            var next = step.Router?.Invoke() ?? step;
            if (ReferenceEquals(next, step))
                return step;
            step = next;
        }

        throw new InvalidOperationException($"The tutorial's steps send each other round in circles from {ViewObject.Name}.");
    }

    protected override void OnEnable()
    {
        SetAll(ObjectsConnectedWithThisStep, true);
        SetAll(ObjectsToOnlyEnableWithThisStep, true);
        OnStepShown.Invoke();
    }

    protected override void OnDisable()
    {
        SetAll(ObjectsConnectedWithThisStep, false);
    }

    // Entries that are gone are skipped.
    private static void SetAll(List<ViewObject?> objects, bool active)
    {
        foreach (var item in objects)
        {
            if (item is { IsDestroyed: false })
                item.SetActive(active);
        }
    }
}
