/*
 * Holds a clue's texts and its NotPlayable flag under Id, the key by which it is both looked up
 * and ordered.
 */
namespace Dravik.Game.Progress;

/// <summary>One clue of the investigation.</summary>
public sealed class ClueInfo : IComparableRecord
{
    public string? Id { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public string? CompletedDescription { get; set; }
    public bool NotPlayable { get; set; }

    public ClueInfo()
    {
    }

    public ClueInfo(ClueInfo other) => RecordCopy.Into(other, this);

    /// <summary>
    /// SameType runs before the cast, and -1 is returned when it rejects obj.
    /// </summary>
    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(Id, ((ClueInfo)obj!).Id) : -1;
}
