using Dravik.Engine.Assets;
using Dravik.Engine.Input;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// Plays one chapter on the conversation screen: pulls lines from the story runner, has them
/// parsed, shows them on the text panels, offers choices, shows the pop-ups, carries out stage
/// commands and, at the end, hands control back to the menu and unloads its view.
/// While an animation runs the state is <see cref="ConversationState.Processing"/>; only the
/// animations' completion callbacks move the machine on.
/// </summary>
public sealed class ConversationManager : Component
{
    public const string ViewName = "Conversation";
    public const int MaxLengthOfSpeakerName = 24;

    public InfoPupUp? InfoPupUp;
    public NarrativeTextController? NarrativeTextController;
    public PersonTalkController? PersonTalkController;
    public PersonTalkController? YouTalkController;
    public ChoicePanelController? ChoiceController;
    public AttributePopUp? AttributePopUp;
    public Image? BackgroundImage;
    public Image? WideBackgroundImage;
    public ViewObject? DarkeningLayer;
    public InkStoryController? InkStoryController;
    public ConversationState State = ConversationState.BeforeStart;
    public bool ShowDebugInSkipConversation;
    public FaceImageInfoSO? FaceImageInfoSO;
    public BackgroundInfoSO? BackgroundInfoSO;

    private TextPanelController? previouslyActiveTextPanel;
    private TextPanelController? currentlyActiveTextPanel;
    private StoryLineInfo previousStoryLineInfo = new();
    private StoryLineInfo currentStoryLineInfo = new();
    private readonly StoryLineParser parser = new(MaxLengthOfSpeakerName);
    private IPremiumChapterPrompt? premiumChapterPopUpController;
    private IPuzzlePrompt? puzzlePopUpController;
    private IConversationGameManager? gameManager;
    private IConversationSoundManager? soundManager;
    private int choicesInCurrentStory;
    private bool panelsAreHidden;
    private bool conversationAlreadyEnded;
    private bool storyCouldNotStart;

    /// <summary>The current line, for tests and the debug tools.</summary>
    public StoryLineInfo CurrentStoryLineInfo => currentStoryLineInfo;

    /// <summary>Number of choice points offered in this chapter so far.</summary>
    public int ChoicesInCurrentStory => choicesInCurrentStory;

    /// <summary>The panel that shows the current line, or none before the first text line.</summary>
    public TextPanelController? CurrentlyActiveTextPanel => currentlyActiveTextPanel;

    protected override void Update()
    {
        switch (State)
        {
            case ConversationState.BeforeStart:
                StartChapter();
                break;
            case ConversationState.Ended:
                if (!conversationAlreadyEnded)
                    EndConversation();
                break;
            case ConversationState.WaitForTapAnywhere:
            case ConversationState.WaitForTapLink:
                OnPressWhileWaiting();
                break;
        }
    }

    private void StartChapter()
    {
        previousStoryLineInfo = new StoryLineInfo();
        currentStoryLineInfo = previousStoryLineInfo;
        choicesInCurrentStory = 0;
        panelsAreHidden = false;

        var services = Engine.Services;
        premiumChapterPopUpController = services.Get<IPremiumChapterPrompt>();
        puzzlePopUpController = services.Get<IPuzzlePrompt>();
        gameManager = services.Get<IConversationGameManager>();
        soundManager = services.Get<IConversationSoundManager>();

        var story = Runner;
        var chapter = gameManager?.StoryToBePlayed;
        if (chapter is not null)
        {
            if (chapter.InkJsonAsset is not null)
                story.SetInkJsonAsset(chapter.InkJsonAsset);
            SetBackgroundImage(chapter.DefaultBackgroundImage);
            SetDarkeningLayerActive(chapter.DarkenBackground);
            if (soundManager is not null && chapter.DefaultMusic is not null)
                soundManager.PlayMusic(chapter.DefaultMusic);
        }

        if (!TryStartStory(story))
            return;
        MergeGameVariablesIntoStory();
        ProcessNextStoryLine(story.NextStoryLine());
    }

