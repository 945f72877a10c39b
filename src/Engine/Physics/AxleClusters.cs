namespace TightSpot.Engine;

/// <summary>
/// Sorts a body's wheels into axle clusters along its length: wheels closer together than a
/// third of the body's support span (its wheels and, for a trailer, its kingpin) share one, so a
/// tandem is one cluster while the front and rear axles are two. Wheels of one cluster with one
/// steer angle form an <see cref="AxleGroup"/>; two clusters are what keep a body from turning on
/// the spot.
/// </summary>
internal sealed class AxleClusters
{
    private readonly List<(float Z, WheelCollider Wheel)> _order = new();

    public void Assign(RigidBody body, List<HitchJoint> hitches)
    {
        _order.Clear();
        float front = float.NegativeInfinity, back = float.PositiveInfinity;
        foreach (var wheel in body.Wheels)
        {
            float z = body.Transform.InverseTransformPoint(wheel.Transform.TransformPoint(wheel.Center)).Z;
            _order.Add((z, wheel));
            front = MathF.Max(front, z);
            back = MathF.Min(back, z);
        }
        foreach (var hitch in hitches)
        {
            if (hitch.Socket is null || hitch.Trailer != body)
                continue;
            float z = body.Transform.InverseTransformPoint(hitch.Transform.TransformPoint(hitch.Kingpin)).Z;
            front = MathF.Max(front, z);
            back = MathF.Min(back, z);
        }
        _order.Sort(static (a, b) => b.Z.CompareTo(a.Z));

        float gap = (front - back) / 3f;
        int cluster = 0;
        for (int i = 0; i < _order.Count; i++)
        {
            if (i > 0 && _order[i - 1].Z - _order[i].Z > gap)
                cluster++;
            _order[i].Wheel.AxleCluster = cluster;
        }
    }
}
