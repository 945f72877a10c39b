/*
 * Prints how a ten-wheel truck behaves when it is steered hard at speed, with no assertions; the
 * numbers are meant to be read in the test output.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace TightSpot.Engine.Tests.Physics;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void TruckTurn()
    {
        using var rt = new Runtime();
        VehicleFixtures.Ground(rt, 300);
        var truck = VehicleFixtures.TenWheelTruck(rt, new Vector3(0, 0.65f, -150));
        Sim.Run(rt, 1f);
        truck.Drive(110);
        Sim.Run(rt, 6f);
        foreach (var w in truck.Wheels) output.WriteLine($"{w.Owner.Name} cluster={w.AxleCluster} sprung={w.sprungMass:F0}");
        truck.Steer(45);
        // Each line is written after its half second has run, so the one marked t=0 shows the
        // truck 0.5 s into the turn.
        for (int i = 0; i < 16; i++) { Sim.Run(rt, 0.5f); var f = truck.Front[0]; output.WriteLine($"t={i*0.5f} heading={truck.Heading:F1} v={truck.ForwardSpeed:F2} yawrate={truck.Body.angularVelocity.Y:F3} F0 slip={f.SidewaysSlip:F3} sat={f.Saturated} N={f.NormalForce:F0} side={f.AppliedSide:F2} lim={f.SideLimit:F2} grp={f.Group} R0 grp={truck.Rear[0].Group} slip={truck.Rear[0].SidewaysSlip:F3} rside={truck.Rear[0].AppliedSide:F2}"); }
    }
}
