using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// A gently pulsing hint shown while the conversation waits for a press anywhere, so a player
/// knows the line is complete and a tap goes on. It sits on a soft dark backdrop and never fades
/// below <see cref="MinAlpha"/>, so it stays readable on any background at any point of its pulse.
/// </summary>
public sealed class ContinuePrompt : Component
{
    public ConversationManager? Conversation;
    public TextWidget? Hint;
    public float PulsesPerSecond = 0.8f;
    public float MinAlpha = 0.6f;
    public float MaxAlpha = 1f;

    /// <summary>The dark pill behind the words; opaque in high contrast.</summary>
    public Image? Backdrop;
    public float BackdropAlpha = 0.55f;

    private ReadingSettings? settings;
    private bool steady;
    private bool opaque;

    protected override void Start()
    {
        settings = Engine.Services.Get<ReadingSettings>();
        if (settings is not null)
            settings.Changed += OnSettingChanged;
        ReadSettings();
    }

    protected override void OnDestroy()
    {
        if (settings is not null)
            settings.Changed -= OnSettingChanged;
    }

    private void OnSettingChanged(string key) => ReadSettings();

    /// <summary>Read once and on change: the store is not asked every frame.</summary>
    private void ReadSettings()
    {
        steady = settings?.ReduceMotion ?? false;
        opaque = settings?.HighContrast ?? false;
    }

    protected override void Update()
    {
        if (Hint is null)
            return;
        // A line being skipped goes on by itself at once: asking for a tap would only flicker.
        var waiting = Conversation is { State: ConversationState.WaitForTapAnywhere, SkipsCurrentLine: false };
        Hint.Enabled = waiting;
        if (Backdrop is not null)
        {
            Backdrop.Enabled = waiting;
            Backdrop.Alpha = opaque ? 1f : BackdropAlpha;
        }
        if (waiting)
            Hint.Alpha = steady ? MaxAlpha : PulseAlpha(Engine.Clock.Time);
    }

    /// <summary>Between <see cref="MinAlpha"/> and <see cref="MaxAlpha"/>, <see cref="PulsesPerSecond"/> times a second.</summary>
    public float PulseAlpha(double time)
    {
        var wave = 0.5 + (0.5 * Math.Sin(time * PulsesPerSecond * 2.0 * Math.PI));
        return MinAlpha + ((MaxAlpha - MinAlpha) * (float)wave);
    }
}
