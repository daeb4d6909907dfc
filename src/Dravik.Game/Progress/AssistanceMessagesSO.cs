/*
 * Holds six nullable texts and no logic: each stays null until something sets it, so code that
 * shows one must handle null.
 */
namespace Dravik.Game.Progress;

/// <summary>The six messages of the menu's help panel.</summary>
public sealed class AssistanceMessagesSO
{
    public string? NoMoreHintsMessage { get; set; }
    public string? NotEnoughCoinsMessage { get; set; }
    public string? ComeBackLaterMessage { get; set; }
    public string? HintPart1SpeakToMessage { get; set; }
    public string? HintPart1ConfrontMessage { get; set; }
    public string? HintPart2ConfrontMessage { get; set; }
}
