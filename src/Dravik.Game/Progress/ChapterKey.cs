namespace Dravik.Game.Progress;

/// <summary>
/// The key of a chapter or a hint: a person and the clue they are confronted with. An empty or
/// absent clue is the person's introduction (both are held as absent, so the two compare equal);
/// ids compare exactly, letter case included.
/// </summary>
public readonly record struct ChapterKey
{
    public ChapterKey(string? personId, string? clueId)
    {
        PersonId = personId;
        ClueId = string.IsNullOrEmpty(clueId) ? null : clueId;
    }

    public string? PersonId { get; }

    /// <summary>Never empty: an introduction has none.</summary>
    public string? ClueId { get; }

    public bool IsIntroduction => ClueId is null;

    /// <summary>Whether two clue ids name the same clue under the key's rule.</summary>
    public static bool SameClue(string? clueId, string? anotherClueId) =>
        new ChapterKey(null, clueId) == new ChapterKey(null, anotherClueId);

    /// <summary>"person" for an introduction, "person/clue" otherwise, as authors name chapters.</summary>
    public override string ToString() => IsIntroduction ? PersonId ?? "" : $"{PersonId}/{ClueId}";
}
