using System.Numerics;

namespace TightSpot.Game;

/// <summary>
/// Where the rig goes with the wheel held where it is: the kinematic single-track model of a
/// vehicle (and the trailer on its hitch), integrated from the present pose over a few metres.
/// Positions are on the ground as (x, z); headings in radians, positive turning right, so a
/// heading θ faces (sin θ, cos θ). The arrays are made once; a prediction allocates nothing.
/// </summary>
public sealed class PathPrediction
{
    /// <summary>The corners of each body in order: front left, front right, back right, back left.</summary>
    public const int Corners = 4;

    private readonly RigShape _shape;
    private readonly float _stepLength;

    public PathPrediction(RigShape shape, int steps, float stepLength)
    {
        if (steps < 1 || !(stepLength > 0f))
            throw new ArgumentOutOfRangeException(nameof(steps), "a prediction needs at least one step of positive length");
        _shape = shape;
        _stepLength = stepLength;
        Steps = steps;
        RearAxle = new Vector2[steps + 1];
        Heading = new float[steps + 1];
        TrailerHeading = new float[steps + 1];
        VehicleCorners = new Vector2[(steps + 1) * Corners];
        TrailerCorners = new Vector2[shape.HasTrailer ? (steps + 1) * Corners : 0];
    }

    public int Steps { get; }

    public RigShape Shape => _shape;

    /// <summary>The vehicle's rear axle at each step, the present pose first.</summary>
    public Vector2[] RearAxle { get; }

    public float[] Heading { get; }

    public float[] TrailerHeading { get; }

    /// <summary>The vehicle's four corners at each step: step i's are at [i·4 .. i·4+3].</summary>
    public Vector2[] VehicleCorners { get; }

    public Vector2[] TrailerCorners { get; }

    /// <summary>The heading a ground direction faces, in the convention above.</summary>
    public static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y);

    public static Vector2 Facing(float heading) => new(MathF.Sin(heading), MathF.Cos(heading));

    /// <summary>The hitch (kingpin) point of the vehicle at a pose.</summary>
    public Vector2 Hitch(Vector2 rearAxle, float heading) => rearAxle - _shape.HitchBehindAxle * Facing(heading);

    /// <summary>The trailer's axle at a pose of the vehicle and a trailer heading.</summary>
    public Vector2 TrailerAxle(Vector2 rearAxle, float heading, float trailerHeading) =>
        Hitch(rearAxle, heading) - _shape.TrailerLength * Facing(trailerHeading);

    /// <summary>
    /// Fills the arrays: the rig from its present pose over <see cref="Steps"/> steps, with the
    /// front wheels at <paramref name="steerDegrees"/> (positive right) and travelling forward
    /// for a positive <paramref name="direction"/>, backward for a negative one. With a
    /// <paramref name="hold"/> the wheels are not held but steered, step by step, as the trailer
    /// assist steers them to hold its articulation.
    /// </summary>
    public void Predict(Vector2 rearAxle, float heading, float trailerHeading, float steerDegrees, float direction, ArticulationHold? hold = null)
    {
        float ds = MathF.Sign(direction) * _stepLength;
        float tanSteer = MathF.Tan(Math.Clamp(steerDegrees, -80f, 80f) * (MathF.PI / 180f));
        var p = rearAxle;
        float h1 = heading, h2 = trailerHeading;
        for (int i = 0; ; i++)
        {
            Store(i, p, h1, h2);
            if (i == Steps)
                break;
            if (hold is { } held && _shape.HasTrailer)
                tanSteer = MathF.Tan(HitchSteering.Steer(HitchSteering.Articulation(h1, h2), held.Wanted, held.BackingSpeed, _shape.Wheelbase, _shape.HitchBehindAxle,
                    _shape.TrailerLength, held.SteerLimit));
            // The midpoint rule: exact for the vehicle's circle to the step's second order.
            var (d1, d2) = Rates(h1, h2, tanSteer);
            float m1 = h1 + 0.5f * ds * d1, m2 = h2 + 0.5f * ds * d2;
            var (e1, e2) = Rates(m1, m2, tanSteer);
            p += ds * Facing(m1);
            h1 += ds * e1;
            h2 += ds * e2;
        }
    }

    // Heading change per metre the rear axle travels, for the vehicle and the trailer.
    private (float Vehicle, float Trailer) Rates(float h1, float h2, float tanSteer)
    {
        float vehicle = _shape.Wheelbase > 0f ? tanSteer / _shape.Wheelbase : 0f;
        if (!_shape.HasTrailer || !(_shape.TrailerLength > 0f))
            return (vehicle, 0f);
        float articulation = h1 - h2;
        float trailer = (MathF.Sin(articulation) - _shape.HitchBehindAxle * vehicle * MathF.Cos(articulation)) / _shape.TrailerLength;
        return (vehicle, trailer);
    }

    private void Store(int step, Vector2 p, float h1, float h2)
    {
        RearAxle[step] = p;
        Heading[step] = h1;
        TrailerHeading[step] = h2;
        Place(VehicleCorners, step, p, h1, _shape.HalfWidth, _shape.FrontReach, _shape.BackReach);
        if (_shape.HasTrailer)
            Place(TrailerCorners, step, TrailerAxle(p, h1, h2), h2, _shape.TrailerHalfWidth, _shape.TrailerFrontReach, _shape.TrailerBackReach);
    }

    private static void Place(Vector2[] corners, int step, Vector2 axle, float heading, float halfWidth, float front, float back)
    {
        var forward = Facing(heading);
        var right = new Vector2(forward.Y, -forward.X);
        int at = step * Corners;
        corners[at] = axle + forward * front - right * halfWidth;
        corners[at + 1] = axle + forward * front + right * halfWidth;
        corners[at + 2] = axle + forward * back + right * halfWidth;
        corners[at + 3] = axle + forward * back - right * halfWidth;
    }
}
