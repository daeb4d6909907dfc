using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// The reward pop-up: a card with the coin, the amount ("+5 coins") and the story's words. It
/// grows to full size, stays a moment and shrinks away; it also goes as soon as the player moves
/// on to another line or the scene changes behind it, so it is never read against the wrong scene.
/// </summary>
public sealed class AttributePopUp : Component
{
    public static readonly Vector2 ShownScale = new(1.5f, 1.5f);

    public RichText? TextDescription;
    public float ShowHideSeconds = 0.35f;
    public Ease ShowEaseType = Ease.OutBack;
    public Ease HideEaseType = Ease.InBack;

    /// <summary>The amount, said as coins.</summary>
    public RichText? TextAmount;

    /// <summary>The card's panel, darkened further in high contrast.</summary>
    public Image? Panel;

    /// <summary>The conversation it belongs to, watched for the next line and a change of scene.</summary>
    public ConversationManager? Conversation;

    /// <summary>How long the card takes to go when the player moves on before its time.</summary>
    public float DismissSeconds = 0.15f;

    /// <summary>Room above and below the texts, in the card's own units.</summary>
    public float VerticalPadding = 28f;
    public float MinHeight = 170f;

    private static readonly Color HighContrastTint = new(0.35f, 0.35f, 0.35f);

    private ViewObject? myRect;
    private int showsNotHidden;
    private bool restedSinceShown;
    private ImageAsset? sceneAtShow;

    private ViewObject Rect => myRect ?? ViewObject;

    protected override void Awake() => myRect = ViewObject;

    public void SetDescription(string text)
    {
        var reward = RewardText.Read(text);
        if (TextDescription is not null)
            TextDescription.Value = reward.Words;
        if (TextAmount is not null)
            TextAmount.Value = reward.Amount;
    }

    /// <summary>On screen: shown and not yet shrunk away by a hide.</summary>
    public bool IsShowing => showsNotHidden > 0 && ViewObject.ActiveInHierarchy;

    public void Show(Action? callback)
    {
        showsNotHidden++;
        restedSinceShown = false;
        sceneAtShow = Conversation?.BackgroundImage?.Sprite;
        var settings = Engine.Services.Get<ReadingSettings>();
        if (Panel is not null)
            Panel.Color = settings?.HighContrast == true ? HighContrastTint : Color.White;
        Fit();
        Engine.Tweens.Scale(Rect, ShownScale, ShowHideSeconds).SetEase(ShowEaseType).OnComplete(() => callback?.Invoke());
    }

    /// <summary>Waits, then shrinks; each call runs on its own, a later show does not cancel it.</summary>
    public void Hide(Action? callback, float delaySeconds) => StartRoutine(WaitAndHide(callback, delaySeconds));

    private IEnumerator<Wait> WaitAndHide(Action? callback, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        Engine.Tweens.Scale(Rect, Vector2.Zero, ShowHideSeconds).SetEase(HideEaseType).OnComplete(() =>
        {
            showsNotHidden = Math.Max(0, showsNotHidden - 1);
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Once the conversation has waited for the player and then moved on, the line the reward
    /// came with is over; a new background is another scene. Either way the card goes now, and
    /// the hides still pending find it gone.
    /// </summary>
    protected override void Update()
    {
        if (showsNotHidden == 0 || Conversation is null)
            return;
        if (!ReferenceEquals(Conversation.BackgroundImage?.Sprite, sceneAtShow))
        {
            Dismiss(0f);
            return;
        }
        if (Conversation.State is ConversationState.WaitForTapAnywhere or ConversationState.WaitForTapLink or ConversationState.WaitForChoice)
            restedSinceShown = true;
        else if (restedSinceShown)
            Dismiss(DismissSeconds);
    }

    private void Dismiss(float seconds)
    {
        showsNotHidden = 0;
        Engine.Tweens.KillTweensOf(Rect);
        if (seconds > 0f)
            Engine.Tweens.Scale(Rect, Vector2.Zero, seconds);
        else
            Rect.LocalScale = Vector2.Zero;
    }

    /// <summary>The card is as tall as its texts need, and never shorter than the coin.</summary>
    private void Fit()
    {
        var amountHeight = Height(TextAmount);
        var wordsHeight = Height(TextDescription);
        var height = Math.Max(MinHeight, amountHeight + wordsHeight + (2 * VerticalPadding));
        Rect.Size = Rect.Size with { Y = height };
        var top = VerticalPadding + ((height - (2 * VerticalPadding) - amountHeight - wordsHeight) / 2f);
        PlaceAt(TextAmount, top, amountHeight);
        PlaceAt(TextDescription, top + amountHeight, wordsHeight);
    }

    private static float Height(RichText? text)
    {
        if (text is null || text.PlainText.Length == 0)
            return 0f;
        var box = text.ViewObject;
        box.Size = box.Size with { Y = 1f };
        return MathF.Ceiling(text.PreferredHeight);
    }

    private static void PlaceAt(RichText? text, float top, float height)
    {
        if (text is null)
            return;
        var box = text.ViewObject;
        var rect = box.LocalRect;
        box.Place(rect.X, top, rect.Width, Math.Max(1f, height));
    }
}
