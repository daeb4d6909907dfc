/*
 * Checks when routines, iterators that yield waits, are resumed by the frame loop and what ends
 * them. The constructor loads a view with one component to own the routines and steps once, so
 * each test starts in frame 1. The Steps iterator logs its progress with the frame number, and the
 * tests compare that log after stepping the host by hand. With 0.1 s per frame the expected
 * numbers can be worked out on paper.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;

namespace Dravik.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Has no behaviour; it exists because routines are started on a component and end with it.
    /// </summary>
    private sealed class Host : Component
    {
    }

    // 0.1 s frames make the frame arithmetic easy to read.
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedStep = 0.1 });
    private readonly Host owner;
    private readonly List<string> log = [];

    public RoutineTests()
    {
        host.Views.Register("V", root => root.AddChild("Owner").AddComponent<Host>());
        host.Views.Load("V");
        owner = host.Find("Owner").RequireComponent<Host>();
        host.Step();
    }

    /// <summary>
    /// An iterator's body does not run when it is called, only when it is first advanced, so
    /// "step0" marks the moment StartRoutine begins it. Each later entry is written when the wait
    /// before it is over.
    /// </summary>
    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        log.Add($"step0@{host.Clock.FrameCount}");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"step{i + 1}@{host.Clock.FrameCount}");
        }
    }

    /// <summary>
    /// For 0.25 s, frames 2, 3 and 4 bring the elapsed time to 0.1, 0.2 and 0.3, and frame 4 is the
    /// first at or past it. In the last case 0.1 s is over in frame 2, and the next frame is 3.
    /// </summary>
    public static TheoryData<string, Wait[], string[]> Cases => new()
    {
        { "first step runs at once, next frame resumes", [Wait.NextFrame], ["step0@1", "step1@2"] },
        { "0.25 s resumes in the first frame at or past it", [Wait.Seconds(0.25)], ["step0@1", "step1@4"] },
        { "zero seconds still waits a frame", [Wait.Seconds(0)], ["step0@1", "step1@2"] },
        { "two waits add up", [Wait.Seconds(0.1), Wait.NextFrame], ["step0@1", "step1@2", "step2@3"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Waits_resume_on_the_expected_frame(string name, Wait[] waits, string[] expected)
    {
        Assert.NotEmpty(name);
        owner.StartRoutine(Steps(waits));
        // More frames than any case needs, so a routine that resumed too often or too late would
        // show in the log.
        host.Step(6);
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Scaled_wait_follows_the_time_scale_and_real_wait_does_not()
    {
        host.Clock.TimeScale = 0.5f;
        owner.StartRoutine(Steps(Wait.Seconds(0.2)));
        Routine real = owner.StartRoutine(Steps(Wait.RealSeconds(0.2)));
        host.Step(4);
        // At half speed a frame adds 0.05 s of scaled time, so 0.2 s take four frames and end in
        // frame 5. The real wait needs two frames and is the one logged at frame 3.
        Assert.Equal(["step0@1", "step0@1", "step1@3", "step1@5"], log);
        Assert.False(real.IsRunning);
    }

    [Fact]
    public void Until_resumes_in_the_first_frame_the_condition_holds()
    {
        bool open = false;
        owner.StartRoutine(Steps(Wait.Until(() => open)));
        host.Step(3);
        // Changed between frames: frames 2 to 4 found it closed, and frame 5 is the first to see
        // it open.
        open = true;
        host.Step();
        Assert.Equal(["step0@1", "step1@5"], log);
    }

    [Fact]
    public void Stop_all_and_destroy_and_deactivate_end_routines()
    {
        Routine a = owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));
        owner.StopAllRoutines();
        // Steps on to frame 3, to show that the stopped routine does not resume. The two routines
        // below therefore log "step0@3".
        host.Step(2);
        Assert.False(a.IsRunning);
        Assert.Equal(["step0@1"], log);

        Routine b = owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));
        owner.ViewObject.SetActive(false);
        // Checked without a step in between: deactivating ends the routine at once.
        Assert.False(b.IsRunning);

        // Activating again does not revive the earlier routine; the log below has no "step1" from
        // it.
        owner.ViewObject.SetActive(true);
        Routine c = owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));
        owner.ViewObject.Destroy();
        host.Step(3);
        Assert.False(c.IsRunning);
        Assert.Equal(["step0@1", "step0@3", "step0@3"], log);
    }

    [Fact]
    public void A_routine_can_wait_for_another()
    {
        Routine inner = owner.StartRoutine(Steps(Wait.Seconds(0.3)));
        // The inner routine waits 0.3 s, which is over in frame 4.
        owner.StartRoutine(Steps(Wait.For(inner)));
        host.Step(6);
        // The waiting routine resumes in the very frame the other one ends.
        Assert.Equal(["step0@1", "step0@1", "step1@4", "step1@4"], log);
    }

    [Fact]
    public void A_long_fake_step_moves_scaled_time_by_the_whole_step()
    {
        // Two seconds per frame is far longer than a normal frame, and three of them must add up
        // to 6, so the clock does not cap a long step here.
        var slow = new HeadlessHost(new HeadlessOptions { FixedStep = 2.0 });
        slow.Step(3);
        Assert.Equal(6.0, slow.Clock.Time, 6);
    }
}
