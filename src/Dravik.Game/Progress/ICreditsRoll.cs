namespace Dravik.Game.Progress;

/// <summary>The end credits as the game manager uses them; absent, the menu opens without them.</summary>
public interface ICreditsRoll
{
    /// <summary>Rolls the credits when the last chapter has been seen; calls back when they end.</summary>
    void StartCreditsIfGameFinished(Action onCreditsEnded);

    /// <summary>Switches the credits' layer off (the outro is about to cover it).</summary>
    void DisableCreditsCanvas();
}
