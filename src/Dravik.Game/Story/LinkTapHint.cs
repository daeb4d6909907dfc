using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// Helps a player who does not see that a line waits for its link: after a few seconds without
/// a tap on it, the link's words pulse and a short prompt near the bottom says to tap them. A
/// press beside the link brings both at once. Both go when the line stops waiting for its link.
/// With reduced motion the words stay lit instead of pulsing.
/// </summary>
public sealed class LinkTapHint : Component
{
    public ConversationManager? Conversation;

    /// <summary>The prompt on its small dark panel; its layer fades it in.</summary>
    public Layer? Prompt;

    public float DelaySeconds = 4f;
    public float PulsesPerSecond = 0.7f;
    public float FadeInSeconds = 0.3f;

    private ReadingSettings? settings;
    private Action<string>? onSettingChanged;
    private bool reduceMotion;
    private bool waiting;
    private double waitingSince;
    private int pressesSeen;
    private double shownSince = double.NaN;
    private TextPanelController? pulsing;

    /// <summary>Whether the prompt is on screen now.</summary>
    public bool IsShown => !double.IsNaN(shownSince);

    protected override void Awake()
    {
        Prompt?.ViewObject.SetActive(false);
        settings = Engine.Services.Get<ReadingSettings>();
        if (settings is null)
            return;
        reduceMotion = settings.ReduceMotion;
        onSettingChanged = key =>
        {
            if (key == PrefsKeys.ReduceMotion && settings is not null)
                reduceMotion = settings.ReduceMotion;
        };
        settings.Changed += onSettingChanged;
    }

    protected override void OnDestroy()
    {
        if (settings is not null && onSettingChanged is not null)
            settings.Changed -= onSettingChanged;
        settings = null;
    }

    protected override void Update()
    {
        var conversation = Conversation;
        var now = Engine.Clock.Time;
        if (conversation is not { State: ConversationState.WaitForTapLink })
        {
            waiting = false;
            Hide();
            return;
        }
        if (!waiting)
        {
            waiting = true;
            waitingSince = now;
            pressesSeen = conversation.PressesBesideLink;
        }
        if (!IsShown && (now - waitingSince >= DelaySeconds || conversation.PressesBesideLink != pressesSeen))
            Show(conversation.CurrentlyActiveTextPanel, now);
        if (IsShown)
            Animate(now - shownSince);
    }

    private void Show(TextPanelController? panel, double now)
    {
        shownSince = now;
        pulsing = panel;
        Prompt?.ViewObject.SetActive(true);
    }

    /// <summary>The prompt fades in; the words swell to the pulse colour and back, starting from their plain highlight.</summary>
    private void Animate(double shownFor)
    {
        if (Prompt is not null)
            Prompt.Alpha = FadeInSeconds > 0f ? (float)Math.Min(1.0, shownFor / FadeInSeconds) : 1f;
        var pulse = reduceMotion ? 1f : (float)(0.5 - (0.5 * Math.Cos(shownFor * PulsesPerSecond * 2.0 * Math.PI)));
        pulsing?.SetLinkPulse(pulse);
    }

    private void Hide()
    {
        if (!IsShown)
            return;
        shownSince = double.NaN;
        pulsing?.SetLinkPulse(0f);
        pulsing = null;
        Prompt?.ViewObject.SetActive(false);
    }
}
