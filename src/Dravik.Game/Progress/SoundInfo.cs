/*
 * Pairs an id with an audio clip, ordered by that id.
 */
using Dravik.Engine.Assets;

namespace Dravik.Game.Progress;

/// <summary>A sound or a music track by id.</summary>
public sealed class SoundInfo : IComparableRecord
{
    public string? Id { get; set; }
    public AudioClip? SoundFile { get; set; }

    public SoundInfo()
    {
    }

    /// <summary>
    /// The copy refers to the same AudioClip, not a duplicate.
    /// </summary>
    public SoundInfo(SoundInfo other) => RecordCopy.Into(other, this);

    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(Id, ((SoundInfo)obj!).Id) : -1;
}
