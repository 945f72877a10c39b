/*
 * Checks that the map component hatirla paints its markers from the stored map step and that its
 * start method loads the challenge screen. Map builds a scene with one UiImage per marker, stores
 * the step before the load, and Row turns the resulting sprites into a string that the cases
 * compare letter by letter.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class hatirlaTests
{
    private static Runtime Map(int? stored) => Scenes.Start(r =>
    {
        var map = r.CreateObject("harita").AddComponent<hatirla>();
        (map.gri, map.yesil) = ("gri", "yesil");
        for (int i = 1; i <= hatirla.MarkerCount; i++)
        {
            // Each marker starts with a sprite that is neither green nor grey, so one the map
            // leaves alone shows as a dot in Row.
            var marker = r.CreateObject("svy" + i).AddComponent<UiImage>();
            marker.Sprite = "sahne";
            typeof(hatirla).GetField("svy" + i)!.SetValue(map, marker);
        }
        map.Owner.AddComponent<anamenuyedon>();
    }, beforeLoad: r => { if (stored is int n) r.Preferences.SetInt(Roster.Keys.MapStep, n); });

    /// <summary>The markers as letters: g green, r grey, . untouched.</summary>
    private static string Row(Runtime r) => string.Concat(Enumerable.Range(1, hatirla.MarkerCount).Select(i =>
        r.Get<UiImage>("svy" + i).Sprite switch { "yesil" => 'g', "gri" => 'r', _ => '.' }));

    /// <summary>
    /// A step from 1 to 27 paints that many markers green. Steps 0, 28 and -1 paint nothing, so
    /// out-of-range values are not clamped.
    /// </summary>
    [Theory]
    [InlineData(null, "...........................")]
    [InlineData(1, "grr........................")]
    [InlineData(2, "ggrr.......................")]
    [InlineData(5, "gggggrr....................")]
    [InlineData(6, "ggggggr....................")]
    [InlineData(26, "ggggggggggggggggggggggggggr")]
    [InlineData(27, "ggggggggggggggggggggggggggg")]
    [InlineData(28, "...........................")]
    [InlineData(-1, "...........................")]
    public void The_map_paints_the_markers_reached_green_and_the_next_grey(int? stored, string row)
    {
        var r = Map(stored);
        Assert.Equal(row, Row(r));
        Assert.Equal((stored ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture), r.Log.Lines[0]);
    }

    [Fact]
    public void The_start_button_opens_the_challenge_screen()
    {
        var catalogue = new SceneCatalogue().Add("harita", r => r.CreateObject("harita").AddComponent<hatirla>()).Add(Roster.Scenes.ProgressMapTarget, _ => { });
        var runtime = new Runtime(catalogue);
        runtime.Scenes.Load("harita");
        runtime.Frame(0f);
        runtime.Get<hatirla>("harita").basla();
        // The new scene becomes active in a frame after the call, so the name is read afterwards.
        runtime.Frame(Scenes.Frame);
        Assert.Equal(Roster.Scenes.ProgressMapTarget, runtime.Scenes.ActiveName);
    }
}
