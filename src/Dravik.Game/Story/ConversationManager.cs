using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// Plays one chapter on the conversation screen: pulls lines from the story runner, has them
/// parsed, shows them on the text panels, offers choices, shows the pop-ups, carries out stage
/// commands and, at the end, hands control back to the menu and unloads its view.
/// While an animation runs the state is <see cref="ConversationState.Processing"/>; only the
/// animations' completion callbacks move the machine on. The game manager, the sound manager,
/// the fader, the prompts and analytics are found in the engine's registry; each is optional.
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
    public BacklogPanel? Backlog;

    /// <summary>The end waits for a reward pop-up still on screen, but never longer than this.</summary>
    public float MaxSecondsToWaitForRewardPopUp = 2f;

    private TextPanelController? previouslyActiveTextPanel;
    private TextPanelController? currentlyActiveTextPanel;
    private StoryLineInfo previousStoryLineInfo = new();
    private StoryLineInfo currentStoryLineInfo = new();
    private readonly StoryLineParser parser = new(MaxLengthOfSpeakerName);
    private readonly ConversationInput input;
    private readonly ConversationChoicePoints choicePoints;
    private readonly ConversationStageLines stageLines;
    private readonly ConversationFastForward fastForward;
    private readonly ConversationEnd end;
    private readonly ChapterReading reading;
    private IPremiumChapterPrompt? premiumChapterPopUpController;
    private IPuzzlePrompt? puzzlePopUpController;
    private IConversationGameManager? gameManager;
    private IConversationSoundManager? soundManager;
    private int choicesInCurrentStory;
    private bool panelsAreHidden;
    private bool conversationAlreadyEnded;
    private bool storyCouldNotStart;
    private int run;
    private long movedOnInFrame = -1;
    private bool lineArriving;
    private int pressesBesideLink;

    public ConversationManager()
    {
        input = new ConversationInput(this);
        choicePoints = new ConversationChoicePoints(this);
        stageLines = new ConversationStageLines(this);
        fastForward = new ConversationFastForward(this);
        end = new ConversationEnd(this);
        reading = new ChapterReading(this);
    }

    /// <summary>The current line, for tests and the debug tools.</summary>
    public StoryLineInfo CurrentStoryLineInfo => currentStoryLineInfo;

    /// <summary>Number of choice points offered in this chapter so far.</summary>
    public int ChoicesInCurrentStory => choicesInCurrentStory;

    /// <summary>The panel that shows the current line, or none before the first text line.</summary>
    public TextPanelController? CurrentlyActiveTextPanel => currentlyActiveTextPanel;

    /// <summary>
    /// Whether a line was taken earlier in this frame: the press that made a choice (a number key,
    /// a button) has been acted on, and must not also continue from the wait the branch reached.
    /// </summary>
    internal bool MovedOnThisFrame => movedOnInFrame == Engine.Clock.FrameCount;

    /// <summary>Whether a text line is being brought on screen: its panel sliding in, or its words erased and revealed.</summary>
    public bool IsLineArriving => lineArriving && State == ConversationState.Processing;

    /// <summary>How many presses the player has made beside the link of a line that waits for it, in this chapter.</summary>
    public int PressesBesideLink => pressesBesideLink;

    internal IConversationGameManager? GameManager => gameManager;

    /// <summary>Whether the current line was read in an earlier play of this chapter.</summary>
    public bool CurrentLineReadBefore => reading.ReadBefore(currentStoryLineInfo);

    /// <summary>Whether the current line is being skipped: shown whole, it goes on by itself quickly.</summary>
    public bool SkipsCurrentLine => reading.Skips(currentStoryLineInfo);

    internal IConversationSoundManager? SoundManager => soundManager;

    internal InkStoryController Runner =>
        InkStoryController ?? throw new InvalidOperationException("The conversation has no story runner.");

    /// <summary>
    /// Once its view is being unloaded (a premium chapter takes its place) the conversation is
    /// abandoned: a late animation or prompt callback must not move it on or reach the game.
    /// </summary>
    private bool IsAbandoned => ViewObject.IsDestroyed;

    protected override void Update()
    {
        switch (State)
        {
            case ConversationState.BeforeStart:
                StartChapter();
                break;
            case ConversationState.Ended when !conversationAlreadyEnded:
                EndConversation();
                break;
            case ConversationState.WaitForTapAnywhere:
            case ConversationState.WaitForTapLink:
                input.OnPressWhileWaiting();
                break;
            case ConversationState.Processing when lineArriving:
                input.OnPressWhileLineArrives();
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
        if (gameManager?.StoryToBePlayed is { } chapter)
        {
            // The view's own story belongs to no chapter: playing it would mark the requested
            // chapter seen with another story's variables.
            if (chapter.InkJsonAsset is null)
            {
                CloseUnplayable($"The chapter {ChapterName(chapter)} has no story file; it cannot be played.");
                return;
            }
            story.SetInkJsonAsset(chapter.InkJsonAsset);
            SetBackgroundImage(chapter.DefaultBackgroundImage);
            SetDarkeningLayerActive(chapter.DarkenBackground);
            if (soundManager is not null && chapter.DefaultMusic is not null)
                soundManager.PlayMusic(chapter.DefaultMusic);
        }

        if (!TryStartStory(story))
            return;
        MergeGameVariablesIntoStory();
        GoOn();
    }

    /// <summary>
    /// A chapter without a story, or with one that cannot be read, is told in the log naming the
    /// file and ends at once, so the player is taken back rather than left on an empty screen.
    /// </summary>
    private bool TryStartStory(InkStoryController story)
    {
        var problem = story.InkJsonAsset is null ? "The conversation has no story to play." : story.TryStartStory();
        if (problem is null)
            return true;
        CloseUnplayable(problem);
        return false;
    }

    private void CloseUnplayable(string problem)
    {
        Engine.Log.Error(problem);
        storyCouldNotStart = true;
        State = ConversationState.Ended;
    }

    private static string ChapterName(StoryInfo chapter) => chapter.Key.ToString();

    private void MergeGameVariablesIntoStory()
    {
        if (gameManager?.VariablesState is not { } variables)
            return;
        variables.AddVariable("Coins", gameManager.Coins);
        variables.AddVariable("Keys", gameManager.Keys);
        Runner.SetVariablesState(variables);
    }

    /// <summary>Starts the story again from its first line with the game's variables (for the fast-forward).</summary>
    internal InkStoryController RestartStory()
    {
        var story = Runner;
        story.StartStory();
        choicesInCurrentStory = 0;
        Backlog?.Lines.Clear();
        MergeGameVariablesIntoStory();
        return story;
    }

    /// <summary>Parses a line into the current one without showing it (for the fast-forward).</summary>
    internal StoryLineInfo TakeLineUnseen(InkStoryLine inkStoryLine) => currentStoryLineInfo = parser.Parse(inkStoryLine);

    internal void CountChoicePoint() => choicesInCurrentStory++;

    /// <summary>Handles one raw line of the story.</summary>
    public void ProcessNextStoryLine(InkStoryLine inkStoryLine)
    {
        if (IsAbandoned)
            return;
        State = ConversationState.Processing;
        movedOnInFrame = Engine.Clock.FrameCount;
        lineArriving = false;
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
                stageLines.ProcessReward(line);
                break;
            case StoryLineType.Puzzle:
                stageLines.ProcessPuzzle(line, puzzlePopUpController);
                break;
            case StoryLineType.PremiumChapter when premiumChapterPopUpController is not null:
                stageLines.ProcessPremiumChapter(line, premiumChapterPopUpController);
                break;
            case StoryLineType.Narrative:
            case StoryLineType.Person:
            case StoryLineType.You:
                ProcessTextLine(line);
                break;
            default:
                stageLines.ProcessCommand(line);
                break;
        }
    }

    /// <summary>Reports the choice and continues the story with it (called by a choice button).</summary>
    public void MakeChoice(StoryChoice choice)
    {
        if (IsAbandoned)
            return;
        gameManager?.LogChoiceEvent(choice);
        Backlog?.Lines.AddChoice(choice);
        GoOnWith(choice);
    }

    internal void GoOn()
    {
        if (!IsAbandoned)
            ProcessNextStoryLine(Runner.NextStoryLine());
    }

    internal void GoOnWith(StoryChoice choice)
    {
        if (!IsAbandoned)
            ProcessNextStoryLine(Runner.MakeChoice(choice));
    }

    /// <summary>After a line that needs no press: its choices are offered, with the panel slid out, or the story goes on.</summary>
    internal void OfferChoicesOrGoOn(StoryLineInfo line)
    {
        if (IsAbandoned)
            return;
        if (!line.HasChoices)
        {
            GoOn();
            return;
        }
        State = ConversationState.WaitForChoice;
        ShowChoices(line, true);
    }

    /// <summary>Commands and rewards do not stay current, so the next text line compares with the last text line.</summary>
    internal void RestorePreviousLine()
    {
        currentStoryLineInfo = previousStoryLineInfo;
        currentlyActiveTextPanel = previouslyActiveTextPanel;
    }

    private void ProcessTextLine(StoryLineInfo line)
    {
        reading.TakeLine(line);
        Backlog?.Lines.AddLine(line);
        currentlyActiveTextPanel = line.Type switch
        {
            StoryLineType.Narrative => NarrativeTextController,
            StoryLineType.Person => PersonTalkController,
            _ => YouTalkController,
        };
        lineArriving = true;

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

    private static string FaceKey(StoryLineInfo line) =>
        string.IsNullOrEmpty(line.PersonMood) ? line.PersonName ?? "" : line.PersonName + "_" + line.PersonMood;

    /// <summary>Slides the previous panel out (when there is one), then the current one in with the new line.</summary>
    public void ChangePanels()
    {
        HidePreviousPanel(() =>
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
            panel.ShowPanel(WhileHere(UpdateState));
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
        if (SkipsCurrentLine)
        {
            ShowWordsWhole(panel);
            return;
        }
        panel.HideWords(WhileHere(() =>
        {
            var line = currentStoryLineInfo;
            panel.SetWords(line.Text ?? "", line.HasClickableText, false);
            panel.ShowWords(WhileHere(UpdateState));
            if (panel is PersonTalkController talk)
                talk.SetFaceImage(GetPersonFaceImage(FaceKey(line)));
        }));
    }

    /// <summary>A skipped line takes its panel's place at once, without the erase and the reveal.</summary>
    private void ShowWordsWhole(TextPanelController panel)
    {
        var line = currentStoryLineInfo;
        panel.SetWords(line.Text ?? "", line.HasClickableText, true);
        if (panel is PersonTalkController talk)
            talk.SetFaceImage(GetPersonFaceImage(FaceKey(line)));
        UpdateState();
    }

    /// <summary>A line has been shown: decide what the player may do next.</summary>
    public void UpdateState()
    {
        if (IsAbandoned)
            return;
        lineArriving = false;
        var line = currentStoryLineInfo;
        reading.LineShown(line);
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

    /// <summary>
    /// A press while a line arrives brings it to rest at once, whole: the slides and the erase
    /// and reveal of its words are finished now, each handing over to the next as it ends, so the
    /// line then waits as usual and the next press goes on. The press does nothing more.
    /// </summary>
    internal void ShowArrivingLineWhole()
    {
        movedOnInFrame = Engine.Clock.FrameCount;
        // A slide out, a slide in, an erase and a reveal at most: a few rounds always settle it.
        for (var round = 0; round < 4 && IsLineArriving; round++)
        {
            var finished = previouslyActiveTextPanel?.FinishSlide() ?? false;
            if (currentlyActiveTextPanel is { } panel)
                finished |= panel.FinishSlide() | panel.FinishWords();
            if (!finished)
                return;
        }
    }

    internal void NotePressBesideLink() => pressesBesideLink++;

    /// <summary>Offers the line's choices, sliding the current panel out first when asked.</summary>
    public void ShowChoices(StoryLineInfo lineInfoWithChoices, bool forceHideCurrentlyActiveTextPanel) =>
        choicePoints.Show(lineInfoWithChoices, forceHideCurrentlyActiveTextPanel);

    public void AddChoicesToChoiceController(StoryLineInfo lineInfoWithChoices) => choicePoints.AddButtons(lineInfoWithChoices);

    public bool IsChoiceAboutLeavingReview() => choicePoints.IsAboutLeavingReview();

    public void RememberPerson(string personId) => gameManager?.AddNewPerson(personId);

    public void RememberClue(string clueId) => gameManager?.AddNewClue(clueId);

    /// <summary>The face for "name" or "name_mood", matched without regard to letter case; none when unknown.</summary>
    public ImageAsset? GetPersonFaceImage(string personName) => FaceImageInfoSO?.FindFace(personName)?.Image;

    /// <summary>The background of that name, matched without regard to letter case; none when unknown.</summary>
    public ImageAsset? GetBackgroundImage(string placeName) => BackgroundInfoSO?.FindBackground(placeName)?.Image;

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

    internal void HideCurrentPanel(Action then) => HidePanelThen(currentlyActiveTextPanel, then);

    /// <summary>Slides out the panel of the last text line (the current one is a command).</summary>
    /// <param name="evenForAnAbandonedRun">The continuation runs even after a fast-forward has begun (it only finishes a stage effect).</param>
    internal void HidePreviousPanel(Action then, bool evenForAnAbandonedRun = false) =>
        HidePanelThen(previouslyActiveTextPanel, then, evenForAnAbandonedRun);

    internal void MarkPanelsHidden() => panelsAreHidden = true;

    /// <summary>When no panel has been shown yet the continuation runs at once.</summary>
    private void HidePanelThen(TextPanelController? panel, Action then, bool evenForAnAbandonedRun = false)
    {
        if (panel is null)
            then();
        else
            panel.HidePanel(evenForAnAbandonedRun ? WhileViewHere(then) : WhileHere(then));
    }

    /// <summary>
    /// A continuation that does nothing once the conversation has been abandoned, or once a
    /// fast-forward has restarted the chapter: a late callback of the earlier run must not move
    /// the new run's state.
    /// </summary>
    internal Action WhileHere(Action step)
    {
        var startedIn = run;
        return () =>
        {
            if (!IsAbandoned && startedIn == run)
                step();
        };
    }

    /// <summary>A continuation that does nothing once the conversation has been abandoned.</summary>
    internal Action WhileViewHere(Action step) => () =>
    {
        if (!IsAbandoned)
            step();
    };

    /// <summary>Callbacks still pending from before are dropped (see <see cref="WhileHere"/>).</summary>
    internal void BeginNewRun()
    {
        run++;
        lineArriving = false;
    }

    private void EndConversation()
    {
        conversationAlreadyEnded = true;
        State = ConversationState.Processing;
        lineArriving = false;
        Engine.Log.Info("End of story.");
        StartRoutine(end.Run(storyCouldNotStart));
    }

    /// <summary>
    /// Runs the chapter again from its first line to its end in one go, taking the first choice
    /// at every choice point and skipping puzzles for free, recording what the chapter gives.
    /// </summary>
    public void SkipConversation() => fastForward.Start();

    /// <summary>Handles one line without showing it; returns the choice to make next, if any.</summary>
    public StoryChoice? ProcessNextStoryLineWithoutWaitingForUserInteraction(InkStoryLine inkStoryLine, out bool storyEnded) =>
        fastForward.ProcessLine(inkStoryLine, out storyEnded);
}
