/*
 * Keeps one link's addresses, a separate one per platform, under a single id that alone decides
 * ordering.
 */
namespace Dravik.Game.Progress;

/// <summary>A link a story can open.</summary>
public sealed class UrlInfo : IComparableRecord
{
    public string? Id { get; set; }
    public string? AndroidUrl { get; set; }
    public string? IOSUrl { get; set; }
    public string? AndroidAmazonUrl { get; set; }

    public UrlInfo()
    {
    }

    /// <summary>
    /// Throws on a null source, before any field is copied.
    /// </summary>
    public UrlInfo(UrlInfo other) => RecordCopy.Into(other, this);

    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(Id, ((UrlInfo)obj!).Id) : -1;
}
