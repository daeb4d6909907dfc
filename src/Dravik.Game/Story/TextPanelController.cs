using System.Numerics;
using Dravik.Engine.Rendering;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>
/// A panel that shows one line of the conversation. It slides in and out along its horizontal
/// axis; between lines of the same panel only its words change, character by character or by a
/// quick vertical squash. A link in the words is painted in <see cref="HighlightLinkColor"/>.
/// Every operation returns at once and calls back when its animation is done.
/// </summary>
public abstract class TextPanelController : Component
{
    public RichText? WordsText;
    public Color HighlightLinkColor = new(0.95f, 0.75f, 0.3f);
    public int HiddenPosX;
    public int ShownPosX;
    public float ShowHideSeconds = 0.3f;
    public float WordsShowHideSeconds = 0.15f;
    public bool UsePerCharAnimation = true;
    public float ShowTimePerChar = 0.02f;
    public float HideTimePerChar = 0.005f;

    [NotAuthored]
    protected bool isLinkHighlighted = true;

    private ViewObject? myRect;

    private bool PerCharMode => UsePerCharAnimation && ShowTimePerChar > 0f;

    /// <summary>The panel's own rectangle, which the slides move.</summary>
    protected ViewObject Rect => myRect ?? ViewObject;

    protected override void Awake() => myRect = ViewObject;

    /// <summary>Sets the words without animating; with per-character mode and <paramref name="adjustVisibleCharacters"/> every character is made visible.</summary>
    public void SetWords(string words, bool hasClickableLinks, bool adjustVisibleCharacters)
    {
        if (WordsText is null)
            return;
        WordsText.Value = words;
        if (UsePerCharAnimation && adjustVisibleCharacters)
            WordsText.MaxVisibleCharacters = 9999;
        isLinkHighlighted = !hasClickableLinks;
        if (!isLinkHighlighted)
            HighlightLink();
    }

    public void ShowPanel(Action? callback) =>
        Engine.Tweens.MoveX(Rect, ShownPosX, ShowHideSeconds).OnComplete(() => callback?.Invoke());

    public void HidePanel(Action? callback) =>
        Engine.Tweens.MoveX(Rect, HiddenPosX, ShowHideSeconds).OnComplete(() => callback?.Invoke());

    public void ShowWords(Action? callback)
    {
        if (WordsText is null)
        {
            callback?.Invoke();
            return;
        }
        if (PerCharMode)
        {
            StopAllRoutines();
            WordsText.MaxVisibleCharacters = 0;
            StartRoutine(Reveal(WordsText, ShowTimePerChar, callback));
            return;
        }
        Engine.Tweens.Scale(WordsText.ViewObject, Vector2.One, WordsShowHideSeconds).OnComplete(() => callback?.Invoke());
    }

    public void HideWords(Action? callback)
    {
        if (WordsText is null)
        {
            callback?.Invoke();
            return;
        }
        if (PerCharMode)
        {
            StopAllRoutines();
            WordsText.MaxVisibleCharacters = WordsText.CharacterCount;
            StartRoutine(Conceal(WordsText, HideTimePerChar, callback));
            return;
        }
        Engine.Tweens.Scale(WordsText.ViewObject, new Vector2(1f, 0.1f), WordsShowHideSeconds).OnComplete(() => callback?.Invoke());
    }

    /// <summary>One more character each interval; calls back one interval after the last one.</summary>
    private static IEnumerator<Wait> Reveal(RichText text, float interval, Action? callback)
    {
        while (true)
        {
            if (text.IsDestroyed)
                yield break;
            if (text.MaxVisibleCharacters >= text.CharacterCount)
            {
                callback?.Invoke();
                yield break;
            }
            text.MaxVisibleCharacters++;
            yield return interval > 0f ? Wait.Seconds(interval) : Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> Conceal(RichText text, float interval, Action? callback)
    {
        while (true)
        {
            if (text.IsDestroyed)
                yield break;
            if (text.MaxVisibleCharacters <= 0)
            {
                callback?.Invoke();
                yield break;
            }
            text.MaxVisibleCharacters--;
            yield return interval > 0f ? Wait.Seconds(interval) : Wait.NextFrame;
        }
    }

    /// <summary>The id of the link of the words under a point in design units, or none.</summary>
    public string? FindLinkAt(Vector2 point) => WordsText?.LinkAt(point)?.Id;

    protected override void AfterRender()
    {
        if (!isLinkHighlighted)
            HighlightLink();
    }

    /// <summary>Paints the first link's characters, leaving blanks as they are.</summary>
    private void HighlightLink()
    {
        if (WordsText is null || WordsText.Links.Count == 0)
            return;
        var link = WordsText.Links[0];
        var plain = WordsText.PlainText;
        var end = Math.Min(plain.Length, link.FirstCharacter + link.Length);
        for (var i = link.FirstCharacter; i < end; i++)
        {
            if (plain[i] != ' ')
                WordsText.SetCharacterColor(i, HighlightLinkColor);
        }
    }
}
