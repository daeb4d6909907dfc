using System.Globalization;
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game;

/// <summary>
/// Plays the whole case by itself the way a player would, through the engine's ordinary input: it
/// taps the title once its prompt shows; in a conversation it taps where
/// <see cref="ConversationAutoplay"/> says and answers the prompts (pays for a premium chapter or a
/// puzzle skip when it can); on the menu it plays a new person's introduction first, then confronts
/// known persons with known clues in the order the hints give them, buys a hint when it is stuck
/// and has the coins, and waits for keys when it has none; after the last chapter it waits through
/// the credits and plays the outro, after which the game starts over.
/// While the tutorial runs it taps what the tutorial's step points at.
/// </summary>
public sealed class GameAutoplay
{
    /// <summary>Frames the game may rest with nothing to do before the autoplay gives up.</summary>
    public const int StuckFrames = 3600;

    private readonly EngineRuntime engine;
    private readonly GameInstallation game;
    private readonly AutoplayTaps taps;
    private readonly StoryErrorWatch storyErrors;
    private (Vector2 At, float Notches)? wheel;
    private bool boughtHintWhileStuck;
    private View? outro;

    public GameAutoplay(EngineRuntime engine, GameInstallation game, double dwellSeconds)
    {
        this.engine = engine;
        this.game = game;
        taps = new AutoplayTaps(engine.Clock, dwellSeconds, NextTap, TakeWheel);
        storyErrors = new StoryErrorWatch(engine);
        engine.Views.ViewLoaded += view =>
        {
            if (view.Name != GameManager.CONVERSATION_VIEW_NAME)
                return;
            if (game.Manager is { } gm && ReferenceEquals(gm.StoryToBePlayed, gm.OutroStory))
                outro = view;
            ChaptersPlayed++;
            var chapter = Describe(game.Manager?.StoryToBePlayed);
            starts[chapter] = starts.GetValueOrDefault(chapter) + 1;
        };
        engine.Views.ViewUnloaded += view => OutroEnded |= view is not null && ReferenceEquals(view, outro);
    }

    /// <summary>How often a chapter may start before the autoplay takes it as one that cannot end well (a story error).</summary>
    public const int MaxStartsOfOneChapter = 3;

    private readonly Dictionary<string, int> starts = new(StringComparer.Ordinal);

    public double DwellSeconds => taps.DwellSeconds;

    /// <summary>Chapters (conversations) started while the autoplay ran.</summary>
    public int ChaptersPlayed { get; private set; }

    /// <summary>Why the game cannot go on, once the autoplay has given up.</summary>
    public string? Failure { get; private set; }

    /// <summary>Set when the autoplay has nothing to do but wait for the next key; the headless run moves the clock on.</summary>
    public bool WaitingForKey { get; private set; }

    /// <summary>True once the last chapter has been seen, or the outro that follows it has begun.</summary>
    public bool CaseSolved => outro is not null || Manager?.IsLastStorySeen() == true;

    /// <summary>True once the outro has been played to its end.</summary>
    public bool OutroEnded { get; private set; }

    /// <summary>True once the credits have been seen rolling.</summary>
    public bool CreditsRolled { get; private set; }

