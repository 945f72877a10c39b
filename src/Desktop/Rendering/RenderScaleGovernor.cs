namespace TightSpot.Desktop;

/// <summary>
/// Picks the share of the window's width and height the 3D scene is drawn at. A fixed scale stays
/// as it is; the automatic one starts at full size, steps down when a second of frames runs below
/// <see cref="LowerBelowFps"/> and steps back up only when the frame rate measured would still
/// clear <see cref="RaiseAboveFps"/> with the extra pixels, so it does not swing to and fro. A
/// step down that did not make the frames at least <see cref="WorthwhileGain"/> faster costs
/// sharpness for nothing: it is skipped from then on, and when every smaller step is skipped the
/// scale goes back to the fastest one measured.
/// </summary>
internal sealed class RenderScaleGovernor
{
    public const float Lowest = 0.5f;
    public const float Step = 0.125f;
    public const double LowerBelowFps = 55;
    public const double RaiseAboveFps = 66;

    /// <summary>The share a step down must raise the frame rate by to be kept.</summary>
    public const double WorthwhileGain = 0.05;

    /// <summary>Frames judged together: about a second, so a scene load's one long frame does not count.</summary>
    public const int WindowFrames = 60;

    private const int Steps = (int)((1f - Lowest) / Step) + 1;

    private readonly double[] _intervals = new double[WindowFrames];
    private readonly double[] _measuredFps = new double[Steps];
    private readonly bool[] _skipped = new bool[Steps];
    private int _count;
    // The step the scale came down from and its frame rate, until the new step has been judged.
    private int _cameFrom = -1;

    /// <param name="fixedScale">A scale the player chose, or null to choose it from the frame rate.</param>
    public RenderScaleGovernor(float? fixedScale) => Choose(fixedScale);

    public bool IsAutomatic { get; private set; }

    /// <summary>Fixes the scale the player chose, or with null hands it back to the frame rate, starting again at full size.</summary>
    public void Choose(float? fixedScale)
    {
        IsAutomatic = fixedScale is null;
        Scale = fixedScale ?? 1f;
        _count = 0;
        _cameFrom = -1;
        Array.Clear(_measuredFps);
        Array.Clear(_skipped);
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
        int step = IndexOf(Scale);
        _measuredFps[step] = fps;
        if (_cameFrom >= 0)
        {
            if (fps < _measuredFps[_cameFrom] * (1 + WorthwhileGain))
                _skipped[step] = true;
            _cameFrom = -1;
        }
        if (fps < LowerBelowFps || _skipped[step])
            Lower(step);
        else if (step > 0)
        {
            int up = NextUp(step);
            // The scene's cost goes with its pixels: at the larger size the frame rate would be about this.
            double predicted = fps * (Scale * Scale) / (ScaleAt(up) * ScaleAt(up));
            if (predicted >= RaiseAboveFps)
                Scale = ScaleAt(up);
        }
        return Scale != before;
    }

    /// <summary>To the next smaller step worth trying, or, with none left, back to the fastest step measured.</summary>
    private void Lower(int step)
    {
        for (int down = step + 1; down < Steps; down++)
            if (!_skipped[down])
            {
                _cameFrom = step;
                Scale = ScaleAt(down);
                return;
            }
        int fastest = 0;
        for (int i = 1; i < Steps; i++)
            if (!_skipped[i] && _measuredFps[i] > _measuredFps[fastest])
                fastest = i;
        Scale = ScaleAt(fastest);
    }

    /// <summary>The next larger step not skipped; full size never is.</summary>
    private int NextUp(int step)
    {
        for (int up = step - 1; up > 0; up--)
            if (!_skipped[up])
                return up;
        return 0;
    }

    private static float ScaleAt(int step) => 1f - step * Step;

    private static int IndexOf(float scale) => Math.Clamp((int)MathF.Round((1f - scale) / Step), 0, Steps - 1);
}
