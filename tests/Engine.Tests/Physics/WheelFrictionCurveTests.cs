/*
 * Pins a tyre friction curve at its joints and halfway between them, and the grip limit derived
 * from it.
 */
namespace TightSpot.Engine.Tests.Physics;

public class WheelFrictionCurveTests
{
    /// <summary>
    /// Stiffness doubles both values: a peak of 2 at slip 0.2 and a tail of 1.5 from 0.5 on. Slip
    /// 0.35 lies halfway, giving 1.75.
    /// </summary>
    private static readonly WheelFrictionCurve Curve = new(extremumSlip: 0.2f, extremumValue: 1f, asymptoteSlip: 0.5f, asymptoteValue: 0.75f, stiffness: 2f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 1f)]
    [InlineData(-0.2f, 2f)]
    [InlineData(0.35f, 1.75f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(-3f, 1.5f)]
    public void The_curve_rises_to_its_extremum_falls_to_its_asymptote_and_is_scaled_by_stiffness(float slip, float value)
    {
        Assert.Equal(value, Curve.Evaluate(slip), 4);
    }

    /// <summary>
    /// Up to the peak's slip the limit stays at 2, though the curve itself is lower there.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.15f, 2f)]
    [InlineData(0.35f, 1.75f)]
    [InlineData(1f, 1.5f)]
    public void A_gripping_tyre_may_use_the_peak_a_sliding_one_only_its_curve(float slip, float limit)
    {
        Assert.Equal(limit, Curve.GripLimit(slip), 4);
    }
}
