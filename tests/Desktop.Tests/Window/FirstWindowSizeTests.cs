namespace TightSpot.Desktop.Tests;

public class FirstWindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)] // room to spare: the usual size
    [InlineData(1366, 768, 1228, 691)] // a laptop: 90% of its height, 16:9
    [InlineData(1024, 768, 921, 518)] // 4:3: 90% of its width
    [InlineData(800, 600, 720, 405)]
    [InlineData(0, 0, 1280, 720)] // a monitor that says nothing
    public void The_first_window_is_16_by_9_within_nine_tenths_of_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        var size = FirstWindowSize.For(monitorWidth, monitorHeight);
        Assert.Equal((width, height), size);
        if (monitorWidth > 0)
            Assert.True(size.Width <= monitorWidth * 0.9f && size.Height <= monitorHeight * 0.9f);
    }
}
