using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Effects;

/// <summary>
/// The title screen: when it is first shown the maker's logo fades in and then pulses, the two
/// figures slide in from the sides and the game's logo slides down into place; once the logo has
/// arrived the tap prompt shows, and the release of a press on the screen (or Space or Enter)
/// fades to black, starts the game's processing once, hides the title and fades back.
/// </summary>
public sealed class TitleSceneAnimations : Component, IPointerHandler
{
    public ViewObject? DravikLogo;
    public ViewObject? Heroine;
    public ViewObject? Corwin;
    public Image? ZorvaLogo;

    /// <summary>Texts that belong to the maker's logo: they fade in with it.</summary>
    public TextWidget? ZorvaLogoCaption;

    public ViewObject? TapToPlayText;
    public Layer? TitleBackgroundCanvas;
    public Layer? TitleObjectsCanvas;

    public float MoveDuration = 1.4f;
    public float ZorvaLogoAppearingDuration = 0.8f;
    public float ZorvaLogoAppearingDelay = 0.6f;
    public float ZorvaLogoMaxScale = 1.08f;
    public float ZorvaLogoScalingDuration = 1.2f;
    public float DravikMoveDistance = 360f;
    public Ease DravikEase = Ease.OutCubic;
    public float CorwinMoveDistance = 720f;
    public Ease CorwinEase = Ease.OutQuart;
    public float HeroineMoveDistance = 720f;
    public Ease HeroineEase = Ease.OutQuart;

    /// <summary>How far the tap prompt's opacity dips while it waits, and how long one dip takes.</summary>
    public float TapToPlayMinAlpha = 0.45f;
    public float TapToPlayBreathDuration = 1.1f;

    [NotAuthored]
    public bool nextScreenCanBeShown;

    [NotAuthored]
    public bool animationsStarted;

    /// <summary>True once the tap has been taken: the screen is fading to black or already gone.</summary>
    [NotAuthored]
    public bool IsLeaving { get; private set; }

    protected override void Awake() => Engine.Services.Set(this);

    protected override void OnEnable() => StartAnimations();

    protected override void Update()
    {
        if (Engine.Input.ContinuePressed)
            ShowNextScreen();
    }

    protected override void OnDestroy() => Engine.Services.Remove(this);

    /// <summary>Starts the slides, fades and the pulse; only the first time the title is shown.</summary>
    public void StartAnimations()
    {
        if (animationsStarted)
            return;
        animationsStarted = true;
        if (TitleBackgroundCanvas is not null)
            TitleBackgroundCanvas.Enabled = true;
        if (TitleObjectsCanvas is not null)
            TitleObjectsCanvas.Enabled = true;
        // The menu waits behind the title until processing opens it.
        Engine.Services.Get<IMenuScreen>()?.HideAllMenuSceneCanvases();
        TapToPlayText?.SetActive(false);

        var tweens = Engine.Tweens;
        if (ZorvaLogo is { } logo)
        {
            tweens.Fade(logo, 1f, ZorvaLogoAppearingDuration).SetDelay(ZorvaLogoAppearingDelay).OnComplete(() =>
                tweens.Scale(logo.ViewObject, new Vector2(ZorvaLogoMaxScale), ZorvaLogoScalingDuration)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        }

        if (Heroine is { } heroine)
            tweens.MoveX(heroine, heroine.LocalPosition.X + HeroineMoveDistance, MoveDuration).SetEase(HeroineEase);
        if (Corwin is { } corwin)
            tweens.MoveX(corwin, corwin.LocalPosition.X - CorwinMoveDistance, MoveDuration).SetEase(CorwinEase);

        if (DravikLogo is { } dravik)
        {
            // Down the screen: y grows downwards in the design space.
            var target = dravik.LocalPositionFor(dravik.WorldPivot + new Vector2(0f, DravikMoveDistance));
            tweens.Move(dravik, target, MoveDuration).SetEase(DravikEase).OnComplete(ShowTapPrompt);
        }
        else
        {
            ShowTapPrompt();
        }
    }

    private void ShowTapPrompt()
    {
        if (IsLeaving)
            return;
        if (TapToPlayText is { } prompt)
        {
            prompt.SetActive(true);
            if (prompt.GetComponent<TextWidget>() is { } text)
            {
                text.Alpha = 1f;
                Engine.Tweens.Fade(text, TapToPlayMinAlpha, TapToPlayBreathDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }

        nextScreenCanBeShown = true;
    }

    /// <summary>Starts the game behind a black screen; ignored before the prompt shows and after the first time.</summary>
    public void ShowNextScreen()
    {
        if (!nextScreenCanBeShown)
            return;
        nextScreenCanBeShown = false;
        IsLeaving = true;
        if (Engine.Services.Get<CanvasFadeInOut>() is not { } fader)
        {
            LeaveForTheGame();
            return;
        }

        fader.FadeIn(() =>
        {
            LeaveForTheGame();
            fader.FadeOut(fader.DefaultBlackScreenDelay, null);
        });
    }

    private void LeaveForTheGame()
    {
        Hide();
        Engine.Services.Get<GameManager>()?.StartProcessing();
    }

    /// <summary>Takes the title off the screen; the pulse and the prompt's breathing stop with it.</summary>
    private void Hide()
    {
        if (TitleBackgroundCanvas is not null)
            TitleBackgroundCanvas.Enabled = false;
        if (TitleObjectsCanvas is not null)
            TitleObjectsCanvas.Enabled = false;
        TapToPlayText?.SetActive(false);
        if (ZorvaLogo is { } logo)
            Engine.Tweens.KillTweensOf(logo.ViewObject);
        if (TapToPlayText?.GetComponent<TextWidget>() is { } text)
            Engine.Tweens.KillTweensOf(text);
    }

    protected override void LateUpdate()
    {
        if (ZorvaLogoCaption is { } caption && ZorvaLogo is { } logo)
            caption.Alpha = logo.Alpha;
    }

    /// <summary>A press alone does nothing: the game starts when it is let go.</summary>
    void IPointerHandler.OnPointerUp(in PointerEvent e) => ShowNextScreen();
}
