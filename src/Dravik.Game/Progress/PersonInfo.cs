/*
 * Holds a person's catalogue data, copied field by field through RecordCopy and ordered by Id
 * alone.
 */
using Dravik.Engine.Assets;

namespace Dravik.Game.Progress;

/// <summary>One person of the investigation.</summary>
public sealed class PersonInfo : IComparableRecord
{
    public string? Id { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public ImageAsset? FaceImage { get; set; }
    public PositionInMenu PositionInMenu { get; set; }

    public PersonInfo()
    {
    }

    public PersonInfo(PersonInfo other) => RecordCopy.Into(other, this);

    /// <summary>
    /// Null or another type gives -1, so the cast runs only after SameType has confirmed the type.
    /// </summary>
    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(Id, ((PersonInfo)obj!).Id) : -1;
}
