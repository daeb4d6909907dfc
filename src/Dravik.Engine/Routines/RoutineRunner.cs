/*
 * Drives iterator-based routines: Start runs the first step at once, and ResumeAll later advances
 * those whose wait is over. Step moves the iterator and records the new wait on the Routine, which
 * IsDue reads in later frames. Stopping only marks a routine and disposes its iterator; the list
 * entry stays until the sweep at the end of ResumeAll.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;
using Dravik.Engine.Time;

namespace Dravik.Engine.Routines;

/// <summary>
/// Resumes the timed routines once a frame, after Update, in the order they were started. A
/// routine's first step runs inside <see cref="Start"/>; one started while the runner resumes
/// waits for the next frame. Routines end with their owner: destroyed, or its object deactivated.
/// </summary>
public sealed class RoutineRunner
{
    private readonly EngineRuntime engine;
    private readonly List<Routine> routines = [];

    internal RoutineRunner(EngineRuntime engine)
    {
        this.engine = engine;
    }

    /// <summary>
    /// Stopped routines can still be in the list, so the running ones are counted instead of taking
    /// the list's size.
    /// </summary>
    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (Routine routine in routines)
            {
                n += routine.IsRunning ? 1 : 0;
            }

            return n;
        }
    }

    private IClock Clock => engine.Clock;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || owner.ViewObject.IsDestroyed || !owner.ViewObject.ActiveInHierarchy)
        {
            // Like an object that is not shown: nothing of it runs.
            engine.Log.Warning($"Routine of {owner} not started: its object is inactive or destroyed.");
            // The caller still gets a handle, already ended, so a Wait.For on it does not block.
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void ResumeAll()
    {
        // Steps may start routines, which append to the list. The index loop tolerates that, and
        // the count taken beforehand leaves the new ones for the next frame.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = routines[i];
            if (routine.IsRunning && routine.Owner.ViewObject.IsDestroyed)
            {
                // Destroy is queued to the end of the frame, but nothing of the object runs meanwhile.
                routine.Stop();
            }
            else if (routine.IsRunning && IsDueSafely(routine))
            {
                Step(routine);
            }
        }

        // Removal waits until the loop is over so that indices stay valid while steps stop
        // routines.
        routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// A condition that throws ends its routine when errors are logged; otherwise the exception
    /// leaves ResumeAll.
    /// </summary>
    private bool IsDueSafely(Routine routine)
    {
        try
        {
            return IsDue(routine);
        }
        catch (Exception error) when (engine.ErrorMode == ErrorMode.LogAndContinue)
        {
            engine.Log.Error($"Wait condition of a routine of {routine.Owner} failed: {error}");
            routine.Stop();
            return false;
        }
    }

    private bool IsDue(Routine routine)
    {
        Wait wait = routine.Current;
        // A wait asked during Update of frame 10 is skipped by that frame's ResumeAll and first
        // checked in frame 11, even for NextFrame or zero seconds.
        if (routine.AskedInFrame == Clock.FrameCount)
        {
            return false;
        }

        return wait.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => Clock.Time + HostClock.Epsilon >= routine.ResumeAt,
            WaitKind.RealSeconds => Clock.RealTimeSinceStartup + HostClock.Epsilon >= routine.ResumeAt,
            WaitKind.Until => wait.Condition!(),
            WaitKind.Routine => !wait.Other!.IsRunning,
            _ => true,
        };
    }

    private void Step(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception error) when (engine.ErrorMode == ErrorMode.LogAndContinue)
        {
            engine.Log.Error($"Routine of {routine.Owner} failed: {error}");
            more = false;
        }

        // The step may have stopped its own routine, in which case the yielded wait is ignored.
        if (!more || !routine.IsRunning)
        {
            routine.Stop();
            return;
        }

        Wait wait = routine.Steps.Current;
        routine.Current = wait;
        routine.AskedInFrame = Clock.FrameCount;
        // Seconds count from the moment of this step: Seconds(0.5) asked at time 2.0 gives 2.5.
        // The other kinds do not use ResumeAt.
        routine.ResumeAt = wait.Kind switch
        {
            WaitKind.Seconds => Clock.Time + wait.Duration,
            WaitKind.RealSeconds => Clock.RealTimeSinceStartup + wait.Duration,
            _ => 0,
        };
    }
}
