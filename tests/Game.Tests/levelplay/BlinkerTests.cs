/*
 * Checks the components that make hints, planes and texts blink, by letting game time run and
 * reading sprites, colours, materials or the active state. Blinking and Arrow build the arrow
 * hint, and Looks turns its sprite over time into a list of changes. The wait times are chosen to
 * fall shortly before or after a change is due, so altering a blinker's timing means altering them
 * as well.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class BlinkerTests
{
    private static Runtime Blinking(Action<SceneObject> setUp, string scene = "test") =>
        Scenes.Start(r => setUp(r.CreateObject("isaret")), scene);

    private static yanson_yeni Arrow(SceneObject o, bool tapped = false)
    {
        // The resting sprite differs from both blink sprites, so an arrow that was never touched
        // can be told from one that has blinked.
        o.AddComponent<UiImage>().Sprite = "durgun";
        var blinker = o.AddComponent<yanson_yeni>();
        (blinker.siyah, blinker.mavi, blinker.dokundumu) = ("siyah", "mavi", tapped);
        return blinker;
    }

    /// <summary>
    /// Reads the look after each frame and adds it only when it differs from the last entry, so a
    /// look that comes back is listed again. The starting look appears only if it outlasts the
    /// first frame.
    /// </summary>
    private static List<string> Looks(Runtime r, Func<string> look, float seconds)
    {
        var seen = new List<string>();
        for (float t = 0f; t < seconds; t += Scenes.Frame)
        {
            r.Frame(Scenes.Frame);
            if (seen.Count == 0 || seen[^1] != look())
                seen.Add(look());
        }
        return seen;
    }

    [Fact]
    public void The_arrow_hint_blinks_three_times_and_ends_on_blue()
    {
        var r = Blinking(o => Arrow(o));
        var image = r.Get<UiImage>("isaret");
        Assert.Equal(["durgun", "siyah", "mavi", "siyah", "mavi", "siyah", "mavi"], Looks(r, () => image.Sprite, 2.5f));
        r.Run(2f);
        Assert.Equal("mavi", image.Sprite);
    }

    [Fact]
    public void An_arrow_tapped_before_the_start_never_changes()
    {
        var r = Blinking(o => Arrow(o, tapped: true));
        r.Run(3f);
        Assert.Equal("durgun", r.Get<UiImage>("isaret").Sprite);
    }

    [Fact]
    public void A_tap_during_a_wait_drops_the_change_that_was_due()
    {
        var r = Blinking(o => Arrow(o));
        // Half a second in, the first change has happened and the next is still being waited for.
        r.Run(0.5f);
        Assert.Equal("siyah", r.Get<UiImage>("isaret").Sprite);
        r.Get<yanson_yeni>("isaret").dokundumu = true;
        // Putting the resting sprite back by hand makes a late change visible: if the waiting one
        // still came, the sprite would be mavi.
        r.Get<UiImage>("isaret").Sprite = "durgun";
        r.Run(2f);
        Assert.Equal("durgun", r.Get<UiImage>("isaret").Sprite);
    }

    /// <summary>
    /// The plane goes only when both the object's name and the scene fit; the second and third
    /// cases each break one of the two.
    /// </summary>
    [Theory]
    [InlineData("plane_vurgu", "hback", false)]
    [InlineData("plane_vurgu", "level_1", true)]
    [InlineData("isaret", "hback", true)]
    public void A_highlight_plane_goes_after_ten_seconds_except_in_the_first_level(string name, string scene, bool stillThere)
    {
        var r = Scenes.Start(s =>
        {
            var plane = s.CreateObject(name);
            plane.AddComponent<MeshRenderer>().Material = new Material(Color.White);
            plane.AddComponent<yanson>();
        }, scene);
        // Held once and read again later, so the checks below rely on the component altering this
        // same material.
        var look = r.Get<MeshRenderer>(name).Material;
        Assert.Equal(MaterialLook.UnlitTransparent, look.Look);
        r.RunPhysicsSteps(75); // 1.5 s: bright until 1.4 s, then lit
        Assert.Equal(MaterialLook.TransparentDiffuse, look.Look);
        r.RunPhysicsSteps(420); // 9.9 s
        Assert.True(r.Object(name).ActiveSelf);
        // 510 steps of 0.02 s make 10.2 s, just past the ten-second limit.
        r.RunPhysicsSteps(15);
        Assert.Equal(stillThere, r.Object(name).ActiveSelf);
    }

    [Fact]
    public void The_stage_text_turns_green_as_its_companion_shows_every_half_second()
    {
        var r = Scenes.Start(s =>
        {
            var text = s.CreateObject("yazi1").AddComponent<UiText>();
            var companion = s.CreateObject("yazi");
            var blinker = s.CreateObject("isaret").AddComponent<yanson_asama>();
            (blinker.yazi, blinker.yazi1) = (companion, text);
        });
        var label = r.Get<UiText>("yazi1");
        Assert.Equal((false, 0f), (r.Object("yazi").ActiveSelf, label.Color.G));
        // Just past the first half second; the next run ends at 1.05 s, just past the second, when
        // the companion is hidden again.
        r.Run(0.55f);
        Assert.Equal((true, 1f), (r.Object("yazi").ActiveSelf, label.Color.G));
        r.Run(0.5f);
        Assert.False(r.Object("yazi").ActiveSelf);
    }

    [Fact]
    public void Every_blinker_keeps_its_look_while_the_game_is_frozen()
    {
        var r = Scenes.Start(s =>
        {
            Arrow(s.CreateObject("ok"));
            var offer = s.CreateObject("reklam");
            offer.AddComponent<UiImage>();
            var second = s.CreateObject("isaret2").AddComponent<yanson_yeni2>();
            (second.siyah, second.mavi, second.reklamci) = ("siyah", "mavi", offer);
            var text = s.CreateObject("parlak");
            text.AddComponent<UiText>();
            var flash = text.AddComponent<yazi_parlat>();
            (flash.beyaz, flash.yesil) = (Color.White, Color.Green);
        });
        // Long enough for both images to have taken their first blink sprite, so the freeze
        // catches them in the middle of a blink.
        r.Run(0.45f);
        var before = (r.Get<UiImage>("ok").Sprite, r.Get<UiImage>("reklam").Sprite, r.Get<UiText>("parlak").Color);
        Assert.Equal(("siyah", "siyah", Color.White), before);
        r.Time.Scale = 0f;
        // Without the freeze the arrow would end on mavi in this time, since its whole sequence
        // fits into 2.5 s.
        r.Run(3f);
        Assert.Equal(before, (r.Get<UiImage>("ok").Sprite, r.Get<UiImage>("reklam").Sprite, r.Get<UiText>("parlak").Color));
    }
}
