namespace Dravik.Game.Progress;

/// <summary>Authored list of PuzzleInfo records, read-only at run time.</summary>
public sealed class PuzzleInfoSO
{
    public PuzzleInfo[] PuzzleInfoes { get; set; } = [];

    public PuzzleInfo? FindPuzzle(string? id) => CatalogueLookup.FindPuzzle(PuzzleInfoes, id);
}
