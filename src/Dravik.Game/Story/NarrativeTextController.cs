namespace Dravik.Game.Story;

/// <summary>The panel for narration lines.</summary>
public sealed class NarrativeTextController : TextPanelController
{
}
