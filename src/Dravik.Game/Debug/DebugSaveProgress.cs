using System.Numerics;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Debug;

/// <summary>
/// The hidden save panel for testers: holding the pointer down anywhere for
/// <see cref="WaitPressTime"/> brings a ring of buttons out around it; letting go over one saves,
/// loads or resets the progress, as its name says. A label slides in to confirm; after a load or
/// a reset the menu view is loaded again, so every screen shows the new state. The press is not
/// taken from the game: whatever lies under it gets it as well.
/// </summary>
public sealed class DebugSaveProgress : Component
{
    public const string SavedText = "Game progress saved";
    public const string LoadedText = "Game progress loaded";
    public const string ResettedText = "Game progress resetted";

    /// <summary>How long the label takes to slide in, and back.</summary>
    public const float InfoLabelMoveSeconds = 0.5f;

    /// <summary>How long the label stays in before it slides back.</summary>
    public const float InfoLabelShownSeconds = 1f;

    private const float HiddenButtonScale = 0.1f;

    public float WaitPressTime = 1.2f;
    public float ButtonsAnimationTime = 0.25f;
    public ViewObject[] Buttons = [];
    public ViewObject? MainPanel;
    public ViewObject? CenterPosition;
    public ViewObject? InfoLabel;
    public ViewObject? InfoLabelTargetPosition;
    public string SceneToGoAfterLoad = "Menu";

    private bool touching;
    private bool buttonsActive;
    private Vector2[] buttonsStartingPositions = [];
    private Vector2 infoLabelStartingPosition;
    private Routine? waitRoutine;
    private bool reloadAfterInfoLabel;
    private readonly List<Tween> runningTweens = [];

    public bool IsTouching => touching;

    public bool ButtonsActive => buttonsActive;

    private GameManager? Game => Engine.Services.Get<GameManager>();

    protected override void Awake()
    {
        if (InfoLabel is not null)
            infoLabelStartingPosition = InfoLabel.LocalPosition;
        var centre = CenterPosition?.WorldPivot ?? Vector2.Zero;
        buttonsStartingPositions = [.. Buttons.Select(b => centre - b.WorldPivot)];
        HideButtons();
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (!touching && input.PointerPressed)
        {
            touching = true;
            waitRoutine = StartRoutine(WaitToShowButtons(WaitPressTime));
        }

        if (touching && input.PointerReleased)
        {
            touching = false;
            StopRoutine(waitRoutine);
            StopTweens();
            if (buttonsActive)
            {
                RunActionsAt(input.PointerPosition);
                HideButtons();
                buttonsActive = false;
            }
        }
    }

    protected override void OnDisable()
    {
        // Its routine stops with it; a press that was waiting is over.
        touching = false;
        buttonsActive = false;
    }

    public IEnumerator<Wait> WaitToShowButtons(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (CenterPosition is not null)
            CenterPosition.LocalPosition = CenterPosition.LocalPositionFor(RingCentreFor(Engine.Input.PointerPosition));
        HideButtons();
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        ShowButtons();
    }

    public void ShowButtons()
    {
        buttonsActive = true;
        MainPanel?.SetActive(true);
        TweenAnimateButtons();
    }