    /// <summary>
    /// A chapter without a story, or with one that cannot be read, is told in the log naming the
    /// file and ends at once, so the player is taken back rather than left on an empty screen.
    /// </summary>
    private bool TryStartStory(InkStoryController story)
    {
        string? problem = null;
        if (story.InkJsonAsset is null)
        {
            problem = "The conversation has no story to play.";
        }
        else
        {
            try
            {
                story.StartStory();
            }
            catch (Dravik.Ink.StoryException e)
            {
                problem = $"{story.InkJsonAsset.Path}: cannot be played: {e.Message}";
            }
        }

        if (problem is null)
            return true;
        Engine.Log.Error(problem);
        storyCouldNotStart = true;
        State = ConversationState.Ended;
        return false;
    }

    private void MergeGameVariablesIntoStory()
    {
        var variables = gameManager?.VariablesState;
        if (gameManager is null || variables is null)
            return;
        variables.AddVariable("Coins", gameManager.Coins);
        variables.AddVariable("Keys", gameManager.Keys);
        Runner.SetVariablesState(variables);
    }

    private InkStoryController Runner =>
        InkStoryController ?? throw new InvalidOperationException("The conversation has no story runner.");

    private void OnPressWhileWaiting()
    {
        var input = Engine.Input;
        if (input.BackPressed || !input.AnyKeyDown || IsWindowKey(input))
            return;

        if (State == ConversationState.WaitForTapAnywhere)
        {
            if (currentStoryLineInfo.HasChoices)
            {
                State = ConversationState.WaitForChoice;
                ShowChoices(currentStoryLineInfo, true);
            }
            else
            {
                ProcessNextStoryLine(Runner.NextStoryLine());
            }
            return;
        }

        var linkId = currentlyActiveTextPanel?.FindLinkAt(input.PointerPosition);
        if (linkId is null)
            return;
        OnLinkTapped(linkId);
    }

    /// <summary>
    /// The window's own keys (fullscreen, screenshot, Alt+Enter) belong to the host: taking a
    /// screenshot or leaving fullscreen must not move the story on.
    /// </summary>
    private static bool IsWindowKey(InputState input) =>
        !input.PointerPressed &&
        (input.KeyPressed(Key.F11) || input.KeyPressed(Key.F12) || input.KeyHeld(Key.LeftAlt) || input.KeyHeld(Key.RightAlt));

    private void OnLinkTapped(string linkId)
    {
        var id = currentStoryLineInfo.ClickableTextId ?? "";
        string description;
        if (linkId.ToLowerInvariant().Contains("person", StringComparison.Ordinal))
        {
            soundManager?.PlaySound("newPerson");
            gameManager?.PlayParticlesInConversation();
            InfoPupUp?.SetHeader("New person");
            RememberPerson(id);
            description = gameManager?.GetPersonInfo(id)?.Description ?? "";
        }
        else
        {
            soundManager?.PlaySound("newClue");
            gameManager?.PlayParticlesInConversation();
            InfoPupUp?.SetHeader("New clue");
            RememberClue(id);
            description = gameManager?.GetClueInfo(id)?.Description ?? "";
        }

        if (InfoPupUp is { } popUp)
        {
            popUp.SetDescription(description);
            popUp.Show(() => popUp.Hide(null, 2f));
        }
        State = ConversationState.WaitForTapAnywhere;
    }

    /// <summary>Handles one raw line of the story.</summary>
    public void ProcessNextStoryLine(InkStoryLine inkStoryLine)
    {
        State = ConversationState.Processing;
        previousStoryLineInfo = currentStoryLineInfo;
        previouslyActiveTextPanel = currentlyActiveTextPanel;
        currentStoryLineInfo = parser.Parse(inkStoryLine);

        var line = currentStoryLineInfo;
        switch (line.Type)
        {
            case StoryLineType.EndOfStory:
                State = ConversationState.Ended;
                break;
            case StoryLineType.Attribute:
                ProcessReward(line);
                break;
            case StoryLineType.Puzzle:
                ProcessPuzzle(line);
                break;
            case StoryLineType.PremiumChapter when premiumChapterPopUpController is not null:
                ProcessPremiumChapter(line, premiumChapterPopUpController);
                break;
            case StoryLineType.Narrative:
            case StoryLineType.Person:
            case StoryLineType.You:
                ProcessTextLine(line);
                break;
            default:
                ProcessCommand(line);
                break;
        }
    }

