using Dravik.Game.Story;

namespace Dravik.Game.Tests.Game;

/// <summary>A fader that records each fade and calls back at once, or when told to when <see cref="Hold"/> is set.</summary>
internal sealed class RecordingFader : IConversationFader
{
    private readonly List<Action> held = [];

    public List<string> Calls { get; } = [];

    public bool Hold { get; set; }

    public float DefaultDuration => 0.5f;

    public float DefaultBlackScreenDelay => 0.25f;

    public void FadeIn(float delay, float duration, Action? callback) => Record($"in {delay:0.##}", callback);

    public void FadeOut(float delay, float duration, Action? callback) => Record($"out {delay:0.##}", callback);

    /// <summary>Runs the fades held so far, in order.</summary>
    public void Release()
    {
        var pending = held.ToArray();
        held.Clear();
        foreach (var callback in pending)
            callback();
    }

    private void Record(string call, Action? callback)
    {
        Calls.Add(call);
        if (callback is null)
            return;
        if (Hold)
            held.Add(callback);
        else
            callback();
    }
}
