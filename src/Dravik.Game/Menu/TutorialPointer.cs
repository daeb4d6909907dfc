using System.Numerics;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>
/// Marks the control a tutorial step points at. Everything else on screen is shaded and takes no
/// taps; the control itself stays pressable through the gap, ringed, and the step's words stand on
/// the side of it with more room, joined to the ring by a short bar. <see cref="Reveal"/> leaves a
/// larger area unshaded for reading (its controls still take no taps). When the control goes away
/// without the step being done (a panel closed, a notice opened), <see cref="OnTargetLost"/> runs once.
/// </summary>
public sealed class TutorialPointer : Component
{
    /// <summary>The control pointed at; it follows the control wherever it is laid out.</summary>
    public ViewObject? Target;

    /// <summary>An area left unshaded besides the control, to be read.</summary>
    public ViewObject? Reveal;

    /// <summary>The shade around the shown area: above, below, left and right of it.</summary>
    public ViewObject?[] Shades = new ViewObject?[4];

    /// <summary>The tap blockers around the control: above, below, left and right of it.</summary>
    public ViewObject?[] Blockers = new ViewObject?[4];

    public ViewObject? Ring;

    /// <summary>The step's words; its authored left edge and size are kept, only its height on screen changes.</summary>
    public ViewObject? Callout;

    /// <summary>The bar from the words to the ring.</summary>
    public ViewObject? Connector;

    /// <summary>Space between the control and its ring.</summary>
    public float Padding = 18f;

    /// <summary>Space between the ring and the words.</summary>
    public float Gap = 64f;

    /// <summary>The words stay between these two lines of the screen.</summary>
    public float TopLimit = 24f;
    public float BottomLimit = 1780f;

    public float ConnectorWidth = 10f;

    /// <summary>The ring breathes between its size and this much larger, so the eye finds it.</summary>
    public float PulseScale = 1.05f;
    public float PulseSeconds = 0.6f;

    /// <summary>Also counts the control as gone while this holds (a notice in front of it).</summary>
    public Func<bool>? LostWhen;

    public UiEvent OnTargetLost = new();

    private bool lostReported;
    private Rect placedTarget;
    private Rect placedReveal;
    private bool placed;
    private Tween? pulse;

    /// <summary>Whether the control is on screen for the player to press.</summary>
    public bool IsTargetThere =>
        Target is { IsLive: true, IsDestroyed: false, ActiveInHierarchy: true } && LostWhen?.Invoke() != true;

    protected override void OnEnable()
    {
        lostReported = false;
        placed = false;
        Layout();
        if (Ring is not null && PulseSeconds > 0f)
        {
            Ring.LocalScale = Vector2.One;
            pulse = Engine.Tweens.Scale(Ring, new Vector2(PulseScale), PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    protected override void OnDisable()
    {
        pulse?.Kill();
        pulse = null;
        if (Ring is not null)
            Ring.LocalScale = Vector2.One;
    }

    protected override void LateUpdate()
    {
        if (!IsTargetThere)
        {
            if (!lostReported)
            {
                lostReported = true;
                OnTargetLost.Invoke();
            }

            return;
        }

        lostReported = false;
        Layout();
    }

    /// <summary>Puts the shade, the gap, the ring and the words around the control where it is now.</summary>
    public void Layout()
    {
        if (Target is null || !IsTargetThere)
            return;
        var origin = ViewObject.WorldRect.Position;
        var target = Offset(Target.WorldRect, -origin);
        var reveal = Reveal is { ActiveInHierarchy: true } shown ? Offset(shown.WorldRect, -origin) : default;
        if (placed && target == placedTarget && reveal == placedReveal)
            return;
        placed = true;
        placedTarget = target;
        placedReveal = reveal;

        var screen = ViewObject.RectSize;
        var hole = Inflate(target, Padding);
        var area = reveal.Width > 0f ? Union(hole, Inflate(reveal, Padding)) : hole;
        PlaceAround(Shades, area, screen);
        PlaceAround(Blockers, target, screen);
        Ring?.Place(hole.X, hole.Y, hole.Width, hole.Height);
        PlaceCallout(hole, area);
    }

    private void PlaceCallout(Rect hole, Rect area)
    {
        if (Callout is null)
            return;
        var size = Callout.RectSize;
        var left = Callout.LocalRect.X;
        // With a revealed area the words keep clear of it and the ring alone marks the control.
        var revealing = area != hole;
        var gap = revealing ? Gap / 2f : Gap;
        // Below the control when they fit there, else above; failing both, where there is more room.
        var below = area.Bottom + gap + size.Y <= BottomLimit
            || (area.Y - gap - size.Y < TopLimit && BottomLimit - area.Bottom >= area.Y - TopLimit);
        var y = below ? area.Bottom + gap : area.Y - gap - size.Y;
        y = Math.Clamp(y, TopLimit, Math.Max(TopLimit, BottomLimit - size.Y));
        Callout.Place(left, y, size.X, size.Y);

        if (Connector is null)
            return;
        var x = Math.Clamp(hole.Center.X, left + 60f, left + size.X - 60f) - (ConnectorWidth / 2f);
        var from = below ? hole.Bottom : y + size.Y;
        var to = below ? y : hole.Y;
        Connector.Place(x, from, ConnectorWidth, revealing ? 0f : Math.Max(0f, to - from));
    }

    private static void PlaceAround(ViewObject?[] pieces, Rect hole, Vector2 screen)
    {
        if (pieces.Length < 4)
            return;
        var top = Math.Clamp(hole.Y, 0f, screen.Y);
        var bottom = Math.Clamp(hole.Bottom, top, screen.Y);
        var left = Math.Clamp(hole.X, 0f, screen.X);
        var right = Math.Clamp(hole.Right, left, screen.X);
        pieces[0]?.Place(0f, 0f, screen.X, top);
        pieces[1]?.Place(0f, bottom, screen.X, screen.Y - bottom);
        pieces[2]?.Place(0f, top, left, bottom - top);
        pieces[3]?.Place(right, top, screen.X - right, bottom - top);
    }

    private static Rect Offset(Rect rect, Vector2 by) => new(rect.X + by.X, rect.Y + by.Y, rect.Width, rect.Height);

    private static Rect Inflate(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2f * by), rect.Height + (2f * by));

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Min(a.Position, b.Position), Vector2.Max(new Vector2(a.Right, a.Bottom), new Vector2(b.Right, b.Bottom)));
}
