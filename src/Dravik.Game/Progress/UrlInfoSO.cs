namespace Dravik.Game.Progress;

/// <summary>Authored list of UrlInfo records, read-only at run time.</summary>
public sealed class UrlInfoSO
{
    public UrlInfo[] UrlInfoes { get; set; } = [];

    public UrlInfo? FindUrl(string? id) => CatalogueLookup.FindUrl(UrlInfoes, id);
}
