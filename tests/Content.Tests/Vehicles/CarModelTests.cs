/*
 * Measures the cars' generated meshes directly, with no scene or physics. Vertices turns a list of
 * model parts into mesh positions, and the tests compare their extremes with the vehicle's setup
 * or the course's size. The mirror test builds single parts both ways and matches their corners.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content.Tests;

/// <summary>The cars made in code: standing on their tyres, tyres that show, and mirrored wheels that are true mirrors.</summary>
public class CarModelTests
{
    private static readonly ArtKit Art = new();

    /// <summary>A tyre is an 18-sided prism: its flats lie 1 − cos 10° of the radius inside the round.</summary>
    private const float Facets = 0.006f;

    private static Vector3[] Vertices(IReadOnlyList<ModelPart> parts) => Art.Model(parts, "test").Positions;

    [Fact]
    public void The_hatchback_stands_on_tyres_of_its_wheel_radius_that_stand_out_beside_the_body()
    {
        var setup = Hatchback.Setup;
        var wheel = Vertices(setup.WheelModel.Value);
        float radius = wheel.Max(v => v.Y);
        // A flat falls short of the radius by 1 − cos 10° = 0.0152 of it, so the 0.006 tolerance
        // covers tyres up to about 0.39 m in radius.
        Assert.Equal(setup.Wheel.Radius, radius, Facets);
        Assert.Equal(-setup.Wheel.Radius, wheel.Min(v => v.Y), Facets);

        // At rest the spring stands at half its travel.
        float road = -setup.GroundClearance;
        // The wheel hangs below its mounting point by half the suspension travel, so its centre
        // less its radius must meet the road, which lies GroundClearance below the car's origin.
        float centre = setup.WheelPositions[0].Y - setup.Wheel.SuspensionDistance / 2f;
        Assert.Equal(road, centre - radius, 0.01f);

        var body = Vertices(setup.Body.Value);
        Assert.True(body.Min(v => v.Y) > road + 0.15f, "the body scrapes the road");
        // Only body vertices below the top of the tyre count, since a wider part higher up would
        // not hide the tyre.
        float bodySide = body.Where(v => v.Y < centre + radius).Max(v => MathF.Abs(v.X));
        // The wheel model's outer face is on its −X side, so its largest −X is added to the
        // mounting point's distance from the middle of the car.
        float tyreSide = MathF.Abs(setup.WheelPositions[0].X) + wheel.Max(v => -v.X);
        Assert.True(tyreSide > bodySide + 0.05f, $"the tyres reach {tyreSide:0.000} m out, the body {bodySide:0.000} m: hidden from behind");
    }

    [Fact]
    public void A_parked_car_stands_on_the_ground_within_the_size_the_course_gives_it()
    {
        var size = new Vector3(1.8f, 1.45f, 4.2f);
        var car = Vertices(PropModels.Obstacle(ObstacleKind.ParkedCar, size, 0));
        Assert.Equal(0f, car.Min(v => v.Y), Facets);
        Assert.InRange(car.Max(v => v.Y), size.Y - 0.05f, size.Y + 0.01f);
        // Half the size is compared because the model is centred on its origin: for 4.2 m of
        // length the farthest vertex must lie between 2.05 and 2.12 m.
        Assert.InRange(car.Max(v => MathF.Abs(v.Z)), size.Z / 2f - 0.05f, size.Z / 2f + 0.02f);
        Assert.InRange(car.Max(v => MathF.Abs(v.X)), size.X / 2f - 0.05f, size.X / 2f + 0.03f);
    }

    /// <summary>
    /// Each part is turned about all three axes and set off centre, so a mirror that mishandles one
    /// angle or the X position leaves corners unmatched.
    /// </summary>
    public static TheoryData<ModelPart> TurnedParts => new()
    {
        new ModelPart(ModelShape.Box, new Vector3(0.4f, 0.2f, -0.3f), new Vector3(0.3f, 0.1f, 0.6f), Color.White, new Vector3(20f, 35f, 50f)),
        new ModelPart(ModelShape.Cylinder, new Vector3(-0.7f, 0.3f, 1.1f), new Vector3(0.6f, 0.2f, 0.6f), Color.White, new Vector3(-10f, 60f, 90f)),
        new ModelPart(ModelShape.Cone, new Vector3(0.2f, -0.1f, 0.5f), new Vector3(0.5f, 0.8f, 0.3f), Color.White, new Vector3(45f, -25f, 15f)),
    };

    [Theory]
    [MemberData(nameof(TurnedParts))]
    public void A_mirrored_part_covers_the_mirror_image_of_the_part(ModelPart part)
    {
        var mirrored = Vertices([part.Mirrored()]);
        var reflected = Vertices([part]).Select(v => v with { X = -v.X }).ToArray();
        // The solids' vertex orders differ under the flip; every corner must have its twin.
        foreach (var v in reflected)
            Assert.True(mirrored.Any(m => Vector3.Distance(m, v) < 1e-4f), $"no mirrored vertex at {v}");
    }
}
