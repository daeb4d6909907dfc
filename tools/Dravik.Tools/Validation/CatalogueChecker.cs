/*
 * Looks through a loaded catalogue for references that lead nowhere and yields one ValidationIssue
 * per finding. Check goes through the case settings, chapters, hints, persons and last story in
 * turn, then passes on what CheckTutorial finds. Nothing is thrown for bad content, so one run can
 * report many problems. Both methods are iterators: the work, including the null check, happens as
 * the caller enumerates. Record numbers in the messages count from zero.
 */
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;

namespace Dravik.Tools.Validation;

/// <summary>
/// Cross-checks of the catalogue that no single file can show: ids one list names in another,
/// menu slots, introduction chapters, the last chapter and the tutorial's persons.
/// </summary>
public static class CatalogueChecker
{
    private static readonly string Stories = Path(CatalogueLoader.StoriesFile);
    private static readonly string Hints = Path(CatalogueLoader.HintsFile);
    private static readonly string Persons = Path(CatalogueLoader.PersonsFile);
    private static readonly string Special = Path(CatalogueLoader.SpecialChaptersFile);

    public static IEnumerable<ValidationIssue> Check(ContentCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (catalogue.PersonInfoSO.FindPerson(catalogue.Case.PersonYouKnowAtStart) is null)
            yield return new ValidationIssue(Path(CatalogueLoader.CaseFile), $"PersonYouKnowAtStart: unknown person id \"{catalogue.Case.PersonYouKnowAtStart}\"");
        foreach (var (field, id) in new[] { (nameof(CaseSettings.TitleFigureLeft), catalogue.Case.TitleFigureLeft), (nameof(CaseSettings.TitleFigureRight), catalogue.Case.TitleFigureRight) })
        {
            // A figure the case does not name is simply left off the title; one it names must be there.
            if (id is not null && catalogue.PersonInfoSO.FindPerson(id)?.FaceImage is null)
                yield return new ValidationIssue(Path(CatalogueLoader.CaseFile), $"{field}: \"{id}\" is not a person with a face picture");
        }
        var stories = catalogue.StoryInfoSO.StoryInfoes;
        for (var i = 0; i < stories.Length; i++)
        {
            var story = stories[i];
            var where = $"{Stories}: record {i} (\"{story.Key}\")";
            if (catalogue.PersonInfoSO.FindPerson(story.PersonId) is null)
                yield return new ValidationIssue(where, $"unknown person id \"{story.PersonId}\"");
            // A null or empty clue id marks a chapter without a clue, so only a non-empty one is
            // looked up.
            if (!string.IsNullOrEmpty(story.ClueId) && catalogue.ClueInfoSO.FindClue(story.ClueId) is null)
                yield return new ValidationIssue(where, $"unknown clue id \"{story.ClueId}\"");
        }

        var hints = catalogue.HintInfoSO.HintInfoes;
        for (var i = 0; i < hints.Length; i++)
        {
            var hint = hints[i];
            var where = $"{Hints}: record {i} (\"{hint.Key}\")";
            if (catalogue.PersonInfoSO.FindPerson(hint.PersonId) is null)
                yield return new ValidationIssue(where, $"unknown person id \"{hint.PersonId}\"");
            if (!string.IsNullOrEmpty(hint.ClueId) && catalogue.ClueInfoSO.FindClue(hint.ClueId) is null)
                yield return new ValidationIssue(where, $"unknown clue id \"{hint.ClueId}\"");
            // Runs even when the ids above were already reported, so a hint with a wrong person id
            // can yield two issues.
            if (catalogue.StoryInfoSO.FindStory(hint.PersonId, hint.ClueId) is null)
                yield return new ValidationIssue(where, "no chapter in stories.json has this person and clue");
        }

        var persons = catalogue.PersonInfoSO.PersonInfoes;
        var slots = new Dictionary<PositionInMenu, string?>();
        for (var i = 0; i < persons.Length; i++)
        {
            var person = persons[i];
            var where = $"{Persons}: record {i} (\"{person.Id}\")";
            // The first person in a slot stays its holder. If A, B and C share one, B and C are
            // both reported against A.
            if (slots.TryGetValue(person.PositionInMenu, out var holder))
                yield return new ValidationIssue(where, $"menu slot {person.PositionInMenu} is already taken by \"{holder}\"");
            else
                slots[person.PositionInMenu] = person.Id;
            // A null clue asks for the person's chapter without a clue. This is the one finding
            // explicitly marked as a warning.
            if (catalogue.StoryInfoSO.FindStory(person.Id, null) is null)
                yield return new ValidationIssue(where, "no introduction chapter (a stories.json record with this person and no clue)", IsWarning: true);
        }

        // Matches by object identity, not by path: the last story must be the very asset instance
        // that a chapter holds. A catalogue without a last story skips the check.
        if (catalogue.InkForLastStory is { } last && !stories.Any(s => ReferenceEquals(s.InkJsonAsset, last)))
            yield return new ValidationIssue($"{Special}: field InkForLastStory", $"\"{last.Path}\" is not the story of any chapter in stories.json");

        foreach (var issue in CheckTutorial(catalogue))
            yield return issue;
    }

    /// <summary>The persons the tutorial points at have a slot and a chapter; its confrontation is one the case has.</summary>
    private static IEnumerable<ValidationIssue> CheckTutorial(ContentCatalogue catalogue)
    {
        // A catalogue without a tutorial, or a tutorial without steps, gives an empty array and so
        // no issues.
        var steps = catalogue.Tutorial?.Steps ?? [];
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            if (step.Step is not (TutorialStepKind.Meet or TutorialStepKind.Confront))
                continue;
            var where = $"{Path(CatalogueLoader.TutorialFile)}: Steps: record {i} (\"{step.Step}\")";
            // A Meet step drops any clue id it carries, so its chapter is looked up with null, as
            // for an introduction; a Confront step needs the chapter for its own clue.
            var clueId = step.Step == TutorialStepKind.Confront ? step.ClueId : null;
            // The chain reports at most one issue per step, the most basic first: with an unknown
            // person, the missing chapter would only be a consequence.
            if (catalogue.PersonInfoSO.FindPerson(step.PersonId) is null)
                yield return new ValidationIssue(where, $"unknown person id \"{step.PersonId}\"");
            else if (step.Step == TutorialStepKind.Confront && catalogue.ClueInfoSO.FindClue(clueId) is null)
                yield return new ValidationIssue(where, $"unknown clue id \"{clueId}\"");
            else if (catalogue.StoryInfoSO.FindStory(step.PersonId, clueId) is null)
                yield return new ValidationIssue(where, "no chapter in stories.json has this person and clue");
        }
    }

    private static string Path(string file) => CatalogueLoader.Folder + "/" + file;
}
