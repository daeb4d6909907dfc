using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>
/// A gently pulsing hint shown while the conversation waits for a press anywhere, so a player
/// knows the line is complete and a tap goes on.
/// </summary>
public sealed class ContinuePrompt : Component
{
    public ConversationManager? Conversation;
    public TextWidget? Hint;
    public float PulsesPerSecond = 0.8f;

    protected override void Update()
    {
        if (Hint is null)
            return;
        var waiting = Conversation is { State: ConversationState.WaitForTapAnywhere };
        Hint.Enabled = waiting;
        if (waiting)
        {
            var phase = Engine.Clock.Time * PulsesPerSecond * 2.0 * Math.PI;
            Hint.Alpha = Engine.Tweens.ReduceMotion ? 1f : 0.55f + (0.45f * (float)Math.Sin(phase));
        }
    }
}
