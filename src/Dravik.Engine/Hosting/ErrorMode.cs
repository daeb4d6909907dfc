namespace Dravik.Engine.Hosting;

/// <summary>What the engine does when a component's lifecycle call throws.</summary>
public enum ErrorMode
{
    /// <summary>Let it propagate: tests see the fault where it happened.</summary>
    Throw,

    /// <summary>Log it and go on with the frame: a player's game keeps running.</summary>
    LogAndContinue,
}
