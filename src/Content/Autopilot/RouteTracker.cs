using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// Follows a leg of a route on the ground: where along it the car is (never going back), how far
/// is left, and the point a given distance further on, past the end along the last stretch. The
/// leg starts where the car stood when it set off, so the first stretch leads onto the route.
/// One tracker follows leg after leg in the arrays it was made with (grown only for a longer
/// leg), so driving a stage allocates nothing as the legs change.
/// </summary>
internal sealed class RouteTracker
{
    private Vector2[] _points = [];
    private float[] _along = [];
    private int _count;
    private int _segment;

    /// <summary>A tracker with room for legs of up to <paramref name="longestLeg"/> points, following none yet.</summary>
    public RouteTracker(int longestLeg)
    {
        _points = new Vector2[longestLeg + 1];
        _along = new float[longestLeg + 1];
    }

    public RouteTracker(Vector2 start, IReadOnlyList<Vector2> points) => Follow(start, points);

    /// <summary>Starts on a leg from <paramref name="start"/>, where the car stands, through its points.</summary>
    public void Follow(Vector2 start, IReadOnlyList<Vector2> points)
    {
        _count = points.Count + 1;
        if (_points.Length < _count)
        {
            _points = new Vector2[_count];
            _along = new float[_count];
        }
        _points[0] = start;
        for (int i = 0; i < points.Count; i++)
            _points[i + 1] = points[i];
        _along[0] = 0f;
        for (int i = 1; i < _count; i++)
            _along[i] = _along[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        _segment = 0;
        Progress = 0f;
    }

    public float Length => _count == 0 ? 0f : _along[_count - 1];

    /// <summary>How far along the leg the car's nearest point is.</summary>
    public float Progress { get; private set; }

    public float Remaining => Length - Progress;

    /// <summary>Moves the progress to the nearest point of the next few stretches; it never goes back.</summary>
    public void Update(Vector2 position)
    {
        float best = float.MaxValue;
        int bestSegment = _segment;
        float bestProgress = Progress;
        for (int i = _segment; i < Math.Min(_segment + 3, _count - 1); i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float length = ab.Length();
            float t = length < 1e-4f ? 0f : Math.Clamp(Vector2.Dot(position - a, ab) / (length * length), 0f, 1f);
            float distance = Vector2.DistanceSquared(position, a + ab * t);
            if (distance < best)
                (best, bestSegment, bestProgress) = (distance, i, _along[i] + t * length);
        }
        if (bestProgress >= Progress)
            (_segment, Progress) = (bestSegment, bestProgress);
    }

    /// <summary>The point at a distance along the leg; beyond the end it goes on along the last stretch.</summary>
    public Vector2 PointAt(float distance)
    {
        for (int i = 1; i < _count; i++)
            if (distance <= _along[i] || i == _count - 1)
            {
                float length = _along[i] - _along[i - 1];
                if (length < 1e-4f)
                    return _points[i];
                return Vector2.Lerp(_points[i - 1], _points[i], (distance - _along[i - 1]) / length);
            }
        return _count == 0 ? Vector2.Zero : _points[_count - 1];
    }

    /// <summary>
    /// The steer angle in degrees (positive right) that bends the path of the rear axle through
    /// <paramref name="target"/>: the pure-pursuit arc. Reversing, the front wheels steer the
    /// other way for the same bend of the path.
    /// </summary>
    public static float SteerToward(Vector2 rearAxle, Vector2 travel, Vector2 target, float wheelbase, bool reversing)
    {
        var toTarget = target - rearAxle;
        float distance = toTarget.Length();
        if (distance < 1e-3f)
            return 0f;
        var right = new Vector2(travel.Y, -travel.X);
        float sine = Vector2.Dot(right, toTarget) / distance;
        float degrees = MathF.Atan(2f * wheelbase * sine / distance) * (180f / MathF.PI);
        return reversing ? -degrees : degrees;
    }
}
