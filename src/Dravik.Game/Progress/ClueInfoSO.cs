namespace Dravik.Game.Progress;

/// <summary>Authored list of ClueInfo records, read-only at run time.</summary>
public sealed class ClueInfoSO
{
    public ClueInfo[] ClueInfoes { get; set; } = [];

    public ClueInfo? FindClue(string? id) => CatalogueLookup.FindClue(ClueInfoes, id);
}
