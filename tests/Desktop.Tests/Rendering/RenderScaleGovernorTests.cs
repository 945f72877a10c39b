namespace TightSpot.Desktop.Tests;

public class RenderScaleGovernorTests
{
    private static float Run(RenderScaleGovernor governor, double fps, int seconds)
    {
        for (int i = 0; i < seconds * RenderScaleGovernor.WindowFrames; i++)
            governor.Observe(1.0 / fps);
        return governor.Scale;
    }

    [Fact]
    public void A_slow_second_steps_the_scale_down_to_the_lowest_and_no_further()
    {
        var governor = new RenderScaleGovernor(null);
        Assert.Equal(1f, governor.Scale);
        Assert.Equal(0.875f, Run(governor, 40, 1));
        Assert.Equal(0.5f, Run(governor, 40, 10));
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
        Run(governor, 40, 2);
        Assert.Equal(0.75f, governor.Scale);
        Assert.Equal(expected, Run(governor, fpsAfterDrop, 5));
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
