using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// The arrow toward the bay: shown once the countdown's disc has gone on a stage whose bay starts out of the picture,
/// turned toward it from the edge of the clear part of the screen, and gone where the bay is in
/// the picture, during the countdown and behind a panel.
/// </summary>
public class BayPointerTests
{
    private static BayPointer Pointer(LevelRun run) => run.Runtime.Find(BayPointer.CanvasName)!.GetComponent<BayPointer>()!;

    /// <summary>How long "GO!" stays up before the countdown's disc goes.</summary>
    private const float GoShownSeconds = 2f;

    private static float Alpha(LevelRun run) => run.Runtime.Find(BayPointer.CanvasName)!.GetComponent<UiGroup>()!.Alpha;

    [Theory]
    [InlineData("kamyon", 2, true)]
    [InlineData("klasik", 2, true)]
    [InlineData("kasalitir", 3, true)]
    [InlineData("hback", 1, false)]
    [InlineData("sedan", 2, false)]
    public void After_the_countdown_the_arrow_shows_only_where_the_bay_starts_out_of_the_picture_and_points_at_it(string vehicle, int stage, bool shown)
    {
        using var run = new LevelRun(stage, scene: vehicle, autopilot: false);
        run.StartPlaying();
        Assert.Equal(0f, Alpha(run));
        run.Seconds(GoShownSeconds + 0.5f);

        Assert.Equal(shown, Pointer(run).Wanted);
        Assert.Equal(shown ? 1f : 0f, Alpha(run));
        if (!shown)
            return;
        var arrow = run.Runtime.Find(BayPointer.ArrowName)!.GetComponent<UiRect>()!;
        var at = arrow.ScreenCenter;
        // The picture points along its own x axis, turned with the element about z.
        var x = Vector3.Transform(Vector3.UnitX, arrow.Transform.LocalRotation);
        var pointing = Vector2.Normalize(new Vector2(x.X, x.Y));
        var bay = CourseStages.Of(vehicle).Bay(stage).Position;
        var seen = run.Runtime.RenderSettings.DrawingCamera!.WorldToScreenPoint(bay);
        Assert.True(seen.Z > 0f, "these bays start ahead of the camera, off its picture's side");
        var toBay = Vector2.Normalize(new Vector2(seen.X, seen.Y) - at);
        Assert.True(Vector2.Dot(pointing, toBay) > MathF.Cos(25f * MathF.PI / 180f), $"the arrow at {at} points {pointing}, the bay lies toward {toBay}");

        // On the clear part's edge, on the bay's side of it.
        var screen = new Vector2(run.Runtime.Screen.Width, run.Runtime.Screen.Height);
        var views = run.Behaviour<CameraViews>("gorus_kamerasi");
        Assert.True(at.X >= views.clearMin.X * screen.X && at.X <= views.clearMax.X * screen.X && at.Y >= views.clearMin.Y * screen.Y && at.Y <= views.clearMax.Y * screen.Y,
            $"the arrow at {at} is outside the clear part of the screen");
        var middle = (views.clearMin + views.clearMax) / 2f * screen;
        Assert.True(Vector2.Distance(at, middle) > 0.3f * (views.clearMax - views.clearMin).Y * screen.Y, $"the arrow at {at} is not at the clear part's edge");
        Assert.True(Vector2.Dot(Vector2.Normalize(at - middle), Vector2.Normalize(new Vector2(seen.X, seen.Y) - middle)) > 0.9f,
            $"the arrow at {at} is not on the bay's side of the screen (the bay toward {new Vector2(seen.X, seen.Y)})");
    }

    [Fact]
    public void A_bay_in_the_picture_but_under_a_pedal_is_pointed_to()
    {
        using var run = new LevelRun(1, scene: "hback", autopilot: false);
        run.StartPlaying();
        run.Seconds(GoShownSeconds + 0.5f);
        Assert.False(Pointer(run).Wanted, "the hatchback's first bay lies ahead in plain sight");

        // The gas pedal moved over the bay's middle, as a wide pedal panel on a narrow screen would lie.
        var bay = run.Runtime.RenderSettings.DrawingCamera!.WorldToScreenPoint(CourseStages.Of("hback").Bay(1).Position);
        var pedals = new List<UiImage>();
        run.Runtime.Find(Roster.Objects.PedalPanel)!.GetComponentsInChildren(pedals);
        var pedal = pedals.First(image => image.Owner.ActiveInHierarchy).Owner.GetComponent<UiRect>()!;
        pedal.ScreenPosition += new Vector2(bay.X, bay.Y) - pedal.ScreenCenter;
        run.Seconds(0.5f);
        Assert.True(Pointer(run).Wanted, "a bay under a pedal should be pointed to");
        Assert.Equal(1f, Alpha(run));
    }

    [Fact]
    public void Behind_the_pause_panel_the_arrow_fades_and_comes_back_when_play_goes_on()
    {
        using var run = new LevelRun(2, scene: "kamyon", autopilot: false);
        run.StartPlaying();
        run.Seconds(GoShownSeconds + 0.5f);
        Assert.Equal(1f, Alpha(run));
        var level = run.Behaviour<mainKontrol3>("0_KONTROL");
        level.durdur();
        for (int i = 0; i < 30; i++)
            run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.Equal(0f, Alpha(run));
        Assert.False(run.Runtime.Find(BayPointer.CanvasName)!.GetComponent<Canvas>()!.Enabled, "a faded arrow's canvas should draw nothing");
        level.devamet();
        run.Seconds(0.5f);
        Assert.Equal(1f, Alpha(run));
    }

    [Fact]
    public void Once_the_truck_turns_toward_its_bay_the_arrow_goes()
    {
        using var run = new LevelRun(2, scene: "kamyon");
        bool seenShown = false, goneWhileDriving = false;
        run.RunUntil(() =>
        {
            if (run.Autopilot.State != AutopilotState.Driving)
                return run.Autopilot.State is not (AutopilotState.Idle or AutopilotState.Starting);
            seenShown |= Pointer(run).Wanted;
            goneWhileDriving |= seenShown && !Pointer(run).Wanted;
            return goneWhileDriving;
        }, StageTable.TimeLimit("kamyon", 2)!.Value);
        Assert.True(seenShown, "the arrow never showed on the truck's stage 2");
        Assert.True(goneWhileDriving, "the arrow stayed while the truck drove to its bay");
    }
}
