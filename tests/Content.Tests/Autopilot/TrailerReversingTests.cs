using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content.Tests;

/// <summary>
/// The trailer-reversing controller in the loop with the plain kinematic model of a tractor and
/// trailer (no tyre slip), for the two rigs' dimensions: it backs the trailer's axle onto a line
/// and round a dock's turn without folding the rig, and straightens a rig it finds folded.
/// </summary>
public class TrailerReversingTests
{
    /// <summary>Tractor wheelbase, kingpin behind the tractor's rear axle, kingpin to trailer axle (m).</summary>
    public static TheoryData<string, float, float, float> Rigs => new()
    {
        { "tractor and box trailer", 3.8f, -0.31f, 9.65f },
        { "truck and drawbar trailer", 4.95f, 1.0945f, 5.25f },
    };

    private const float Speed = 0.8f, SteerLimit = 48f;

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_trailer_starting_beside_a_straight_line_is_backed_onto_it(string rig, float l1, float m, float l2)
    {
        // The rig faces +z; the line runs back along x = 0 from 1.5 m to its left.
        var model = new Kinematics(l1, m, l2, new Vector2(1.5f, 0f), 0f, 0f);
        var line = Enumerable.Range(0, 61).Select(i => new Vector2(0f, -i)).ToList();

        var end = Back(model, line, out float worst, out bool straightened);

        Assert.False(straightened, rig);
        Assert.InRange(MathF.Abs(end.TrailerAxle.X), 0f, 0.05f);
        Assert.InRange(MathF.Abs(end.Articulation), 0f, 1f * MathF.PI / 180f);
        // Never asked past the safe articulation, so the rig could always be straightened.
        Assert.InRange(worst, 0f, TrailerReversing.SafeArticulation);
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_trailer_is_backed_round_a_dock_turn_well_short_of_folding(string rig, float l1, float m, float l2)
    {
        // Backing from heading +z: the trailer's path turns 90° to its left (toward −x) on 14 m, then runs 9 m straight.
        var model = new Kinematics(l1, m, l2, new Vector2(0f, l2), 0f, 0f);
        var path = new List<Vector2>();
        var start = model.Rig().TrailerAxle;
        for (int i = 1; i <= 3; i++)
            path.Add(start - new Vector2(0f, i));
        var centre = path[^1] + new Vector2(-14f, 0f);
        for (int i = 1; i <= 22; i++)
        {
            float a = i / 22f * MathF.PI / 2f;
            path.Add(centre + new Vector2(14f * MathF.Cos(a), -14f * MathF.Sin(a)));
        }
        for (int i = 1; i <= 9; i++)
            path.Add(path[^1] + new Vector2(-1f, 0f));

        var end = Back(model, path, out float worst, out bool straightened);

        Assert.False(straightened, rig);
        Assert.InRange(MathF.Abs(end.TrailerAxle.Y - path[^1].Y), 0f, 0.3f);
        Assert.InRange(MathF.Acos(Math.Clamp(Vector2.Dot(end.TrailerHeading, Vector2.UnitX), -1f, 1f)) * 180f / MathF.PI, 0f, 3f);
        Assert.InRange(worst, 0f, TrailerReversing.SafeArticulation + 5f * MathF.PI / 180f);
    }

    [Fact]
    public void A_rig_found_folded_pulls_forward_turning_back_toward_the_trailer_until_it_is_nearly_straight()
    {
        var reversing = new TrailerReversing();
        var folded = new TrailerRig(Vector2.Zero, Vector2.UnitY, 55f * MathF.PI / 180f, 3.8f, 9.65f, -0.31f);

        float steer = reversing.Steer(folded, new Vector2(0f, -9f), Speed, SteerLimit);
        Assert.True(reversing.Straightening);
        Assert.True(steer < -10f, $"steers {steer:0.0}°: the tractor must turn back left toward its trailer");

        reversing.Steer(folded with { Articulation = 20f * MathF.PI / 180f }, new Vector2(0f, -9f), Speed, SteerLimit);
        Assert.True(reversing.Straightening, "still folded at 20°");
        reversing.Steer(folded with { Articulation = 5f * MathF.PI / 180f }, new Vector2(0f, -9f), Speed, SteerLimit);
        Assert.False(reversing.Straightening);
    }

    /// <summary>Backs the model along <paramref name="path"/> as the autopilot does, until the path's end.</summary>
    private static TrailerRig Back(Kinematics model, List<Vector2> path, out float worst, out bool straightened)
    {
        var reversing = new TrailerReversing();
        var tracker = new RouteTracker(model.Rig().TrailerAxle, path);
        worst = 0f;
        straightened = false;
        for (int i = 0; i < 20000 && tracker.Remaining > 0.05f; i++)
        {
            var rig = model.Rig();
            tracker.Update(rig.TrailerAxle);
            var aim = tracker.PointAt(tracker.Progress + Math.Clamp(rig.TrailerWheelbase, 5f, 9f));
            float steer = reversing.Steer(rig, aim, Speed, SteerLimit);
            straightened |= reversing.Straightening;
            model.Advance(-Speed, steer, GameTime.PhysicsStep);
            worst = MathF.Max(worst, MathF.Abs(rig.Articulation));
        }
        return model.Rig();
    }

    /// <summary>The single-track tractor and trailer: headings positive to the right, the tractor's rear axle as its point.</summary>
    private sealed class Kinematics(float l1, float m, float l2, Vector2 trailerAxle, float tractorHeading, float trailerHeading)
    {
        private float _tractor = tractorHeading, _trailer = trailerHeading;
        private Vector2 _rear = trailerAxle + Heading(trailerHeading) * l2 + Heading(tractorHeading) * m;

        public TrailerRig Rig()
        {
            var hitch = _rear - Heading(_tractor) * m;
            return new TrailerRig(hitch - Heading(_trailer) * l2, Heading(_trailer), _tractor - _trailer, l1, l2, m);
        }

        public void Advance(float speed, float steerDegrees, float seconds)
        {
            float tan = MathF.Tan(steerDegrees * MathF.PI / 180f), phi = _tractor - _trailer;
            _rear += Heading(_tractor) * speed * seconds;
            _tractor += speed * tan / l1 * seconds;
            _trailer += speed / l2 * (MathF.Sin(phi) - m / l1 * tan * MathF.Cos(phi)) * seconds;
        }

        private static Vector2 Heading(float yaw) => new(MathF.Sin(yaw), MathF.Cos(yaw));
    }
}
