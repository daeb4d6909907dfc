using Dravik.Game.Analytics;

namespace Dravik.Game.Story;

/// <summary>
/// The choice points of a chapter: each one offered is counted, its buttons are put on the
/// choice panel in the story's order, and in the outro the authored choice point about leaving
/// a review reports the answer.
/// </summary>
internal sealed class ConversationChoicePoints(ConversationManager conversation)
{
    public void Show(StoryLineInfo line, bool hideCurrentPanelFirst)
    {
        // Counted before the buttons are added, so the review question counts from 1.
        conversation.CountChoicePoint();
        if (!hideCurrentPanelFirst)
        {
            AddButtons(line);
            return;
        }
        conversation.HideCurrentPanel(() =>
        {
            conversation.MarkPanelsHidden();
            AddButtons(line);
        });
    }

    public void AddButtons(StoryLineInfo line)
    {
        if (!line.HasChoices || line.Choices is not { } choices || conversation.ChoiceController is not { } panel)
            return;
        var aboutReview = IsAboutLeavingReview();
        for (var position = 0; position < choices.Count; position++)
        {
            var action = aboutReview
                ? ReviewAnswer(position == 0 ? DesignEvents.LEAVE_REVIEW_YES : DesignEvents.LEAVE_REVIEW_NO)
                : null;
            panel.AddChoice(choices[position], conversation, action);
        }
    }

    public bool IsAboutLeavingReview() =>
        conversation.GameManager is { } game &&
        game.StoryToBePlayed is not null &&
        ReferenceEquals(game.StoryToBePlayed, game.OutroStory) &&
        conversation.ChoicesInCurrentStory == game.ChoiceAboutLeaveReview;

    /// <summary>Analytics is looked up at the press: it may have started after the choices were offered.</summary>
    private Action ReviewAnswer(string eventName) =>
        () => conversation.Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(eventName);
}
