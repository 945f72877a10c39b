using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The one builder of every level scene: the course, the vehicle, the level controller with its
/// panels and buttons, the driving controls, the clocks, the camera, the hit effect and the
/// light. Levels differ only in the vehicle set-up and the course they are given.
/// </summary>
public static class LevelTemplate
{
    /// <summary>A scene builder for a vehicle; its set-up is made when first loaded, its course file read each time the level loads.</summary>
    public static Action<Runtime> Builder(string vehicleId) =>
        runtime => Build(runtime, VehicleSetups.ById(vehicleId)!, CourseLoader.LoadFor(vehicleId));

    public static void Build(Runtime runtime, VehicleSetup vehicle, Course course)
    {
        if (course.Vehicle != vehicle.Id)
            throw new ArgumentException($"the course is for \"{course.Vehicle}\", not for \"{vehicle.Id}\"", nameof(course));
        var roster = Roster.ById(vehicle.Id) ?? throw new ArgumentException($"\"{vehicle.Id}\" is not a vehicle of the roster", nameof(vehicle));
        var art = new ArtKit();
        GameSprites.RegisterAll(runtime.Sprites);
        Light(runtime);

        var control = runtime.CreateObject(Roster.Objects.LevelControl);
        var level = control.AddComponent<mainKontrol3>();
        control.AddComponent<StageGrade>();
        control.AddComponent<ReplayRecorder>();
        control.AddComponent<AudioSource>();
        control.AddComponent<KeyboardDriving>();
        control.AddComponent<KeyboardMenuKeys>();
        // With no stage stored the level plays as stage 1: its time limit too.
        level.sure = StageTable.TimeLimit(vehicle.Id, 1) ?? 0f;

        // Before the countdown: the camera's start must not undo the countdown's first smoothing.
        var follow = Camera(runtime);

        var course3d = new CourseBuilder(runtime, art, vehicle);
        course3d.Build(course);
        (level.engel1a, level.engel1b, level.engel2a, level.engel2b) =
            (course3d.Barriers["engel1a"], course3d.Barriers["engel1b"], course3d.Barriers["engel2a"], course3d.Barriers["engel2b"]);
        // Scene state of the barriers is stage 1's: the retry rule then reads every stage right.
        level.engel1a.SetActive(false);
        level.engel2a.SetActive(false);
        if (vehicle.Id == Roster.Scenes.BoxTruckLevel)
            BoxTruckStageSetUp(runtime, level);

        level.pedallar = DrivingControls.Pedals(runtime);
        DrivingControls.Wheel(runtime).rateScale = VehicleSetup.CarLockToLock / vehicle.SteeringLockToLock;
        var (timer, clockBackdrop) = ClockDisplays.Clock(runtime);
        level.zemin = clockBackdrop.Owner;
        level.normalzemin = GameSprites.ClockNormal;
        level.kirmizizemin = GameSprites.ClockRed;
        ClockDisplays.PauseButton(runtime).Click += level.durdur;
        ClockDisplays.StageLabel(runtime, roster.DisplayName, timer.zaman_text!);
        ClockDisplays.Countdown(runtime);

        var menu = ResultMenu.Build(runtime, roster.Next is { } next ? Roster.ById(next)!.DisplayName : "NONE: ALL DONE", control);
        (level.cnv_menu, level.siyahzemin) = (menu.Canvas, menu.Backdrop);
        (level.btn_devam, level.btn_reklamizle, level.btn_sonraki) = (menu.Continue.Owner, menu.WatchVideo.Owner, menu.Next.Owner);
        timer.cnv_menu = menu.Canvas;
        menu.Continue.Click += level.devamet;
        menu.Next.Click += level.sonraki;
        menu.Retry.Click += level.yeniden;
        menu.MainMenu.Click += level.anaMenuyeGit;
        menu.Settings.Click += SettingsPanel.Build(runtime).Open;
        menu.ShowMe.Click += () => DemonstrationRun.Start(runtime, vehicle.Id, Math.Clamp(runtime.Preferences.GetInt(Roster.Keys.StageNumber), 1, 3),
            vehicle.Id, reopenStageList: false);
        ReplayPanel.Build(runtime, control, menu.Canvas, menu.Replay, art, vehicle.BodyBoxes.Max(box => box.Size.Z));
        menu.WatchVideo.Owner.AddComponent<reklamZaman>().pedallar = level.pedallar;
        foreach (var trigger in course3d.Triggers)
            trigger.unlocked = menu.Unlocked;

        if (vehicle.Id == Roster.Scenes.Hatchback)
        {
            var (overlay, close) = TutorialOverlay.Build(runtime);
            level.tutorial = overlay;
            close.Click += level.tutorialKaybet;
            control.AddComponent<TutorialOncePerRun>().level = level;
        }

        MenuMusic.Add(runtime);
        var car = VehicleBuilder.Build(runtime, art, vehicle);
        follow.sideView = VehicleBuilder.SideView(runtime, car, vehicle).Transform;
        HitEffect.Build(runtime);
        ClockDisplays.HitFeedback(runtime, timer, clockBackdrop);
        control.AddComponent<StageMarkers>();
        DrivingAidsSetUp.Build(runtime, vehicle, car, follow, level, course3d.Bays);
        ReplayPanel.HideWhilePlaying(runtime, control);
    }

    /// <summary>
    /// The box truck's level has the reduced truck controller beside the full one, on the same
    /// barriers; both set the stage up alike, and the main menu stays the full one's.
    /// </summary>
    private static void BoxTruckStageSetUp(Runtime runtime, mainKontrol3 level)
    {
        var truckLevel = runtime.CreateObject("0_KONTROL_18").AddComponent<mainKontrol18>();
        (truckLevel.engel1a, truckLevel.engel1b, truckLevel.engel2a, truckLevel.engel2b) = (level.engel1a, level.engel1b, level.engel2a, level.engel2b);
    }

    /// <summary>
    /// The level camera on "arabaKam": the level camera behaviour alone, so the countdown's
    /// smoothing goes to it and the camera creeps in behind the car during the count.
    /// </summary>
    private static DriftCamera_normal Camera(Runtime runtime)
    {
        var cameraObject = runtime.CreateObject(Roster.Objects.Camera);
        var follow = cameraObject.AddComponent<DriftCamera_normal>();
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 700f;
        camera.ClearColor = new Color(0.56f, 0.74f, 0.92f);
        // Created after the level controller, so it starts after the vehicle stands at its stage.
        cameraObject.AddComponent<LevelCameraOpening>();
        return follow;
    }

    private static void Light(Runtime runtime)
    {
        var settings = runtime.RenderSettings;
        // A warm afternoon sun and a cool fill from the sky, the far ground fading into the haze.
        settings.AmbientColor = new Color(0.46f, 0.52f, 0.62f);
        settings.FogColor = new Color(0.76f, 0.83f, 0.9f);
        settings.SkyColor = new Color(0.33f, 0.55f, 0.85f);
        settings.FogDensity = 0.0045f;
        var sun = runtime.CreateObject("gunes");
        sun.Transform.LocalRotation = Rotations.Euler(52f, 35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.92f, 0.78f);
        light.Intensity = 1.1f;
    }
}
