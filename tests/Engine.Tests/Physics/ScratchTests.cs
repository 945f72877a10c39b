using System.Numerics;
using Xunit.Abstractions;

namespace TightSpot.Engine.Tests.Physics;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void CarBasics()
    {
        using var rt = new Runtime();
        VehicleFixtures.Ground(rt);
        var car = VehicleFixtures.Car(rt, new Vector3(0, 0.45f, 0));
        foreach (var w in car.Wheels) output.WriteLine($"{w.Owner.Name} sprung {w.sprungMass:F1} k {w.suspensionSpring.spring:F0} c {w.suspensionSpring.damper:F0}");
        car.Brake(40, 20);
        for (int i = 0; i < 10; i++) { Sim.Run(rt, 0.3f); output.WriteLine($"t={(i+1)*0.3f:F1} y={car.Position.Y:F4} vy={car.Body.velocity.Y:F5} pos={car.Position} grounded={car.Front[0].isGrounded} F={car.Front[0].GetGroundHit(out var h)} {h.force:F0}"); }
        var start = car.Position;
        Sim.Run(rt, 60f);
        output.WriteLine($"drift 60s: {(car.Position - start).Length()*1000:F3} mm vy={car.Body.velocity.Y}");
        // drive
        car.Drive(90);
        var p0 = car.Position;
        Sim.Run(rt, 3f);
        output.WriteLine($"after 3s drive: v={car.ForwardSpeed:F3} dist={(car.Position-p0).Length():F3} expected a={4*90/(0.32*1200):F4} rpm={car.Front[0].rpm:F1}");
        // brake from ~3 m/s
        while (car.ForwardSpeed < 3f) Sim.Run(rt, 0.02f);
        var pb = car.Position; float v0 = car.ForwardSpeed;
        car.Brake(295, 280);
        int steps = 0;
        while (car.ForwardSpeed > 0.001f && steps < 1000) { Sim.Run(rt, 0.02f); steps++; }
        float d = (car.Position - pb).Length();
        float a = (2*295+2*280)/(0.32f*1200);
        output.WriteLine($"brake from {v0:F3}: dist {d:F3} expected {v0*v0/(2*a):F3} in {steps*0.02f:F2}s");
        var ps = car.Position;
        Vector3 Contacts() { var sum = Vector3.Zero; foreach (var w in car.Wheels) { w.GetGroundHit(out var hh); sum += hh.point; } return sum / 4; }
        var c0 = Contacts(); float maxc = 0;
        for (int i = 0; i < 500; i++) { Sim.Run(rt, 0.02f); maxc = MathF.Max(maxc, (Contacts() - c0).Length()); }
        output.WriteLine($"contact max move over 10s: {maxc*1000:F3} mm");
        for (int i = 0; i < 20; i++) { Sim.Run(rt, 0.1f); var e = car.Body.Transform.EulerAngles; var com = car.Body.WorldCenterOfMass; output.WriteLine($"  t+{(i+1)*0.1f:F1} dpos={(car.Position-ps)*1000} pitch={e.X:F3} v={car.Body.velocity.Z*1000:F3}mm/s com={com.Z:F4} w={car.Rear[0].Omega:F4} sat={car.Rear[0].Saturated}"); }
        Sim.Run(rt, 8f);
        output.WriteLine($"after stop 10s drift {(car.Position-ps).Length()*1000:F3} mm");
        car.Drive(-50);
        Sim.Run(rt, 3f);
        output.WriteLine($"reverse: v={car.ForwardSpeed:F3}");
    }
}
