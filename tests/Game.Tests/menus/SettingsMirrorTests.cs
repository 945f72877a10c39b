/*
 * Checks that SettingsMirror keeps the stored settings and the host's display and mix in step.
 * Install copies the stored values at once; later changes in the store are carried over by the
 * next step. Fullscreen also goes the other way, from the display into the store.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class SettingsMirrorTests
{
    [Fact]
    public void The_stored_settings_are_in_the_display_state_and_the_mix_before_the_first_frame()
    {
        using var r = new Runtime();
        GameSettings.SetFullscreen(r.Preferences, true);
        GameSettings.SetRenderScale(r.Preferences, 0.75f);
        GameSettings.SetMusicVolume(r.Preferences, 0.25f);
        GameSettings.SetEffectsVolume(r.Preferences, 0.5f);

        // No step runs in this test, so the values checked below must have been copied by Install
        // itself.
        SettingsMirror.Install(r);

        Assert.Equal((true, (float?)0.75f), (r.Display.Fullscreen, r.Display.RenderScale));
        Assert.Equal((0.25f, 0.5f), (r.Mix.MusicVolume, r.Mix.EffectsVolume));
    }

    [Fact]
    public void A_setting_changed_in_the_store_reaches_the_host_the_next_frame_and_survives_a_scene_load()
    {
        using var r = new Runtime(new SceneCatalogue().Add("empty", _ => { }));
        SettingsMirror.Install(r);
        Assert.Equal((false, (float?)null, 1f), (r.Display.Fullscreen, r.Display.RenderScale, r.Mix.MusicVolume));

        // A scene is loaded between the install and the changes, so the mirror must outlive a load
        // for them to arrive.
        r.Scenes.Load("empty");
        r.Step(1);
        GameSettings.SetFullscreen(r.Preferences, true);
        GameSettings.SetRenderScale(r.Preferences, 0.5f);
        GameSettings.SetMusicVolume(r.Preferences, 0f);
        r.Step(1);

        Assert.Equal((true, (float?)0.5f, 0f), (r.Display.Fullscreen, r.Display.RenderScale, r.Mix.MusicVolume));
        // Null takes the stored scale away, and the display must return to having none and not
        // keep 0.5.
        GameSettings.SetRenderScale(r.Preferences, null);
        r.Step(1);
        Assert.Null(r.Display.RenderScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fullscreen_switched_by_the_host_is_stored_and_read_back_as_it_is(bool on)
    {
        using var r = new Runtime();
        // The store starts with the opposite value, so the host's switch is a real change in both
        // rows.
        GameSettings.SetFullscreen(r.Preferences, !on);
        SettingsMirror.Install(r);

        r.Display.Fullscreen = on;
        r.Step(1);

        Assert.Equal(on, GameSettings.Fullscreen(r.Preferences));
        Assert.Equal(on, r.Display.Fullscreen);
        // Further steps make sure that the old stored value is not written back over the host's
        // choice.
        r.Step(3);
        Assert.Equal(on, r.Display.Fullscreen);
    }
}
