using Dravik.Engine.Routines;

namespace Dravik.Game.Story;

/// <summary>
/// The end of a chapter: the last panel slides out, the chapter's books are closed and saved,
/// the screen fades to black, the menu opens, the conversation view is unloaded and the screen
/// fades back. Nothing of it runs once the conversation has been abandoned.
/// </summary>
internal sealed class ConversationEnd(ConversationManager conversation)
{
    /// <summary>
    /// A reward just before the end ("You took the case +5") would vanish with the view; the end
    /// waits until its pop-up has hidden again, or for a short while when it never does.
    /// </summary>
    /// <param name="storyCouldNotStart">A chapter that never started is closed without being marked seen.</param>
    public IEnumerator<Wait> Run(bool storyCouldNotStart)
    {
        var clock = conversation.Engine.Clock;
        var giveUpAt = clock.Time + conversation.MaxSecondsToWaitForRewardPopUp;
        while (conversation.AttributePopUp is { IsShowing: true } && clock.Time < giveUpAt)
            yield return Wait.NextFrame;
        conversation.HideCurrentPanel(() => CloseChapter(storyCouldNotStart));
    }

    private void CloseChapter(bool storyCouldNotStart)
    {
        if (conversation.GameManager is { } game)
        {
            // A chapter that never started has no variables to hand over; it is still closed,
            // so it is not reopened at the next start.
            if (!storyCouldNotStart)
                game.SetAllValuesForEndOfStory(conversation.InkStoryController);
            game.SaveOpenedStory(null);
            if (game.AutoSave)
                game.SaveGameProgress();
        }

        // The fader is looked up now: it is long-lived and may have arrived after the chapter started.
        if (conversation.Engine.Services.Get<IConversationFader>() is not { } fader)
        {
            ReturnToMenu();
            return;
        }
        fader.FadeIn(0f, fader.DefaultDuration, conversation.WhileHere(() =>
        {
            ReturnToMenu();
            fader.FadeOut(fader.DefaultBlackScreenDelay, fader.DefaultDuration, null);
        }));
    }

    /// <summary>
    /// Unloads this conversation's own view: opening the menu after the outro starts the game over
    /// and loads the introduction's conversation, which must stay.
    /// </summary>
    private void ReturnToMenu()
    {
        var engine = conversation.Engine;
        var own = conversation.ViewObject.View;
        conversation.GameManager?.OpenMenuScreen();
        if (own is not null)
            engine.Views.Unload(own);
        else
            engine.Views.Unload(ConversationManager.ViewName);
    }
}
