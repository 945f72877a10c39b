using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Adds the driving aids to a level: the player's camera views over the level camera and the
/// predicted path of the rig on the ground, the parking sensors, the arrow toward a bay out of
/// the picture, and for a rig with a trailer the hitch gauge, its warning tone and the trailer
/// steer assist. All but the assist only read the level, so a level plays the same with them or
/// without; the assist steers only when switched on.
/// </summary>
internal static class DrivingAidsSetUp
{
    public static void Build(Runtime runtime, VehicleSetup setup, SceneObject car, DriftCamera_normal levelCamera, mainKontrol3 level, IReadOnlyList<BayLights> bays)
    {
        var viewObject = runtime.CreateObject("gorus_kamerasi");
        var levelLens = levelCamera.Owner.GetComponent<Camera>()!;
        var camera = viewObject.AddComponent<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip, camera.ClearColor) = (levelLens.FieldOfView, levelLens.NearClip, levelLens.FarClip, levelLens.ClearColor);
        camera.Depth = 1;
        camera.Enabled = false;
        var orbit = viewObject.AddComponent<SmoothCameraOrbit>();
        orbit.target = car.Transform;
        orbit.Enabled = false;
        orbit.minDistance = 4f;
        orbit.maxDistance = 60f;
        // Paused, the orbit waits for the player's drag instead of wandering off by itself, and
        // never dips under the ground.
        orbit.autoRotate = 0f;
        orbit.yMinLimit = 5;
        orbit.yMaxLimit = 85;

        var views = viewObject.AddComponent<CameraViews>();
        views.vehicle = car.Transform;
        views.levelCamera = levelCamera;
        views.level = level;
        views.keyboard = level.Owner.GetComponent<KeyboardDriving>();
        views.drive = car.GetComponent<DriveController>();
        foreach (var bay in bays)
        {
            views.bayFrames[bay.bay!.Stage - 1] = bay.Transform;
            views.baySizes[bay.bay.Stage - 1] = bay.bay.Size;
        }
        var body = BodyOutline.Of(setup);
        views.vehicleReach = MathF.Max(MathF.Max(body.Front, -body.Back), MathF.Max(body.Right, -body.Left));
        views.countdown = runtime.Find(Roster.Objects.CountdownBackdrop)?.GetComponent<UiRect>();
        views.panel = level.cnv_menu!.GetComponent<UiGroup>() ?? level.cnv_menu.AddComponent<UiGroup>();
        var trailerName = Roster.ById(setup.Id)?.Trailer;
        var trailerObject = trailerName is null ? null : runtime.Find(trailerName);
        var assist = setup.Trailer is not null && trailerObject is not null ? TrailerAids(runtime, setup, car, trailerObject, views.keyboard, views.drive) : null;
        Path(runtime, setup, car, trailerObject, views.keyboard, views.drive, assist);
        Sensors(runtime, setup, car, trailerObject, views.keyboard, views.drive);
        if (setup.Trailer is { } trailer && trailerObject is not null)
        {
            // The trailer's body runs along its own +z, away from the kingpin.
            views.rearBody = trailerObject.Transform;
            (views.rearPoint, views.rearTop) = Back(trailer.BodyBoxes, +1f);
        }
        else
            (views.rearPoint, views.rearTop) = Back(setup.BodyBoxes, -1f);
        BayPointer.Build(runtime, views);
    }

    private static void Path(Runtime runtime, VehicleSetup setup, SceneObject car, SceneObject? trailer, KeyboardDriving? keyboard, DriveController? drive,
        TrailerSteerAssist? assist)
    {
        var path = runtime.CreateObject("tahmini_yol").AddComponent<PredictedPath>();
        path.vehicle = car.Transform;
        path.trailer = trailer?.Transform;
        path.frontLeft = car.Transform.Find("wcOnSol")?.Owner.GetComponent<WheelCollider>();
        path.frontRight = car.Transform.Find("wcOnSag")?.Owner.GetComponent<WheelCollider>();
        path.keyboard = keyboard;
        path.drive = drive;
        path.pedalPanel = runtime.Find(Roster.Objects.PedalPanel);
        path.assist = assist;
        path.wheel = runtime.Find(Roster.Objects.SteeringWheel)?.GetComponent<SteeringWheel>();
        path.shape = RigShapes.Of(setup);
        path.rearAxle = setup.RearAxle;
        path.groundBelowOrigin = setup.GroundClearance;
        // Longer rigs need to see further, but not so far that a full lock draws a whole circle.
        path.distance = 4f + path.shape.Wheelbase;
    }

    private static void Sensors(Runtime runtime, VehicleSetup setup, SceneObject car, SceneObject? trailer, KeyboardDriving? keyboard, DriveController? drive)
    {
        var holder = runtime.CreateObject("park_sensorleri");
        var speaker = holder.AddComponent<AudioSource>();
        speaker.Volume = 0.6f;
        var sensors = holder.AddComponent<ParkingSensors>();
        sensors.sensors = SensorLayout.For(setup, car.Transform, trailer?.Transform);
        sensors.ownBody = car.GetComponent<RigidBody>();
        sensors.vehicle = car.Transform;
        sensors.groundBelowOrigin = setup.GroundClearance;
        sensors.pedalPanel = runtime.Find(Roster.Objects.PedalPanel);
        (sensors.keyboard, sensors.drive) = (keyboard, drive);
        sensors.beep = runtime.Clips.Load(GameSounds.SensorBeep);
        sensors.tone = runtime.Clips.Load(GameSounds.SensorTone);
    }

    private static TrailerSteerAssist TrailerAids(Runtime runtime, VehicleSetup setup, SceneObject car, SceneObject trailer, KeyboardDriving? keyboard,
        DriveController? drive)
    {
        var assist = car.AddComponent<TrailerSteerAssist>();
        assist.trailer = trailer.Transform;
        assist.shape = RigShapes.Of(setup);
        assist.stopAngle = trailer.GetComponent<HitchJoint>()?.YawLimit ?? assist.stopAngle;
        (assist.keyboard, assist.drive) = (keyboard, drive);
        assist.pedalPanel = runtime.Find(Roster.Objects.PedalPanel);

        var holder = runtime.CreateObject("dorse_uyarisi");
        holder.AddComponent<AudioSource>();
        var warning = holder.AddComponent<HitchWarning>();
        (warning.assist, warning.body, warning.tone) = (assist, car.GetComponent<RigidBody>(), runtime.Clips.Load(GameSounds.HitchTone));
        HitchGauge.Build(runtime, assist);
        TrailerCard.Build(runtime);
        return assist;
    }

    /// <summary>
    /// The middle of the body's back face along z in the given direction, at mid height, and how far
    /// that face's top edge stands over it.
    /// </summary>
    private static (Vector3 Middle, float Top) Back(IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes, float direction)
    {
        float z = 0f, y = 0f, top = 0f;
        bool any = false;
        foreach (var (centre, size) in boxes)
        {
            float end = centre.Z + direction * size.Z / 2f;
            if (!any || end * direction > z * direction)
                (z, y, top, any) = (end, centre.Y, size.Y / 2f, true);
        }
        return (new Vector3(0f, y, z), top);
    }
}
