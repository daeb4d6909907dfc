using Dravik.Engine.Input;
using Dravik.Engine.Scene;

namespace Dravik.Game.Story;

/// <summary>
/// What a press does while the conversation waits for one. A press while a line is still being
/// brought on screen shows it whole at once. A left click, Space, Enter or Right goes on, offering
/// the line's choices when it has them; other keys, the back key, the window's own keys and a press
/// on one of the conversation's own controls (the settings gear) never do, and nothing does while
/// the backlog is open. A line that holds a link waits for a press on the link (a click on it, or
/// Enter or Space while the keyboard's focus is on it): it adds the person or clue and shows its
/// card, and the next press goes on, except a click on the same link, which shows the card again.
/// </summary>
internal sealed class ConversationInput(ConversationManager conversation)
{
    private const float InfoShownSeconds = 2f;

    private ConversationKeyboard? keyboard;
    private bool keyboardLookedUp;

    /// <summary>The keyboard focus of the conversation's view, when it has one.</summary>
    private ConversationKeyboard? Keyboard
    {
        get
        {
            if (!keyboardLookedUp)
            {
                keyboard = conversation.GetComponent<ConversationKeyboard>();
                keyboardLookedUp = true;
            }
            return keyboard;
        }
    }

    /// <summary>
    /// Whether this frame's input holds a press that moves the story on: a left click beside the
    /// conversation's controls, or Space, Enter or Right. Enter and Space press the keyboard's
    /// focus instead while one is shown.
    /// </summary>
    public bool IsContinuePress()
    {
        var input = conversation.Engine.Input;
        if (input.BackPressed || ConversationKeys.IsBacklogOpen(conversation.Engine.Services))
            return false;
        if (input.PointerPressed)
            return !IsControlPress(conversation, input);
        if (Keyboard is { HasFocus: true } && ConversationKeys.PressesFocused(input))
            return false;
        return ConversationKeys.IsContinue(input);
    }

    public void OnPressWhileWaiting()
    {
        if (conversation.MovedOnThisFrame)
            return;

        var input = conversation.Engine.Input;
        if (conversation.State == ConversationState.WaitForTapAnywhere)
        {
            if (!IsContinuePress())
                return;
            // A tap on the link already learnt asks to read its card again; it does not go on.
            if (input.PointerPressed && conversation.CurrentlyActiveTextPanel?.FindLinkAt(input.PointerPosition) is { } learntLink
                && conversation.CurrentStoryLineInfo.HasClickableText)
            {
                OnLinkTapped(learntLink);
                return;
            }
            conversation.OfferChoicesOrGoOn(conversation.CurrentStoryLineInfo);
            return;
        }

        if (ConversationKeys.IsBacklogOpen(conversation.Engine.Services))
            return;

        // A key is not a press at the pointer: the keyboard takes the link only through its focus.
        if (!input.PointerPressed && Keyboard is { IsLinkFocused: true } && !input.BackPressed && ConversationKeys.PressesFocused(input)
            && conversation.CurrentlyActiveTextPanel?.WordsText is { Links.Count: > 0 } words)
        {
            OnLinkTapped(words.Links[0].Id);
            return;
        }

        if (!IsContinuePress())
            return;
        // A press beside the link does not go on; it only tells the link hint the player looks for it.
        if (input.PointerPressed && conversation.CurrentlyActiveTextPanel?.FindLinkAt(input.PointerPosition) is { } linkId)
            OnLinkTapped(linkId);
        else
            conversation.NotePressBesideLink();
    }

    /// <summary>A press while a line is still coming on screen shows it whole; it does not also go on.</summary>
    public void OnPressWhileLineArrives()
    {
        if (IsContinuePress() && !conversation.MovedOnThisFrame)
            conversation.ShowArrivingLineWhole();
    }

    private static bool IsControlPress(ConversationManager conversation, InputState input) =>
        input.PointerPressed && conversation.Engine.Pointer.PressedHandler is Component control
        && control.ViewObject.View == conversation.ViewObject.View;

    /// <summary>
    /// The link's own id only tells a person from a clue; the line's clickable id is what is
    /// remembered. The first tap on the line's link learns it (sound, particles, "New ..."); a
    /// later tap only shows the card again.
    /// </summary>
    private void OnLinkTapped(string linkId)
    {
        var id = conversation.CurrentStoryLineInfo.ClickableTextId ?? "";
        var game = conversation.GameManager;
        var isPerson = linkId.ToLowerInvariant().Contains("person", StringComparison.Ordinal);
        var learnt = conversation.State == ConversationState.WaitForTapAnywhere;
        if (!learnt)
        {
            conversation.SoundManager?.PlaySound(isPerson ? "newPerson" : "newClue");
            game?.PlayParticlesInConversation();
            if (isPerson)
                conversation.RememberPerson(id);
            else
                conversation.RememberClue(id);
        }

        var popUp = conversation.InfoPupUp;
        if (popUp is not null)
        {
            if (isPerson)
            {
                var person = game?.GetPersonInfo(id);
                popUp.SetHeader(learnt ? "Person" : "New person");
                popUp.SetSubject(person?.Name ?? "", person?.FaceImage);
                popUp.SetDescription(person?.Description ?? "");
            }
            else
            {
                var clue = game?.GetClueInfo(id);
                popUp.SetHeader(learnt ? "Clue" : "New clue");
                popUp.SetSubject(clue?.Name ?? "", clue is null ? null : popUp.CluePicture(id));
                popUp.SetDescription(clue?.Description ?? "");
            }
            popUp.ShowAfresh(() => popUp.Hide(null, InfoShownSeconds));
        }
        // The next press goes on while the pop-up is still shown.
        conversation.State = ConversationState.WaitForTapAnywhere;
    }
}
