/*
 * Pins down how the runtime divides frame time between physics steps, the scaled clock, the real
 * clock and waiting sequences. Most tests build a scene through SceneFixture, drive it with Frame
 * or Step, and read back a journal that recorders fill with lines such as "step o" or "tick o 0".
 * The order matters: a sequence runs to its first wait inside StartSequence, before any further
 * frame, so that first tick is part of every count below. Time.Scale changes what the scaled clock
 * and physics receive, while real time goes on at the frame length.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class TimeAndSequenceTests
{
    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]   // one second of 60 Hz frames gives 50 steps of 0.02 s
    [InlineData(0.5f, 1f / 60f, 60, 25)] // half speed, half the steps
    [InlineData(0f, 1f / 60f, 60, 0)]    // paused: no steps at all
    [InlineData(1f, 0.2f, 5, 40)]        // slow frames catch up, 10 steps a frame would exceed the bound
    public void Physics_steps_come_from_scaled_time_in_fixed_steps(float scale, float frame, int frames, int expectedSteps)
    {
        // The recorder writes one "step o" line for each physics step it is given, so counting
        // lines counts steps. In the last case 0.2 s would ask for 10 steps of 0.02 s, but 40 over
        // 5 frames means 8 a frame.
        var journal = new List<string>();
        var runtime = SceneFixture.Load(r => r.CreateObject("o").AddRecorder(journal, "o").RecordsSteps = true);
        runtime.Time.Scale = scale;
        runtime.Step(frames, frame);

        Assert.Equal(expectedSteps, journal.Count(l => l == "step o"));
    }

    [Fact]
    public void A_slow_frame_runs_a_bounded_number_of_steps_and_then_drops_the_backlog()
    {
        var runtime = SceneFixture.Load(_ => { });
        runtime.Frame(0.25f); // the longest frame game time honours: 12.5 steps' worth
        Assert.Equal(Runtime.MaxPhysicsStepsPerFrame, runtime.Time.PhysicsStepCount);
        // A frame of zero length brings no new time, so any step it runs must come from time left
        // over. One is tolerated; more would mean the backlog of the slow frame had been kept.
        runtime.Frame(0f);
        Assert.True(runtime.Time.PhysicsStepCount <= Runtime.MaxPhysicsStepsPerFrame + 1);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_time_waits()
    {
        var journal = new List<string>();
        Recorder? scaled = null, real = null;
        var runtime = SceneFixture.Load(r =>
        {
            scaled = r.CreateObject("scaled").AddRecorder(journal, "scaled");
            real = r.CreateObject("real").AddRecorder(journal, "real");
        });
        runtime.Frame(0.01f);
        // Both sequences tick once here, before the scale drops to zero, which is why the paused
        // journal already holds "tick scaled 0".
        scaled!.StartSequence(scaled.Ticks(() => new WaitSeconds(0.5f)));
        real!.StartSequence(real.Ticks(() => new WaitRealSeconds(0.5f)));
        runtime.Time.Scale = 0f;

        runtime.Step(120, 1f / 60f); // two real seconds, paused

        Assert.Equal(new[] { "tick scaled 0" }, journal.Where(l => l.StartsWith("tick scaled")).ToArray());
        // One tick at the start and one after each half second of the two: 1 + 4 = 5.
        Assert.Equal(5, journal.Count(l => l.StartsWith("tick real")));
        // The opening frame adds 0.01 s to the two seconds, so the comparison is to one decimal.
        Assert.Equal(2.0, runtime.Time.RealTimeSinceStart, 1);

        runtime.Time.Scale = 1f;
        // 31 frames are about 0.517 s, just past the wait of 0.5 s; the paused frames counted
        // nothing towards it.
        runtime.Step(31, 1f / 60f);
        Assert.Contains("tick scaled 1", journal);
    }

    /// <summary>
    /// Stops scaled time as soon as it starts and counts the physics steps it still receives, so a
    /// count above zero shows a step taken at the scale of the previous scene.
    /// </summary>
    private sealed class FreezesAtStart : Behaviour
    {
        public long StepsSeen;

        protected internal override void OnStart() => Runtime.Time.Scale = 0f;

        protected internal override void OnPhysicsStep() => StepsSeen++;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)] // a slow frame would have run two steps at the old scale
    public void A_time_scale_a_scene_sets_at_start_holds_from_its_first_physics_step(float frameSeconds)
    {
        var runtime = new Runtime(new SceneCatalogue()
            .Add("moving", _ => { })
            .Add("frozen", r => r.CreateObject("level").AddComponent<FreezesAtStart>()));
        // The first scene runs at full scale so that there is a moving clock to stop; both
        // readings are taken just before the second scene is loaded.
        runtime.Scenes.Load("moving");
        runtime.Step(10, frameSeconds);
        long before = runtime.Time.PhysicsStepCount;
        double scaledBefore = runtime.Time.TimeSinceStart;

        runtime.Scenes.Load("frozen");
        runtime.Step(5, frameSeconds);

        // The total must not move at all: a step run between loading the scene and OnStart would
        // show here even if the component itself had missed it.
        Assert.Equal(before, runtime.Time.PhysicsStepCount);
        Assert.Equal(0L, runtime.Find("level")!.GetComponent<FreezesAtStart>()!.StepsSeen);
        Assert.Equal(scaledBefore, runtime.Time.TimeSinceStart, 6);
    }

    [Fact]
    public void A_sequence_resumes_once_per_frame_and_can_be_stopped_alone_or_all_together()
    {
        var journal = new List<string>();
        Recorder? owner = null;
        var runtime = SceneFixture.Load(r => owner = r.CreateObject("o").AddRecorder(journal, "o"));
        runtime.Frame(0.01f);
        // Drops what loading and the first frame wrote, so that the next check can compare the
        // whole journal.
        journal.Clear();

        var first = owner!.StartSequence(owner.Ticks(() => null));
        Assert.Equal(new[] { "tick o 0" }, journal); // runs to its first wait at once
        runtime.Step(3);
        // The tick at the start plus one for each of three frames; waiting on null means resuming
        // in the next frame.
        Assert.Equal(4, journal.Count(l => l.StartsWith("tick")));

        owner.StopSequence(first);
        runtime.Step(3);
        Assert.Equal(4, journal.Count(l => l.StartsWith("tick")));
        Assert.True(first.IsFinished);

        // Each of these ticks once as it starts, taking the count from 4 to 6. Both are stopped
        // before a frame runs, so the three frames add nothing, whichever kind of wait they were
        // in.
        owner.StartSequence(owner.Ticks(() => null));
        owner.StartSequence(owner.Ticks(() => new WaitSeconds(0f)));
        owner.StopAllSequences();
        runtime.Step(3);
        Assert.Equal(6, journal.Count(l => l.StartsWith("tick")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_ends_with_its_object_deactivated_or_destroyed(bool destroy)
    {
        var journal = new List<string>();
        Recorder? owner = null;
        var runtime = SceneFixture.Load(r => owner = r.CreateObject("o").AddRecorder(journal, "o"));
        runtime.Frame(0.01f);
        var sequence = owner!.StartSequence(owner.Ticks(() => null));

        if (destroy)
            owner.Owner.Destroy();
        else
            owner.Owner.SetActive(false);
        runtime.Step(2);
        // Waking the object again shows that its sequence was ended and not merely suspended: no
        // tick may follow.
        if (!destroy)
            owner.Owner.SetActive(true);
        runtime.Step(2);

        Assert.True(sequence.IsFinished);
        // Destroying lets the sequence resume in one more frame, giving 2 ticks, while
        // deactivating ends it before the next frame, leaving only the tick from the start.
        Assert.Equal(destroy ? 2 : 1, journal.Count(l => l.StartsWith("tick")));
    }

    [Fact]
    public void A_sequence_can_wait_for_another_to_finish()
    {
        var journal = new List<string>();
        Recorder? owner = null;
        var runtime = SceneFixture.Load(r => owner = r.CreateObject("o").AddRecorder(journal, "o"));
        runtime.Frame(0.01f);

        // Outer yields the sequence that StartSequence returns and resumes once that one has
        // finished. Inner runs to its own wait inside that call, so "inner waits" comes straight
        // after "outer begins". The 60 frames last one second, well past the 0.3 s wait.
        owner!.StartSequence(Outer(owner, journal));
        runtime.Step(60, 1f / 60f);

        Assert.Equal(new[] { "outer begins", "inner waits", "inner done", "outer ends" }, journal.Where(l => l.StartsWith("inner") || l.StartsWith("outer")).ToArray());

        static System.Collections.IEnumerator Outer(Recorder owner, List<string> journal)
        {
            journal.Add("outer begins");
            yield return owner.StartSequence(Inner(journal));
            journal.Add("outer ends");
        }

        static System.Collections.IEnumerator Inner(List<string> journal)
        {
            journal.Add("inner waits");
            yield return new WaitSeconds(0.3f);
            journal.Add("inner done");
        }
    }

    [Fact]
    public void Real_time_keeps_running_and_scaled_time_stops_at_scale_zero()
    {
        var runtime = new Runtime();
        runtime.Time.Scale = 0f;
        runtime.Step(30, 0.1f);
        // 30 frames of 0.1 s reach the real clock in full. The scaled clock is compared exactly,
        // without a tolerance, because nothing may have been added to it.
        Assert.Equal(3.0, runtime.Time.RealTimeSinceStart, 3);
        Assert.Equal(0.0, runtime.Time.TimeSinceStart);
        Assert.Equal(0f, runtime.Time.DeltaTime);
        Assert.Equal(0.1f, runtime.Time.UnscaledDeltaTime, 4);
    }
}
