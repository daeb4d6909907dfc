using Dravik.Engine.Rendering;

namespace Dravik.Engine.UI;

/// <summary>
/// A press control: a press and release on it (or a child that takes hits) calls
/// <see cref="OnClick"/>. While held it is in the pressed state and tints its
/// <see cref="TargetImage"/> (the image on its own object unless set) with
/// <see cref="PressedColor"/>; when not <see cref="Interactable"/> it ignores the pointer and shows
/// <see cref="DisabledColor"/>. It draws nothing itself but takes hits over its rectangle.
/// </summary>
public sealed class Button : Widget, IPointerHandler
{
    private bool interactable = true;

    public UiEvent OnClick { get; set; } = new();

    public Image? TargetImage { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                IsPressed = false;
            }

            ApplyTint();
        }
    }

    /// <summary>True while a press that began on the button is held.</summary>
    [Scene.NotAuthored]
    public bool IsPressed { get; private set; }

    public override bool HitTest(System.Numerics.Vector2 designPoint) => Interactable && base.HitTest(designPoint);

    /// <summary>Runs the click as if the player had tapped the button (when interactable).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    void IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        IsPressed = true;
        ApplyTint();
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e)
    {
        IsPressed = false;
        ApplyTint();
    }

    void IPointerHandler.OnPointerClick(in PointerEvent e) => Click();

    public override void Draw(in DrawContext context)
    {
    }

    protected internal override void Awake()
    {
        TargetImage ??= GetComponent<Image>();
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetImage is null)
        {
            return;
        }

        TargetImage.StateTint = !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
