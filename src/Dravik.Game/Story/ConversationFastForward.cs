using System.Globalization;
using Dravik.Engine.Routines;

namespace Dravik.Game.Story;

/// <summary>
/// Runs the conversation's chapter again from its first line to its end in one go, showing
/// nothing: every choice point takes its first choice, puzzles are skipped for free, premium
/// offers are passed by, and the persons, clues, disabled clues and coins the chapter gives are
/// recorded. The conversation then ends as usual. With
/// <see cref="ConversationManager.ShowDebugInSkipConversation"/> it traces what it did in the log.
/// </summary>
internal sealed class ConversationFastForward(ConversationManager conversation)
{
    public void Start()
    {
        conversation.BeginNewRun();
        conversation.State = ConversationState.Processing;
        // Buttons left on screen belong to the abandoned run; pressing one would feed a stale
        // choice into the restarted story.
        conversation.ChoiceController?.RemoveAllChoices();
        conversation.StartRoutine(Run());
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        var story = conversation.RestartStory();
        var storyEnded = false;
        StoryChoice? choiceToMake = null;
        var linesProcessed = 0;
        while (conversation.State != ConversationState.Ended && !storyEnded)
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
            choiceToMake = ProcessLine(line, out storyEnded);
            linesProcessed++;
        }
        Trace("Processed lines: " + linesProcessed.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Handles one line without showing it; returns the choice to make next, if any.</summary>
    public StoryChoice? ProcessLine(InkStoryLine inkStoryLine, out bool storyEnded)
    {
        storyEnded = false;
        var line = conversation.TakeLineUnseen(inkStoryLine);
        conversation.Backlog?.Lines.AddLine(line);
        var game = conversation.GameManager;

        if (line.HasClickableText && !string.IsNullOrEmpty(line.ClickableTextId) && game is not null)
            RecordLink(game, line.ClickableTextId);

        switch (line.Type)
        {
            case StoryLineType.EndOfStory:
                conversation.State = ConversationState.Ended;
                storyEnded = true;
                return null;
            case StoryLineType.Attribute when game is not null:
                game.AddCoinsWhenChapterEnds(line.Coins);
                Trace("Attribute coins: " + line.Coins.ToString(CultureInfo.InvariantCulture));
                break;
            case StoryLineType.PremiumChapter:
                Trace("Skipping a premium chapter.");
                break;
            case StoryLineType.Puzzle when line.HasChoices && line.Choices is { Count: > 0 } puzzleChoices:
                // The skip branch, for free: nothing is paid and the puzzle is not marked finished.
                Trace("Skip puzzle choice is " + puzzleChoices[0].Text);
                return puzzleChoices[0];
            case StoryLineType.DisablingClue when game is not null:
                Trace("Disable clue: " + line.Text);
                game.DisableClue(line.Text ?? "");
                break;
        }

        if (!line.HasChoices || line.Choices is not { Count: > 0 } choices)
            return null;

        conversation.CountChoicePoint();
        Trace("Found choices to make...");
        Trace("The first choice is " + choices[0].Text);
        conversation.Backlog?.Lines.AddChoice(choices[0]);
        return choices[0];
    }

    /// <summary>The link's kind is not looked at: the id is tried as a clue and as a person.</summary>
    private void RecordLink(IConversationGameManager game, string id)
    {
        if (game.GetClueInfo(id) is not null)
        {
            game.AddNewClue(id);
            Trace("New clue: " + id);
        }
        if (game.GetPersonInfo(id) is not null)
        {
            game.AddNewPerson(id);
            Trace("New person: " + id);
        }
    }

    private void Trace(string message)
    {
        if (conversation.ShowDebugInSkipConversation)
            conversation.Engine.Log.Info(message);
    }
}
