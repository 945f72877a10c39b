using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Works out every wheel's sprung mass: each body's weight, plus the kingpin loads of the
/// trailers it tows, is shared among its wheels (and, for a trailer, its kingpin) so that the
/// shares balance about the centre of mass. A trailer is solved before its tractor.
/// </summary>
internal sealed class LoadSharing
{
    private readonly List<Vector2> _supports = new();
    private float[] _shares = new float[16];
    private int _stamp;

    public void Solve(List<RigidBody> bodies, List<HitchJoint> hitches)
    {
        _stamp++;
        foreach (var body in bodies)
            SolveBody(body, hitches);
    }

    private void SolveBody(RigidBody body, List<HitchJoint> hitches)
    {
        if (body.LoadStamp == _stamp || !body.IsSimulated)
            return;
        body.LoadStamp = _stamp;

        float load = body.mass;
        Vector2 moment = Vector2.Zero;
        foreach (var hitch in hitches)
        {
            if (hitch.Socket is null || hitch.Tractor != body || hitch.Trailer is not { } trailer)
                continue;
            SolveBody(trailer, hitches);
            var kingpin = Flat(body, hitch.Transform.TransformPoint(hitch.Kingpin));
            load += hitch.KingpinLoad;
            moment += kingpin * hitch.KingpinLoad;
        }

        _supports.Clear();
        foreach (var wheel in body.Wheels)
            _supports.Add(Flat(body, wheel.Transform.TransformPoint(wheel.Center)));
        int wheelCount = _supports.Count;
        foreach (var hitch in hitches)
            if (hitch.Socket is not null && hitch.Trailer == body)
                _supports.Add(Flat(body, hitch.Transform.TransformPoint(hitch.Kingpin)));
        if (_supports.Count == 0)
            return;

        if (_shares.Length < _supports.Count)
            _shares = new float[_supports.Count * 2];
        var shares = _shares.AsSpan(0, _supports.Count);
        SprungMassSolver.Solve(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_supports), load, moment / load, shares);

        for (int i = 0; i < wheelCount; i++)
            body.Wheels[i].SprungMassValue = shares[i];
        int next = wheelCount;
        foreach (var hitch in hitches)
            if (hitch.Socket is not null && hitch.Trailer == body)
                hitch.KingpinLoad = shares[next++];
    }

    /// <summary>A world point on the body's ground plane: x right, y forward, from the centre of mass.</summary>
    private static Vector2 Flat(RigidBody body, Vector3 world)
    {
        var local = body.Transform.InverseTransformPoint(world) - body.BuiltCenter;
        return new Vector2(local.X, local.Z);
    }
}
