/*
 * Checks the replay of a finished stage: what it shows, how keys drive it, what it costs per frame
 * and that closing it gives the stage back unchanged. A stage first has to end, by the autopilot
 * parking, by the clock running out or by opening the ready replay screen. The replay moves the
 * level's own car and hides the level's interface, so the tests note the state beforehand and
 * compare it after closing.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class ReplayTests
{
    /// <summary>
    /// Holds the key for one frame and leaves it up for another, so the press is seen once and a
    /// later tap of the same key counts as a new one.
    /// </summary>
    private static void Tap(LevelRun run, Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Input.SetKey(key, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
    }

    [Fact]
    public void The_replay_of_a_parked_stage_shows_the_drive_from_its_start_and_closing_it_leaves_the_stage_as_it_ended()
    {
        using var run = new LevelRun(stage: 1);
        Assert.True(run.RunUntil(() => run.Autopilot.State == AutopilotState.Parked, 135f));
        run.Seconds(0.2f);
        var car = run.Runtime.Find("ARAC")!.Transform;
        // Noted before the replay opens, because the replay drives this same transform and must
        // put it back on closing.
        var (endPosition, endRotation) = (car.Position, car.Rotation);
        var player = run.Behaviour<ReplayPlayer>("0_KONTROL");
        // OfType drops the names this level has no object for, which is why the count below is one
        // short of the list.
        var levelInterface = ReplayPanel.LevelInterface.Select(name => run.Runtime.FindIncludingInactive(name)).OfType<SceneObject>()
            .Select(canvas => canvas.GetComponent<UiGroup>()!).ToList();
        Assert.Equal(ReplayPanel.LevelInterface.Length - 1, levelInterface.Count); // all but a rig's hitch gauge
        var wheel = run.Runtime.Find(Roster.Objects.SteeringWheel)!.GetComponent<UiGroup>()!;
        Assert.Equal(DrivingControls.ControlsOpacity, wheel.Alpha);

        run.Click("btn_replay");
        Assert.True(player.IsShowing);
        // The level's clock (at 00:00 or whatever it stopped at), wheel and pedals are gone while the replay plays.
        Assert.All(levelInterface, group => Assert.Equal(0f, group.Alpha));
        Assert.Null(run.Runtime.Find("0_Canvas_basari"));
        Assert.Same(run.Runtime.Find("replay_kamera")!.GetComponent<Camera>(), run.Runtime.RenderSettings.DrawingCamera);
        // The level's time stands still although the replay goes on, so its progress cannot come
        // from scaled time.
        Assert.Equal(0f, run.Runtime.Time.Scale);

        player.Seek(0f);
        // Poses are listed from zero, so stage 1 is entry 0.
        var start = StageTable.VehiclePoses("hback")![0].Position;
        Assert.True(Vector3.Distance(start, car.Position) < 1f, $"the replay starts at {car.Position}, the stage at {start}");
        // Played at 4×, two seconds of real time are eight of the recording.
        player.NextSpeed();
        player.NextSpeed();
        float from = player.time;
        run.Runtime.Input.SetKey(Key.Space, false);
        for (int i = 0; i < 120; i++)
            run.Runtime.Frame(LevelRun.FrameSeconds);
        // The 120 frames make two seconds, so the replay's time must go up by 8; one decimal of
        // precision absorbs the rounding of the summed steps.
        Assert.Equal(from + 8f, player.time, 1);
        Assert.True(Vector3.Distance(start, car.Position) > 1f);

        Tap(run, Key.Space);
        Assert.False(player.playing);
        float paused = player.time;
        run.Seconds(0.5f);
        Assert.Equal(paused, player.time);

        Tap(run, Key.Escape);
        Assert.False(player.IsShowing);
        Assert.Equal(DrivingControls.ControlsOpacity, wheel.Alpha);
        Assert.Equal(1f, levelInterface[0].Alpha);
        Assert.Equal(endPosition, car.Position);
        // A quaternion and its negative are the same rotation, so the dot product may be near 1 or
        // −1; its absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(endRotation, car.Rotation)) > 0.999999f);
        Assert.True(run.Runtime.Find("btn_sonraki")!.ActiveSelf);
        Assert.NotSame(run.Runtime.Find("replay_kamera")!.GetComponent<Camera>(), run.Runtime.RenderSettings.DrawingCamera);
    }

    [Fact]
    public void A_replay_playing_allocates_nothing_a_frame_while_its_clock_counts_the_seconds()
    {
        using var run = new LevelRun(stage: 1);
        Assert.True(run.RunUntil(() => run.Autopilot.State == AutopilotState.Parked, 135f));
        run.Seconds(0.2f);
        run.Click("btn_replay");
        var player = run.Behaviour<ReplayPlayer>("0_KONTROL");
        var clock = run.Behaviour<UiText>("replay_saat");
        player.Seek(0f);
        run.Seconds(0.5f);
        // Compared at the end to show that the text did change, as a clock standing still would
        // allocate nothing either.
        string before = clock.Text;

        long allocated = AllocationMeter.FewestBytes(() => run.Seconds(2f));

        Assert.Equal(0, allocated);
        Assert.True(player.playing);
        Assert.NotEqual(before, clock.Text);
        // Half a second and one measured run of two make 2.5 s, shown as 00:02; the range up to
        // 00:09 leaves room should the run be repeated.
        Assert.Matches(@"^00:0[2-9] / 00:\d\d$", clock.Text);
    }

    [Fact]
    public void The_replay_s_view_key_turns_the_replay_s_view_and_leaves_the_finish_behind_it_as_it_was()
    {
        using var r = GameScreens.Open("replay");
        var player = r.Find(Roster.Objects.LevelControl)!.GetComponent<ReplayPlayer>()!;
        var views = r.FindIncludingInactive("gorus_kamerasi")!.GetComponent<CameraViews>()!;
        var shown = player.view;
        GameScreens.Tap(r, Key.C);
        Assert.NotEqual(shown, player.view);
        // Behind the replay the paused level must not free its orbit, by the key or the pad's view button.
        Assert.Equal(CameraView.Finish, views.Showing);
        GameScreens.Tap(r, GamepadButton.North);
        Assert.Equal(CameraView.Finish, views.Showing);
        // Checked again once the replay is closed, in case a press was only held back and reached
        // the level's camera late.
        GameScreens.Tap(r, Key.Escape);
        Assert.False(player.IsShowing);
        Assert.Equal(CameraView.Finish, views.Showing);
        Assert.Equal(1f, r.Find(Roster.Objects.ResultMenuCanvas)!.GetComponent<UiGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(Key.Space)]   // the replay's play / pause and the side view's default key
    [InlineData(Key.V)]       // a side view key of the player's that the replay does not use
    public void Behind_the_replay_the_side_view_key_leaves_the_level_camera_as_it_was(Key sideView)
    {
        using var r = GameScreens.Open("replay");
        // The key has to be stored before Load, which reads the bindings from the preferences.
        r.Preferences.SetString(ControlBindings.StoreKey(ControlAction.SideView), sideView.ToString());
        ControlBindings.Load(r);
        var player = r.Find(Roster.Objects.LevelControl)!.GetComponent<ReplayPlayer>()!;
        var levelCamera = r.Find(Roster.Objects.Camera)!.GetComponent<DriftCamera_normal>()!;
        Assert.True(player.playing);
        GameScreens.TapOnKeyboard(r, sideView);
        // Space pauses the replay, so playing must turn false; V means nothing to it, so playing
        // must stay true.
        Assert.Equal(sideView != Key.Space, player.playing);
        Assert.False(levelCamera.ShowingSideView);
        GameScreens.Tap(r, Key.Escape);
        Assert.False(player.IsShowing);
        Assert.False(levelCamera.ShowingSideView);
    }

    [Fact]
    public void A_contact_shows_as_a_tick_on_the_timeline_and_a_post_at_its_spot_from_its_moment_on()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        var recorder = run.Behaviour<ReplayRecorder>("0_KONTROL");
        var player = run.Behaviour<ReplayPlayer>("0_KONTROL");
        run.Seconds(1f);
        var hit = new Vector3(-226f, 0.4f, -80f);
        recorder.MarkContact(hit);
        run.Seconds(1f);
        // Leaves a hundredth of a second on the clock, so the stage ends by time within the next
        // 0.2 s and the replay button can be clicked.
        run.Behaviour<zaman>("0_Canvas_zaman").totalTime = 0.01f;
        run.Seconds(0.2f);

        run.Click("btn_replay");
        var tick = run.Runtime.Find("replay_temas_0")!;
        Assert.Null(run.Runtime.Find("replay_temas_1"));
        // The contact's place in the recording from 0 to 1; times are taken from StartTime because
        // the recording need not begin at zero.
        float share = (recorder.contactTimes[0] - recorder.StartTime) / (recorder.EndTime - recorder.StartTime);
        // The tick's position counts from the middle of the timeline: a share of 0.5 gives 0, and
        // 0.25 gives a quarter of the width to the left.
        Assert.Equal((share - 0.5f) * ReplayPanel.TimelineWidth, tick.GetComponent<UiRect>()!.AnchoredPosition.X, 1);

        // Seek takes a share of the recording, so half the contact's share is a moment before it
        // and 1 is the end. A frame has to run after each seek before the post is looked up.
        player.Seek(share * 0.5f);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.Null(run.Runtime.Find("replay_isaret_0"));
        player.Seek(1f);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var post = run.Runtime.Find("replay_isaret_0")!;
        // Only the ground position is compared; the post's height need not be that of the contact.
        Assert.Equal(hit.X, post.Transform.Position.X, 3);
        Assert.Equal(hit.Z, post.Transform.Position.Z, 3);

        run.Click("replay_kapat");
        Assert.Null(run.Runtime.Find("replay_isaret_0"));
        Assert.True(run.Runtime.Find("btn_reklamizle")!.ActiveSelf);
    }
}
