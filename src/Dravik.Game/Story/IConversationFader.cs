namespace Dravik.Game.Story;

/// <summary>The screen fader as the conversation uses it at the end of a chapter.</summary>
public interface IConversationFader
{
    float DefaultDuration { get; }
    float DefaultBlackScreenDelay { get; }

    /// <summary>Fades to black with the fader's default ease; calls back once black.</summary>
    void FadeIn(float delay, float duration, Action? callback);

    /// <summary>Fades the picture back with the fader's default ease; calls back once visible.</summary>
    void FadeOut(float delay, float duration, Action? callback);
}
