/*
 * Searches the catalogue's record lists from front to back and keeps no state. Finders for records
 * with a single id pass their list and a key selector to FindById, and those for backgrounds and
 * faces go through FindByName, while stories and hints match on a person and clue pair. A null
 * list or a null person, id or name gives null, and null entries in a list are skipped.
 */
namespace Dravik.Game.Progress;

/// <summary>
/// How records are found: ids exactly (case-sensitive), background and face names without regard
/// to letter case, the first match in list order wins, and none when nothing matches.
/// </summary>
public static class CatalogueLookup
{
    public static StoryInfo? FindStory(IEnumerable<StoryInfo>? stories, string? personId, string? clueId) =>
        personId is null ? null : stories?.FirstOrDefault(s => s is not null && s.HasKey(personId, clueId));

    /// <summary>
    /// Without the null check, a null person would equal a hint whose PersonId is null. ChapterKey
    /// turns an empty clue into null, so ("anna", "") finds the hint keyed ("anna", null).
    /// </summary>
    public static HintInfo? FindHint(IEnumerable<HintInfo>? hints, string? personId, string? clueId) =>
        personId is null
            ? null
            : hints?.FirstOrDefault(h => h is not null && h.Key == new ChapterKey(personId, clueId));

    public static PersonInfo? FindPerson(IEnumerable<PersonInfo>? persons, string? id) =>
        FindById(persons, id, p => p.Id);

    public static ClueInfo? FindClue(IEnumerable<ClueInfo>? clues, string? id) =>
        FindById(clues, id, c => c.Id);

    public static PremiumChapterInfo? FindPremiumChapter(IEnumerable<PremiumChapterInfo>? chapters, string? id) =>
        FindById(chapters, id, c => c.PremiumChapterId);

    public static PuzzleInfo? FindPuzzle(IEnumerable<PuzzleInfo>? puzzles, string? id) =>
        FindById(puzzles, id, p => p.PuzzleId);

    public static UrlInfo? FindUrl(IEnumerable<UrlInfo>? urls, string? id) =>
        FindById(urls, id, u => u.Id);

    public static SoundInfo? FindSound(IEnumerable<SoundInfo>? sounds, string? id) =>
        FindById(sounds, id, s => s.Id);

    public static BackgroundInfo? FindBackground(IEnumerable<BackgroundInfo>? backgrounds, string? name) =>
        FindByName(backgrounds, name, b => b.Name);

    public static FaceImageInfo? FindFace(IEnumerable<FaceImageInfo>? faces, string? nameAndMood) =>
        FindByName(faces, nameAndMood, f => f.NameAndMood);

    /// <summary>Names compare with both sides lowered, as the authors write them in any case.</summary>
    public static bool SameName(string? a, string? b) =>
        a is not null && b is not null &&
        string.Equals(a.ToLowerInvariant(), b.ToLowerInvariant(), StringComparison.Ordinal);

    /// <summary>
    /// The check on id keeps a null id from matching a record whose own key is null; an empty id is
    /// still searched for.
    /// </summary>
    private static T? FindById<T>(IEnumerable<T>? records, string? id, Func<T, string?> key) where T : class =>
        id is null ? null : records?.FirstOrDefault(r => r is not null && string.Equals(key(r), id, StringComparison.Ordinal));

    /// <summary>
    /// SameName lowers both sides, so "hall" finds "HALL", and of two names differing only in case
    /// the later is not reached.
    /// </summary>
    private static T? FindByName<T>(IEnumerable<T>? records, string? name, Func<T, string?> key) where T : class =>
        name is null ? null : records?.FirstOrDefault(r => r is not null && SameName(key(r), name));
}
