using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// The start countdown stands still behind a panel: its disc and digits (and the trailer levels'
/// card under them) must not show beside the panel, and must come back with play.
/// </summary>
public class CountdownBehindPanelTests
{
    public static TheoryData<string, string> Moments => new()
    {
        { "hback", "GO!" },
        { "hback", "3" },
        { "kasalitir", "4" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Pausing_during_the_countdown_hides_it_until_play_goes_on(string scene, string digit)
    {
        using var run = new LevelRun(stage: 1, scene: scene, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        if (run.Runtime.Find("tutorial") is not null)
            run.Click("tutorial_tamam");
        var digits = run.Runtime.FindIncludingInactive("gerisayim_yazisi")!.GetComponent<UiText>()!;
        Assert.True(run.RunUntil(() => digits.Text == digit, 8f), $"the countdown never showed {digit}");
        Assert.NotEmpty(Shown(run.Runtime, scene));

        PressEscape(run);
        Assert.True(run.Behaviour<mainKontrol3>(Roster.Objects.LevelControl).menuaktifmi);
        Assert.Empty(Shown(run.Runtime, scene));

        run.Click("btn_devam");
        Assert.Equal(digit, digits.Text);
        Assert.NotEmpty(Shown(run.Runtime, scene));
        // And it goes by itself as before.
        run.Seconds(7f);
        Assert.Empty(Shown(run.Runtime, scene));
    }

    /// <summary>What the countdown's canvas and the trailer card draw this frame.</summary>
    private static List<string> Shown(Runtime runtime, string scene)
    {
        var shown = new List<string>();
        foreach (var item in runtime.Interface.BuildDrawList())
            if (item.Canvas.Owner.Name is ClockDisplays.CountdownCanvas or TrailerCard.CanvasName)
                shown.Add(item.Element.Owner.Name);
        // The trailer level's card shows with its countdown, and only there.
        Assert.Equal(scene == "kasalitir" && shown.Count > 0, shown.Exists(name => name.StartsWith("dorse_karti", StringComparison.Ordinal)));
        return shown;
    }

    private static void PressEscape(LevelRun run)
    {
        run.Runtime.Input.SetKey(Key.Escape, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Input.SetKey(Key.Escape, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
    }
}
