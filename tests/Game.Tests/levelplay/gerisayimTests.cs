/*
 * Checks the start countdown in gerisayim: the numbers, the beeps, the camera smoothing it holds
 * low until the go, and the level clock it then releases. StartCountdown builds a small scene
 * holding the clock, backdrop, text, countdown and camera, in that order. The tests advance game
 * time with Run and sample the text and sounds between steps.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class gerisayimTests
{
    private static Runtime StartCountdown(Action<SceneObject>? camera = null)
    {
        // The clips are told apart by name alone, so ten silent samples are enough.
        var beep = new AudioClip("beep1", 100, 1, new float[10]);
        var go = new AudioClip("beep3", 100, 1, new float[10]);
        return Scenes.Start(r =>
        {
            // The clock is created disabled, so it does not count by itself; the test reads only
            // the zamanaktifmi flag that the countdown sets on it.
            r.CreateObject(Roster.Objects.CountdownTimer).With<zaman>(z => z.Enabled = false);
            r.CreateObject(Roster.Objects.CountdownBackdrop);
            var text = r.CreateObject("sayi").AddComponent<UiText>();
            // Starts hidden so that finding it enabled later proves the countdown switched it on.
            text.Enabled = false;
            r.CreateObject("geri sayim").With<AudioSource>().With<gerisayim>(g =>
            {
                g.zaman_text = text;
                g.beep1 = beep;
                g.beep3 = go;
            });
            // Made after the countdown, so it starts after it: its own start must not undo the hold.
            var cameraObject = r.CreateObject(Roster.Objects.Camera);
            if (camera is null)
                cameraObject.AddComponent<DriftCamera>();
            else
                camera(cameraObject);
        });
    }

    [Fact]
    public void It_counts_five_to_go_a_second_apart_with_beeps_and_loosens_the_camera_at_go()
    {
        var r = StartCountdown();
        var text = r.Get<UiText>("sayi");
        var camera = r.Get<DriftCamera>(Roster.Objects.Camera);
        var source = r.Get<AudioSource>("geri sayim");
        var beeps = new List<OneShot>();
        var seen = new List<string>();

        Assert.True(text.Enabled);
        Assert.Equal(0.1f, camera.smoothing);
        // Samples fall in the middle of each second (0.5, 1.5, ... 6.5), away from the moments
        // when the text changes. "GO!" is seen at 5.5 and 6.5 s.
        for (int second = 0; second < 7; second++)
        {
            r.Run(0.5f);
            seen.Add(text.Text);
            // Collects the sounds started since the last call; over seven samples the list must
            // hold five, four low beeps and the go.
            source.TakeOneShots(beeps);
            r.Run(0.5f);
        }

        Assert.Equal(["5", "4", "3", "2", "1", "GO!", "GO!"], seen);
        Assert.Equal(["beep1", "beep1", "beep1", "beep1", "beep3"], beeps.Select(b => b.Clip.Name));
        Assert.Equal(1.5f, camera.smoothing);
        Assert.True(r.Get<zaman>(Roster.Objects.CountdownTimer).zamanaktifmi);

        // Brings the run to 7.2 s, just after "GO!" has had its two seconds and the text and
        // backdrop are taken away.
        r.Run(0.2f);
        Assert.False(text.Enabled);
        Assert.False(r.Object(Roster.Objects.CountdownBackdrop).ActiveSelf);
    }

    [Fact]
    public void In_a_level_the_smoothing_reaches_the_level_camera_that_drives_the_camera_object()
    {
        // Both cameras sit on one object with DriftCamera disabled, so the countdown has to pick
        // the enabled one.
        var r = StartCountdown(camera: c => c.With<DriftCamera>(d => d.Enabled = false).With<DriftCamera_normal>());
        var levelCamera = r.Get<DriftCamera_normal>(Roster.Objects.Camera);
        Assert.Equal(0.1f, levelCamera.smoothing);
        r.Run(5.5f);
        Assert.Equal(1.5f, levelCamera.smoothing);
        Assert.Equal(10f, r.Get<DriftCamera>(Roster.Objects.Camera).smoothing); // the idle one is left alone
    }

    [Fact]
    public void It_stands_still_while_the_time_scale_is_zero()
    {
        var r = StartCountdown();
        var text = r.Get<UiText>("sayi");
        // At 2.5 s the third number is up. After the freeze one more second brings the countdown
        // to 3.5 s and "2", so the frozen 5 s did not count.
        r.Run(2.5f);
        Assert.Equal("3", text.Text);

        r.Time.Scale = 0f;
        r.Run(5f);
        Assert.Equal("3", text.Text);

        r.Time.Scale = 1f;
        r.Run(1f);
        Assert.Equal("2", text.Text);
    }

    [Theory]
    [InlineData(7.4f, "7")]
    [InlineData(59.6f, "0")] // a full minute shows as 0
    [InlineData(125f, "5")]
    public void Its_own_display_shows_the_rounded_seconds_part(float seconds, string shown)
    {
        var r = StartCountdown();
        // Only the seconds within the minute are shown: 125 s is two minutes and 5 s, giving "5",
        // while 59.6 rounds to 60 and wraps to "0".
        r.Get<gerisayim>("geri sayim").UpdateLevelTimer(seconds);
        Assert.Equal(shown, r.Get<UiText>("sayi").Text);
    }
}
