namespace Dravik.Game.Progress;

/// <summary>Authored list of BackgroundInfo records, read-only at run time.</summary>
public sealed class BackgroundInfoSO
{
    public BackgroundInfo[] BackgroundInfoes { get; set; } = [];

    public BackgroundInfo? FindBackground(string? name) => CatalogueLookup.FindBackground(BackgroundInfoes, name);
}
