using System.Numerics;

namespace TightSpot.Content.Tests;

/// <summary>The circle that best fits points on the ground (least squares on x² + y² = 2ax + 2by + c).</summary>
internal static class CircleFit
{
    public static (Vector2 Centre, float Radius) Of(IReadOnlyList<Vector2> points)
    {
        // The normal equations of the fit, about the points' mean for a well-conditioned solve.
        var mean = Vector2.Zero;
        foreach (var p in points)
            mean += p;
        mean /= points.Count;
        double suu = 0, suv = 0, svv = 0, suuu = 0, svvv = 0, suvv = 0, svuu = 0;
        foreach (var p in points)
        {
            double u = p.X - mean.X, v = p.Y - mean.Y;
            suu += u * u; suv += u * v; svv += v * v;
            suuu += u * u * u; svvv += v * v * v; suvv += u * v * v; svuu += v * u * u;
        }
        double bu = 0.5 * (suuu + suvv), bv = 0.5 * (svvv + svuu);
        double det = suu * svv - suv * suv;
        double uc = (bu * svv - bv * suv) / det, vc = (suu * bv - suv * bu) / det;
        float radius = (float)Math.Sqrt(uc * uc + vc * vc + (suu + svv) / points.Count);
        return (mean + new Vector2((float)uc, (float)vc), radius);
    }
}
