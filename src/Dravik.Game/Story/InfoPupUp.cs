using Dravik.Engine.Assets;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// The person / clue pop-up: slides in vertically, stays, slides out. What it shows is laid out
/// on an <see cref="InfoCard"/>, which is fitted to the texts before each slide in.
/// </summary>
public sealed class InfoPupUp : Component
{
    public RichText? TextHeader;
    public RichText? TextDescription;
    public int HiddenPosY;
    public int ShownPosY;
    public float ShowHideSeconds = 0.35f;

    /// <summary>Where a clue's picture is, by its id.</summary>
    public string CluePictureFolder = "art/clues/";

    /// <summary>The card that holds the texts and the picture; without one only the texts are set.</summary>
    public InfoCard? Card;

    private ViewObject? myRect;

    private ViewObject Rect => myRect ?? ViewObject;

    protected override void Awake() => myRect = ViewObject;

    public void SetHeader(string text)
    {
        if (TextHeader is not null)
            TextHeader.Value = text;
    }

    public void SetDescription(string text)
    {
        if (TextDescription is not null)
            TextDescription.Value = text;
    }

    /// <summary>The person's or clue's name and picture, shown beside the description.</summary>
    public void SetSubject(string name, ImageAsset? picture) => Card?.SetSubject(name, picture);

    public ImageAsset CluePicture(string clueId) => new(CluePictureFolder + clueId + ".png");

    public void Show(Action? callback)
    {
        if (Card is not null)
        {
            var settings = Engine.Services.Get<ReadingSettings>();
            Card.SetHighContrast(settings?.HighContrast ?? false);
            Card.SetTextScale(settings?.TextScale ?? 1f);
            Card.Fit();
        }
        Engine.Tweens.MoveY(Rect, ShownPosY, ShowHideSeconds).OnComplete(() => callback?.Invoke());
    }

    /// <summary>
    /// Shows the card for its whole time from now: hides still pending from an earlier show are
    /// dropped and a slide-out under way is stopped, so a card the player asked for (a link tapped
    /// soon after another, or the same one again) is not taken away before it can be read.
    /// </summary>
    public void ShowAfresh(Action? callback)
    {
        StopAllRoutines();
        Engine.Tweens.KillTweensOf(Rect);
        Show(callback);
    }

    /// <summary>Waits, then slides out; each call runs on its own, a later show does not cancel it.</summary>
    public void Hide(Action? callback, float delaySeconds) => StartRoutine(WaitAndHide(callback, delaySeconds));

    private IEnumerator<Wait> WaitAndHide(Action? callback, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        Engine.Tweens.MoveY(Rect, HiddenPosY, ShowHideSeconds).OnComplete(() => callback?.Invoke());
    }
}
