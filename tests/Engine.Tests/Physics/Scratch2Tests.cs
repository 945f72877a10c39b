/*
 * Prints measurements of a turning car and of two trucks through settling, driving, turning,
 * braking and reversing, for a person to read in the test output. Nothing is asserted, so these
 * tests fail only when something throws. Each phase in Trucks starts from the state the previous
 * one left, so changing a duration or a control alters all the later readings.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace TightSpot.Engine.Tests.Physics;

public class Scratch2Tests(ITestOutputHelper output)
{
    /// <summary>
    /// Heading in degrees from the forward vector: 0 along +z, 90 along +x, within -180 to 180.
    /// Differences of two headings are not wrapped, so going from 170 to -170 reads as -340.
    /// </summary>
    static float Yaw(Transform t) { var f = t.Forward; return MathF.Atan2(f.X, f.Z) * 180 / MathF.PI; }

    [Fact]
    public void Turn()
    {
        using var rt = new Runtime();
        VehicleFixtures.Ground(rt);
        var car = VehicleFixtures.Car(rt, new Vector3(0, 0.45f, -100));
        Sim.Run(rt, 1f);
        // A proportional speed controller: 0.5 m/s too slow gives a torque of 200, and an error of
        // 0.75 or more is capped at 300. Negative values push back when the car is too fast. It
        // reads the speed after each step and acts on the next.
        void Hold(float target) { float t = Math.Clamp((target - car.Speed) * 400f, -300, 300); car.Drive(t); }
        Sim.Run(rt, 4f, () => Hold(2f));
        output.WriteLine($"speed {car.Speed}");
        car.Steer(42);
        Sim.Run(rt, 6f, () => Hold(2f));
        float yawRate = car.Body.angularVelocity.Y;
        // Radius of the path from speed over yaw rate; it is meaningful only once the six seconds
        // of steering have settled into a steady turn.
        float R = car.Speed / MathF.Abs(yawRate);
        float L = VehicleFixtures.CarWheelbase, d = 42 * MathF.PI / 180;
        float rearToCom = L / 2;
        // The turning radius without tyre slip. L / tan(d) is the distance from the turn's centre
        // to the middle of the rear axle, and Pythagoras carries it to a point half a wheelbase
        // ahead. For a 2.6 m wheelbase at 42 degrees that is 2.89 m, then 3.17 m. A measured
        // radius above it points to slip at the front.
        float geo = MathF.Sqrt(MathF.Pow(L / MathF.Tan(d), 2) + rearToCom * rearToCom);
        output.WriteLine($"speed {car.Speed:F3} yawRate {yawRate:F3} R={R:F3} geometric {geo:F3} frontWheelR {L/MathF.Sin(d):F3} slipF {car.Front[0].SidewaysSlip:F3} slipR {car.Rear[0].SidewaysSlip:F3}");
    }

    [Fact]
    public void Trucks()
    {
        using var rt = new Runtime();
        VehicleFixtures.Ground(rt, 300);
        var truck = VehicleFixtures.TenWheelTruck(rt, new Vector3(-20, 0.65f, 0));
        var art = VehicleFixtures.TractorTrailer(rt, new Vector3(20, 0.65f, 0));
        foreach (var w in truck.Wheels) output.WriteLine($"truck {w.Owner.Name} {w.sprungMass:F0}");
        foreach (var w in art.Wheels) output.WriteLine($"art {w.Owner.Parent()} {w.Owner.Name} {w.sprungMass:F0}");
        output.WriteLine($"kingpin load: {art.Hitch!.KingpinLoad:F0}");
        // Five seconds with no controls, printed each half second, to watch both vehicles settle
        // on their suspension and the hitch gap close to a steady value.
        for (int i = 0; i < 10; i++) { Sim.Run(rt, 0.5f); output.WriteLine($"t={(i+1)*0.5f} truck vy={truck.Body.velocity.Y:F4} y={truck.Position.Y:F3} | art vy={art.Body.velocity.Y:F4} tr vy={art.Trailer!.velocity.Y:F4} gap={art.Hitch.Gap*1000:F2}mm pitchT={art.Body.Transform.EulerAngles.X:F2} pitchTr={art.Trailer.Transform.EulerAngles.X:F2}"); }
        // drive articulated: throttle F350 R20 T10
        art.Set(350, 20, 10, 0, 0, 0);
        truck.Drive(110);
        float maxGap = 0;
        // The gap is sampled after every step, since a short peak would be missed by reading it
        // only at the end.
        Sim.Run(rt, 10f, () => maxGap = MathF.Max(maxGap, art.Hitch.Gap));
        // The dot product gives the trailer's speed along its own forward axis, with a sign, to
        // compare with the tractor's.
        output.WriteLine($"after 10s: truck v={truck.ForwardSpeed:F2} art v={art.ForwardSpeed:F2} trailer v={Vector3.Dot(art.Trailer!.velocity, art.Trailer.Transform.Forward):F2} maxGap={maxGap*1000:F2}mm");
        art.Steer(48);
        float yaw0 = Yaw(art.Body.Transform);
        float maxArt = 0;
        int steps = 0;
        // Runs one step at a time until the tractor has turned 90 degrees. The limit of 3000
        // steps, 60 s, ends the loop if it never gets there. A line is printed every tenth step,
        // while the largest articulation and gap are updated on each.
        while (MathF.Abs(Yaw(art.Body.Transform) - yaw0) < 90 && steps < 3000) { Sim.Run(rt, 0.02f); steps++; if (steps % 10 == 0) output.WriteLine($"  t={steps*0.02f:F0} yaw={Yaw(art.Body.Transform)-yaw0:F1} v={art.ForwardSpeed:F2} trv={art.Trailer.velocity.Length():F2} artic={Yaw(art.Body.Transform) - Yaw(art.Trailer.Transform):F1} F0 sat={art.Front[0].Saturated} slip={art.Front[0].SidewaysSlip:F2} N={art.Front[0].NormalForce:F0} T0 slip={art.Third[0].SidewaysSlip:F2} R0 slip={art.Rear[0].SidewaysSlip:F2} fwdslipF={art.Front[0].ForwardSlip:F2} rpmF={art.Front[0].rpm:F1} tractorE={art.Body.Transform.EulerAngles} trailerE={art.Trailer.Transform.EulerAngles} gr={string.Join("", art.Wheels.Select(w => w.isGrounded ? 1 : 0))}"); maxArt = MathF.Max(maxArt, MathF.Abs(Yaw(art.Body.Transform) - Yaw(art.Trailer.Transform))); maxGap = MathF.Max(maxGap, art.Hitch.Gap); }
        output.WriteLine($"turned 90 in {steps*0.02f:F1}s, max articulation {maxArt:F1}, art now {Yaw(art.Body.Transform) - Yaw(art.Trailer.Transform):F1} gap {maxGap*1000:F2}mm");
        art.Steer(0);
        // Six seconds with the wheels straight, to see whether the trailer swings back in line
        // behind the tractor.
        for (int i = 0; i < 30; i++) { Sim.Run(rt, 0.2f); output.WriteLine($"  s t={i*0.2f:F1} v={art.ForwardSpeed:F2} artic={Yaw(art.Body.Transform) - Yaw(art.Trailer.Transform):F1} tractorE={art.Body.Transform.EulerAngles} trailerE={art.Trailer.Transform.EulerAngles} gr={string.Join("", art.Wheels.Select(w => w.isGrounded ? 1 : 0))}"); }
        output.WriteLine($"straightened: articulation {Yaw(art.Body.Transform) - Yaw(art.Trailer.Transform):F2} yaw {Yaw(art.Body.Transform):F1} v={art.ForwardSpeed:F2}");
        output.WriteLine($"  before brake: tractor euler={art.Body.Transform.EulerAngles} pos={art.Position} trailer euler={art.Trailer.Transform.EulerAngles} pos={art.Trailer.Transform.Position} grounded={string.Join(",", art.Wheels.Select(w => w.isGrounded ? 1 : 0))}");
        art.Brake(255, 70);
        // Each pass covers one second. The first two are split into ten printed slices of 0.1 s
        // because the pitching and wheel lift at the start of braking are over quickly; the other
        // eight run in one go.
        for (int i = 0; i < 10; i++) { if (i < 2) for (int k = 0; k < 10; k++) { Sim.Run(rt, 0.1f); output.WriteLine($"   b {k} tractor euler={art.Body.Transform.EulerAngles} v={art.Body.velocity} w={art.Body.angularVelocity} trailer euler={art.Trailer.Transform.EulerAngles} grounded={string.Join(",", art.Wheels.Select(w => w.isGrounded ? 1 : 0))} gap={art.Hitch.Gap*1000:F1}"); } else Sim.Run(rt, 1f); output.WriteLine($"  brake t={i+1} v={art.ForwardSpeed:F4} trailer v={Vector3.Dot(art.Trailer.velocity, art.Trailer.Transform.Forward):F4} artic={Yaw(art.Body.Transform) - Yaw(art.Trailer.Transform):F2} yawrate={art.Body.angularVelocity.Y:F4}"); }
        output.WriteLine($"braked v={art.ForwardSpeed:F3}");
        art.Set(-40, -40, 15, 0, 0, 0);
        // The first five steps of the new drive setting are printed singly, with the bodies'
        // active state and the tyre impulses beside their limits, to show how the vehicle leaves
        // its standstill.
        for (int i = 0; i < 5; i++) { Sim.Run(rt, 0.02f); output.WriteLine($"  rev active={art.Body.Native!.IsActive}/{art.Trailer.Native!.IsActive} v={art.Body.velocity} tv={art.Trailer.velocity} sat={string.Join(",", art.Wheels.Select(w => w.Saturated ? 1 : 0))} grounded={art.Wheels.Count(w => w.isGrounded)} F0 applied={art.Front[0].AppliedForward:F3} drive={art.Front[0].DriveImpulse:F3} limit={art.Front[0].ForwardLimit:F3} side={art.Front[0].AppliedSide:F3} sideLimit={art.Front[0].SideLimit:F3}"); }
        // Taken after those five steps, so the distance and yaw change below cover only the 20 s
        // run. The distance is a straight line from here, not the path length.
        var p0 = art.Position;
        float yawStart = Yaw(art.Body.Transform);
        // maxGap is carried over from the earlier phases, so the last line prints the largest gap
        // of driving, turning and reversing together; it was not sampled while straightening or
        // braking.
        Sim.Run(rt, 20f, () => maxGap = MathF.Max(maxGap, art.Hitch.Gap));
        output.WriteLine($"reverse 20s: v={art.ForwardSpeed:F3} moved {(art.Position-p0).Length():F2} articulation {Yaw(art.Body.Transform) - Yaw(art.Trailer.Transform):F3} yaw change {Yaw(art.Body.Transform)-yawStart:F3} gap {maxGap*1000:F2}");
    }
}
/// <summary>
/// Name of the object's parent, or "-" at the top level; it tells tractor wheels from trailer
/// wheels in the printout.
/// </summary>
static class Ext { public static string Parent(this SceneObject o) => o.Transform.Parent?.Owner.Name ?? "-"; }
