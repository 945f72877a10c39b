namespace TightSpot.Desktop;

/// <summary>
/// Picks the share of the window's width and height the 3D scene is drawn at. A fixed scale stays
/// as it is; the automatic one starts at full size, steps down when a second of frames runs below
/// <see cref="LowerBelowFps"/> and steps back up only when the frame rate measured would still
/// clear <see cref="RaiseAboveFps"/> with the extra pixels, so it does not swing to and fro.
/// </summary>
internal sealed class RenderScaleGovernor
{
    public const float Lowest = 0.5f;
    public const float Step = 0.125f;
    public const double LowerBelowFps = 55;
    public const double RaiseAboveFps = 66;

    /// <summary>Frames judged together: about a second, so a scene load's one long frame does not count.</summary>
    public const int WindowFrames = 60;

    private readonly double[] _intervals = new double[WindowFrames];
    private int _count;

    /// <param name="fixedScale">A scale the player chose, or null to choose it from the frame rate.</param>
    public RenderScaleGovernor(float? fixedScale) => Choose(fixedScale);

    public bool IsAutomatic { get; private set; }

    /// <summary>Fixes the scale the player chose, or with null hands it back to the frame rate, starting again at full size.</summary>
    public void Choose(float? fixedScale)
    {
        IsAutomatic = fixedScale is null;
        Scale = fixedScale ?? 1f;
        _count = 0;
    }

    public float Scale { get; private set; }

    /// <summary>Notes one frame's length in seconds; true when the scale changed.</summary>
    public bool Observe(double intervalSeconds)
    {
        if (!IsAutomatic || !(intervalSeconds > 0))
            return false;
        _intervals[_count++] = intervalSeconds;
        if (_count < WindowFrames)
            return false;
        _count = 0;
        Array.Sort(_intervals);
        double fps = 1.0 / _intervals[WindowFrames / 2];
        float before = Scale;
        if (fps < LowerBelowFps)
            Scale = Math.Max(Lowest, Scale - Step);
        else if (Scale < 1f)
        {
            float up = Math.Min(1f, Scale + Step);
            // The scene's cost goes with its pixels: at the larger size the frame rate would be about this.
            double predicted = fps * (Scale * Scale) / (up * up);
            if (predicted >= RaiseAboveFps)
                Scale = up;
        }
        return Scale != before;
    }
}