    /// <summary>Reports the choice and continues the story with it (called by a choice button).</summary>
    public void MakeChoice(StoryChoice choice)
    {
        gameManager?.LogChoiceEvent(choice);
        ProcessNextStoryLine(Runner.MakeChoice(choice));
    }

    private void ProcessReward(StoryLineInfo reward)
    {
        AttributePopUp?.SetDescription(reward.Text ?? "");
        gameManager?.AddCoinsWhenChapterEnds(reward.Coins);
        RestorePreviousLine();
        soundManager?.PlaySound("gotAttribute");

        void Continue()
        {
            if (reward.HasChoices)
            {
                State = ConversationState.WaitForChoice;
                ShowChoices(reward, true);
            }
            else
            {
                ProcessNextStoryLine(Runner.NextStoryLine());
            }
        }

        if (AttributePopUp is { } popUp)
        {
            popUp.Show(() =>
            {
                Continue();
                popUp.Hide(null, 0.5f);
            });
        }
        else
        {
            Continue();
        }
    }

    private void ProcessPuzzle(StoryLineInfo puzzle)
    {
        if (puzzlePopUpController is { } prompt)
        {
            UpdateState();
            HideCurrentPanel(() =>
            {
                if (!puzzle.HasChoices)
                {
                    ProcessNextStoryLine(Runner.NextStoryLine());
                    return;
                }
                var choices = puzzle.Choices!;
                prompt.ShowPopUp(
                    puzzle.Text ?? "",
                    Runner,
                    () => ProcessNextStoryLine(Runner.MakeChoice(choices[0])),
                    () => ProcessNextStoryLine(Runner.MakeChoice(PlayChoice(puzzle))));
            });
            return;
        }

        // Without a prompt the puzzle is played: its second choice, and no choice is reported.
        if (puzzle.HasChoices)
            ProcessNextStoryLine(Runner.MakeChoice(PlayChoice(puzzle)));
        else
            ProcessNextStoryLine(Runner.NextStoryLine());
    }

    /// <summary>
    /// The play branch, the second choice of the puzzle's choice point. A story that gives only
    /// one choice there would otherwise stop the chapter; it is told in the log and goes on.
    /// </summary>
    private StoryChoice PlayChoice(StoryLineInfo puzzle)
    {
        var choices = puzzle.Choices!;
        if (choices.Count >= 2)
            return choices[1];
        Engine.Log.Warning($"{StoryName}: the puzzle \"{puzzle.Text}\" needs two choices (skip, play) but has {choices.Count}; taking the first.");
        return choices[0];
    }

    private string StoryName => InkStoryController?.InkJsonAsset?.Path ?? "the story";

    private void ProcessPremiumChapter(StoryLineInfo premium, IPremiumChapterPrompt prompt)
    {
        HideCurrentPanel(() =>
        {
            // A premium line's own choices are offered once, after No: offering them with the
            // prompt as well would put a second set of the same buttons on the panel.
            if (premium.HasChoices)
                State = ConversationState.WaitForChoice;
            else
                UpdateState();
            prompt.ShowPupUp(premium.Text ?? "", Runner, () =>
            {
                if (premium.HasChoices)
                {
                    State = ConversationState.WaitForChoice;
                    ShowChoices(premium, true);
                }
                else
                {
                    ProcessNextStoryLine(Runner.NextStoryLine());
                }
            });
        });
    }

    private void ProcessCommand(StoryLineInfo command)
    {
        var argument = command.Text ?? "";
        switch (command.Type)
        {
            case StoryLineType.BackgroundChange:
                SetBackgroundImage(GetBackgroundImage(argument));
                SetDarkeningLayerActive(command.DarkenBackground);
                break;
            case StoryLineType.FadeToBackground when gameManager is { } game:
                FadeToBackground(command, game);
                return;
            case StoryLineType.DisablingClue:
                gameManager?.DisableClue(argument);
                break;
            case StoryLineType.MusicChange:
                gameManager?.ChangeMusic(argument);
                break;
            case StoryLineType.PlaySound:
                gameManager?.PlaySound(argument);
                break;
            case StoryLineType.OpenUrl:
                gameManager?.OpenUrl(argument);
                break;
        }
        ContinueAfterCommand(command);
    }

