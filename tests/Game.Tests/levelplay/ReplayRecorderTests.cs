using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

[Collection(nameof(SteadyState))]
public class ReplayRecorderTests
{
    /// <summary>A level with the recorder, a falling crate besides the (kinematic) vehicle, a gliding prop and an obstacle.</summary>
    private static Runtime StartRecording() =>
        TestLevel.Start("minibus", 1, extra: r =>
        {
            r.Object(Roster.Objects.LevelControl).AddComponent<ReplayRecorder>();
            var crate = r.CreateObject("kasa");
            crate.Transform.LocalPosition = new Vector3(3f, 20f, 0f);
            crate.With<RigidBody>().With<BoxCollider>();
            r.CreateObject("duvar").AddComponent<carpismalar>();
        });

    [Fact]
    public void Recording_allocates_nothing_frame_after_frame_and_keeps_every_moving_thing()
    {
        var warm = StartRecording();
        warm.Run(8f);

        var r = StartRecording();
        r.Step(10, Scenes.Frame);
        var recorder = r.Get<ReplayRecorder>(Roster.Objects.LevelControl);
        int before = recorder.SampleCount;
        // The fewest of three rounds: a pool that grows once (the physics library keeps some per
        // thread, and tests share threads) is not an allocation frame after frame.
        int rounds = 0;
        long fewest = AllocationMeter.FewestBytes(() => { rounds++; r.Step(200, Scenes.Frame); });
        Assert.Equal(0, fewest);
        r.Step(600 - 200 * rounds, Scenes.Frame);

        // 10 s of play at 25 samples a second.
        Assert.InRange(recorder.SampleCount - before, 249, 251);
        Assert.Equal(Roster.Objects.Vehicle, recorder.Tracked[0].Owner.Name);
        int crate = recorder.Tracked.ToList().FindIndex(t => t.Owner.Name == "kasa");
        Assert.True(crate > 0);
        // The crate fell: the recording shows it high at the start, and between two samples on the way down.
        Assert.True(recorder.PoseAt(crate, recorder.StartTime).Position.Y > 19f);
        float t0 = recorder.TimeOf(100), t1 = recorder.TimeOf(101);
        float y0 = recorder.PoseAt(crate, t0).Position.Y, y1 = recorder.PoseAt(crate, t1).Position.Y;
        Assert.True(y1 < y0);
        Assert.Equal((y0 + y1) / 2f, recorder.PoseAt(crate, (t0 + t1) / 2f).Position.Y, 3);
        recorder.Sample(recorder.Clock);
        Assert.Equal(r.Object("kasa").Transform.Position, recorder.PoseAt(crate, recorder.EndTime).Position);
    }

    [Fact]
    public void A_contact_that_costs_time_is_marked_with_its_time_and_point_and_one_in_the_grace_period_is_not()
    {
        var r = StartRecording();
        r.Run(4f);
        var recorder = r.Get<ReplayRecorder>(Roster.Objects.LevelControl);
        var vehicle = r.Object(Roster.Objects.Vehicle);
        vehicle.Tag = Roster.Tags.ParkingVehicle;

        Contacts.CollisionBegin(r.Object("duvar"), vehicle, new Vector3(1f, 0.5f, 2f));
        Contacts.CollisionBegin(r.Object("duvar"), vehicle, new Vector3(5f, 0.5f, 2f));

        Assert.Equal(1, recorder.contactCount);
        Assert.Equal(new Vector3(1f, 0.5f, 2f), recorder.contactPoints[0]);
        Assert.Equal(recorder.Clock, recorder.contactTimes[0]);
        Assert.InRange(recorder.contactTimes[0], 3.9f, 4.1f);
    }

    [Fact]
    public void A_full_ring_keeps_the_latest_samples_in_order()
    {
        var r = StartRecording();
        var recorder = r.Get<ReplayRecorder>(Roster.Objects.LevelControl);
        int capacity = (int)(ReplayRecorder.Seconds / (GameTime.PhysicsStep * ReplayRecorder.StepsPerSample)) + 1;
        for (int i = 0; i < capacity + 100; i++)
            recorder.Sample(i);

        Assert.Equal(capacity, recorder.SampleCount);
        Assert.Equal(100f, recorder.StartTime);
        Assert.Equal(capacity + 99f, recorder.EndTime);
        Assert.Equal(101f, recorder.TimeOf(1));
    }
}
