using System.Numerics;
using Dravik.Engine.Rendering;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.Time;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// A panel that shows one line of the conversation. It slides in and out along its horizontal
/// axis; between lines of the same panel only its words change, character by character or by a
/// quick vertical squash. A link in the words is painted in <see cref="HighlightLinkColor"/>.
/// Every operation returns at once and calls back when its animation is done; a running one can
/// be finished at once (<see cref="FinishWords"/>, <see cref="FinishSlide"/>) for a reader who
/// does not want to wait. The reveal follows the player's text speed, also while it runs.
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

    /// <summary>The longest a per-character erase may take, however long the line; 0 leaves it at one interval per character.</summary>
    public float MaxHideSeconds;

    /// <summary>The colour the link's characters pulse towards while the player is shown where to tap.</summary>
    public Color LinkPulseColor = Color.White;

    [NotAuthored]
    protected bool isLinkHighlighted = true;

    private ViewObject? myRect;
    private ReadingSettings? settings;
    private Action<string>? onSettingChanged;
    private float speedFactor = 1f;
    private float linkPulse;
    private Tween? slide;
    private Tween? squash;
    private Routine? wordsRoutine;
    private Action? wordsCallback;
    private bool wordsRevealing;

    // Frame times summed in floating point fall a hair short of a whole number of intervals.
    private const double Tolerance = 1e-6;

    private bool PerCharMode => UsePerCharAnimation && ShowTimePerChar > 0f;

    /// <summary>The panel's own rectangle, which the slides move.</summary>
    protected ViewObject Rect => myRect ?? ViewObject;

    /// <summary>Whether the words are being revealed or erased (character by character or squashed) right now.</summary>
    public bool AreWordsChanging => squash is { IsActive: true } || wordsRoutine is { IsRunning: true };

    protected override void Awake()
    {
        myRect = ViewObject;
        settings = Engine.Services.Get<ReadingSettings>();
        if (settings is null)
            return;
        speedFactor = IntervalFactor(settings.TextSpeed);
        onSettingChanged = key =>
        {
            if (key == PrefsKeys.TextSpeed && settings is not null)
                speedFactor = IntervalFactor(settings.TextSpeed);
        };
        settings.Changed += onSettingChanged;
    }

    protected override void OnDestroy()
    {
        if (settings is not null && onSettingChanged is not null)
            settings.Changed -= onSettingChanged;
        settings = null;
    }

    /// <summary>How the authored interval between two revealed characters is stretched at each text speed; 0 shows a line whole.</summary>
    public static float IntervalFactor(TextSpeed speed) => speed switch
    {
        TextSpeed.Slow => 1.6f,
        TextSpeed.Fast => 0.35f,
        TextSpeed.Instant => 0f,
        _ => 1f,
    };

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

    public void ShowPanel(Action? callback) => Slide(ShownPosX, callback);

    public void HidePanel(Action? callback) => Slide(HiddenPosX, callback);

    private void Slide(int x, Action? callback)
    {
        var tween = Engine.Tweens.MoveX(Rect, x, ShowHideSeconds);
        if (callback is not null)
            tween.OnComplete(callback);
        slide = tween;
    }

    /// <summary>Puts the panel where its latest slide goes, calling that slide back now; false when no slide runs.</summary>
    public bool FinishSlide()
    {
        if (slide is not { IsActive: true } running)
            return false;
        running.Complete();
        return true;
    }

    public void ShowWords(Action? callback)
    {
        if (WordsText is null)
        {
            callback?.Invoke();
            return;
        }
        if (PerCharMode)
        {
            StartWordsRoutine(WordsText, 0, true, callback);
            return;
        }
        Squash(WordsText, Vector2.One, callback);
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
            StartWordsRoutine(WordsText, WordsText.CharacterCount, false, callback);
            return;
        }
        Squash(WordsText, new Vector2(1f, 0.1f), callback);
    }

    /// <summary>
    /// Ends the running reveal or erase of the words now, as if its time had passed: a reveal
    /// shows every character, an erase leaves none; its callback runs now. False when none runs.
    /// </summary>
    public bool FinishWords()
    {
        if (squash is { IsActive: true } running)
        {
            running.Complete();
            return true;
        }
        if (wordsRoutine is not { IsRunning: true } routine || WordsText is null)
            return false;
        routine.Stop();
        WordsText.MaxVisibleCharacters = wordsRevealing ? WordsText.CharacterCount : 0;
        EndWords();
        return true;
    }

    private void Squash(RichText words, Vector2 to, Action? callback)
    {
        var tween = Engine.Tweens.Scale(words.ViewObject, to, WordsShowHideSeconds);
        if (callback is not null)
            tween.OnComplete(callback);
        squash = tween;
    }

    /// <summary>Only one reveal or erase runs at a time: starting either drops the other, and its callback.</summary>
    private void StartWordsRoutine(RichText words, int visibleAtStart, bool reveal, Action? callback)
    {
        StopAllRoutines();
        wordsRoutine = null;
        wordsCallback = callback;
        wordsRevealing = reveal;
        words.MaxVisibleCharacters = visibleAtStart;
        var routine = StartRoutine(reveal ? Reveal(words, Engine.Clock) : Conceal(words, Engine.Clock));
        if (routine.IsRunning)
            wordsRoutine = routine;
    }

    private void EndWords()
    {
        var callback = wordsCallback;
        wordsCallback = null;
        wordsRoutine = null;
        callback?.Invoke();
    }

    /// <summary>
    /// The first character at once, one more each interval, the callback one interval after the
    /// last one. The characters follow the time that has passed, not the frames, so a short
    /// interval reveals several in one frame; the interval is read again every frame, so a change
    /// of the text speed applies to a line being revealed.
    /// </summary>
    private IEnumerator<Wait> Reveal(RichText text, IClock clock)
    {
        var intervals = 0.0;
        var last = clock.Time;
        while (!text.IsDestroyed)
        {
            var count = text.CharacterCount;
            var interval = ShowTimePerChar * speedFactor;
            var now = clock.Time;
            intervals = interval > 0f ? intervals + ((now - last) / interval) : count;
            last = now;
            var passed = (int)(intervals + Tolerance);
            if (passed >= count)
            {
                text.MaxVisibleCharacters = count;
                EndWords();
                yield break;
            }
            text.MaxVisibleCharacters = passed + 1;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The same, counting down. Without an interval one character goes per frame; with
    /// <see cref="MaxHideSeconds"/> a long line goes faster so the erase never drags.
    /// </summary>
    private IEnumerator<Wait> Conceal(RichText text, IClock clock)
    {
        var count = text.MaxVisibleCharacters;
        var interval = HideTimePerChar;
        if (MaxHideSeconds > 0f && interval > 0f && count > 0)
            interval = Math.Min(interval, MaxHideSeconds / count);
        var intervals = 0.0;
        var last = clock.Time;
        var first = true;
        while (!text.IsDestroyed)
        {
            var now = clock.Time;
            if (speedFactor <= 0f)
                intervals = count;
            else if (!first)
                intervals += interval > 0f ? (now - last) / interval : 1.0;
            first = false;
            last = now;
            var passed = (int)(intervals + Tolerance);
            if (passed >= count)
            {
                text.MaxVisibleCharacters = 0;
                EndWords();
                yield break;
            }
            text.MaxVisibleCharacters = count - passed - 1;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The id of the link of the words under a point in design units, or none.</summary>
    public string? FindLinkAt(Vector2 point) => WordsText?.LinkAt(point)?.Id;

    /// <summary>How far (0 to 1) the link's colour is drawn towards <see cref="LinkPulseColor"/>; 0 is its plain highlight.</summary>
    public void SetLinkPulse(float amount) => linkPulse = Math.Clamp(amount, 0f, 1f);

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
        var color = linkPulse > 0f ? Color.Lerp(HighlightLinkColor, LinkPulseColor, linkPulse) : HighlightLinkColor;
        for (var i = link.FirstCharacter; i < end; i++)
        {
            if (plain[i] != ' ')
                WordsText.SetCharacterColor(i, color);
        }
    }
}
