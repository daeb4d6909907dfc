namespace Dravik.Game.Progress;

/// <summary>
/// The values an author sets for a whole case (content/catalogue/case.json): who is known at the
/// start, the purse of a new game, the key period, the hint price, the review question of the outro,
/// the reminder texts and what the title screen shows of the case. A case without the file plays with these fall-backs, reported at load.
/// </summary>
public sealed class CaseSettings
{
    public string? PersonYouKnowAtStart { get; set; }
    public int StartingCoins { get; set; }
    public int StartingKeys { get; set; } = 3;
    public int MaxKeys { get; set; } = 3;
    public int HintCost { get; set; } = 5;
    public int NextKeyHours { get; set; }
    public int NextKeyMinutes { get; set; } = 30;

    /// <summary>Which choice point of the outro, counted from 1, asks for a review; 0 for none.</summary>
    public int ChoiceAboutLeaveReview { get; set; }

    public string? KeysFullMessage { get; set; }
    public string? Day2Message { get; set; }
    public string? Day4Message { get; set; }
    public string? GameCompleteMessage { get; set; }

    /// <summary>The case's own title, under the game's logo on the title screen and in the credits.</summary>
    public string? Title { get; set; }

    /// <summary>The persons whose portraits slide in on the title screen, from the left and from the right.</summary>
    public string? TitleFigureLeft { get; set; }
    public string? TitleFigureRight { get; set; }
}
