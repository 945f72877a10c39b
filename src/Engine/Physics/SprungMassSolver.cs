using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Shares a load among supports on the ground plane: the shares sum to the load and their
/// moments about the load's centre balance (Σm = M, Σm·x = M·x_cm). With more supports than the
/// three equations it takes the least-norm solution; supports in one line, or fewer than three,
/// drop the moment they cannot balance. Negative shares (a centre outside the supports) are
/// clipped and the rest rescaled.
/// </summary>
internal static class SprungMassSolver
{
    public static void Solve(ReadOnlySpan<Vector2> supports, float load, Vector2 centre, Span<float> shares)
    {
        int n = supports.Length;
        if (n == 0)
            return;

        // Least norm: shares = Aᵀ·λ with (A·Aᵀ)·λ = b, A's rows being 1, x and z.
        double sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0;
        foreach (var p in supports)
        {
            double x = p.X - centre.X, z = p.Y - centre.Y;
            sx += x;
            sz += z;
            sxx += x * x;
            sxz += x * z;
            szz += z * z;
        }

        double l0, lx = 0, lz = 0;
        if (TrySolve3(n, sx, sz, sxx, sxz, szz, load, out l0, out lx, out lz)
            || TrySolve2(n, sz, szz, load, out l0, out lz)
            || TrySolve2(n, sx, sxx, load, out l0, out lx))
        {
            for (int i = 0; i < n; i++)
                shares[i] = (float)(l0 + lx * (supports[i].X - centre.X) + lz * (supports[i].Y - centre.Y));
        }
        else
        {
            for (int i = 0; i < n; i++)
                shares[i] = load / n;
        }
        ClipNegative(shares[..n], load);
    }

    private static bool TrySolve3(int n, double sx, double sz, double sxx, double sxz, double szz, float load, out double l0, out double lx, out double lz)
    {
        // Symmetric system [[n, sx, sz], [sx, sxx, sxz], [sz, sxz, szz]]·λ = (load, 0, 0).
        double c00 = sxx * szz - sxz * sxz;
        double c01 = sz * sxz - sx * szz;
        double c02 = sx * sxz - sz * sxx;
        double det = n * c00 + sx * c01 + sz * c02;
        double scale = Math.Max(1e-9, n * Math.Max(sxx, 1e-9) * Math.Max(szz, 1e-9));
        if (Math.Abs(det) < 1e-9 * scale)
        {
            l0 = lx = lz = 0;
            return false;
        }
        l0 = load * c00 / det;
        lx = load * c01 / det;
        lz = load * c02 / det;
        return true;
    }

    private static bool TrySolve2(int n, double s, double ss, float load, out double l0, out double l1)
    {
        double det = n * ss - s * s;
        if (Math.Abs(det) < 1e-9 * Math.Max(1e-9, n * ss))
        {
            l0 = l1 = 0;
            return false;
        }
        l0 = load * ss / det;
        l1 = -load * s / det;
        return true;
    }

    private static void ClipNegative(Span<float> shares, float load)
    {
        float sum = 0f;
        for (int i = 0; i < shares.Length; i++)
        {
            shares[i] = Math.Max(0f, shares[i]);
            sum += shares[i];
        }
        if (sum <= 0f)
        {
            shares.Fill(load / shares.Length);
            return;
        }
        float rescale = load / sum;
        for (int i = 0; i < shares.Length; i++)
            shares[i] *= rescale;
    }
}