    private void FadeToBackground(StoryLineInfo command, IConversationGameManager game)
    {
        game.SetTapBlocker(true);
        HidePanelThen(previouslyActiveTextPanel, () =>
        {
            panelsAreHidden = true;
            game.FadeToBlack(() =>
            {
                SetBackgroundImage(GetBackgroundImage(command.Text ?? ""));
                SetDarkeningLayerActive(command.DarkenBackground);
                game.FadeFromBlack(() =>
                {
                    ContinueAfterCommand(command);
                    game.SetTapBlocker(false);
                });
            });
        });
    }

    private void ContinueAfterCommand(StoryLineInfo command)
    {
        RestorePreviousLine();
        if (command.HasChoices)
        {
            State = ConversationState.WaitForChoice;
            ShowChoices(command, true);
        }
        else
        {
            ProcessNextStoryLine(Runner.NextStoryLine());
        }
    }

    /// <summary>Commands and rewards do not stay current, so the next text line compares with the last text line.</summary>
    private void RestorePreviousLine()
    {
        currentStoryLineInfo = previousStoryLineInfo;
        currentlyActiveTextPanel = previouslyActiveTextPanel;
    }

    private void ProcessTextLine(StoryLineInfo line)
    {
        currentlyActiveTextPanel = line.Type switch
        {
            StoryLineType.Narrative => NarrativeTextController,
            StoryLineType.Person => PersonTalkController,
            _ => YouTalkController,
        };

        if (line.Type == previousStoryLineInfo.Type)
        {
            if (panelsAreHidden)
            {
                if (string.IsNullOrEmpty(line.Text))
                {
                    UpdateState();
                    return;
                }
                ChangePanels();
                panelsAreHidden = false;
                return;
            }
            if (line.Type != StoryLineType.Person ||
                string.Equals(line.PersonName, previousStoryLineInfo.PersonName, StringComparison.Ordinal))
            {
                ChangeWords();
                return;
            }
        }
        ChangePanels();
    }

    private string FaceKey(StoryLineInfo line) =>
        string.IsNullOrEmpty(line.PersonMood) ? line.PersonName ?? "" : line.PersonName + "_" + line.PersonMood;

    /// <summary>Slides the previous panel out (when there is one), then the current one in with the new line.</summary>
    public void ChangePanels()
    {
        HidePanelThen(previouslyActiveTextPanel, () =>
        {
            var line = currentStoryLineInfo;
            var panel = currentlyActiveTextPanel;
            if (panel is null)
            {
                UpdateState();
                return;
            }
            if (panel is PersonTalkController talk &&
                line.Type is StoryLineType.Person or StoryLineType.You)
            {
                talk.SetName(line.PersonName ?? "");
                talk.SetFaceImage(GetPersonFaceImage(FaceKey(line)));
            }
            panel.SetWords(line.Text ?? "", line.HasClickableText, true);
            panel.ShowPanel(UpdateState);
        });
    }

    /// <summary>Hides the current panel's words and shows the new ones in the same panel.</summary>
    public void ChangeWords()
    {
        var panel = currentlyActiveTextPanel;
        if (panel is null)
        {
            UpdateState();
            return;
        }
        panel.HideWords(() =>
        {
            var line = currentStoryLineInfo;
            panel.SetWords(line.Text ?? "", line.HasClickableText, false);
            panel.ShowWords(UpdateState);
            if (panel is PersonTalkController talk)
                talk.SetFaceImage(GetPersonFaceImage(FaceKey(line)));
        });
    }

    /// <summary>A line has been shown: decide what the player may do next.</summary>
    public void UpdateState()
    {
        var line = currentStoryLineInfo;
        if (line.HasClickableText)
        {
            State = ConversationState.WaitForTapLink;
        }
        else if (line.Type == StoryLineType.Puzzle)
        {
            State = ConversationState.WaitForChoice;
        }
        else if (line.HasChoices)
        {
            State = ConversationState.WaitForChoice;
            ShowChoices(line, string.IsNullOrEmpty(line.Text));
        }
        else if (line.Type == StoryLineType.PremiumChapter)
        {
            State = ConversationState.WaitForChoice;
        }
        else
        {
            State = ConversationState.WaitForTapAnywhere;
        }
    }