    /// <summary>Each button flies out keeping its vertical offset from the centre and taking its horizontal one mirrored.</summary>
    public void TweenAnimateButtons()
    {
        var centre = CenterPosition?.WorldPivot ?? Vector2.Zero;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = Buttons[i];
            var start = buttonsStartingPositions[i];
            var target = new Vector2(start.X + centre.X, centre.Y - start.Y);
            Track(Engine.Tweens.Move(button, button.LocalPositionFor(target), ButtonsAnimationTime).SetEase(Ease.OutCubic).SetLink(button));
            Track(Engine.Tweens.Scale(button, Vector2.One, ButtonsAnimationTime).SetEase(Ease.OutCubic).SetLink(button));
        }
    }

    public void HideButtons()
    {
        MainPanel?.SetActive(false);
        var centre = CenterPosition?.WorldPivot ?? Vector2.Zero;
        foreach (var button in Buttons)
        {
            button.LocalPosition = button.LocalPositionFor(centre);
            button.LocalScale = new Vector2(HiddenButtonScale);
        }
    }

    /// <summary>The action an element's name asks for: "save" before "load" before "reset", in any letter case.</summary>
    public static DebugSaveAction ActionFor(string? elementName)
    {
        var name = (elementName ?? "").ToLowerInvariant();
        if (name.Contains("save", StringComparison.Ordinal))
            return DebugSaveAction.Save;
        if (name.Contains("load", StringComparison.Ordinal))
            return DebugSaveAction.Load;
        if (name.Contains("reset", StringComparison.Ordinal))
            return DebugSaveAction.Reset;
        return DebugSaveAction.None;
    }

    /// <summary>
    /// Every element under the point, front-most first, that belongs to one of the panel's
    /// buttons runs the action of its name. The game's own controls under the point are not
    /// asked: a release must never reset the progress because a control of the game happens to
    /// have "reset" or "load" in its name.
    /// </summary>
    private void RunActionsAt(Vector2 point)
    {
        foreach (var element in Engine.Tree.HitTestAll(point))
        {
            if (!IsOnAButton(element.ViewObject))
                continue;
            switch (ActionFor(element.ViewObject.Name))
            {
                case DebugSaveAction.Save:
                    Engine.Log.Info("Save");
                    Game?.SaveGameProgress();
                    ShowInfo(SavedText, reloadAfter: false);
                    break;
                case DebugSaveAction.Load:
                    Engine.Log.Info("Load");
                    Game?.LoadGameProgress();
                    ShowInfo(LoadedText, reloadAfter: true);
                    break;
                case DebugSaveAction.Reset:
                    Engine.Log.Info("Reset");
                    Game?.ResetGameProgress();
                    ShowInfo(ResettedText, reloadAfter: true);
                    break;
            }
        }
    }

    private bool IsOnAButton(ViewObject element)
    {
        for (ViewObject? obj = element; obj is not null; obj = obj.Parent)
        {
            if (Array.IndexOf(Buttons, obj) >= 0)
                return true;
        }

        return false;
    }

    /// <summary>The label slides in with the text, stays a second and slides back; then the menu view is loaded again when asked.</summary>
    private void ShowInfo(string text, bool reloadAfter)
    {
        reloadAfterInfoLabel |= reloadAfter;
        if (InfoLabel is not { } label)
        {
            ReloadIfAsked();
            return;
        }

        if (label.GetComponentInChildren<TextWidget>(includeInactive: true) is { } words)
            words.Value = text;
        // A second action of the same release starts the slide again rather than racing the first.
        StopTweens(keepReload: true);
        var target = InfoLabelTargetPosition?.LocalPosition ?? infoLabelStartingPosition;
        Track(Engine.Tweens.Move(label, target, InfoLabelMoveSeconds).SetLink(label).OnComplete(() =>
            Track(Engine.Tweens.Move(label, infoLabelStartingPosition, InfoLabelMoveSeconds)
                .SetDelay(InfoLabelShownSeconds).SetLink(label).OnComplete(ReloadIfAsked))));
    }

    private void ReloadIfAsked()
    {
        if (!reloadAfterInfoLabel)
            return;
        reloadAfterInfoLabel = false;
        // The long-lived managers survive; the menu's controllers are made again from their state.
        Engine.Views.Load(SceneToGoAfterLoad);
    }

    /// <summary>
    /// Where the ring's centre goes for a press at the point: there, or as near as keeps every
    /// button on the screen when the press is close to an edge.
    /// </summary>
    private Vector2 RingCentreFor(Vector2 point)
    {
        if (Buttons.Length == 0)
            return point;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < Buttons.Length; i++)
        {
            var offset = new Vector2(buttonsStartingPositions[i].X, -buttonsStartingPositions[i].Y);
            var half = Buttons[i].RectSize / 2f;
            min = Vector2.Min(min, offset - half);
            max = Vector2.Max(max, offset + half);
        }

        return new Vector2(ClampInto(point.X, -min.X, DesignResolution.Width - max.X),
            ClampInto(point.Y, -min.Y, DesignResolution.Height - max.Y));
    }

    private static float ClampInto(float value, float low, float high) => low <= high ? Math.Clamp(value, low, high) : value;

    private void Track(Tween tween)
    {
        runningTweens.RemoveAll(t => !t.IsActive);
        runningTweens.Add(tween);
    }

    /// <summary>Stops the buttons' and the label's tweens with all they would still call back, and the pending reload.</summary>
    private void StopTweens(bool keepReload = false)
    {
        foreach (var tween in runningTweens)
            tween.Kill();
        runningTweens.Clear();
        if (!keepReload)
            reloadAfterInfoLabel = false;
    }
}
