using Dravik.Game.Analytics;

namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    private bool TutorialIsRunning => Tutorial is not null && !Tutorial.IsTutorialFinished();

    public void AddNewPerson(string? id)
    {
        // A none id cannot be stored in the list (the store keeps strings); it names nobody.
        if (id is not null && !knownPersons.Contains(id))
            knownPersons.Add(id);
        if (TutorialIsRunning && StoryToBePlayed is not null && ReferenceEquals(StoryToBePlayed, IntroStory))
            Analytics?.LogDesignEvent(DesignEvents.TUTORIAL_INTRO_BELLMORE_TAPPED);
    }

    public void AddNewClue(string? id)
    {
        if (id is not null && !knownClues.Contains(id))
            knownClues.Add(id);
        if (TutorialIsRunning)
            Analytics?.LogDesignEvent(DesignEvents.TUTORIAL_BELLMORE_CLUE_TAPPED);
    }

    /// <summary>Appends without looking: disabling twice leaves two entries.</summary>
    public void DisableClue(string? id)
    {
        if (id is not null)
            disabledClues.Add(id);
    }

    public bool DoPlayerKnowPerson(string? id) => id is not null && knownPersons.Contains(id);

    /// <summary>Whether some entry names a person: "" and a single space count as nobody.</summary>
    public bool IsAnyoneOnKnownPersonsList() =>
        knownPersons is not null && knownPersons.Any(p => !string.IsNullOrEmpty(p) && p != " ");

    /// <summary>New until the person's introduction chapter (no clue) has been seen; knowing the person is not asked.</summary>
    public bool IsPersonNew(string? id) =>
        !seenStories.Any(s => s is not null && s.Key == new ChapterKey(id, null));

    public bool HasPersonBeenConfrontedWithClue(string? personId, string? clueId)
    {
        if (string.IsNullOrEmpty(personId) || string.IsNullOrEmpty(clueId))
            return false;
        return seenStories.Any(s => s is not null && s.Key == new ChapterKey(personId, clueId));
    }

    /// <summary>The live list itself, in the order found; callers only read it.</summary>
    public List<string> GetKnownClues() => knownClues;

    /// <summary>Empty (none or "") matches only empty; otherwise the ids must be equal.</summary>
    public static bool CompareClues(string? clueId, string? anotherClueId) => ChapterKey.SameClue(clueId, anotherClueId);

    /// <summary>Whether some chapter that uses this clue is still to be played.</summary>
    public bool IsClueStillNeeded(string? id)
    {
        foreach (var chapter in storyInfoes)
        {
            if (chapter is null || chapter.Key.IsIntroduction || !string.Equals(chapter.ClueId, id, StringComparison.Ordinal))
                continue;
            var seen = seenStories.Any(s => s is not null && s.Key == chapter.Key);
            if (!seen)
                return true;
        }
        return false;
    }

    public bool IsClueDisabled(string? clueId) => clueId is not null && disabledClues.Contains(clueId);

    public ClueInfo? GetClueInfo(string? clueId) => CatalogueLookup.FindClue(ClueInfoSO?.ClueInfoes, clueId);

    public PersonInfo? GetPersonInfo(string? personId) => CatalogueLookup.FindPerson(PersonInfoSO?.PersonInfoes, personId);

    public UrlInfo? GetUrlInfo(string? urlId) => CatalogueLookup.FindUrl(UrlInfoSO?.UrlInfoes, urlId);
}
