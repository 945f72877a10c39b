namespace TightSpot.Desktop.Tests;

public class RenderScaleGovernorTests
{
    /// <summary>Runs whole seconds of frames whose rate depends on the scale they are drawn at; the scales seen, one a second.</summary>
    private static List<float> Run(RenderScaleGovernor governor, Func<float, double> fpsAt, int seconds)
    {
        var seen = new List<float>();
        for (int s = 0; s < seconds; s++)
        {
            for (int i = 0; i < RenderScaleGovernor.WindowFrames; i++)
                governor.Observe(1.0 / fpsAt(governor.Scale));
            seen.Add(governor.Scale);
        }
        return seen;
    }

    private static float Run(RenderScaleGovernor governor, double fps, int seconds) => Run(governor, _ => fps, seconds)[^1];

    /// <summary>A scene whose every frame costs its pixels: the rate at full size over the share of them drawn.</summary>
    private static Func<float, double> PixelBound(double fpsAtFullSize) => scale => fpsAtFullSize / (scale * scale);

    [Fact]
    public void A_slow_scene_steps_the_scale_down_to_the_lowest_and_no_further()
    {
        var governor = new RenderScaleGovernor(null);
        Assert.Equal(1f, governor.Scale);
        var seen = Run(governor, PixelBound(10), 10);
        Assert.Equal(0.875f, seen[0]);
        Assert.Equal(0.5f, seen[^1]);
    }

    [Fact]
    public void It_stops_at_the_first_scale_that_holds_the_frame_rate()
    {
        var governor = new RenderScaleGovernor(null);
        // 40 FPS at full size, 52 at 0.875, 71 at 0.75: and at 0.875 again it would be 52.
        Assert.Equal(0.75f, Run(governor, PixelBound(40), 10)[^1]);
    }

    [Fact]
    public void A_few_long_frames_among_fast_ones_change_nothing()
    {
        var governor = new RenderScaleGovernor(null);
        for (int i = 0; i < RenderScaleGovernor.WindowFrames; i++)
            governor.Observe(i % 10 == 0 ? 0.2 : 1.0 / 60);
        Assert.Equal(1f, governor.Scale);
    }

    [Theory]
    [InlineData(70, 0.75f)]   // at 0.875 that would be about 51 FPS: stay down
    [InlineData(120, 1f)]     // plenty of headroom: back up step by step
    public void It_steps_back_up_only_when_the_larger_size_would_keep_the_frame_rate(double fpsAfterDrop, float expected)
    {
        var governor = new RenderScaleGovernor(null);
        Run(governor, PixelBound(20), 2);
        Assert.Equal(0.75f, governor.Scale);
        Assert.Equal(expected, Run(governor, fpsAfterDrop, 5));
    }

    [Fact]
    public void When_no_smaller_scale_is_faster_it_goes_back_to_full_size_and_stays()
    {
        var governor = new RenderScaleGovernor(null);
        var seen = Run(governor, _ => 40, 12);
        Assert.Equal(1f, seen[^1]);
        // Each smaller step tried once, then full size for good.
        Assert.Equal([0.875f, 0.75f, 0.625f, 0.5f, 1f, 1f, 1f], seen[..7]);
    }

    [Fact]
    public void A_step_that_gains_nothing_is_passed_over_going_down_and_coming_back_up()
    {
        var governor = new RenderScaleGovernor(null);
        // Drawing off the window costs as much as 0.875 saves; from 0.75 on the smaller picture pays.
        double slow = 50;
        Func<float, double> fpsAt = scale => scale switch { 1f => slow, 0.875f => 50, _ => 80 };
        Assert.Equal([0.875f, 0.75f, 0.75f], Run(governor, fpsAt, 3));
        // Room to spare: from 0.75 the next step up is full size, not the skipped 0.875.
        slow = 300;
        fpsAt = scale => scale switch { 1f => slow, 0.875f => 50, _ => 300 };
        Assert.Equal(1f, Run(governor, fpsAt, 1)[0]);
    }

    [Fact]
    public void Choosing_again_forgets_what_was_measured()
    {
        var governor = new RenderScaleGovernor(null);
        Run(governor, _ => 40, 6);
        governor.Choose(null);
        Assert.Equal(0.875f, Run(governor, PixelBound(40), 1)[0]);
    }

    [Fact]
    public void A_chosen_scale_never_moves()
    {
        var governor = new RenderScaleGovernor(0.6f);
        Assert.False(governor.IsAutomatic);
        Assert.Equal(0.6f, Run(governor, 10, 3));
        Assert.Equal(0.6f, Run(governor, 500, 3));
    }
}
