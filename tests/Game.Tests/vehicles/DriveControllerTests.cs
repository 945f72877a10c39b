/*
 * Runs the four vehicle controllers in a driving rig and reads back what they write to their wheel
 * colliders. The torque tests raise pedal flags by calling the controller's own methods, run a
 * frame and compare motor and brake torque per wheel group; the steering tests hold the steering
 * wheel at an angle and compare the front pair. Wheels are first filled with a marker value where
 * a test must tell "wrote zero" from "wrote nothing". The wheel must be held again before each
 * frame, since it springs back when nothing holds it.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class DriveControllerTests
{
    /// <summary>A torque no controller writes: a wheel still showing it was left alone.</summary>
    private const float Untouched = 777f;

    // The wheel groups of each layout, named by their first field; each group reads (motor, brake).
    private static readonly Dictionary<Type, string[][]> Groups = new()
    {
        [typeof(aracKontrol_4teker)] = [["wcOnSol", "wcOnSag"], ["wcArka1", "wcArka2"]],
        [typeof(aracKontrol_10teker)] = [["wcOnSol", "wcOnSag"], ["wcArka1", "wcArka2"], ["wcArka3", "wcArka4", "wcArka5", "wcArka6", "wcArka7", "wcArka8"]],
        [typeof(aracKontrol_18teker)] = [["wcOnSol", "wcOnSag"], ["wcArka1", "wcArka2", "wcArka3", "wcArka4", "wcArka5", "wcArka6", "wcArka7", "wcArka8"], ["wc1", "wc2", "wc3", "wc4", "wc5", "wc6", "wc7", "wc8"]],
        [typeof(VarkControl)] = [["wcOnSol", "wcOnSag"], ["wcArkaSol", "wcArkaSag"]],
    };

    /// <summary>
    /// The expected numbers come in pairs in the order of Groups: for group g, index 2g is the
    /// motor torque and 2g + 1 the brake. Untouched in a pair means that the controller must not
    /// write that torque at all in this state.
    /// </summary>
    public static TheoryData<Type, string, float[]> Cases => new()
    {
        // controller, pedals held, then (motor, brake) per wheel group
        { typeof(aracKontrol_4teker), "", [0, 40, 0, 20] },
        { typeof(aracKontrol_4teker), "gaz", [90, 0, 90, 0] },
        { typeof(aracKontrol_4teker), "fren", [0, 295, 0, 280] },
        { typeof(aracKontrol_4teker), "geri", [-50, 0, -50, 0] },
        { typeof(aracKontrol_4teker), "gaz geri", [-50, 0, -50, 0] },  // reverse beats throttle
        { typeof(aracKontrol_4teker), "gaz fren", [0, 295, 0, 280] },  // brake beats throttle
        { typeof(aracKontrol_4teker), "fren geri", [-50, 0, -50, 0] }, // brake ignored while reversing
        { typeof(aracKontrol_10teker), "", [0, 200, Untouched, 140, Untouched, 120] },
        { typeof(aracKontrol_10teker), "gaz", [110, 0, 110, 0, 110, 0] },
        { typeof(aracKontrol_10teker), "fren", [0, 355, 0, 290, 0, 290] },
        { typeof(aracKontrol_10teker), "geri", [-50, 0, -50, 0, -50, 0] },
        { typeof(aracKontrol_18teker), "", [0, 20, Untouched, 20, Untouched, 20] },
        { typeof(aracKontrol_18teker), "gaz", [350, 0, 20, 0, 10, 0] },
        { typeof(aracKontrol_18teker), "fren", [0, 255, 0, 70, 0, 70] },
        { typeof(aracKontrol_18teker), "geri", [-40, 0, -40, 0, 15, 0] }, // the third group pushes forward
        { typeof(VarkControl), "", [0, 2, Untouched, 2] },
        { typeof(VarkControl), "gaz", [180, 0, Untouched, 0] },
        { typeof(VarkControl), "fren", [0, 300, Untouched, 300] },
        { typeof(VarkControl), "geri", [-140, 0, Untouched, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pedal_flags_become_fixed_torques_on_each_wheel_group(Type controller, string held, float[] expected)
    {
        var r = DrivingRig.Start(controller);
        r.Wire(WheelCount(controller));
        // Both torques start at the marker, so that a wheel the controller skips still reads 777
        // and cannot pass for one set to 0.
        foreach (var field in DrivingRig.WheelFields(controller))
            r.Wheel(field.Name).motorTorque = r.Wheel(field.Name).brakeTorque = Untouched;
        var behaviour = r.Object(Roster.Objects.Vehicle).GetComponent(controller)!;
        // Pedal names turn into method names: "gaz geri" calls gazaktif, then geriaktif. Dropping
        // empty entries lets "" mean no pedal; otherwise it would look up a method called "aktif".
        foreach (var pedal in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            controller.GetMethod(pedal + "aktif")!.Invoke(behaviour, null);

        r.Frame(Scenes.Frame);

        var groups = Groups[controller];
        // The wheel's name is part of both tuples, so a failure tells which wheel of the group is
        // off.
        for (int g = 0; g < groups.Length; g++)
            foreach (var name in groups[g])
                Assert.Equal((name, expected[2 * g], expected[2 * g + 1]), (name, r.Wheel(name).motorTorque, r.Wheel(name).brakeTorque));
    }

    [Fact]
    public void A_ten_wheel_truck_keeps_its_rear_drive_under_the_idle_brake_until_the_next_brake_press()
    {
        var r = DrivingRig.Start(typeof(aracKontrol_10teker));
        r.Wire(10);
        var truck = r.Get<aracKontrol_10teker>(Roster.Objects.Vehicle);
        truck.gazaktif();
        r.Frame(Scenes.Frame);
        truck.gazyok();
        r.Frame(Scenes.Frame);
        // Without a pedal this controller sets the front motor torque to 0 but does not write the
        // rear ones, so they keep the 110 of the gas frame while the idle brakes come on.
        Assert.Equal((0f, 110f, 110f), (r.Wheel("wcOnSol").motorTorque, r.Wheel("wcArka1").motorTorque, r.Wheel("wcArka8").motorTorque));
        Assert.Equal((140f, 120f), (r.Wheel("wcArka2").brakeTorque, r.Wheel("wcArka3").brakeTorque));

        truck.frenaktif();
        r.Frame(Scenes.Frame);
        truck.frenyok();
        r.Frame(Scenes.Frame);
        // Braking writes 0 to the rear motors, and the idle frame after it leaves that 0 in place.
        Assert.Equal(0f, r.Wheel("wcArka1").motorTorque);
    }

    [Theory]
    [InlineData(typeof(aracKontrol_4teker), 0f, 21f)]
    [InlineData(typeof(aracKontrol_18teker), 0f, 24f)]
    [InlineData(typeof(aracKontrol_10teker), 34.9f, 22.5f)] // below walking pace: the wide 45° lock
    [InlineData(typeof(aracKontrol_10teker), 35f, 6.5f)]    // from a squared speed of 35: the narrow 13°
    [InlineData(typeof(VarkControl), 0f, 21f)]
    public void A_half_turned_wheel_steers_the_front_pair_by_the_layouts_factor(Type controller, float squaredSpeed, float steer)
    {
        var r = DrivingRig.Start(controller);
        r.Wire(WheelCount(controller));
        // The root makes the squared length of the velocity equal the row's number: 34.9 gives
        // about 5.91 along z.
        r.Get<RigidBody>(Roster.Objects.Vehicle).velocity = new Vector3(0f, 0f, MathF.Sqrt(squaredSpeed));
        // 250 is half of the 500° limit, so the expected angle is half the full lock: 22.5 of 45,
        // or 6.5 of 13 for the faster ten-wheel truck.
        r.HoldWheelAt(250f);
        r.Frame(Scenes.Frame);
        r.HoldWheelAt(250f);
        r.Frame(Scenes.Frame);

        Assert.Equal(steer, r.Wheel("wcOnSol").steerAngle, 3);
        Assert.Equal(steer, r.Wheel("wcOnSag").steerAngle, 3);
    }

    [Theory]
    [InlineData(typeof(aracKontrol_4teker), Untouched)] // only the vehicle the pedals drive steers
    [InlineData(typeof(VarkControl), 21f)]               // this one is not tied to the pedals
    public void A_vehicle_the_pedals_do_not_drive_keeps_its_steer_angle_but_applies_its_pedals(Type controller, float steer)
    {
        var r = DrivingRig.Start(controller, extra: s => s.CreateObject("baska arac"));
        r.Wire(4);
        // The pedals now belong to another object, while the vehicle under test keeps its
        // controller and its wheels.
        r.Pedals().kontrolEdilen = r.Object("baska arac");
        r.Wheel("wcOnSol").steerAngle = Untouched;
        // The flag is raised on the controller itself, not through the pedals, so the torque must
        // appear whichever vehicle they drive.
        controller.GetMethod("gazaktif")!.Invoke(r.Object(Roster.Objects.Vehicle).GetComponent(controller), null);
        r.HoldWheelAt(250f);
        r.Frame(Scenes.Frame);
        r.HoldWheelAt(250f);
        r.Frame(Scenes.Frame);

        Assert.Equal(steer, r.Wheel("wcOnSol").steerAngle, 3);
        Assert.True(r.Wheel("wcOnSol").motorTorque > 0f);
    }

    [Fact]
    public void The_four_wheel_controller_finds_its_wheel_and_logs_the_centre_of_mass()
    {
        // The centre of mass is set while the scene is being built, so that the controller's start
        // can log it.
        var r = DrivingRig.Start(typeof(aracKontrol_4teker), car => car.GetComponent<RigidBody>()!.centerOfMass = new Vector3(0f, -0.25f, 0.5f));
        var controller = r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle);
        Assert.Same(r.SteeringWheel(), controller.steeringWheelController);
        Assert.Same(r.Object(Roster.Objects.PedalPanel), controller.pedallar);
        Assert.Contains("(0, -0.25, 0.5)", r.Log.Lines);
    }

    /// <summary>
    /// A type not named here counts as four-wheeled, so a new layout with another wheel count needs
    /// its own case.
    /// </summary>
    private static int WheelCount(Type controller) =>
        controller == typeof(aracKontrol_10teker) ? 10 : controller == typeof(aracKontrol_18teker) ? 18 : 4;
}
