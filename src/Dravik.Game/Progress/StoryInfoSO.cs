namespace Dravik.Game.Progress;

/// <summary>Authored list of StoryInfo records, read-only at run time.</summary>
public sealed class StoryInfoSO
{
    public StoryInfo[] StoryInfoes { get; set; } = [];

    public StoryInfo? FindStory(string? personId, string? clueId) => CatalogueLookup.FindStory(StoryInfoes, personId, clueId);
}
