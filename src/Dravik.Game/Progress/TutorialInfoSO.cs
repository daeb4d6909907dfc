namespace Dravik.Game.Progress;

/// <summary>
/// The authored part of the menu's tutorial (content/catalogue/tutorial.json): the free coins it
/// gives, the skip control's label and the words of its steps. A case without the file has no tutorial.
/// </summary>
public sealed class TutorialInfoSO
{
    /// <summary>Coins given by the free-coins step.</summary>
    public int FreeCoins { get; set; }

    /// <summary>The label of the control that skips the tutorial; none or empty offers no skip.</summary>
    public string? SkipButtonText { get; set; }

    public TutorialStepInfo[] Steps { get; set; } = [];

    /// <summary>The first record of a step, or an empty one (the step then shows no words).</summary>
    public TutorialStepInfo Find(TutorialStepKind step) =>
        Steps.FirstOrDefault(s => s.Step == step) ?? new TutorialStepInfo { Step = step };

    /// <summary>Every record of a step kind, in file order (the Meet steps).</summary>
    public IEnumerable<TutorialStepInfo> All(TutorialStepKind step) => Steps.Where(s => s.Step == step);
}
