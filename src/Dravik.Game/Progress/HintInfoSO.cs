namespace Dravik.Game.Progress;

/// <summary>Authored list of HintInfo records, read-only at run time.</summary>
public sealed class HintInfoSO
{
    public HintInfo[] HintInfoes { get; set; } = [];

    public HintInfo? FindHint(string? personId, string? clueId) => CatalogueLookup.FindHint(HintInfoes, personId, clueId);
}
