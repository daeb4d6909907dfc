/*
 * Holds a puzzle's skip price and prompt texts, copied through RecordCopy and ordered by PuzzleId.
 */
namespace Dravik.Game.Progress;

/// <summary>A puzzle a story offers, which the player may skip for coins.</summary>
public sealed class PuzzleInfo : IComparableRecord
{
    public string? PuzzleId { get; set; }
    public int SkipCost { get; set; }
    public string? PopUpPromptText { get; set; }
    public string? PopUpSkipButtonText { get; set; }
    public string? PopUpPlayButtonText { get; set; }

    public PuzzleInfo()
    {
    }

    public PuzzleInfo(PuzzleInfo other) => RecordCopy.Into(other, this);

    /// <summary>
    /// A null PuzzleId sorts before any other; a null or differently typed argument gives -1.
    /// </summary>
    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(PuzzleId, ((PuzzleInfo)obj!).PuzzleId) : -1;
}
