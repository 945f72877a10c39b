/*
 * Checks how the two truck controllers, aracKontrol_10teker and aracKontrol_18teker, take their
 * steering wheel and move the camera anchor. Each test builds a level with DrivingRig.Start, gives
 * it a wheel count through Wire, holds the wheel at an angle and runs a frame, because the
 * steering angle and the anchor are read only after that frame. The controller type comes in as
 * test data, so its fields are reached by reflection or through DriveController.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class TruckSteeringTests
{
    [Theory]
    [InlineData(typeof(aracKontrol_10teker), 10, 22.5f)] // half the wide 45° lock at a standstill
    [InlineData(typeof(aracKontrol_18teker), 18, 24f)]   // half of 48°
    public void A_truck_whose_set_up_left_the_wheel_empty_finds_the_levels_own(Type truck, int wheels, float steer)
    {
        // Empties the field while the vehicle is being built. The controller must therefore fill
        // it by itself, and the later checks can't pass on a reference left by the rig.
        var r = DrivingRig.Start(truck, vehicle: car => truck.GetField("steeringWheelController")!.SetValue(car.GetComponent(truck), null));
        r.Wire(wheels);
        // 250 is half way to full lock: 0.5 × 45° gives the 22.5° expected of the ten-wheeler, and
        // 0.5 × 48° gives 24° for the eighteen-wheeler.
        r.HoldWheelAt(250f);
        r.Frame(Scenes.Frame);

        Assert.Same(r.SteeringWheel(), truck.GetField("steeringWheelController")!.GetValue(r.Object(Roster.Objects.Vehicle).GetComponent(truck)));
        Assert.Equal(steer, r.Wheel("wcOnSag").steerAngle, 3);
        Assert.DoesNotContain(r.Log.Lines, line => line.StartsWith("error:"));
    }

    [Fact]
    public void A_wheel_the_set_up_hands_over_is_kept()
    {
        SteeringWheel? other = null;
        var r = DrivingRig.Start(typeof(aracKontrol_18teker), extra: s =>
        {
            other = s.CreateObject("ikinci direksiyon").AddComponent<SteeringWheel>();
            other.Enabled = false;
            // Assigned in the set-up callback, so the field is already filled when the controller
            // looks for a wheel. The level's own wheel exists too, so a controller that searched
            // regardless would end up with a different object.
            s.Object(Roster.Objects.Vehicle).GetComponent<aracKontrol_18teker>()!.steeringWheelController = other;
        });
        Assert.Same(other, r.Get<aracKontrol_18teker>(Roster.Objects.Vehicle).steeringWheelController);
    }

    public static TheoryData<Type, int, string, Vector3[]> AnchorSets => new()
    {
        // normal, normal_geri, sol, sol_geri, sag, sag_geri, exactly as the vehicles' camera wants them
        { typeof(aracKontrol_10teker), 10, "kamyon", [V(0.008f, 3.438f, 1.971f), V(0.008f, 4.138f, 2.211f), V(2.008f, 3.438f, 1.971f), V(2.008f, 4.138f, 2.211f), V(-2f, 3.438f, 1.971f), V(-2f, 4.138f, 2.211f)] },
        { typeof(aracKontrol_10teker), 10, "tir", [V(-0.515f, 7.551f, -1.586f), V(-0.515f, 10.551f, -0.586f), V(-3.815f, 7.551f, -1.586f), V(-3.815f, 10.551f, -0.586f), V(2.815f, 7.551f, -2.386f), V(2.815f, 10.551f, -0.386f)] },
        { typeof(aracKontrol_18teker), 18, "kasali_kamyon", [V(0.007413586f, 4.438f, 2.611048f), V(0.007413586f, 5.438f, 6.611048f), V(2.0074136f, 4.438f, 2.611048f), V(1.0074136f, 5.438f, 6.611048f), V(-2.0074136f, 4.438f, 2.611048f), V(-1.0074136f, 5.438f, 6.611048f)] },
        { typeof(aracKontrol_18teker), 18, "kasali_tir", [V(-0.5f, 6.55f, -5.71f), V(-0.5f, 6.55f, -12.71f), V(-2.5f, 6.55f, -3.71f), V(-1.5f, 6.55f, -12.71f), V(1.5f, 6.55f, -3.71f), V(0.5f, 6.55f, -12.71f)] },
    };

    [Theory]
    [MemberData(nameof(AnchorSets))]
    public void The_camera_anchor_takes_the_trucks_own_six_positions(Type truck, int wheels, string kindName, Vector3[] positions)
    {
        var r = DrivingRig.Start(truck);
        r.Wire(wheels, kindName);
        var controller = (DriveController)r.Object(Roster.Objects.Vehicle).GetComponent(truck)!;
        var anchor = r.Object(DrivingRig.Anchor).Transform;
        (float Angle, bool Reversing)[] cases = [(0f, false), (0f, true), (-200f, false), (-200f, true), (200f, false), (200f, true)];
        for (int i = 0; i < cases.Length; i++)
        {
            // The flag is written directly, without the pedals, and must be set before the frame
            // that places the anchor. The six cases share one rig, so each must also replace the
            // position left by the case before.
            controller.geridurum = cases[i].Reversing;
            r.HoldWheelAt(cases[i].Angle);
            r.Frame(Scenes.Frame);
            // The index is compared along with the position so that a failure names the case that
            // broke.
            Assert.Equal((i, positions[i]), (i, anchor.LocalPosition));
        }
    }

    [Theory]
    [InlineData(18, "kasali_kamyon", typeof(aracKontrol_10teker))] // the right kind on the wrong layout
    [InlineData(10, "kasali_tir", typeof(aracKontrol_10teker))]
    public void A_truck_kind_under_another_wheel_count_leaves_the_anchor_where_it_is(int wheels, string kindName, Type truck)
    {
        var r = DrivingRig.Start(truck);
        r.Wire(wheels, kindName);
        var anchor = r.Object(DrivingRig.Anchor).Transform;
        // (9, 9, 9) is in none of the position sets, so a write from any of them would show.
        anchor.LocalPosition = new Vector3(9f, 9f, 9f);
        r.Frame(Scenes.Frame);
        Assert.Equal(new Vector3(9f, 9f, 9f), anchor.LocalPosition);
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
