using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Draws on the ground where the rig's corners go with the wheel held as it is, a few metres in
/// the direction of the gear: the vehicle's four corners in yellow and a trailer's in orange, so
/// the player sees the trailer cut inside a turn before it happens, with the outline of where
/// each body ends. It only reads the vehicle; the picture is all it changes.
/// </summary>
public class PredictedPath : Behaviour
{
    public const float StepLength = 0.1f;
    public const float Lift = 0.04f;
    public const float TraceWidth = 0.18f;

    private static readonly Color VehicleColor = new(1f, 0.86f, 0.15f, 0.85f);
    private static readonly Color TrailerColor = new(1f, 0.5f, 0.1f, 0.85f);

    public Transform? vehicle;
    public Transform? trailer;
    public WheelCollider? frontLeft;
    public WheelCollider? frontRight;
    public KeyboardDriving? keyboard;
    public DriveController? drive;
    public SceneObject? pedalPanel;

    /// <summary>A trailer rig's steer assist: while it steers, the path is the one it will steer.</summary>
    public TrailerSteerAssist? assist;
    public SteeringWheel? wheel;

    /// <summary>The rig's dimensions, the rear axle in the vehicle's frame, and how far below its origin the ground lies.</summary>
    public RigShape shape;
    public Vector3 rearAxle;
    public float groundBelowOrigin;

    /// <summary>How far ahead (or behind) the path reaches, in metres of rear-axle travel.</summary>
    public float distance = 8f;

    private PathPrediction? _prediction;
    private GroundRibbons? _ribbons;
    private MeshRenderer? _renderer;
    private readonly Vector2[] _outline = new Vector2[PathPrediction.Corners + 1];

    public PathPrediction? Prediction => _prediction;

    protected override void OnStart()
    {
        int steps = Math.Max(1, (int)MathF.Round(distance / StepLength));
        _prediction = new PathPrediction(shape, steps, StepLength);
        _ribbons = new GroundRibbons(2 * (PathPrediction.Corners + 1), steps + 1, "predicted path");
        _renderer = Owner.GetComponent<MeshRenderer>() ?? Owner.AddComponent<MeshRenderer>();
        _renderer.Mesh = _ribbons.Mesh;
        _renderer.Material = new Material(Color.White, MaterialLook.UnlitTransparent) { Name = "predicted path" };
        _renderer.CastsShadow = false;
    }

    /// <summary>True while the gear (a key's or the held reverse pedal) backs the vehicle.</summary>
    public bool Reversing => KeyboardDriving.Backing(keyboard, drive);

    // After the frame's physics and the wheel's turn, so the path starts where the car now is.
    protected override void OnAfterFrame()
    {
        bool shown = vehicle is not null && Runtime.RenderSettings.Presented && DrivingAids.PathShown(Runtime.Preferences)
            && (pedalPanel is null || pedalPanel.ActiveInHierarchy);
        _renderer!.Enabled = shown;
        if (!shown)
            return;
        PredictNow();
        Draw(vehicle!.Position.Y - groundBelowOrigin + Lift);
    }

    /// <summary>Runs the prediction from the rig's present pose, steer and gear.</summary>
    public void PredictNow()
    {
        var axle = vehicle!.TransformPoint(rearAxle);
        float heading = PathPrediction.HeadingOf(new Vector2(vehicle.Forward.X, vehicle.Forward.Z));
        // A trailer's own +z points back along the rig.
        float trailerHeading = trailer is null ? heading : PathPrediction.HeadingOf(new Vector2(-trailer.Forward.X, -trailer.Forward.Z));
        float steer = ((frontLeft?.steerAngle ?? 0f) + (frontRight?.steerAngle ?? 0f)) / 2f;
        ArticulationHold? hold = assist is { Assisting: true } && wheel is not null ? assist.Hold(wheel.GetInput()) : null;
        _prediction!.Predict(new Vector2(axle.X, axle.Z), heading, trailerHeading, steer, Reversing ? -1f : 1f, hold);
    }

    private void Draw(float y)
    {
        var prediction = _prediction!;
        var ribbons = _ribbons!;
        int points = prediction.Steps + 1;
        for (int c = 0; c < PathPrediction.Corners; c++)
            ribbons.Lay(c, prediction.VehicleCorners, c, PathPrediction.Corners, points, y, TraceWidth, VehicleColor);
        LayOutline(PathPrediction.Corners, prediction.VehicleCorners, prediction.Steps, y, VehicleColor);
        int trailerFirst = PathPrediction.Corners + 1;
        if (shape.HasTrailer && trailer is not null)
        {
            for (int c = 0; c < PathPrediction.Corners; c++)
                ribbons.Lay(trailerFirst + c, prediction.TrailerCorners, c, PathPrediction.Corners, points, y, TraceWidth, TrailerColor);
            LayOutline(trailerFirst + PathPrediction.Corners, prediction.TrailerCorners, prediction.Steps, y, TrailerColor);
        }
        else
            for (int r = trailerFirst; r < ribbons.Ribbons; r++)
                ribbons.Clear(r);
        ribbons.Commit();
    }

    private void LayOutline(int ribbon, Vector2[] corners, int step, float y, Color color)
    {
        for (int c = 0; c <= PathPrediction.Corners; c++)
            _outline[c] = corners[step * PathPrediction.Corners + c % PathPrediction.Corners];
        _ribbons!.Lay(ribbon, _outline, 0, 1, _outline.Length, y, TraceWidth * 1.5f, color);
    }
}
