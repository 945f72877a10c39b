/*
 * Maps a tween's elapsed share to the share of change that Tween.Advance hands to Apply.
 */
namespace TightSpot.Engine;

internal static class EaseCurves
{
    /// <summary>The share of the change done at <paramref name="t"/> (0..1) of the duration.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                float rest = 1f - t;
                return 1f - rest * rest * rest;
            case Ease.InOutCubic:
                if (t < 0.5f)
                    return 4f * t * t * t;
                // Falls from 1 to 0, so both halves meet at 0.5; t = 0.75 gives 1 - 0.125 / 2 =
                // 0.9375.
                float back = -2f * t + 2f;
                return 1f - back * back * back / 2f;
            default:
                return t;
        }
    }
}
