using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Park assist: sensors round the vehicle and its trailer measure the way to the nearest
/// obstacle with rays through the physics world, draw a coloured arc on the ground at that
/// distance (green, then yellow, then red as it closes) and beep faster as the nearest one on
/// the way the rig is going shrinks, holding a steady tone when it is almost touching. The rig's own bodies are never
/// seen, nor the ground. It reads the world and writes only the picture and the sound.
/// </summary>
public class ParkingSensors : Behaviour
{
    /// <summary>Nearer than this the beeps become one steady tone.</summary>
    public const float ToneDistance = 0.3f;
    public const float YellowDistance = 1.5f;
    public const float RedDistance = 0.6f;

    /// <summary>Each sensor fans three rays this far either side of its direction, so a cone between two is not missed.</summary>
    public const float FanDegrees = 18f;

    private const int ArcPoints = 10;
    private const float ArcHalfDegrees = 24f;
    private const float Lift = 0.05f;
    private const float ArcWidth = 0.12f;

    private static readonly Color Green = new(0.2f, 0.9f, 0.3f, 0.9f);
    private static readonly Color Yellow = new(1f, 0.85f, 0.1f, 0.9f);
    private static readonly Color Red = new(1f, 0.15f, 0.1f, 0.95f);

    public SensorSpot[] sensors = [];

    /// <summary>The body whose own shapes (and those hitched to it) the rays pass through.</summary>
    public RigidBody? ownBody;

    /// <summary>How far below the vehicle's origin the ground lies, for the arcs.</summary>
    public Transform? vehicle;
    public float groundBelowOrigin;
    public SceneObject? pedalPanel;
    public KeyboardDriving? keyboard;
    public DriveController? drive;
    public AudioClip? beep;
    public AudioClip? tone;

    private float[] _distances = [];
    private GroundRibbons? _arcs;
    private MeshRenderer? _renderer;
    private AudioSource? _speaker;
    private readonly Vector2[] _arc = new Vector2[ArcPoints];
    private float _sinceBeep;
    private float _nearestRange;

    /// <summary>What each sensor saw this frame, metres from it; infinity where nothing is in range.</summary>
    public ReadOnlySpan<float> Distances => _distances;

    /// <summary>The nearest obstacle any sensor sees; infinity if none.</summary>
    public float Nearest { get; private set; } = float.PositiveInfinity;

    /// <summary>The nearest obstacle that the sensors of the way the rig is going see: what the beeps follow.</summary>
    public float NearestAhead { get; private set; } = float.PositiveInfinity;

    /// <summary>How many single beeps have sounded.</summary>
    public int BeepCount { get; private set; }

    protected override void OnStart()
    {
        _distances = new float[sensors.Length];
        Array.Fill(_distances, float.PositiveInfinity);
        _arcs = new GroundRibbons(Math.Max(1, sensors.Length), ArcPoints, "parking sensors");
        _renderer = Owner.GetComponent<MeshRenderer>() ?? Owner.AddComponent<MeshRenderer>();
        _renderer.Mesh = _arcs.Mesh;
        _renderer.Material = new Material(Color.White, MaterialLook.UnlitTransparent) { Name = "parking sensors" };
        _renderer.CastsShadow = false;
        _speaker = Owner.GetComponent<AudioSource>();
    }

    /// <summary>Seconds between beeps at a distance: quicker as it closes, 0 for the steady tone, infinity when too far to beep.</summary>
    public static float BeepInterval(float distance, float range)
    {
        if (distance < ToneDistance)
            return 0f;
        if (!(distance < range))
            return float.PositiveInfinity;
        return 0.12f + 0.75f * (distance - ToneDistance) / (range - ToneDistance);
    }

