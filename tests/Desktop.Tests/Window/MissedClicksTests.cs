namespace TightSpot.Desktop.Tests;

public class MissedClicksTests
{
    /// <summary>
    /// Frames of one button, each "D" (the window library shows it down), "p" (a raw press came)
    /// and "r" (a raw release came), or "-" for none of them; and how many clicks were missed.
    /// </summary>
    [Theory]
    [InlineData("pr", 1)]               // press and release within one frame
    [InlineData("p r", 1)]              // the raw pair split over two frames, never seen down
    [InlineData("Dp D r", 0)]           // a held click the window library saw
    [InlineData("D p r", 0)]            // the window library a frame ahead of the raw events
    [InlineData("p D r", 0)]            // and a frame behind them
    [InlineData("pr pr", 2)]            // two quick taps in a row
    [InlineData("r", 0)]                // a release whose press came while the game was not looking
    [InlineData("p - - - r", 1)]        // a press the window library missed, however long
    public void A_click_is_missed_only_when_the_window_library_never_showed_it_down(string frames, int missed)
    {
        var clicks = new MissedClicks(1);
        int count = 0;
        foreach (var frame in frames.Split(' '))
            if (clicks.Missed(0, frame.Contains('D'), frame.Contains('p'), frame.Contains('r')))
                count++;
        Assert.Equal(missed, count);
    }
}
