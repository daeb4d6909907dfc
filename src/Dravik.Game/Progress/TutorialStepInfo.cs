namespace Dravik.Game.Progress;

/// <summary>The authored words of one tutorial step, and the name of the analytics event it sends when done.</summary>
public sealed class TutorialStepInfo
{
    public TutorialStepKind Step { get; set; }

    /// <summary>The person the step is about: whose slot a Meet or Confront step points at.</summary>
    public string? PersonId { get; set; }

    /// <summary>The clue of the tutorial's confrontation (Confront step).</summary>
    public string? ClueId { get; set; }

    public string? Title { get; set; }
    public string? Text { get; set; }

    /// <summary>The label of the step's own control (message steps).</summary>
    public string? Button { get; set; }

    /// <summary>Sent as "Tutorial:" + this when the step is done; none or empty sends nothing.</summary>
    public string? Event { get; set; }
}
