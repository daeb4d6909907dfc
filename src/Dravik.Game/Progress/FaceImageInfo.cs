using Dravik.Engine.Assets;

namespace Dravik.Game.Progress;

/// <summary>A face picture of one speaker in one mood ("Name" or "Name_mood"), matched without regard to letter case.</summary>
public sealed class FaceImageInfo : IComparableRecord
{
    public string? NameAndMood { get; set; }
    public ImageAsset? Image { get; set; }

    public FaceImageInfo()
    {
    }

    public FaceImageInfo(FaceImageInfo other) => RecordCopy.Into(other, this);

    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(NameAndMood, ((FaceImageInfo)obj!).NameAndMood) : -1;
}
