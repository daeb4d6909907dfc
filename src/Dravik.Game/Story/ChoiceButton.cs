/*
 * Carries one story choice from a freshly cloned button to the conversation. ChoicePanelController
 * calls SetChoice once per copy; after that a click, or a number key through the panel, runs
 * OnButtonClicked.
 */
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>One choice button: a press empties the panel, hands the choice over, then runs the extra action.</summary>
public sealed class ChoiceButton : Component
{
    [NotAuthored] public StoryChoice? myChoice;
    [NotAuthored] public ConversationManager? _conversationManager;
    [NotAuthored] public ChoicePanelController? _choicePanelController;
    [NotAuthored] public Action? _additionalOnClickCallback;

    public void SetChoice(StoryChoice choice, ConversationManager conversationManager, ChoicePanelController choicePanelController, Action? additionalOnClickCallback)
    {
        myChoice = choice;
        _conversationManager = conversationManager;
        _choicePanelController = choicePanelController;
        _additionalOnClickCallback = additionalOnClickCallback;
        var label = ViewObject.GetComponentInChildren<TextWidget>(includeInactive: true);
        if (label is not null)
            label.Value = choice.Text.Trim();
        // Each call adds a listener, so a second SetChoice on the same button would make one click
        // run the handler twice.
        ViewObject.RequireComponent<Button>().OnClick.AddListener(OnButtonClicked);
    }

    public void OnButtonClicked()
    {
        if (myChoice is null || _conversationManager is null)
            return;
        // Emptied before the choice is made, so buttons added during MakeChoice are not removed
        // with the old ones.
        _choicePanelController?.RemoveAllChoices();
        _conversationManager.MakeChoice(myChoice);
        _additionalOnClickCallback?.Invoke();
    }
}
