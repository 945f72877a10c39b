/*
 * Drives an AnimationPlayer through frames and checks its clock: how speeds combine, how looping
 * and non-looping states end, and how states are chosen by name. Create supplies a player with two
 * states, and each test then calls Play and steps the runtime, except the last, which relies on
 * DefaultState.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class AnimationPlayerTests
{
    private static (Runtime, AnimationPlayer) Create()
    {
        var runtime = new Runtime();
        var player = runtime.CreateObject("kelebek").AddComponent<AnimationPlayer>();
        // This state is 2 s long and loops, as no loop argument is given; the other lasts 1 s and
        // does not.
        player.AddState("kelebek yol", 2f);
        player.AddState("kon", 1f, loop: false);
        return (runtime, player);
    }

    [Fact]
    public void A_state_advances_at_the_players_speed_times_its_own_and_a_looping_state_wraps()
    {
        var (runtime, player) = Create();
        player.GetState("kelebek yol")!.Speed = 2f;
        player.Speed = 0.5f;
        Assert.True(player.Play("kelebek yol"));

        runtime.Step(10, 0.1f);
        // The speeds multiply to 2 × 0.5 = 1, so one second covers half of the 2 s state. Two more
        // seconds make 1.5 rounds, again 0.5 normalized, while Time goes on unwrapped to 3.
        Assert.Equal(0.5f, player.NormalizedTime, 4);
        runtime.Step(20, 0.1f);
        Assert.Equal(0.5f, player.NormalizedTime, 4);
        Assert.Equal(3f, player.Current!.Time, 4);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_state_that_does_not_loop_holds_its_end_and_is_over()
    {
        var (runtime, player) = Create();
        player.Play("kon");
        runtime.Step(15, 0.1f);
        // 1.5 s have passed in a 1 s state, so the position is held at exactly 1.
        Assert.Equal(1f, player.NormalizedTime);
        Assert.False(player.IsPlaying);

        // Playing the finished state again rewinds it at once, before any frame.
        player.Play("kon");
        Assert.Equal(0f, player.NormalizedTime);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Animation_runs_in_game_time()
    {
        var (runtime, player) = Create();
        player.Play("kelebek yol");
        runtime.Time.Scale = 0f;
        runtime.Step(10, 0.1f);
        Assert.Equal(0f, player.NormalizedTime);
    }

    [Fact]
    public void An_unknown_state_changes_nothing_and_says_so_in_the_log()
    {
        var (runtime, player) = Create();
        player.Play("kelebek yol");
        Assert.False(player.Play("uçuş"));
        Assert.Equal("kelebek yol", player.Current!.Name);
        Assert.Null(player.GetState("uçuş"));
        Assert.True(runtime.Log.Contains("no animation state \"uçuş\""));
        // A name already taken is refused, even with another length.
        Assert.Throws<ArgumentException>(() => player.AddState("kon", 3f));
    }

    [Fact]
    public void The_default_state_plays_when_the_scene_wakes()
    {
        AnimationPlayer? player = null;
        var runtime = SceneFixture.Load(r =>
        {
            player = r.CreateObject("kelebek").AddComponent<AnimationPlayer>();
            player.AddState("kelebek yol", 2f);
            player.DefaultState = "kelebek yol";
        });
        runtime.Step(4, 0.25f);
        Assert.Equal("kelebek yol", player!.Current?.Name);
        // 4 × 0.25 s is half of 2 s, so the first frame already counts in full.
        Assert.Equal(0.5f, player.NormalizedTime, 4);
    }
}
