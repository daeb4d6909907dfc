namespace Dravik.Game.Progress;

/// <summary>What the game manager needs of the key countdown: its period start and its routine.</summary>
public interface IKeyCountdown
{
    /// <summary>Start of the period now running (local wall-clock time).</summary>
    DateTime LastKeyGivenDateTime { get; set; }

    /// <summary>Hands out the keys due since <see cref="LastKeyGivenDateTime"/> and keeps counting.</summary>
    void StartCountdown();

    void StopCountdownRoutine();
}
