namespace Dravik.Game.Progress;

/// <summary>One step of the authors' hint sequence, keyed by (PersonId, ClueId); no clue means "speak to".</summary>
public sealed class HintInfo : IComparableRecord
{
    public string? PersonId { get; set; }
    public string? ClueId { get; set; }

    public HintInfo()
    {
    }

    public HintInfo(HintInfo other) => RecordCopy.Into(other, this);

    public ChapterKey Key => new(PersonId, ClueId);

    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(PersonId, ((HintInfo)obj!).PersonId) : -1;
}
