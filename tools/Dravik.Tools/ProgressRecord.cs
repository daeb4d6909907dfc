namespace Dravik.Tools;

/// <summary>
/// A progress record as the `progress` verb reads and writes it in JSON; a null field was absent
/// from the file and keeps the game manager's initial value.
/// </summary>
public sealed class ProgressRecord
{
    public int? Coins { get; set; }
    public int? Keys { get; set; }
    public string? LastSeenHint { get; set; }

    /// <summary>True when the file names "VariablesState" (its value may still be null).</summary>
    public bool HasVariablesState { get; set; }
    public List<ProgressVariable>? VariablesState { get; set; }

    public List<(string PersonId, string ClueId)>? SeenStories { get; set; }
    public List<string>? BoughtPremiumStories { get; set; }
    public List<string>? FinishedPuzzles { get; set; }
    public List<int>? SeenHints { get; set; }
    public List<string>? KnownPersons { get; set; }
    public List<string>? KnownClues { get; set; }
    public List<string>? DisabledClues { get; set; }
    public DateTime? LastKeyGivenDateTime { get; set; }
}
