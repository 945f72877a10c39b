/*
 * Starts levels with a chosen vehicle and stored stage and checks what the start alone sets up:
 * pose, time limit, barriers, success triggers, log lines and the first screen. TestLevel.Start
 * does the work, and the tests mostly read the result without running physics steps, so the timer
 * still holds its full limit. Stage 0 stands for no stored stage and leaves the scene untouched.
 * The hback level differs from the others here in that it waits behind a tutorial until
 * tutorialKaybet is called.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class mainKontrol3StageTests
{
    /// <summary>
    /// The yaw may lie outside one turn: -490.712 is the same heading as 229.288, and 360 the same
    /// as 0.
    /// </summary>
    public static TheoryData<string, int, Vector3, float, float> Stages => new()
    {
        { "kamyon", 2, new Vector3(-148.581f, 0.41f, 323.553f), -490.712f, 100f },
        { "hback", 1, new Vector3(-227.075f, 0.333f, -84.947f), 360f, 135f },
        { "hback", 3, new Vector3(-211.52f, 0.333f, -38.528f), 90f, 180f },
        { "sedan", 3, new Vector3(-49.26f, 0.43f, 267.41f), 0f, 105f },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_stored_stage_places_the_vehicle_and_sets_the_time_limit(string vehicle, int stage, Vector3 position, float yaw, float limit)
    {
        var r = TestLevel.Start(vehicle, stage);
        var pose = r.Object(Roster.Objects.Vehicle).Transform;

        Assert.Equal(position, pose.LocalPosition);
        // Rotations are compared by the angle between them, because equal headings can have
        // quaternions that differ in sign or in the last digits.
        Assert.True(Rotations.Angle(Rotations.Euler(0f, yaw, 0f), pose.LocalRotation) < 0.01f);
        Assert.Equal(limit, r.Controller().sure);
        // The limit has to reach both the controller and the timer; the timer's copy is the one
        // that counts down.
        Assert.Equal(limit, r.Timer().totalTime);
    }

    [Theory]
    [InlineData(1, false, true, true, true, true, true)] // shown: engel1a, engel1b, engel2a, engel2b, trigger 1, trigger 2
    [InlineData(2, true, false, false, true, false, true)]
    [InlineData(3, true, true, true, false, true, false)] // engel1a, engel1b and trigger 1 stay as the scene has them
    [InlineData(0, true, true, true, true, true, true)]   // no stage stored: nothing switched
    public void The_stage_switches_the_barriers_and_earlier_success_triggers(
        int stage, bool engel1a, bool engel1b, bool engel2a, bool engel2b, bool trigger1, bool trigger2)
    {
        var r = TestLevel.Start("sedan", stage);
        // The order must match the parameters and the expected list below, since the arrays are
        // compared by position.
        bool[] actual =
        [
            r.Shown("engel1a"), r.Shown("engel1b"), r.Shown("engel2a"), r.Shown("engel2b"),
            r.Shown(Roster.Objects.SuccessTrigger1), r.Shown(Roster.Objects.SuccessTrigger2),
        ];
        Assert.Equal([engel1a, engel1b, engel2a, engel2b, trigger1, trigger2], actual);
    }

    [Fact]
    public void Without_a_stored_stage_the_vehicle_and_time_stay_as_the_scene_has_them()
    {
        var r = TestLevel.Start("sedan", stage: 0);
        Assert.Equal(Vector3.Zero, r.Object(Roster.Objects.Vehicle).Transform.LocalPosition);
        Assert.Equal(0f, r.Timer().totalTime);
        // A missing stage line shows that no stage was applied, beyond the pose and time keeping
        // their values.
        Assert.DoesNotContain(r.Log.Lines, l => l.StartsWith("asamaya git"));
    }

    [Fact]
    public void The_hatchback_level_opens_frozen_behind_the_tutorial_with_the_engine_silent()
    {
        var r = TestLevel.Start("hback", 2);
        Assert.Equal(0f, r.Time.Scale);
        Assert.True(r.Shown("tutorial"));
        Assert.False(r.Get<AudioSource>(Roster.Objects.Vehicle).Enabled);
        // The sequences are compared in order, so the opening line must come before the stage line
        // and each may appear once only.
        Assert.Equal(["hback açıldı", "asamaya git 2de"], r.Log.Lines.Where(l => l.Contains("açıldı") || l.StartsWith("asamaya")));

        // Closing the tutorial has to undo all three effects of the opening: frozen time, visible
        // tutorial and silent engine.
        r.Controller().tutorialKaybet();
        Assert.Equal(1f, r.Time.Scale);
        Assert.False(r.Shown("tutorial"));
        Assert.True(r.Get<AudioSource>(Roster.Objects.Vehicle).Enabled);
    }

    [Theory]
    [InlineData("klasik", true)]
    [InlineData("midibus", false)] // only the first six vehicles log their stage
    public void The_stage_line_is_logged_for_the_first_six_vehicles(string vehicle, bool logged)
    {
        var r = TestLevel.Start(vehicle, 3);
        Assert.Equal(logged, r.Log.Lines.Contains("asamaya git 3de"));
    }

    [Fact]
    public void An_articulated_truck_places_its_trailer_too()
    {
        // The trailer is a separate object with its own pose, so it must exist in the scene before
        // the level starts.
        var r = TestLevel.Start("kasalitir", 2, extra: s => s.CreateObject(Roster.Objects.TirTrailer));
        var trailer = r.Object(Roster.Objects.TirTrailer).Transform;
        Assert.Equal(new Vector3(-241.171f, -0.376f, 64.03688f), trailer.LocalPosition);
        // The tolerance of 0.01 is small enough to tell the trailer's slight yaw of 0.36 from no
        // rotation at all.
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 0.36f, 0f), trailer.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Start_shows_the_pedals_and_pause_button_and_hides_the_menu()
    {
        var r = TestLevel.Start("minibus", 1);
        Assert.True(r.Shown(Roster.Objects.PedalPanel));
        Assert.True(r.Shown(Roster.Objects.PauseCanvas));
        Assert.False(r.Shown("menu"));
        Assert.Equal(0.2f, r.Get<AudioSource>(Roster.Objects.LevelControl).Volume);
        Assert.Equal(1f, r.Time.Scale);
    }
}
