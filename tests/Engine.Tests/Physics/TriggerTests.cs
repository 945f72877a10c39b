/*
 * Pins down when trigger colliders report something entering or leaving, and to whom. Each test
 * places a trigger, attaches a PhysicsRecorder to its object, and often one to the visitor, runs
 * the simulation and compares the recorded events. Recorders must be attached before the first
 * step, or the opening enter would be missed. The cases cover driving through, compound bodies,
 * teleporting, deactivation, destruction, and overlaps that must stay silent.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The box gets no rigid body, so the trigger is static. Tests reach its object through the
    /// returned collider's Owner to add recorders or switch it off.
    /// </summary>
    private static BoxCollider Trigger(Runtime runtime, Vector3 centre, Vector3 size)
    {
        var trigger = VehicleFixtures.Box(runtime, "basari_kontrol_1", centre, size);
        trigger.IsTrigger = true;
        return trigger;
    }

    /// <summary>
    /// The body starts out dynamic. Every caller makes it kinematic before the first step, because
    /// most of these scenes have no ground and the crate would fall out of the trigger.
    /// </summary>
    private static SceneObject Crate(Runtime runtime, Vector3 at)
    {
        var crate = runtime.CreateObject("crate");
        crate.Transform.Position = at;
        crate.AddComponent<RigidBody>().mass = 20f;
        crate.AddComponent<BoxCollider>();
        return crate;
    }

    [Fact]
    public void The_car_driven_through_a_trigger_enters_once_and_leaves_once_without_being_pushed()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, -10f));
        var trigger = Trigger(runtime, new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 3f));
        var onTrigger = trigger.Owner.AddComponent<PhysicsRecorder>();
        var onCar = car.Root.AddComponent<PhysicsRecorder>();
        // The suspension settles for a second first, so that its movement does not blur the speed
        // comparison later.
        Sim.Run(runtime, 1f);
        car.Drive(300f);
        // Speed is built up before the trigger, whose near face is at z = 3.5. From there the car
        // coasts with no torque, so a push from the trigger would show up as a change of speed.
        while (car.ForwardSpeed < 3f)
            Sim.Run(runtime, GameTime.PhysicsStep);
        car.Drive(0f);

        float slowest = float.MaxValue, fastest = 0f;
        // At about 3 m/s, eight seconds cover some 24 m, enough to bring the tail, 2.1 m behind
        // the centre, past the far face at z = 6.5.
        Sim.Run(runtime, 8f, () =>
        {
            slowest = MathF.Min(slowest, car.ForwardSpeed);
            fastest = MathF.Max(fastest, car.ForwardSpeed);
        });

        Assert.True(car.Position.Z > 12f);
        Assert.Equal(1, onTrigger.Enters);
        Assert.Equal(1, onTrigger.Leaves);
        Assert.All(onTrigger.Triggers, t => Assert.Same(car.Root, t.Other.Owner));
        Assert.Equal(["enter", "leave"], onCar.Triggers.Select(t => t.Kind));
        Assert.All(onCar.Triggers, t => Assert.Same(trigger, t.Other));
        // Coasting speed may vary by at most 1 cm/s over the whole crossing, which rules out a
        // push or drag from the trigger.
        Assert.InRange(fastest - slowest, 0f, 0.01f);
        Assert.Empty(onCar.Collisions);
    }

    [Fact]
    public void Each_collider_of_a_body_enters_and_leaves_on_its_own()
    {
        using var runtime = new Runtime();
        var trigger = Trigger(runtime, new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var onTrigger = trigger.Owner.AddComponent<PhysicsRecorder>();
        // A kinematic sledge with two runners slides through at 2 m/s.
        var sledge = runtime.CreateObject("sledge");
        sledge.Transform.Position = new Vector3(0f, 0f, -4f);
        var body = sledge.AddComponent<RigidBody>();
        body.isKinematic = true;
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            // The runners are children without bodies of their own, so both colliders belong to
            // the sledge's single body.
            var runner = runtime.CreateObject("runner", sledge);
            runner.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            runner.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 1f);
        }
        body.velocity = new Vector3(0f, 0f, 2f);

        // The trigger spans z = -1 to 1 and each runner reaches 0.5 m fore and aft. Starting at z
        // = -4, they touch after 2.5 m (1.25 s) and are clear after 5.5 m (2.75 s), well within
        // the five seconds.
        Sim.Run(runtime, 5f);

        Assert.Equal(2, onTrigger.Enters);
        Assert.Equal(2, onTrigger.Leaves);
        // Two enters could also come from one runner reported twice; counting distinct colliders
        // excludes that.
        Assert.Equal(2, onTrigger.Triggers.Where(t => t.Kind == "enter").Select(t => t.Other).Distinct().Count());
    }

    [Fact]
    public void Teleporting_in_and_out_counts_as_entering_and_leaving()
    {
        using var runtime = new Runtime();
        var trigger = Trigger(runtime, new Vector3(0f, 10f, 0f), new Vector3(4f, 4f, 4f));
        var onTrigger = trigger.Owner.AddComponent<PhysicsRecorder>();
        var crate = Crate(runtime, new Vector3(20f, 10f, 0f));
        crate.GetComponent<RigidBody>()!.isKinematic = true;
        Sim.Run(runtime, 0.2f);
        Assert.Empty(onTrigger.Triggers);

        crate.Transform.Position = new Vector3(0f, 10f, 0f);
        // The count is read before the run, so adding one gives the number of the next step. The
        // event must fall in the very first step after the move, not merely somewhere in the run.
        long teleportedIn = runtime.Time.PhysicsStepCount + 1;
        Sim.Run(runtime, 0.2f);
        crate.Transform.Position = new Vector3(-20f, 10f, 0f);
        long teleportedOut = runtime.Time.PhysicsStepCount + 1;
        Sim.Run(runtime, 0.2f);

        Assert.Equal([("enter", teleportedIn), ("leave", teleportedOut)], onTrigger.Triggers.Select(t => (t.Kind, t.Step)));
    }

    /// <summary>
    /// Both ways of vanishing must yield one leave that still names the crate, but they take effect
    /// at different times: deactivation counts in the next step, destruction one step later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_deactivated_or_destroyed_inside_leaves_at_the_first_step_it_is_gone(bool destroy)
    {
        using var runtime = new Runtime();
        var trigger = Trigger(runtime, new Vector3(0f, 10f, 0f), new Vector3(4f, 4f, 4f));
        var onTrigger = trigger.Owner.AddComponent<PhysicsRecorder>();
        var crate = Crate(runtime, new Vector3(0f, 10f, 0f));
        crate.GetComponent<RigidBody>()!.isKinematic = true;
        Sim.Run(runtime, 0.2f);

        if (destroy)
        {
            // Destruction waits for the end of the frame: this frame's step still has it inside.
            crate.Destroy();
            Sim.Run(runtime, GameTime.PhysicsStep);
            Assert.Equal(["enter"], onTrigger.Triggers.Select(t => t.Kind));
        }
        else
        {
            crate.SetActive(false);
        }
        Sim.Run(runtime, GameTime.PhysicsStep);
        Assert.Equal(["enter", "leave"], onTrigger.Triggers.Select(t => t.Kind));
        Assert.Same(crate, onTrigger.Triggers[1].Other.Owner);

        // Only a deactivated crate can come back, so the re-entry check does not apply to a
        // destroyed one.
        if (destroy)
            return;
        crate.SetActive(true);
        Sim.Run(runtime, GameTime.PhysicsStep);
        Assert.Equal(["enter", "leave", "enter"], onTrigger.Triggers.Select(t => t.Kind));
    }

    [Fact]
    public void A_trigger_deactivated_with_something_inside_forgets_it_quietly_and_sees_it_again_when_back()
    {
        using var runtime = new Runtime();
        var trigger = Trigger(runtime, new Vector3(0f, 10f, 0f), new Vector3(4f, 4f, 4f));
        var onTrigger = trigger.Owner.AddComponent<PhysicsRecorder>();
        var crate = Crate(runtime, new Vector3(0f, 10f, 0f));
        var onCrate = crate.AddComponent<PhysicsRecorder>();
        crate.GetComponent<RigidBody>()!.isKinematic = true;
        Sim.Run(runtime, 0.2f);

        trigger.Owner.SetActive(false);
        Sim.Run(runtime, 0.2f);
        // The crate's recorder is the one to ask here, since the trigger's own recorder sits on
        // the object that was just switched off.
        Assert.Equal(["enter"], onCrate.Triggers.Select(t => t.Kind));

        trigger.Owner.SetActive(true);
        Sim.Run(runtime, 0.2f);
        // Two enters with no leave between them show that the overlap was dropped silently and
        // then found afresh.
        Assert.Equal(["enter", "enter"], onTrigger.Triggers.Select(t => t.Kind));
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_on_entry_fires_once()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var trigger = Trigger(runtime, new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f));
        var onTrigger = trigger.Owner.AddComponent<PhysicsRecorder>();
        // The trigger goes inactive from inside its own enter report, while another collider that
        // arrived in the same step may still be waiting for its turn. That second report must not
        // be delivered.
        onTrigger.OnEnter = _ => trigger.Owner.SetActive(false);
        // The car and its trailer of crates land in it in the same step.
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, 0f));
        // At x = 2.5 the crate's centre lies within the trigger's 3 m half-width, beside the car,
        // giving a second body to report.
        Crate(runtime, new Vector3(2.5f, 0.5f, 0f)).GetComponent<RigidBody>()!.isKinematic = true;

        Sim.Run(runtime, 1f);

        Assert.Equal(1, onTrigger.Enters);
        Assert.False(trigger.Owner.ActiveSelf);
        Assert.Equal(0, onTrigger.Leaves);
        Assert.True(car.Wheels.All(w => w.isGrounded));
    }

    [Fact]
    public void Static_colliders_and_the_triggers_own_body_are_not_reported()
    {
        using var runtime = new Runtime();
        // The kerb has no rigid body and lies wholly inside the 3 m trigger, so the overlap is
        // certain and only its being static keeps it unreported.
        VehicleFixtures.Box(runtime, "kerb", new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f));
        var trigger = Trigger(runtime, Vector3.Zero, new Vector3(3f, 3f, 3f));
        var onTrigger = trigger.Owner.AddComponent<PhysicsRecorder>();
        // A body carrying a trigger of its own around its solid collider.
        var carrier = Crate(runtime, new Vector3(10f, 0f, 0f));
        carrier.GetComponent<RigidBody>()!.isKinematic = true;
        var sensor = carrier.AddComponent<SphereCollider>();
        sensor.Radius = 2f;
        sensor.IsTrigger = true;
        var onCarrier = carrier.AddComponent<PhysicsRecorder>();

        Sim.Run(runtime, 0.5f);

        Assert.Empty(onTrigger.Triggers);
        Assert.Empty(onCarrier.Triggers);
        // The sphere and the box share one body, which is why their permanent overlap raises no
        // event.
        Assert.Same(carrier.GetComponent<RigidBody>(), sensor.AttachedBody);
    }
}
