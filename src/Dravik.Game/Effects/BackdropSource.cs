using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Effects;

/// <summary>
/// Marks a screen's full-screen picture as one the bars of a wide window may show. Of the
/// marked pictures in view, the one of highest <see cref="Priority"/> is the backdrop
/// (<see cref="WindowBackdrop"/> decides each frame).
/// </summary>
public sealed class BackdropSource : Component
{
    /// <summary>The picture: what it shows now is what the bars show.</summary>
    public Image? Picture;

    public int Priority;

    private WindowBackdrop? joined;

    /// <summary>Marks <paramref name="picture"/> (on its own object) as a backdrop of that priority.</summary>
    public static BackdropSource Mark(Image picture, int priority)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return picture.ViewObject.AddComponent<BackdropSource>(s =>
        {
            s.Picture = picture;
            s.Priority = priority;
        });
    }

    /// <summary>Whether the picture is drawn now: enabled, with a picture, under no hidden or clear layer.</summary>
    public bool IsInView
    {
        get
        {
            if (Picture is not { IsActiveAndEnabled: true, Sprite: not null } picture || picture.Color.A <= 0f)
                return false;
            for (var at = picture.ViewObject; at is not null; at = at.Parent)
            {
                if (at.Alpha <= 0f || at.GetComponent<Layer>() is { } layer && (!layer.IsActiveAndEnabled || layer.Alpha <= 0f))
                    return false;
            }

            return true;
        }
    }

    protected override void OnEnable() => Join();

    // A source woken before the backdrop's manager joins it at its first frame.
    protected override void Start() => Join();

    protected override void OnDisable()
    {
        joined?.Leave(this);
        joined = null;
    }

    private void Join()
    {
        if (joined is not null || Engine.Services.Get<WindowBackdrop>() is not { } backdrop)
            return;
        joined = backdrop;
        backdrop.Join(this);
    }
}
