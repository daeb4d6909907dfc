namespace Dravik.Game.Progress;

/// <summary>What the game manager and the menu ask of the tutorial; absent, every call is skipped.</summary>
public interface ITutorialProgress
{
    bool IsTutorialFinished();

    /// <summary>Whether the step that guides the first confrontation is on screen now.</summary>
    bool IsConfrontWithClueStepShown();

    /// <summary>Shows or hides every layer of the tutorial.</summary>
    void TutorialCanvasesEnable(bool enabled);

    /// <summary>Carries on from the milestones in the store, once processing has started.</summary>
    void ResumeTutorialIfNotFinished();

    void ResetAllMilestones();

    /// <summary>
    /// The back key while the tutorial runs: closes the panel or notice its step stands in and goes
    /// back to the step before. False when there was nothing to close, and the menu's own back step applies.
    /// </summary>
    bool GoBackInTutorial() => false;

    /// <summary>Whether a step of the tutorial is on screen now; its last step shows after the tutorial is already marked finished.</summary>
    bool IsStepShown() => false;

    /// <summary>What the step on screen wants pressed (none while no step shows, or while the step waits for nothing to be pressed).</summary>
    Dravik.Engine.Scene.ViewObject? ControlToPressNow() => null;
}
