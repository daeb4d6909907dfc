using Dravik.Game.Analytics;
using Dravik.Game.Story;

namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    /// <summary>Reports a choice the player picked, with the tutorial events of the first chapters.</summary>
    public void LogChoiceEvent(StoryChoice choice)
    {
        ArgumentNullException.ThrowIfNull(choice);
        choicesMadeInCurrentChapter++;
        if (TutorialIsRunning)
        {
            var inIntro = StoryToBePlayed is not null && ReferenceEquals(StoryToBePlayed, IntroStory);
            if (DesignEvents.TutorialChoiceEvent(inIntro, choicesMadeInCurrentChapter) is { } tutorialEvent)
                Analytics?.LogDesignEvent(tutorialEvent);
        }

        Analytics?.LogDesignEvent(DesignEvents.Choice(StoryToBePlayed?.PersonId, StoryToBePlayed?.ClueId, choice.Text));
    }

    /// <summary>How long after the first opening the game was completed; nothing without a first opening.</summary>
    public void LogGameCompleteRealWorldTime()
    {
        if (!prefs.HasKey(PrefsKeys.FirstOpeningDone))
            return;
        var elapsed = clock.Now - prefs.GetDateTimeFromPrefs(PrefsKeys.FirstOpening, log);
        Analytics?.LogDesignEvent(DesignEvents.GameCompleteRealWorldTime(elapsed));
    }

    /// <summary>The play time up to now, this run included.</summary>
    public void LogGameCompleteInGameTime()
    {
        SavePlayTimeToPrefs();
        Analytics?.LogDesignEvent(DesignEvents.GameCompleteInGameTime(prefs.GetTimeSpanFromPrefs(PrefsKeys.Playtime, log)));
    }
}
