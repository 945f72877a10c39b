using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Thin coloured bands lying on the ground in world space, in one mesh whose arrays are made
/// once: each frame the aids rewrite the bands in place, so drawing them allocates nothing.
/// A band that is not written this frame collapses to nothing.
/// </summary>
public sealed class GroundRibbons
{
    private readonly int _points;
    private readonly Vector3[] _positions;
    private readonly Color[] _colors;

    public GroundRibbons(int ribbons, int pointsPerRibbon, string name)
    {
        if (ribbons < 1 || pointsPerRibbon < 2 || ribbons * pointsPerRibbon * 2 > Mesh.MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(ribbons), $"{ribbons} bands of {pointsPerRibbon} points do not fit one mesh");
        Ribbons = ribbons;
        _points = pointsPerRibbon;
        int vertices = ribbons * pointsPerRibbon * 2;
        _positions = new Vector3[vertices];
        _colors = new Color[vertices];
        var normals = new Vector3[vertices];
        Array.Fill(normals, Vector3.UnitY);
        var uvs = new Vector2[vertices];
        var indices = new ushort[ribbons * (pointsPerRibbon - 1) * 6];
        int k = 0;
        for (int r = 0; r < ribbons; r++)
            for (int i = 0; i + 1 < pointsPerRibbon; i++)
            {
                int a = (r * pointsPerRibbon + i) * 2;
                // Left and right edge of two neighbouring points, wound to face up.
                (indices[k], indices[k + 1], indices[k + 2]) = ((ushort)a, (ushort)(a + 1), (ushort)(a + 2));
                (indices[k + 3], indices[k + 4], indices[k + 5]) = ((ushort)(a + 1), (ushort)(a + 3), (ushort)(a + 2));
                k += 6;
            }
        Mesh = new Mesh(_positions, normals, uvs, indices, _colors, name);
    }

    public int Ribbons { get; }

    public Mesh Mesh { get; }

    /// <summary>
    /// Lays band <paramref name="ribbon"/> along <paramref name="count"/> points taken from
    /// <paramref name="source"/> at <paramref name="start"/>, every <paramref name="stride"/>-th,
    /// at height <paramref name="y"/>. Fewer points than the band holds repeat the last one.
    /// </summary>
    public void Lay(int ribbon, ReadOnlySpan<Vector2> source, int start, int stride, int count, float y, float width, Color color)
    {
        count = Math.Min(count, _points);
        if (count < 1)
        {
            Clear(ribbon);
            return;
        }
        int at = ribbon * _points * 2;
        float half = width / 2f;
        for (int i = 0; i < _points; i++)
        {
            int j = Math.Min(i, count - 1);
            var here = source[start + j * stride];
            var before = source[start + Math.Max(j - 1, 0) * stride];
            var after = source[start + Math.Min(j + 1, count - 1) * stride];
            var along = after - before;
            var side = along.LengthSquared() > 1e-10f ? Vector2.Normalize(new Vector2(along.Y, -along.X)) * half : Vector2.Zero;
            _positions[at + 2 * i] = new Vector3(here.X - side.X, y, here.Y - side.Y);
            _positions[at + 2 * i + 1] = new Vector3(here.X + side.X, y, here.Y + side.Y);
            _colors[at + 2 * i] = color;
            _colors[at + 2 * i + 1] = color;
        }
    }

    /// <summary>Collapses a band to a point, so it draws nothing.</summary>
    public void Clear(int ribbon)
    {
        int at = ribbon * _points * 2;
        Array.Fill(_positions, _positions[at], at, _points * 2);
    }

    /// <summary>Hands the frame's bands to the renderer.</summary>
    public void Commit() => Mesh.MarkChanged();
}