    /// <summary>Offers the line's choices, sliding the current panel out first when asked.</summary>
    public void ShowChoices(StoryLineInfo lineInfoWithChoices, bool forceHideCurrentlyActiveTextPanel)
    {
        choicesInCurrentStory++;
        if (!forceHideCurrentlyActiveTextPanel)
        {
            AddChoicesToChoiceController(lineInfoWithChoices);
            return;
        }
        HideCurrentPanel(() =>
        {
            panelsAreHidden = true;
            AddChoicesToChoiceController(lineInfoWithChoices);
        });
    }

    public void AddChoicesToChoiceController(StoryLineInfo lineInfoWithChoices)
    {
        if (!lineInfoWithChoices.HasChoices || lineInfoWithChoices.Choices is null || ChoiceController is null)
            return;
        var aboutReview = IsChoiceAboutLeavingReview();
        var position = 0;
        foreach (var choice in lineInfoWithChoices.Choices)
        {
            Action? action = null;
            if (aboutReview)
            {
                var eventName = position == 0 ? DesignEvents.LEAVE_REVIEW_YES : DesignEvents.LEAVE_REVIEW_NO;
                action = () => Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(eventName);
            }
            ChoiceController.AddChoice(choice, this, action);
            position++;
        }
    }

    public bool IsChoiceAboutLeavingReview() =>
        gameManager is { } game &&
        game.StoryToBePlayed is not null &&
        ReferenceEquals(game.StoryToBePlayed, game.OutroStory) &&
        choicesInCurrentStory == game.ChoiceAboutLeaveReview;

    public void RememberPerson(string personId) => gameManager?.AddNewPerson(personId);

    public void RememberClue(string clueId) => gameManager?.AddNewClue(clueId);

    /// <summary>The face for "name" or "name_mood", matched without regard to letter case; none when unknown.</summary>
    public ImageAsset? GetPersonFaceImage(string personName)
    {
        var key = personName.ToLowerInvariant();
        foreach (var face in FaceImageInfoSO?.PersonInfoes ?? [])
        {
            if (string.Equals(face.NameAndMood?.ToLowerInvariant(), key, StringComparison.Ordinal))
                return face.Image;
        }
        return null;
    }

    /// <summary>The background of that name, matched without regard to letter case; none when unknown.</summary>
    public ImageAsset? GetBackgroundImage(string placeName)
    {
        var key = placeName.ToLowerInvariant();
        foreach (var background in BackgroundInfoSO?.BackgroundInfoes ?? [])
        {
            if (string.Equals(background.Name?.ToLowerInvariant(), key, StringComparison.Ordinal))
                return background.Image;
        }
        return null;
    }

    public void SetBackgroundImage(ImageAsset? newBackgroundImage)
    {
        // An image without a picture would draw a plain rectangle, so a cleared one is switched off.
        foreach (var image in new[] { BackgroundImage, WideBackgroundImage })
        {
            if (image is null)
                continue;
            image.Sprite = newBackgroundImage;
            image.Enabled = newBackgroundImage is not null;
        }
    }

    public void SetDarkeningLayerActive(bool active) => DarkeningLayer?.SetActive(active);

    private void HideCurrentPanel(Action then) => HidePanelThen(currentlyActiveTextPanel, then);

    /// <summary>When no panel has been shown yet the continuation runs at once.</summary>
    private static void HidePanelThen(TextPanelController? panel, Action then)
    {
        if (panel is null)
            then();
        else
            panel.HidePanel(then);
    }

    private void UnloadConversationView() => Engine.Views.Unload(ViewName);

