namespace Dravik.Engine.Routines;

public enum WaitKind
{
    /// <summary>Resume in the next frame (also what <c>yield return default</c> means).</summary>
    NextFrame,

    /// <summary>Resume once the scaled clock has moved on by the seconds.</summary>
    Seconds,

    /// <summary>Resume once the real clock has moved on by the seconds (ignores the time scale).</summary>
    RealSeconds,

    /// <summary>Resume in the first frame where the condition holds.</summary>
    Until,

    /// <summary>Resume once another routine has finished.</summary>
    Routine,
}
