namespace Dravik.Game.Story;

/// <summary>
/// The lines of a chapter that are neither narrated nor spoken: rewards, puzzles, premium chapter
/// offers and stage commands. None of them stays the current line except puzzles and premium
/// offers handled through their prompts, so the next text line always slides its panel in after those.
/// </summary>
internal sealed class ConversationStageLines(ConversationManager conversation)
{
    private const float RewardHideDelaySeconds = 0.5f;

    public void ProcessReward(StoryLineInfo reward)
    {
        var popUp = conversation.AttributePopUp;
        popUp?.SetDescription(reward.Text ?? "");
        conversation.GameManager?.AddCoinsWhenChapterEnds(reward.Coins);
        conversation.RestorePreviousLine();
        conversation.SoundManager?.PlaySound("gotAttribute");

        // A reward does not wait for a press: the story goes on once the pop-up has grown.
        if (popUp is null)
        {
            conversation.OfferChoicesOrGoOn(reward);
            return;
        }
        // The pop-up hides again even when a fast-forward has begun meanwhile.
        var goOn = conversation.WhileHere(() => conversation.OfferChoicesOrGoOn(reward));
        popUp.Show(conversation.WhileViewHere(() =>
        {
            goOn();
            popUp.Hide(null, RewardHideDelaySeconds);
        }));
    }

    public void ProcessPuzzle(StoryLineInfo puzzle, IPuzzlePrompt? prompt)
    {
        if (prompt is null)
        {
            // Without a prompt the puzzle is played: its second choice, and no choice is reported.
            if (puzzle.HasChoices)
                conversation.GoOnWith(PlayChoice(puzzle));
            else
                conversation.GoOn();
            return;
        }

        conversation.UpdateState();
        conversation.HideCurrentPanel(() =>
        {
            if (!puzzle.HasChoices)
            {
                conversation.GoOn();
                return;
            }
            var skip = puzzle.Choices![0];
            prompt.ShowPopUp(puzzle.Text ?? "", conversation.Runner,
                conversation.WhileHere(() => conversation.GoOnWith(skip)),
                conversation.WhileHere(() => conversation.GoOnWith(PlayChoice(puzzle))));
        });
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
        var story = conversation.InkStoryController?.InkJsonAsset?.Path ?? "the story";
        conversation.Engine.Log.Warning($"{story}: the puzzle \"{puzzle.Text}\" needs two choices (skip, play) but has {choices.Count}; taking the first.");
        return choices[0];
    }

    public void ProcessPremiumChapter(StoryLineInfo premium, IPremiumChapterPrompt prompt)
    {
        conversation.HideCurrentPanel(() =>
        {
            // A premium line's own choices are offered once, after No: offering them with the
            // prompt as well would put a second set of the same buttons on the panel.
            if (premium.HasChoices)
                conversation.State = ConversationState.WaitForChoice;
            else
                conversation.UpdateState();
            prompt.ShowPupUp(premium.Text ?? "", conversation.Runner, conversation.WhileHere(() => conversation.OfferChoicesOrGoOn(premium)));
        });
    }

    /// <summary>Commands take no time and no press, except the background fade, which goes on once the picture is back.</summary>
    public void ProcessCommand(StoryLineInfo command)
    {
        var argument = command.Text ?? "";
        var game = conversation.GameManager;
        switch (command.Type)
        {
            case StoryLineType.BackgroundChange:
                ShowBackground(command);
                break;
            case StoryLineType.FadeToBackground when game is not null:
                FadeToBackground(command, game);
                return;
            case StoryLineType.DisablingClue:
                game?.DisableClue(argument);
                break;
            case StoryLineType.MusicChange:
                game?.ChangeMusic(argument);
                break;
            case StoryLineType.PlaySound:
                game?.PlaySound(argument);
                break;
            case StoryLineType.OpenUrl:
                game?.OpenUrl(argument);
                break;
        }
        ContinueAfterCommand(command);
    }

    private void ShowBackground(StoryLineInfo command)
    {
        conversation.SetBackgroundImage(conversation.GetBackgroundImage(command.Text ?? ""));
        conversation.SetDarkeningLayerActive(command.DarkenBackground);
    }

    /// <summary>
    /// The panel of the last text line slides out, and taps are blocked until the new background
    /// is in view. A fast-forward begun meanwhile still sees the fade through, so the screen comes
    /// back and taps are let through again; only the story does not go on from it.
    /// </summary>
    private void FadeToBackground(StoryLineInfo command, IConversationGameManager game)
    {
        var goOn = conversation.WhileHere(() => ContinueAfterCommand(command));
        game.SetTapBlocker(true);
        conversation.HidePreviousPanel(() =>
        {
            conversation.MarkPanelsHidden();
            game.FadeToBlack(conversation.WhileViewHere(() =>
            {
                ShowBackground(command);
                game.FadeFromBlack(conversation.WhileViewHere(() =>
                {
                    goOn();
                    game.SetTapBlocker(false);
                }));
            }));
        }, evenForAnAbandonedRun: true);
    }

    private void ContinueAfterCommand(StoryLineInfo command)
    {
        conversation.RestorePreviousLine();
        conversation.OfferChoicesOrGoOn(command);
    }
}
