using Dravik.Engine.Assets;

namespace Dravik.Game.Progress;

/// <summary>A named background picture; the name is matched without regard to letter case.</summary>
public sealed class BackgroundInfo : IComparableRecord
{
    public string? Name { get; set; }
    public ImageAsset? Image { get; set; }

    public BackgroundInfo()
    {
    }

    public BackgroundInfo(BackgroundInfo other) => RecordCopy.Into(other, this);

    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(Name, ((BackgroundInfo)obj!).Name) : -1;
}
