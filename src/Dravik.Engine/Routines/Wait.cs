namespace Dravik.Engine.Routines;

/// <summary>
/// What a timed routine waits for before its next step:
/// <code>
/// IEnumerator&lt;Wait&gt; Blink()
/// {
///     yield return Wait.Seconds(0.5f);      // scaled time
///     yield return Wait.RealSeconds(1f);    // ignores the time scale
///     yield return Wait.NextFrame;          // or: yield return default;
///     yield return Wait.Until(() => done);
/// }
/// StartRoutine(Blink());
/// </code>
/// A wait of seconds resumes in the first frame whose clock reaches the start time plus the
/// seconds, and never in the frame it was asked in.
/// </summary>
public readonly record struct Wait(WaitKind Kind, double Duration, Func<bool>? Condition, Routine? Other)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds, null, null);

    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    public static Wait Until(Func<bool> condition) =>
        new(WaitKind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)), null);

    public static Wait While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(WaitKind.Until, 0, () => !condition(), null);
    }

    public static Wait For(Routine routine) => new(WaitKind.Routine, 0, null, routine ?? throw new ArgumentNullException(nameof(routine)));
}
