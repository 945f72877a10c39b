using System.Globalization;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Makes a time penalty felt: when the level clock loses seconds at a stroke (a hit), its digits
/// and face flash red and the seconds lost ("–15") rise beside it and fade. It reads the clock only,
/// so whatever takes time off shows the same way.
/// </summary>
internal sealed class PenaltyFlash : Behaviour
{
    /// <summary>A drop of more than this many seconds in one frame is a penalty, not the clock running.</summary>
    public const float PenaltyDrop = 1f;

    /// <summary>How long the flash and the rising figure last, in real seconds (they show behind a panel too).</summary>
    public const float FlashSeconds = 1.4f;

    private static readonly Color Flash = new(1f, 0.32f, 0.28f);

    public zaman? Timer { get; set; }
    public UiImage? Face { get; set; }
    public UiText? Digits { get; set; }
    public UiText? Figure { get; set; }

    private float _lastTime = float.NaN;
    private float _left;
    private System.Numerics.Vector2 _figureHome;
    private Color _digitsColour;

    protected override void OnStart()
    {
        _digitsColour = Digits!.Color;
        _figureHome = Figure!.Owner.GetComponent<UiRect>()!.AnchoredPosition;
        Figure.Enabled = false;
    }

    protected override void OnFrame()
    {
        float now = Timer!.totalTime;
        if (!float.IsNaN(_lastTime) && _lastTime - now > PenaltyDrop)
            Begin(_lastTime - now);
        _lastTime = now;
        if (_left <= 0f)
            return;

        _left = MathF.Max(0f, _left - Runtime.Time.UnscaledDeltaTime);
        float t = 1f - _left / FlashSeconds;
        // Two quick red pulses on the face; the figure rises 30 units and fades in its last half.
        float pulse = MathF.Max(0f, MathF.Sin(t * MathF.PI * 4f));
        float red = _left > 0f ? 0.35f + 0.65f * pulse : 0f;
        Face!.Color = Color.Lerp(Color.White, Flash, red);
        Digits!.Color = Color.Lerp(_digitsColour, Flash, red);
        Figure!.Owner.GetComponent<UiRect>()!.AnchoredPosition = _figureHome + new System.Numerics.Vector2(0f, 30f * t);
        Figure.Color = Flash.WithAlpha(Math.Clamp(2f * (1f - t), 0f, 1f));
        if (_left == 0f)
        {
            Face.Color = Color.White;
            Digits.Color = _digitsColour;
            Figure.Enabled = false;
        }
    }

    private void Begin(float lost)
    {
        _left = FlashSeconds;
        Figure!.Text = "–" + MathF.Round(lost).ToString(CultureInfo.InvariantCulture);
        Figure.Enabled = true;
    }
}
