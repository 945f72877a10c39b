namespace TightSpot.Engine;

/// <summary>
/// How much grip a tyre has against how much it slips: the value rises to an extremum, then
/// falls to an asymptote, and is scaled by the stiffness. Values are friction coefficients
/// (force per unit of load); slips are the ratios the wheel reports (forward slip ratio,
/// sideways slip angle in radians).
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);

    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>The curve at a slip (either sign): a straight rise, a straight fall, then flat.</summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        float value;
        if (s <= ExtremumSlip)
            value = ExtremumSlip > 0f ? ExtremumValue * s / ExtremumSlip : ExtremumValue;
        else if (s < AsymptoteSlip)
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        else
            value = AsymptoteValue;
        return value * Stiffness;
    }

    /// <summary>
    /// The friction coefficient the impulse solve may use: a gripping tyre (slip up to the
    /// extremum) holds up to the peak, a sliding one only what the curve gives at its slip.
    /// </summary>
    internal readonly float GripLimit(float slip) =>
        MathF.Abs(slip) <= ExtremumSlip ? ExtremumValue * Stiffness : Evaluate(slip);
}
