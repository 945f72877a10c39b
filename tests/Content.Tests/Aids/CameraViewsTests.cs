/*
 * Checks which camera draws the level as the player taps keys, changes gear, pauses, fails or
 * parks. The tests read the wanted view from CameraViews.Chosen, the one in use from Showing, and
 * the actual picture from RenderSettings.DrawingCamera, since a chosen view can wait for its
 * conditions while another shows. Positions are tested by projecting world points to the screen,
 * where a positive Z means in front of the camera. Input acts over frames, so it is set first and
 * a frame is run before the result is read.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class CameraViewsTests
{
    /// <summary>
    /// Holds the key for one frame and lets it go for another, so a second Tap of the same key
    /// counts as a new press.
    /// </summary>
    private static void Tap(LevelRun run, Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Input.SetKey(key, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
    }

    private static CameraViews Views(LevelRun run) => run.Behaviour<CameraViews>("gorus_kamerasi");

    private static Camera Drawn(LevelRun run) => run.Runtime.RenderSettings.DrawingCamera!;

    [Fact]
    public void C_cycles_the_driving_views_stores_each_choice_and_the_next_level_opens_on_it()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        var views = Views(run);
        Assert.Equal(CameraView.Follow, views.Showing);
        Assert.Equal("arabaKam", Drawn(run).Owner.Name);

        Tap(run, Key.C);
        Assert.Equal(CameraView.TopDown, views.Showing);
        Assert.Equal((int)CameraView.TopDown, run.Runtime.Preferences.GetInt(DrivingAids.ViewKey));
        var eye = Drawn(run).Transform;
        Assert.Equal("gorus_kamerasi", eye.Owner.Name);
        // Straight down, with the car in the picture and the bay too when it is near enough.
        Assert.True(Vector3.Dot(eye.Forward, -Vector3.UnitY) > 0.99f);
        var car = run.Runtime.Find("ARAC")!.Transform.Position;
        var bay = run.Runtime.Find("checkpoint_1")!.Transform.Position;
        var camera = Drawn(run);
        // Z is tested as well, since a point behind the camera can still project to coordinates
        // inside the screen.
        bool OnScreen(Vector3 point)
        {
            var screen = camera.WorldToScreenPoint(point);
            return screen.Z > 0f && screen.X > 0f && screen.X < run.Runtime.Screen.Width && screen.Y > 0f && screen.Y < run.Runtime.Screen.Height;
        }
        Assert.True(OnScreen(car), "the car should be in the top-down picture");
        Assert.True(OnScreen(bay), "the bay should be in the top-down picture");
        // Height is measured from the car's origin, with 0.5 of slack below the minimum.
        Assert.True(eye.Position.Y - car.Y >= CameraViews.TopDownMinimumHeight - 0.5f);

        // The reversing view waits for the reverse gear: in D the follow camera shows.
        Tap(run, Key.C);
        Assert.Equal(CameraView.Reversing, views.Chosen);
        Assert.Equal(CameraView.Follow, views.Showing);
        Assert.Equal("arabaKam", Drawn(run).Owner.Name);

        Tap(run, Key.C);
        Assert.Equal(CameraView.Side, views.Showing);
        var side = run.Runtime.Find("yan_gorus")!.Transform;
        Assert.True(Vector3.Distance(side.Position, Drawn(run).Transform.Position) < 1e-3f);

        // The cycle runs follow, top-down, reversing, side, so two taps from side pass through
        // follow and end on top-down. That stores a choice other than the follow view the level
        // first opened on, and so the load below can tell a kept choice from a default.
        Tap(run, Key.C);
        Tap(run, Key.C);
        Assert.Equal(CameraView.TopDown, views.Chosen);
        run.Runtime.Scenes.Load("hback");
        run.StartPlaying();
        Assert.Equal(CameraView.TopDown, Views(run).Showing);
    }

    [Fact]
    public void In_reverse_the_reversing_view_rides_over_the_back_and_looks_back()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        // The choice is written straight to the preferences before play starts, in place of
        // tapping C to reach it.
        run.Runtime.Preferences.SetInt(DrivingAids.ViewKey, (int)CameraView.Reversing);
        run.StartPlaying();
        Tap(run, Key.R);
        Assert.Equal(CameraView.Reversing, Views(run).Showing);
        var car = run.Runtime.Find("ARAC")!.Transform;
        var eye = Drawn(run).Transform;
        // A dot below -0.5 means more than 120 degrees between the two directions, which leaves
        // room for a downward tilt of the view.
        Assert.True(Vector3.Dot(eye.Forward, car.Forward) < -0.5f, "the view should look back along the car");
        Assert.True(Vector3.Dot(eye.Position - car.Position, car.Forward) < -0.1f, "the view should ride over the back half of the car");
        Assert.True(eye.Position.Y - car.Position.Y > CameraViews.ReversingHeight, "the view should ride above the roof");
        Tap(run, Key.R);
        Assert.Equal(CameraView.Follow, Views(run).Showing);
    }

    /// <summary>Every vehicle, by its scene.</summary>
    public static TheoryData<string> EveryVehicle() => new(VehicleSetups.IdsInChainOrder());

    [Theory]
    [MemberData(nameof(EveryVehicle))]
    public void The_reversing_view_shows_the_top_of_the_vehicles_back_low_in_the_picture(string vehicle)
    {
        using var run = new LevelRun(stage: 1, scene: vehicle, autopilot: false);
        run.Runtime.Preferences.SetInt(DrivingAids.ViewKey, (int)CameraView.Reversing);
        run.StartPlaying();
        Tap(run, Key.R);
        for (int i = 0; i < 120; i++)
            run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.Equal(CameraView.Reversing, Views(run).Showing);

        // The middle of the top edge of the back, from the body's own boxes: of the trailer on a rig, else of the vehicle.
        var setup = VehicleSetups.ById(vehicle)!;
        var body = Views(run).rearBody ?? run.Runtime.Find("ARAC")!.Transform;
        var boxes = setup.Trailer?.BodyBoxes ?? setup.BodyBoxes;
        // The sign of the back along local Z: a vehicle's back lies toward -Z, while a trailer's
        // boxes have theirs toward +Z.
        float backward = setup.Trailer is null ? -1f : 1f;
        // Picks the box whose rear face lies farthest back. For a vehicle box centred at Z -1 with
        // length 2, the key is -1 * (-1 - 1) = 2; one centred at 1 gives -1 * (1 - 1) = 0 and
        // loses.
        var rearmost = boxes.MaxBy(box => backward * (box.Centre.Z + backward * box.Size.Z / 2f));
        var topOfBack = body.TransformPoint(new Vector3(0f, rearmost.Centre.Y + rearmost.Size.Y / 2f, rearmost.Centre.Z + backward * rearmost.Size.Z / 2f));

        var onScreen = Drawn(run).WorldToScreenPoint(topOfBack);
        float height = run.Runtime.Screen.Height;
        // Screen Y counts up from the bottom, so the band runs from 8 to 40 per cent of the
        // height: clear of the lower edge, yet low enough to leave the rest of the picture for
        // what lies behind the vehicle.
        Assert.True(onScreen.Z > 0f && onScreen.Y > 0.08f * height && onScreen.Y < 0.4f * height,
            $"{vehicle}: the top of its back is at {onScreen.Y / height:0.00} of the picture's height from the bottom, not in the lower part");
    }

    [Fact]
    public void Behind_the_tutorial_card_the_view_keys_change_no_view_and_after_it_they_do()
    {
        using var r = GameScreens.Open("tutorial");
        var level = r.Find(Roster.Objects.LevelControl)!.GetComponent<mainKontrol3>()!;
        Assert.True(level.tutorial!.ActiveInHierarchy);
        var views = r.FindIncludingInactive("gorus_kamerasi")!.GetComponent<CameraViews>()!;
        var levelCamera = r.Find(Roster.Objects.Camera)!.GetComponent<DriftCamera_normal>()!;
        // Both values are remembered, since a key could change the choice without changing the
        // picture, as choosing the reversing view does in a forward gear.
        var (chosen, showing) = (views.Chosen, views.Showing);

        GameScreens.TapOnKeyboard(r, Key.C);
        GameScreens.Tap(r, GamepadButton.North);
        Assert.True(level.tutorial.ActiveInHierarchy);
        Assert.Equal((chosen, showing), (views.Chosen, views.Showing));
        Assert.False(r.Preferences.HasKey(DrivingAids.ViewKey));
        // Space presses the card's button, as Enter does: the card closes and the view stays.
        GameScreens.TapOnKeyboard(r, Key.Space);
        Assert.False(level.tutorial.ActiveInHierarchy);
        Assert.False(levelCamera.ShowingSideView);

        GameScreens.TapOnKeyboard(r, Key.C);
        Assert.NotEqual(chosen, views.Chosen);
        // The same Space that closed the card now switches the level camera to its side view,
        // which shows that the card had taken the key before.
        GameScreens.TapOnKeyboard(r, Key.Space);
        Assert.True(levelCamera.ShowingSideView);
    }

    [Fact]
    public void Paused_C_frees_an_orbit_that_is_never_stored_and_ends_when_play_resumes()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        var level = run.Behaviour<mainKontrol3>("0_KONTROL");
        // The panel opens first, because C leads to the orbit only while paused; in play it cycles
        // the driving views.
        level.durdur();
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Tap(run, Key.C);
        Assert.Equal(CameraView.Orbit, Views(run).Showing);
        Assert.Equal("gorus_kamerasi", Drawn(run).Owner.Name);
        // The panel turns see-through while the player looks round the car, and comes back after.
        var panel = run.Runtime.Find("0_Canvas_basari")!.GetComponent<UiGroup>()!;
        Assert.Equal(CameraViews.PanelWhileLooking, panel.Alpha);
        var car0 = run.Runtime.Find("ARAC")!.Transform.Position;
        var seen = Drawn(run).WorldToScreenPoint(car0);
        Assert.True(seen.Z > 0f && MathF.Abs(seen.X - run.Runtime.Screen.Width / 2f) < 80f && MathF.Abs(seen.Y - run.Runtime.Screen.Height / 2f) < 80f,
            $"the orbit should keep the car in the middle, it is at {seen}");
        Assert.False(run.Runtime.Preferences.HasKey(DrivingAids.ViewKey));
        // A drag turns the orbit round the car.
        var before = Drawn(run).Transform.Position;
        run.Runtime.Input.SetPointerButton(0, true);
        // The pointer moves 10 pixels a frame with the button held, from X 400 to 590, and the eye
        // must shift by more than 0.5.
        for (int i = 0; i < 20; i++)
        {
            run.Runtime.Input.SetPointerPosition(new Vector2(400 + 10 * i, 300));
            run.Runtime.Frame(LevelRun.FrameSeconds);
        }
        run.Runtime.Input.SetPointerButton(0, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.True(Vector3.Distance(before, Drawn(run).Transform.Position) > 0.5f);
        // Dragged hard either way, it stays above the ground.
        var car = run.Runtime.Find("ARAC")!.Transform;
        // Both vertical directions are tried, so the test need not know which one lowers the eye.
        // The pointer travels 15 * 39 = 585 pixels from Y 360, ending at -225 or 945.
        foreach (int direction in new[] { -1, 1 })
        {
            run.Runtime.Input.SetPointerButton(0, true);
            for (int i = 0; i < 40; i++)
            {
                run.Runtime.Input.SetPointerPosition(new Vector2(600, 360 + direction * 15 * i));
                run.Runtime.Frame(LevelRun.FrameSeconds);
            }
            run.Runtime.Input.SetPointerButton(0, false);
            // Sixty more frames after the release let any remaining motion of the camera run out
            // before the height is read.
            for (int i = 0; i < 60; i++)
                run.Runtime.Frame(LevelRun.FrameSeconds);
            Assert.True(Drawn(run).Transform.Position.Y > car.Position.Y, $"the orbit went under the ground at {Drawn(run).Transform.Position}");
        }

        level.devamet();
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.Equal(CameraView.Follow, Views(run).Showing);
        Assert.Equal(1f, panel.Alpha);
        Assert.Equal("arabaKam", Drawn(run).Owner.Name);
    }

    /// <summary>
    /// Both ways to a stopped level are covered: a call to durdur, and a clock cut to 0.01 s that
    /// runs out by itself.
    /// </summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("failure")]
    public void On_the_pause_and_failure_panels_the_card_steps_aside_and_the_car_shows_beside_it(string panel)
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        run.Seconds(1f);
        var level = run.Behaviour<mainKontrol3>("0_KONTROL");
        if (panel == "pause")
            level.durdur();
        else
            run.Behaviour<zaman>(Roster.Objects.LevelTimerCanvas).totalTime = 0.01f;
        // The time scale is 0 once the panel is open, so what still moves has to move by frames.
        // 240 of them give the failure time to open its panel and the card time to reach its
        // place.
        for (int i = 0; i < 240; i++)
            run.Runtime.Frame(LevelRun.FrameSeconds);

        Assert.True(level.menuaktifmi, $"the {panel} panel did not open");
        Assert.Equal(0f, run.Runtime.Time.Scale);
        Assert.Equal(CameraView.Finish, Views(run).Showing);
        var card = run.Runtime.Find("sonuc_karti")!.GetComponent<UiRect>()!;
        Assert.Equal(ResultCard.Aside, card.AnchoredPosition.X);
        var car = run.Runtime.Find("ARAC")!.Transform.Position;
        var onScreen = Drawn(run).WorldToScreenPoint(car);
        Assert.True(onScreen.Z > 0f && onScreen.X > 0f && onScreen.Y > 0f && onScreen.Y < run.Runtime.Screen.Height, $"the car is off the picture at {onScreen}");
        Assert.False(card.ContainsScreenPoint(new Vector2(onScreen.X, onScreen.Y)), $"the {panel} card hides the car at {onScreen}");

        // Going on brings the chosen view back with the clock running.
        if (panel == "pause")
        {
            level.devamet();
            run.Runtime.Frame(LevelRun.FrameSeconds);
            Assert.Equal(CameraView.Follow, Views(run).Showing);
            Assert.Equal(1f, run.Runtime.Time.Scale);
        }
    }

    [Fact]
    public void On_success_the_camera_swings_slowly_round_the_parked_car_beside_the_card_and_the_stars_land_one_by_one()
    {
        using var run = new LevelRun(stage: 1);
        GameSounds.Register(run.Runtime.Clips);
        Assert.True(run.RunUntil(() => run.Autopilot.State == AutopilotState.Parked, 135f));
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.Equal(CameraView.Finish, Views(run).Showing);
        var landing = run.Runtime.Find("sonuc_yildizlar")!.GetComponent<StarLanding>()!;
        int earned = run.Behaviour<StageGrade>("0_KONTROL").stars;
        // One frame after parking no star has landed yet, so the sequence collected below can
        // start from 0.
        Assert.Equal(0, landing.Landed);

        var car = run.Runtime.Find("ARAC")!.Transform.Position;
        var card = run.Runtime.Find("sonuc_karti")!.GetComponent<UiRect>()!;
        var eye = Drawn(run).Transform.Position - car;
        var landed = new List<int>();
        for (int i = 0; i < 240; i++)
        {
            run.Runtime.Frame(LevelRun.FrameSeconds);
            // Only changes are recorded, so 240 frames shrink to the sequence of counts. With
            // three stars earned it must read 0, 1, 2, 3; two landing in the same frame would skip
            // a number.
            if (landed.Count == 0 || landed[^1] != landing.Landed)
                landed.Add(landing.Landed);
        }
        // One star after another, not all at once.
        Assert.Equal(Enumerable.Range(0, earned + 1), landed);
        var turned = Drawn(run).Transform.Position - car;
        // The angle is taken on the ground plane between the two offsets from the car, so height
        // plays no part. Acos gives 0 to 180 degrees without a direction; the range below asks for
        // visible motion but no more than a quarter turn.
        float degrees = MathF.Acos(Vector2.Dot(Vector2.Normalize(new(eye.X, eye.Z)), Vector2.Normalize(new(turned.X, turned.Z)))) * Rotations.RadiansToDegrees;
        Assert.InRange(degrees, 10f, 90f);
        var onScreen = Drawn(run).WorldToScreenPoint(car);
        Assert.True(onScreen.Z > 0f && onScreen.X > 0f && onScreen.Y > 0f && onScreen.Y < run.Runtime.Screen.Height, $"the car is off the picture at {onScreen}");
        Assert.False(card.ContainsScreenPoint(new Vector2(onScreen.X, onScreen.Y)), "the card hides the parked car");
    }
}
