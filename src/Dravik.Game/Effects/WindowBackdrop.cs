using Dravik.Engine.Scene;
using Dravik.Game.Settings;

namespace Dravik.Game.Effects;

/// <summary>
/// Names the engine's backdrop, the picture the bars of a wide or tall window show: each frame,
/// the marked picture in view of highest priority (the conversation's background over the menu's,
/// the title and the credits over both). A change cross-fades, or cuts with reduce motion. While
/// the fader darkens the screen, it darkens the bars as much, so a fade takes the whole window.
/// </summary>
public sealed class WindowBackdrop : Component
{
    public const string ObjectName = nameof(WindowBackdrop);

    public const int MenuPriority = 0;
    public const int ConversationPriority = 10;
    public const int TitlePriority = 20;
    public const int CreditsPriority = 30;

    /// <summary>Seconds a new backdrop takes to come in over the old one.</summary>
    public const float CrossFadeSeconds = 0.4f;

    private readonly List<BackdropSource> sources = [];

    public static WindowBackdrop AddTo(ViewObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.AddChild(ObjectName).AddComponent<WindowBackdrop>();
    }

    internal void Join(BackdropSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    internal void Leave(BackdropSource source) => sources.Remove(source);

    protected override void Awake() => LongLived.TakePlace(this);

    protected override void OnDestroy() => Engine.Services.Remove(this);

    protected override void LateUpdate()
    {
        BackdropSource? shown = null;
        foreach (var source in sources)
        {
            if ((shown is null || source.Priority > shown.Priority) && source.IsInView)
                shown = source;
        }

        var backdrop = Engine.Backdrop;
        var fade = Engine.Services.Get<ReadingSettings>() is { ReduceMotion: true } ? 0f : CrossFadeSeconds;
        backdrop.Show(shown?.Picture?.Sprite, fade);
        backdrop.Shade = Engine.Services.Get<CanvasFadeInOut>()?.ImageToFade?.Alpha ?? 0f;
    }
}
