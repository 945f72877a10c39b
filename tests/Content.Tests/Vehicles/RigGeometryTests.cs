using TightSpot.Engine;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>
/// The two rigs turn as a tractor and trailer of their size do: on a steady circle the trailer's
/// axle runs inside the tractor's by the kinematic off-tracking, and at some steering input the
/// whole rig sweeps a full circle inside the EU annulus (12.5 m outer, 5.3 m inner radius).
/// </summary>
public class RigGeometryTests(ITestOutputHelper output)
{
    public const float AnnulusOuter = 12.5f, AnnulusInner = 5.3f;

    [Fact]
    public void The_semi_trailer_has_a_real_trailer_s_kingpin_to_axle_distance_on_its_box()
    {
        var trailer = KasaliTir.Setup.Trailer!;
        Assert.InRange(trailer.Wheelbase, 7.7f, 8.2f);
        var box = trailer.BodyBoxes[0];
        Assert.InRange(box.Size.Z, 12.4f, 12.8f);
    }

    /// <summary>The stick's share of full lock each rig holds: a circle its trailer can follow, tight enough to show in the annulus.</summary>
    public static TheoryData<string, float> Rigs => new() { { KasaliTir.Id, 0.36f }, { KasaliKamyon.Id, 0.6f } };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void On_a_steady_circle_the_trailer_off_tracks_as_the_kinematic_model_says_and_the_rig_stays_inside_the_annulus(string rig, float share)
    {
        var setup = VehicleSetups.ById(rig)!;
        using var ground = new OpenGround(rig);
        var circle = SweptCircle.Drive(ground, share);

        // The steady turn of the single-track model: the tractor's rear axle circles at
        // R1 = L1 / tan δ, the hitch at √(R1² + M²), the trailer's axle L2 inside that.
        float l1 = setup.FrontAxle.Z - setup.RearAxle.Z;
        float m = setup.RearAxle.Z - setup.Trailer!.Coupling.Z;
        float l2 = setup.Trailer.Wheelbase;
        float r1 = l1 / MathF.Tan(circle.SteerAngle * Rotations.DegreesToRadians);
        float r2 = MathF.Sqrt(r1 * r1 + m * m - l2 * l2);
        float offTracking = circle.TractorAxleRadius - circle.TrailerAxleRadius;
        output.WriteLine($"{rig} at {share:0.00} of lock (δ {circle.SteerAngle:0.0}°): tractor axle {circle.TractorAxleRadius:0.00} m (model {r1:0.00}), trailer axle {circle.TrailerAxleRadius:0.00} m (model {r2:0.00}); "
            + $"off-tracking {offTracking:0.00} m (model {r1 - r2:0.00}); swept {circle.Inner:0.00}–{circle.Outer:0.00} m; lean {ground.Lean:0.0}°");
        Assert.InRange(offTracking, (r1 - r2) * 0.97f, (r1 - r2) * 1.03f);
        Assert.InRange(circle.Outer, 0f, AnnulusOuter);
        Assert.InRange(circle.Inner, AnnulusInner, AnnulusOuter);
    }
}
