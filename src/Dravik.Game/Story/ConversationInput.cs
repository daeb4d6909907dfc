using Dravik.Engine.Input;
using Dravik.Engine.Scene;

namespace Dravik.Game.Story;

/// <summary>
/// What a press does while the conversation waits for one. A press while a line is still being
/// brought on screen shows it whole at once. Any key or pointer press goes on,
/// offering the line's choices when it has them; the back key, the window's own keys and a press
/// on one of the conversation's own controls (the settings gear) never do. A line that holds a
/// link waits for a press on the link: it adds the person or clue and shows its card, and the
/// next press goes on, except a press on the same link, which shows the card again.
/// </summary>
internal sealed class ConversationInput(ConversationManager conversation)
{
    private const float InfoShownSeconds = 2f;

    /// <summary>Whether this frame's input holds a press that moves the story on (or taps a link).</summary>
    public bool IsContinuePress()
    {
        var input = conversation.Engine.Input;
        return !input.BackPressed && input.AnyKeyDown && !IsWindowKey(input) && !IsControlPress(conversation, input);
    }

    public void OnPressWhileWaiting()
    {
        var input = conversation.Engine.Input;
        if (!IsContinuePress() || conversation.MovedOnThisFrame)
            return;

        if (conversation.State == ConversationState.WaitForTapAnywhere)
        {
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

        // A press beside the link does not go on; it only tells the link hint the player looks for it.
        if (conversation.CurrentlyActiveTextPanel?.FindLinkAt(input.PointerPosition) is { } linkId)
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

    /// <summary>
    /// The window's own keys (fullscreen, screenshot, Alt+Enter) belong to the host: taking a
    /// screenshot or leaving fullscreen must not move the story on.
    /// </summary>
    private static bool IsWindowKey(InputState input) =>
        !input.PointerPressed &&
        (input.KeyPressed(Key.F11) || input.KeyPressed(Key.F12) || input.KeyHeld(Key.LeftAlt) || input.KeyHeld(Key.RightAlt));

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