    /// <summary>
    /// The end of a whole game: the outro has ended and the game has started over, with the
    /// introduction (or the menu) back on screen and no fade running.
    /// </summary>
    public bool GameStartedOver =>
        OutroEnded && Manager is { storyIsStarting: false } gm && !IsFading()
        && (MenuIsUp || (engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME) && ReferenceEquals(gm.StoryToBePlayed, gm.IntroStory)));

    /// <summary>While the credits roll there is nothing to tap: the autoplay waits them out.</summary>
    public bool CreditsRolling => engine.Services.Get<CreditsController>() is { IsRolling: true };

    private GameManager? Manager => game.Manager;

    private UIManager? Menu => engine.Services.Get<UIManager>();

    private ConversationManager? Conversation =>
        engine.Views.Get(GameManager.CONVERSATION_VIEW_NAME)?.Find(ConversationView.ManagerObjectName)?.GetComponent<ConversationManager>();

    private bool MenuIsUp => !engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME) && Menu?.MenuCanvas is { Enabled: true };

    /// <summary>The input of the next frame: the player's own pointer and keys are replaced by the autoplay's presses.</summary>
    public InputFrame Next(InputFrame real) => taps.Next(real);

    /// <summary>Where to tap now, once the dwell has passed; none while the game is busy or waiting.</summary>
    public Vector2? TapDue() => taps.TapDue();

    /// <summary>A turn of the wheel the autoplay asked for (to bring a list entry into view), taken once.</summary>
    public (Vector2 At, float Notches)? TakeWheel()
    {
        var turn = wheel;
        wheel = null;
        return turn;
    }

    private Vector2? NextTap()
    {
        WaitingForKey = false;
        wheel = null;
        if (engine.Views.IsLoaded(StartupNoticeView.ViewName))
            return ConversationAutoplay.NeutralPoint;
        if (engine.Services.Get<TitleSceneAnimations>() is { TitleObjectsCanvas.Enabled: true } title)
            return title.nextScreenCanBeShown ? Centre(title.TapToPlayText) : null;
        if (Manager is not { } gm || gm.storyIsStarting || IsFading() || Menu?.TapBlocker is { ActiveInHierarchy: true })
            return null;
        if (engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME))
            return InConversation(gm);
        if (CreditsRolling)
        {
            CreditsRolled = true;
            return null;
        }
        // A chapter that closes without counting as played (its story failed, see the log) would be chosen again for ever.
        if (starts.FirstOrDefault(s => s.Value >= MaxStartsOfOneChapter) is { Key: { } again })
        {
            GiveUp($"{again} was started {MaxStartsOfOneChapter} times and never counted as played (its story fails; the log says why)");
            return null;
        }

        return MenuIsUp ? OnMenu(gm) : null;
    }

    private bool IsFading() => engine.Services.Get<CanvasFadeInOut>()?.IsCovering == true;

    private Vector2? InConversation(GameManager gm) =>
        PromptAnswer(engine, gm) ?? (Conversation is { } conversation ? new ConversationAutoplay(conversation).NextTap() : null);

    /// <summary>
    /// Where to tap on an open premium chapter or puzzle prompt: pay (buy the chapter, skip the
    /// puzzle) when the coins cover the price, else decline (go on, play the puzzle). None when no prompt is open.
    /// </summary>
    public static Vector2? PromptAnswer(EngineRuntime engine, GameManager? gm)
    {
        if (engine.Services.Get<IPremiumChapterPrompt>() is PremiumChapterPupUpController { IsShown: true } premium)
            return Centre(CanPay(gm, premium.CostText) ? premium.YesButton : premium.NoButton);
        if (engine.Services.Get<IPuzzlePrompt>() is PuzzlePopUpController { IsShown: true } puzzle)
            return Centre(CanPay(gm, puzzle.CostText) ? puzzle.SkipButton : puzzle.PlayButton);
        return null;
    }

    private static bool CanPay(GameManager? gm, TextWidget? costText) =>
        gm is not null
        && int.TryParse(costText?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost)
        && (long)gm.Coins + gm.GetDelayedCoins() >= cost;

    private Vector2? OnMenu(GameManager gm)
    {
        var menu = Menu!;
        if (menu.NotEnoughKeysPopUp is { ActiveInHierarchy: true } notice)
            return gm.Keys > 0 ? Centre(FirstButton(notice)) : WaitForKey();
        // While the tutorial guides, the player does what its step points at.
        if (engine.Services.Get<TutorialController>()?.CurrentStep is { } step)
            return step.NeedsKey && gm.Keys <= 0 ? WaitForKey() : Centre(step.ControlToPress);
        if (menu.AskForHelpPanel is { ActiveInHierarchy: true })
            return InHelpPanel(menu);
        if (menu.ConfrontPanelController is { } panel && menu.ConfrontPanel is { ActiveInHierarchy: true })
            return InConfrontPanel(gm, panel);

        var pair = ChoosePair(gm);
        if (pair is null)
        {
            if (!boughtHintWhileStuck && gm.Coins >= gm.HintCost && gm.hintInfoes.Any(h => !gm.IsHintAlreadySeenOrDone(h)))
                return Centre(engine.Views.Find(MenuView.ViewName + "/MenuCanvas/TopBar/HelpButton"));

            GiveUp($"no person and clue left to confront after {Describe(gm.StoryToBePlayed)} (known persons: {string.Join(", ", gm.knownPersons)}; known clues: {string.Join(", ", gm.knownClues)})");
            return null;
        }

        boughtHintWhileStuck = false;
        if (gm.Keys <= 0)
            return WaitForKey();
        return Centre(Slot(pair.Value.Person));
    }

    private Vector2? InHelpPanel(UIManager menu)
    {
        if (menu.OkButton is { ActiveInHierarchy: true } ok)
            return Centre(ok);
        if (menu.ConfirmHelpButton is { ActiveInHierarchy: true } confirm)
        {
            // One hint per time stuck: asked again, the same stuck game would buy hints for ever.
            boughtHintWhileStuck = true;
            return Centre(confirm);
        }
        return Centre(menu.ResignFromHelpButton);
    }

    private Vector2? InConfrontPanel(GameManager gm, ConfrontPanelController panel)
    {
        if (panel.IsNoStoryInfoShown)
            return Centre(FirstButton(panel.NoStoryInfoPopUp!));
        var person = panel.PersonNameText?.Value;
        var pair = ChoosePair(gm);
        if (pair is not { Clue: { } clue } || pair.Value.Person != person)
        {
            // The wrong person's panel: back to the person page.
            return Centre(FirstButton(panel.ViewObject, "Back")) ?? Centre(FirstButton(panel.ViewObject, "Close"));
        }

        if (panel.ChoosenClueId != clue)
        {
            var entry = panel.DisplayedAvailableClues.FirstOrDefault(e => e.GetComponentInChildren<ClueButton>(true)?.ClueInfo?.Id == clue);
            if (entry is null)
                return null;
            return VisibleCentre(entry, panel.ScrollView);
        }

        return Centre(panel.ConfrontButton?.ViewObject);
    }

    /// <summary>
    /// The pair to play next: a known person's introduction first, then the hints in their order,
    /// then any known person with a known clue that still opens a chapter.
    /// </summary>
    public static (string Person, string? Clue)? ChoosePair(GameManager gm)
    {
        foreach (var person in gm.knownPersons)
        {
            if (gm.IsPersonNew(person) && gm.FindStoryToBePlayed(person, null) is not null && gm.GetPersonInfo(person) is not null)
                return (person, null);
        }

        foreach (var hint in gm.hintInfoes)
        {
            if (hint is not null && !string.IsNullOrEmpty(hint.ClueId) && Playable(gm, hint.PersonId, hint.ClueId))
                return (hint.PersonId!, hint.ClueId);
        }

        foreach (var person in gm.knownPersons)
        {
            foreach (var clue in gm.GetKnownClues())
            {
                if (Playable(gm, person, clue))
                    return (person, clue);
            }
        }

        return null;
    }

    private static bool Playable(GameManager gm, string? person, string? clue) =>
        gm.DoPlayerKnowPerson(person)
        && gm.GetPersonInfo(person) is not null
        && clue is not null
        && gm.GetKnownClues().Contains(clue)
        && gm.GetClueInfo(clue) is { } info
        && ConfrontPanelController.IsAvailable(gm, person, clue, info)
        && gm.FindStoryToBePlayed(person, clue) is not null
        && !gm.HasPersonBeenConfrontedWithClue(person, clue);

    /// <summary>Records why the game cannot go on; the window's autoplay says so once in the log and stops.</summary>
    private void GiveUp(string reason)
    {
        if (Failure is null)
            engine.Log.Warning("Autoplay stops: " + reason);
        Failure = reason;
    }

    private Vector2? WaitForKey()
    {
        WaitingForKey = true;
        return null;
    }

    private ViewObject? Slot(string person) =>
        Menu?.EndOfChapterPanel?.GetComponentsInChildren<PersonButtonControllerInMenu>()
            .FirstOrDefault(s => s.PersonInfo?.Id == person)?.ViewObject;

    private static ViewObject? FirstButton(ViewObject within, string? named = null) =>
        within.GetComponentsInChildren<Button>()
            .FirstOrDefault(b => b.ViewObject.ActiveInHierarchy && b.Interactable && (named is null || b.ViewObject.Name.Contains(named, StringComparison.Ordinal)))
            ?.ViewObject;

    private static Vector2? Centre(ViewObject? target) =>
        target is { ActiveInHierarchy: true, IsLive: true } ? target.WorldRect.Center : null;

    private static Vector2? Centre(Button? button) => Centre(button?.ViewObject);

    /// <summary>The entry's centre when the list shows it; otherwise none, and a wheel turn over the list towards it.</summary>
    private Vector2? VisibleCentre(ViewObject entry, ViewObject? list)
    {
        var centre = entry.WorldRect.Center;
        if (list is null || list.WorldRect.Contains(centre))
            return Centre(entry);
        wheel = (list.WorldRect.Center, centre.Y > list.WorldRect.Center.Y ? -1f : 1f);
        return null;
    }

    private static string Describe(StoryInfo? story) =>
        story is null ? "the start" : $"chapter {story.Key}";

    /// <summary>
    /// Plays the case on a headless host until it is solved, the outro has played and the game has
    /// started over (0), or until it cannot go on (1). When the game waits for a key, the fake clock
    /// jumps to the moment the key comes back.
    /// </summary>
    public static int RunHeadless(HeadlessHost host, GameInstallation game, int maxFrames, ILog log, TextWriter error)
    {
        var autoplay = new GameAutoplay(host.Engine, game, 0);
        var frames = 0;
        var idle = 0;
        try
        {
            while (frames < maxFrames && !autoplay.GameStartedOver)
            {
                if (host.Engine.QuitRequested)
                    return Fail(error, "the game quit before the case was solved.");
                if (autoplay.storyErrors.FirstError is { } storyError)
                    return Fail(error, storyError);
                if (autoplay.TapDue() is { } tap)
                {
                    host.TapAt(tap);
                    frames += 2;
                    idle = 0;
                    continue;
                }

                if (autoplay.Failure is { } failure)
                    return Fail(error, failure);
                if (autoplay.TakeWheel() is { } turn)
                {
                    host.Wheel(turn.At, turn.Notches);
                    frames++;
                    continue;
                }

                if (autoplay.WaitingForKey && host.Engine.Services.Get<KeyCounter>() is { } keys)
                    host.Clock.SetWallClock(host.Clock.Now + Max(keys.GetRemainingTime(), TimeSpan.Zero) + TimeSpan.FromSeconds(1));

                host.Step();
                frames++;
                if (!autoplay.CreditsRolling && ++idle > StuckFrames)
                    return Fail(error, $"nothing to do for {StuckFrames} frames at {autoplay.Where()}.");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Fail(error, $"{autoplay.Where()}: cannot be played: {e.Message}");
        }

        if (!autoplay.GameStartedOver)
        {
            var what = !autoplay.CaseSolved ? "the case was not solved" : !autoplay.OutroEnded ? "the outro did not end" : "the game did not start over";
            return Fail(error, string.Create(CultureInfo.InvariantCulture, $"{what} within {maxFrames} frames (stopped at {autoplay.Where()})."));
        }

        var gm = game.Manager!;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: the case is solved: {autoplay.ChaptersPlayed} chapters played{(autoplay.CreditsRolled ? ", the credits rolled" : "")}, the outro ended and the game started over, {gm.Coins} coins, {gm.Keys} keys, {frames} frames."));
        return 0;
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    /// <summary>The chapter and the line on screen, or the menu.</summary>
    public string Where()
    {
        var chapter = Manager?.StoryToBePlayed;
        var name = chapter?.InkJsonAsset?.Path ?? Describe(chapter);
        if (Conversation is { } conversation && engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME))
            return $"{name}, {conversation.State}, line \"{conversation.CurrentStoryLineInfo.Text}\"";
        return $"the menu after {name}";
    }

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine("dravik: " + message);
        return 1;
    }
}
