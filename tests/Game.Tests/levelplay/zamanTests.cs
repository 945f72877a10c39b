/*
 * Checks the level timer: its display, its countdown, penalties, added time and what happens when
 * it runs out. zamanCeza and zamanEkle change totalTime at once, while clamping, the red backdrop
 * and the failure panel come with the next physics step. Tests therefore set totalTime after the
 * start, change it, and then run steps before they look at the effects.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class zamanTests
{
    [Theory]
    [InlineData(135f, "02:15")]
    [InlineData(9f, "00:09")]
    [InlineData(75.6f, "01:16")]
    [InlineData(59.6f, "01:00")] // the seconds round up to 60 and carry into the minutes
    [InlineData(12.5f, "00:12")] // an exact half goes to the even neighbour
    [InlineData(13.5f, "00:14")]
    [InlineData(600f, "10:00")]
    public void The_display_shows_minutes_and_rounded_seconds(float seconds, string shown)
    {
        var r = TestLevel.Start("minibus");
        // The display method is called directly with the seconds, so no countdown gets in the way
        // of the rounding.
        r.Timer().UpdateLevelTimer(seconds);
        Assert.Equal(shown, r.Timer().zaman_text!.Text);
    }

    [Fact]
    public void The_time_counts_down_in_physics_steps_and_stands_still_at_time_scale_zero()
    {
        var r = TestLevel.Start("minibus");
        var timer = r.Timer();
        Assert.Equal(105f, timer.totalTime);

        // Fifty steps of 0.02 s take one second off. The check allows for the rounding error that
        // adds up over repeated float subtraction.
        r.RunPhysicsSteps(50);
        Assert.Equal(104f, timer.totalTime, 3);
        Assert.Equal("01:44", timer.zaman_text!.Text);

        r.Time.Scale = 0f;
        r.Run(3f);
        Assert.Equal(104f, timer.totalTime, 3);
    }

    [Fact]
    public void A_penalty_below_zero_clamps_at_the_next_step_and_opens_the_failure_panel_once()
    {
        var r = TestLevel.Start("minibus");
        var timer = r.Timer();
        var level = r.Controller();
        var body = r.Get<RigidBody>(Roster.Objects.Vehicle);
        timer.totalTime = 10f;
        body.velocity = new Vector3(0f, 0f, 4f);

        timer.zamanCeza(15f);
        // The penalty only subtracts, 10 - 15 = -5. Nothing is clamped and no panel opens until a
        // step runs.
        Assert.Equal(-5f, timer.totalTime);
        r.RunPhysicsSteps(1);

        Assert.Equal(0f, timer.totalTime);
        Assert.Equal("00:00", timer.zaman_text!.Text);
        // Running out also stops the vehicle, which was given a speed above so that this can be
        // seen.
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.True(level.menuaktifmi);
        Assert.True(r.Shown("menu"));
        Assert.True(r.Shown("btn_reklamizle"));
        Assert.Equal(0f, r.Time.Scale);
        Assert.Equal(TestLevel.RedBackdrop, r.BackdropSprite());
        var failSound = r.Get<AudioSource>(Roster.Objects.LevelControl);
        Assert.Equal(1, failSound.PlaySerial);

        // Even running on, an out timer does not fail the stage a second time.
        r.Time.Scale = 1f;
        r.RunPhysicsSteps(10);
        Assert.Equal(1, failSound.PlaySerial);
    }

    /// <summary>
    /// The step takes its 0.02 s before the colour is chosen: 15.01 becomes 14.99 and turns red, 20
    /// becomes 19.98 and does not, and 20 less a penalty of 15 ends at 4.98.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, TestLevel.NormalBackdrop)]
    [InlineData(15.01f, 0f, TestLevel.RedBackdrop)]
    [InlineData(20f, 15f, TestLevel.RedBackdrop)] // a hit with 20 left: red at the next step
    public void The_backdrop_turns_red_in_the_last_fifteen_seconds(float left, float penalty, string backdrop)
    {
        var r = TestLevel.Start("minibus");
        var timer = r.Timer();
        timer.totalTime = left;
        timer.zamanCeza(penalty);
        r.RunPhysicsSteps(1);
        Assert.Equal(backdrop, r.BackdropSprite());
    }

    [Fact]
    public void Added_time_brings_an_out_timer_back_and_is_logged()
    {
        var r = TestLevel.Start("minibus");
        var timer = r.Timer();
        // Time is set to zero and added back with no step between, so the failure panel has no
        // chance to open.
        timer.totalTime = 0f;
        timer.zamanEkle(45f);
        Assert.Equal(45f, timer.totalTime);
        Assert.Contains("ekledi!", r.Log.Lines);
    }
}
