using System.Globalization;

namespace TightSpot.Engine;

/// <summary>
/// A setting that is either one constant or, for each use, a random value between two constants
/// (in either order). A float converts to a constant.
/// </summary>
public readonly record struct MinMaxValue(float Min, float Max)
{
    public static MinMaxValue Constant(float value) => new(value, value);

    public static MinMaxValue Between(float a, float b) => new(a, b);

    public static implicit operator MinMaxValue(float constant) => Constant(constant);

    public bool IsConstant => Min == Max;

    /// <summary>The constant, or a fresh random value between the two.</summary>
    public float Pick(RandomSource random) => IsConstant ? Min : random.Range(Min, Max);

    public override string ToString() => IsConstant
        ? Min.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{Min}..{Max}");
}