    private void EndConversation()
    {
        conversationAlreadyEnded = true;
        State = ConversationState.Processing;
        Engine.Log.Info("End of story.");
        HideCurrentPanel(() =>
        {
            if (gameManager is { } game)
            {
                // A chapter that never started is not seen and has no variables to hand over;
                // it is still closed, so it is not reopened at the next start.
                if (!storyCouldNotStart)
                    game.SetAllValuesForEndOfStory(InkStoryController);
                game.SaveOpenedStory(null);
                if (game.AutoSave)
                    game.SaveGameProgress();
            }

            if (Engine.Services.Get<IConversationFader>() is not { } fader)
            {
                gameManager?.OpenMenuScreen();
                UnloadConversationView();
                return;
            }
            fader.FadeIn(0f, fader.DefaultDuration, () =>
            {
                gameManager?.OpenMenuScreen();
                UnloadConversationView();
                fader.FadeOut(fader.DefaultBlackScreenDelay, fader.DefaultDuration, null);
            });
        });
    }

    /// <summary>
    /// Runs the chapter again from its first line to its end in one go, taking the first choice
    /// at every choice point and skipping puzzles for free, recording what the chapter gives.
    /// </summary>
    public void SkipConversation()
    {
        State = ConversationState.Processing;
        // Buttons left on screen belong to the abandoned run; pressing one would feed a stale
        // choice into the restarted story.
        ChoiceController?.RemoveAllChoices();
        StartRoutine(FastForward());
    }

    private IEnumerator<Wait> FastForward()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        var story = Runner;
        story.StartStory();
        choicesInCurrentStory = 0;
        MergeGameVariablesIntoStory();

        var storyEnded = false;
        StoryChoice? choiceToMake = null;
        var linesProcessed = 0;
        while (State != ConversationState.Ended && !storyEnded)
        {
            InkStoryLine line;
            if (choiceToMake is null)
            {
                line = story.NextStoryLine();
            }
            else
            {
                Trace("Making choice: " + choiceToMake.Text);
                line = story.MakeChoice(choiceToMake);
            }
            choiceToMake = ProcessNextStoryLineWithoutWaitingForUserInteraction(line, out storyEnded);
            linesProcessed++;
        }
        Trace("Processed lines: " + linesProcessed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Handles one line without showing it; returns the choice to make next, if any.</summary>
    public StoryChoice? ProcessNextStoryLineWithoutWaitingForUserInteraction(InkStoryLine inkStoryLine, out bool storyEnded)
    {
        storyEnded = false;
        currentStoryLineInfo = parser.Parse(inkStoryLine);
        var line = currentStoryLineInfo;

        if (line.HasClickableText && !string.IsNullOrEmpty(line.ClickableTextId) && gameManager is { } linkGame)
        {
            var id = line.ClickableTextId;
            if (linkGame.GetClueInfo(id) is not null)
            {
                linkGame.AddNewClue(id);
                Trace("New clue: " + id);
            }
            if (linkGame.GetPersonInfo(id) is not null)
            {
                linkGame.AddNewPerson(id);
                Trace("New person: " + id);
            }
        }

        if (line.Type == StoryLineType.EndOfStory)
        {
            State = ConversationState.Ended;
            storyEnded = true;
            return null;
        }

        if (line.Type == StoryLineType.Attribute && gameManager is { } rewardGame)
        {
            rewardGame.AddCoinsWhenChapterEnds(line.Coins);
            Trace("Attribute coins: " + line.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (line.Type == StoryLineType.PremiumChapter)
            Trace("Skipping a premium chapter.");

        if (line.Type == StoryLineType.Puzzle && line.HasChoices && line.Choices is { Count: > 0 } puzzleChoices)
        {
            Trace("Skip puzzle choice is " + puzzleChoices[0].Text);
            return puzzleChoices[0];
        }

        if (line.Type == StoryLineType.DisablingClue && gameManager is { } clueGame)
        {
            Trace("Disable clue: " + line.Text);
            clueGame.DisableClue(line.Text ?? "");
        }

        if (!line.HasChoices || line.Choices is not { Count: > 0 } choices)
            return null;

        choicesInCurrentStory++;
        Trace("Found choices to make...");
        Trace("The first choice is " + choices[0].Text);
        return choices[0];
    }

    private void Trace(string message)
    {
        if (ShowDebugInSkipConversation)
            Engine.Log.Info(message);
    }
}