    protected override void OnAfterFrame()
    {
        bool on = Runtime.RenderSettings.Presented && DrivingAids.SensorsOn(Runtime.Preferences)
            && (pedalPanel is null || pedalPanel.ActiveInHierarchy);
        _renderer!.Enabled = on;
        if (!on)
        {
            Silence();
            return;
        }
        Measure();
        DrawArcs();
        Sound();
    }

    /// <summary>Casts every sensor's rays now.</summary>
    public void Measure()
    {
        float nearest = float.PositiveInfinity, ahead = float.PositiveInfinity;
        float range = 0f;
        var behind = KeyboardDriving.Backing(keyboard, drive) ? SensorEnd.Front : SensorEnd.Back;
        for (int i = 0; i < sensors.Length; i++)
        {
            var spot = sensors[i];
            var origin = spot.Body.TransformPoint(spot.Origin);
            var forward = spot.Body.TransformDirection(spot.Direction);
            float seen = float.PositiveInfinity;
            for (int ray = -1; ray <= 1; ray++)
            {
                var direction = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(spot.Body.Up, ray * FanDegrees * Rotations.DegreesToRadians));
                if (Runtime.Physics.RayCast(origin, direction, spot.Range, out var hit, ownBody) && hit.Normal.Y < 0.7f)
                    seen = MathF.Min(seen, hit.Distance);
            }
            _distances[i] = seen;
            nearest = MathF.Min(nearest, seen);
            if (spot.End != behind && seen < ahead)
                (ahead, range) = (seen, spot.Range);
        }
        Nearest = nearest;
        NearestAhead = ahead;
        _nearestRange = range;
    }

    private void DrawArcs()
    {
        var arcs = _arcs!;
        float y = (vehicle?.Position.Y ?? 0f) - groundBelowOrigin + Lift;
        for (int i = 0; i < sensors.Length; i++)
        {
            float d = _distances[i];
            if (float.IsPositiveInfinity(d))
            {
                arcs.Clear(i);
                continue;
            }
            var spot = sensors[i];
            var origin = spot.Body.TransformPoint(spot.Origin);
            var forward = spot.Body.TransformDirection(spot.Direction);
            float centre = MathF.Atan2(forward.X, forward.Z);
            // Just short of the obstacle, so its own body does not hide the arc.
            float radius = MathF.Max(0.1f, d - 0.12f);
            for (int k = 0; k < ArcPoints; k++)
            {
                float a = centre + (k / (float)(ArcPoints - 1) * 2f - 1f) * ArcHalfDegrees * Rotations.DegreesToRadians;
                _arc[k] = new Vector2(origin.X + MathF.Sin(a) * radius, origin.Z + MathF.Cos(a) * radius);
            }
            arcs.Lay(i, _arc, 0, 1, ArcPoints, y, ArcWidth, d < RedDistance ? Red : d < YellowDistance ? Yellow : Green);
        }
        arcs.Commit();
    }

    private void Sound()
    {
        if (_speaker is null)
            return;
        float interval = BeepInterval(NearestAhead, _nearestRange);
        if (interval == 0f)
        {
            if (!(_speaker.IsPlaying && _speaker.Clip == tone))
            {
                _speaker.Clip = tone;
                _speaker.Loop = true;
                _speaker.Play();
            }
            return;
        }
        if (_speaker.Clip == tone && _speaker.IsPlaying)
            _speaker.Stop();
        _sinceBeep += Runtime.Time.UnscaledDeltaTime;
        if (float.IsPositiveInfinity(interval) || _sinceBeep < interval || beep is null)
            return;
        _sinceBeep = 0f;
        _speaker.PlayOneShot(beep);
        BeepCount++;
    }

    /// <summary>True while the steady tone sounds.</summary>
    public bool ToneOn => _speaker is { IsPlaying: true } && _speaker.Clip == tone && tone is not null;

    private void Silence()
    {
        if (_speaker is { IsPlaying: true } && _speaker.Clip == tone)
            _speaker.Stop();
        Nearest = NearestAhead = float.PositiveInfinity;
    }
}
