using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

/// <summary>A screen fader that writes its fades into a shared record, so their order among the game's calls shows; it calls back at once.</summary>
internal sealed class RecordingFader(List<string> calls) : IConversationFader
{
    public float DefaultDuration => 0.4f;
    public float DefaultBlackScreenDelay => 0.2f;

    public void FadeIn(float delay, float duration, Action? callback)
    {
        calls.Add(FormattableString.Invariant($"FadeIn {delay} {duration}"));
        callback?.Invoke();
    }

    public void FadeOut(float delay, float duration, Action? callback)
    {
        calls.Add(FormattableString.Invariant($"FadeOut {delay} {duration}"));
        callback?.Invoke();
    }
}
