/*
 * Drives tweens frame by frame through a Runtime and checks where they stand after a known amount
 * of time. A test starts a move or a fade through runtime.Tweens, advances with Frame or Step,
 * then reads the object, the tween's state and the log. Step takes a frame count and the seconds
 * per frame, so the expected values follow from elapsed time over duration, put through the easing
 * curve. Completion actions count or set a flag, which tells a finished tween from a killed or
 * abandoned one.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class TweenTests
{
    /// <summary>Starts a tween from inside a frame, as game code does.</summary>
    private sealed class Starter : Behaviour
    {
        public Func<Runtime, Tween>? Make { get; set; }
        public Tween? Made { get; private set; }

        protected internal override void OnFrame()
        {
            // OnFrame runs every frame; the check on Made keeps it to a single tween.
            if (Make is not null && Made is null)
                Made = Make(Runtime);
        }
    }

    /// <summary>
    /// The shares are the curves at t = 0.25 and 0.5. At a quarter, InCubic gives 0.25³ = 0.015625,
    /// OutCubic 1 - 0.75³ = 0.578125 and InOutCubic 4 × 0.25³ = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.5f)]
    public void A_move_follows_its_curve_over_real_time_while_the_game_is_paused(Ease ease, float shareAtQuarter, float shareAtHalf)
    {
        var runtime = new Runtime();
        // A scale of zero stops game time, so any movement below must come from real time.
        runtime.Time.Scale = 0f;
        var thing = runtime.CreateObject("thing");
        thing.Transform.LocalPosition = new Vector3(0, 0, 0);
        int completions = 0;
        var tween = runtime.Tweens.MoveLocal(thing, new Vector3(0, 80, 0), 1f, ease).OnComplete(() => completions++);

        runtime.Step(5, 0.05f);
        Assert.Equal(80 * shareAtQuarter, thing.Transform.LocalPosition.Y, 3);
        runtime.Step(5, 0.05f);
        Assert.Equal(80 * shareAtHalf, thing.Transform.LocalPosition.Y, 3);
        // This makes 19 of 20 frames, 0.95 s of the 1 s, so the tween must still be running and
        // its action not yet called.
        runtime.Step(9, 0.05f);
        Assert.True(tween.IsRunning);
        Assert.Equal(0, completions);
        runtime.Step(1, 0.05f);
        Assert.Equal(new Vector3(0, 80, 0), thing.Transform.LocalPosition);
        Assert.True(tween.IsComplete);
        // Frames after the end show that the completion action is not called a second time.
        runtime.Step(3, 0.05f);
        Assert.Equal(1, completions);
        Assert.Equal(0, runtime.Tweens.RunningCount);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_with_the_next_frame()
    {
        var runtime = new Runtime();
        var thing = runtime.CreateObject("thing");
        var starter = thing.AddComponent<Starter>();
        starter.Make = r => r.Tweens.MoveLocal(thing, new Vector3(10, 0, 0), 0.5f);

        runtime.Frame(0.1f);
        // The frame that creates the tween adds no time to it. Four more frames make 0.4 s of 0.5
        // s, hence 8 of 10 units; had the first frame counted, the move would already be over.
        Assert.Equal(0f, starter.Made!.Elapsed);
        runtime.Step(4, 0.1f);
        Assert.Equal(8f, thing.Transform.LocalPosition.X, 3);
        runtime.Step(1, 0.1f);
        Assert.True(starter.Made.IsComplete);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_without_completing_and_kill_all_takes_only_that_objects_tweens()
    {
        var runtime = new Runtime();
        var a = runtime.CreateObject("a");
        var b = runtime.CreateObject("b");
        var c = runtime.CreateObject("c");
        bool completed = false;
        var single = runtime.Tweens.MoveLocal(a, new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        runtime.Tweens.MoveLocal(b, new Vector3(10, 0, 0), 1f);
        runtime.Tweens.Fade(b, 0f, 1f);
        var other = runtime.Tweens.MoveLocal(c, new Vector3(0, 0, 10), 1f);
        runtime.Step(5, 0.1f);

        single.Kill();
        // The count covers both the move and the fade on b, even though b has no group, text or
        // picture to fade.
        Assert.Equal(2, runtime.Tweens.KillAll(b));
        runtime.Step(10, 0.1f);

        // Both stopped halfway, at 0.5 s of 1 s, and the ten frames since then did not move them.
        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(5f, b.Transform.LocalPosition.X, 3);
        Assert.Equal(10f, c.Transform.LocalPosition.Z, 3);
        Assert.True(single.IsKilled);
        Assert.False(completed);
        Assert.True(other.IsComplete);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_quietly()
    {
        var runtime = new Runtime();
        var toast = runtime.CreateObject("toast");
        bool completed = false;
        var tween = runtime.Tweens.MoveLocal(toast, Vector3.UnitY, 1f).OnComplete(() => completed = true);
        runtime.Step(2, 0.1f);

        toast.Destroy();
        // The tween had 0.8 s left, and these 2 s outlast it, so a completion that still fired
        // would be caught.
        runtime.Step(20, 0.1f);

        Assert.False(tween.IsRunning);
        Assert.False(completed);
        Assert.Equal(0, runtime.Tweens.RunningCount);
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void A_fade_takes_a_groups_opacity_or_else_the_alpha_of_the_text_and_picture_keeping_their_colour()
    {
        var (runtime, canvas) = UiScene.Create();
        var counter = runtime.CreateObject("counter", canvas.Owner);
        var group = counter.AddComponent<UiGroup>();
        var label = runtime.CreateObject("label", canvas.Owner);
        var text = label.AddComponent<UiText>();
        text.Color = new Color(1, 0.5f, 0, 1);
        var picture = label.AddComponent<UiImage>();
        picture.Color = new Color(0, 0, 1, 0.5f);
        runtime.Time.Scale = 0f;

        runtime.Tweens.Fade(counter, 0f, 2f);
        runtime.Tweens.Fade(label, 0f, 1f);
        runtime.Step(5, 0.1f);

        // After 0.5 s the group is a quarter through its 2 s fade, 1 to 0.75. The label is halfway
        // through 1 s, and each part fades from its own alpha: the text from 1 to 0.5, the picture
        // from 0.5 to 0.25.
        Assert.Equal(0.75f, group.Alpha, 4);
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), text.Color);
        Assert.Equal(0.25f, picture.Color.A, 4);
        Assert.Equal(1f, picture.Color.B);
        runtime.Step(15, 0.1f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, text.Color.A);
    }

    [Fact]
    public void A_move_of_an_interface_element_moves_its_rectangle_in_canvas_units()
    {
        // The toast floats 80 units up from its anchor.
        var (runtime, canvas) = UiScene.Create(1920, 1080);
        var anchor = UiScene.AddImage(canvas.Owner, "anchor", new Vector2(640, 500), new Vector2(300, 40));
        var notice = UiScene.AddImage(anchor.Owner, "m_Text", new Vector2(640, 360), new Vector2(300, 40)).Owner.GetComponent<UiRect>()!;
        notice.LocalPosition = Vector2.Zero;
        var start = notice.ScreenPosition;

        runtime.Tweens.MoveLocal(notice.Owner, new Vector3(0, 80, 0), 1f, Ease.InCubic);
        runtime.Step(10, 0.05f);
        // Halfway through, InCubic gives 0.5³ = 0.125, so 10 of the 80 units.
        Assert.Equal(80 * 0.125f, notice.LocalPosition.Y, 3);
        runtime.Step(10, 0.05f);

        Assert.Equal(new Vector2(0, 80), notice.LocalPosition);
        // The canvas is drawn at 1.5 pixels per unit here, so 80 units come to 120 pixels on the
        // screen.
        Assert.Equal(start.Y + 80 * 1.5f, notice.ScreenPosition.Y, 3);
        // The tween writes to the rectangle of an interface element and must leave its 3D
        // transform untouched.
        Assert.Equal(Vector3.Zero, notice.Transform.LocalPosition);
    }

    [Fact]
    public void A_completion_action_that_throws_is_logged()
    {
        var runtime = new Runtime();
        // With a duration of zero the tween completes in the first frame, however short. The
        // exception must end up in the log and not escape from Frame, which would fail the test
        // there.
        runtime.Tweens.MoveLocal(runtime.CreateObject("thing"), Vector3.One, 0f).OnComplete(() => throw new InvalidOperationException("no toast"));
        runtime.Frame(0.01f);
        Assert.True(runtime.Log.Contains("no toast"));
    }
}
