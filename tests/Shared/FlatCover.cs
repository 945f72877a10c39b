using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Tests;

/// <summary>What of a flat mesh lies under a point seen from above: how many of its triangles, and the texture there.</summary>
internal static class FlatCover
{
    /// <summary>The triangles of <paramref name="mesh"/>, placed by <paramref name="world"/>, under (x, z), and the texture coordinate by the first.</summary>
    public static (int Count, Vector2 Uv) Under(Mesh mesh, float x, float z, Matrix4x4? world = null)
    {
        int count = 0;
        var uv = Vector2.Zero;
        var p = new Vector2(x, z);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int ia = mesh.Indices[3 * t], ib = mesh.Indices[3 * t + 1], ic = mesh.Indices[3 * t + 2];
            Vector2 a = Flat(mesh.Positions[ia], world), b = Flat(mesh.Positions[ib], world), c = Flat(mesh.Positions[ic], world);
            float area = Cross(b - a, c - a);
            if (area == 0f)
                continue;
            float wa = Cross(b - p, c - p) / area, wb = Cross(c - p, a - p) / area, wc = 1f - wa - wb;
            if (wa < 0f || wb < 0f || wc < 0f)
                continue;
            if (count++ == 0)
                uv = wa * mesh.Uvs[ia] + wb * mesh.Uvs[ib] + wc * mesh.Uvs[ic];
        }
        return (count, uv);
    }

    private static Vector2 Flat(Vector3 local, Matrix4x4? world)
    {
        var p = world is { } m ? Vector3.Transform(local, m) : local;
        return new Vector2(p.X, p.Z);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
