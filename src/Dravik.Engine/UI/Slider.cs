using System.Numerics;

namespace Dravik.Engine.UI;

/// <summary>
/// A horizontal slider: pressing or dragging over it sets <see cref="Value"/> from the pointer's
/// place between its left and right edges and calls <see cref="OnValueChanged"/> when the value
/// changes. <see cref="Fill"/> (stretched from the left to the value) and <see cref="Handle"/>
/// (centred on the value) are optional child objects it lays out.
/// </summary>
public sealed class Slider : Widget, IPointerHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public Scene.ViewObject? Fill { get; set; }

    public Scene.ViewObject? Handle { get; set; }

    public UiEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>Called when the player lets go of a press that began on the slider, moved or not.</summary>
    public UiEvent OnReleased { get; set; } = new();

    /// <summary>The value, kept within the range (and whole when asked); setting it notifies on change.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value sits in the range, 0..1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Sets the value without calling the listeners (e.g. when loading saved settings).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override bool HitTest(Vector2 designPoint) => Interactable && base.HitTest(designPoint);

    void IPointerHandler.OnPointerDown(in PointerEvent e) => Follow(e.Position);

    void IPointerHandler.OnPointerDrag(in PointerEvent e) => Follow(e.Position);

    void IPointerHandler.OnPointerUp(in PointerEvent e)
    {
        if (Interactable)
        {
            OnReleased.Invoke();
        }
    }

    public override void Draw(in DrawContext context)
    {
    }

    protected internal override void Awake() => Set(value, notify: false, force: true);

    private void Follow(Vector2 point)
    {
        if (!Interactable)
        {
            return;
        }

        var rect = WorldRect;
        float t = rect.Width > 0f ? Math.Clamp((point.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        Set(MinValue + ((MaxValue - MinValue) * t), notify: true);
    }

    private void Set(float newValue, bool notify, bool force = false)
    {
        float lo = MathF.Min(MinValue, MaxValue);
        float hi = MathF.Max(MinValue, MaxValue);
        float clamped = float.IsNaN(newValue) ? lo : Math.Clamp(newValue, lo, hi);
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
        }

        bool changed = clamped != value;
        value = clamped;
        if (changed || force)
        {
            Layout();
        }

        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void Layout()
    {
        float t = NormalizedValue;
        if (Fill is not null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(t, 1f);
            Fill.Size = Vector2.Zero;
            Fill.LocalPosition = Vector2.Zero;
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(t, 0.5f);
            Handle.AnchorMax = new Vector2(t, 0.5f);
            Handle.LocalPosition = Vector2.Zero;
        }
    }
}
