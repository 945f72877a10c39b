using System.Globalization;
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Makes a time penalty felt: when the level clock loses seconds at a stroke (a hit), the picture
/// shakes, the screen's edges flash red, a knock sounds, the clock's digits and face flash red and
/// the seconds lost ("–15 s") rise big over the vehicle and fade. It reads the clock only, so
/// whatever takes time off shows the same way.
/// </summary>
internal sealed class PenaltyFlash : Behaviour
{
    /// <summary>A drop of more than this many seconds in one frame is a penalty, not the clock running.</summary>
    public const float PenaltyDrop = 1f;

    /// <summary>How long the flash and the rising figure last, in real seconds (they show behind a panel too).</summary>
    public const float FlashSeconds = 1.4f;

    /// <summary>How long the picture shakes and how far at first, in metres.</summary>
    public const float ShakeSeconds = 0.45f;
    public const float ShakeMetres = 0.28f;

    private static readonly Color Flash = new(1f, 0.32f, 0.28f);

    public zaman? Timer { get; set; }
    public UiImage? Face { get; set; }
    public UiText? Digits { get; set; }

    /// <summary>The big "–15 s" that rises over the vehicle, on a red plate that fades with it.</summary>
    public UiText? Figure { get; set; }
    public UiImage? Plate { get; set; }

    /// <summary>The red over the screen's edges.</summary>
    public UiImage? Edges { get; set; }

    public AudioSource? Speaker { get; set; }

    private float _lastTime = float.NaN;
    private float _left;
    private Color _digitsColour;
    private Transform? _vehicle;
    private AudioClip? _knock;
    private readonly List<Camera> _cameras = new();

    protected override void OnStart()
    {
        _digitsColour = Digits!.Color;
        Plate!.Owner.SetActive(false);
        Edges!.Enabled = false;
        _vehicle = Runtime.Find(Roster.Objects.Vehicle)?.Transform;
        _knock = Runtime.Clips.Load(GameSounds.Knock);
        Runtime.FindComponents(_cameras);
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
        // Two quick red pulses on the face and the edges; the figure rises over the vehicle and fades in its last half.
        float pulse = MathF.Max(0f, MathF.Sin(t * MathF.PI * 4f));
        float red = _left > 0f ? 0.35f + 0.65f * pulse : 0f;
        Face!.Color = Color.Lerp(Color.White, Flash, red);
        Digits!.Color = Color.Lerp(_digitsColour, Flash, red);
        Edges!.Color = Color.White.WithAlpha(_left > 0f ? (0.4f + 0.6f * pulse) * (1f - t) : 0f);
        PlaceFigure(t);
        Shake(FlashSeconds - _left);
        if (_left == 0f)
        {
            Face.Color = Color.White;
            Digits.Color = _digitsColour;
            Plate!.Owner.SetActive(false);
            Edges.Enabled = false;
        }
    }

    private void Begin(float lost)
    {
        _left = FlashSeconds;
        Figure!.Text = "–" + MathF.Round(lost).ToString(CultureInfo.InvariantCulture) + " s";
        Plate!.Owner.SetActive(true);
        Edges!.Enabled = true;
        if (Speaker is not null && _knock is not null)
            Speaker.PlayOneShot(_knock);
    }

    /// <summary>Over the vehicle as the picture shows it, rising; where the vehicle is out of the picture, under the clock.</summary>
    private void PlaceFigure(float t)
    {
        var rect = Plate!.Owner.GetComponent<UiRect>()!;
        var camera = Runtime.RenderSettings.DrawingCamera;
        var screen = Runtime.Screen;
        var point = camera is not null && _vehicle is not null ? camera.WorldToScreenPoint(_vehicle.Position) : new Vector3(0f, 0f, -1f);
        var home = point.Z > 0f && point.X > 0f && point.X < screen.Width && point.Y > 0f && point.Y < screen.Height
            ? new Vector2(point.X, point.Y + 0.2f * screen.Height)
            : new Vector2(screen.Width / 2f, 0.75f * screen.Height);
        rect.ScreenPosition = home + new Vector2(0f, 0.06f * screen.Height * t);
        Plate.Owner.GetComponent<UiGroup>()!.Alpha = Math.Clamp(2f * (1f - t), 0f, 1f);
    }

    /// <summary>A short shake that dies away; it moves every camera's picture, whichever is drawn.</summary>
    private void Shake(float since)
    {
        float left = MathF.Max(0f, 1f - since / ShakeSeconds);
        float size = ShakeMetres * left * left;
        var offset = size * new Vector3(MathF.Sin(since * 71f), 0.6f * MathF.Sin(since * 53f + 1f), MathF.Sin(since * 61f + 2f));
        foreach (var camera in _cameras)
            camera.ShakeOffset = offset;
    }
}
