using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class KeyboardMenuKeysTests
{
    private static Runtime StartLevel(string vehicle = "minibus") =>
        TestLevel.Start(vehicle, 1, extra: r => r.CreateObject("menu tuslari").AddComponent<KeyboardMenuKeys>());

    private static void Tap(Runtime r, Key key)
    {
        r.Input.SetKey(key, true);
        r.Frame(Scenes.Frame);
        r.Input.SetKey(key, false);
        r.Frame(Scenes.Frame);
    }

    [Fact]
    public void Escape_pauses_and_continues_and_enter_continues_too()
    {
        var r = StartLevel();
        Tap(r, Key.Escape);
        Assert.True(r.Controller().menuaktifmi);
        Assert.True(r.Shown("btn_devam"));
        Tap(r, Key.Escape);
        Assert.False(r.Controller().menuaktifmi);
        Assert.Equal(1f, r.Time.Scale);

        Tap(r, Key.Escape);
        Tap(r, Key.Enter);
        Assert.Equal(1f, r.Time.Scale);
    }

    [Fact]
    public void Enter_on_the_success_panel_goes_on_to_the_next_stage()
    {
        var r = StartLevel();
        r.Preferences.SetInt("minibus_durum", 1);
        r.Controller().basardino = 1;
        r.Controller().basardi();
        Tap(r, Key.Escape); // no pause over a result
        Assert.False(r.Shown("btn_devam"));

        r.Input.SetKey(Key.Enter, true);
        r.Frame(Scenes.Frame);
        Assert.Equal(2, r.Preferences.GetInt(Roster.Keys.StageNumber));
        Assert.Equal("minibus", r.Scenes.PendingName);
    }

    [Fact]
    public void Enter_on_the_failure_panel_retries()
    {
        var r = StartLevel();
        r.Timer().totalTime = 0.01f;
        r.RunPhysicsSteps(1);
        Assert.True(r.Shown("btn_reklamizle"));

        r.Input.SetKey(Key.Enter, true);
        r.Frame(0f);
        Assert.Equal(1f, r.Time.Scale);
        Assert.Equal("minibus", r.Scenes.PendingName);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void Either_key_closes_the_tutorial(Key key)
    {
        var r = StartLevel("hback");
        Assert.Equal(0f, r.Time.Scale);
        Tap(r, key);
        Assert.False(r.Shown("tutorial"));
        Assert.Equal(1f, r.Time.Scale);
        Assert.False(r.Controller().menuaktifmi);
    }

    [Fact]
    public void The_gamepad_start_button_pauses()
    {
        var r = StartLevel();
        r.Input.SetGamepadButton(GamepadButton.Start, true);
        r.Frame(Scenes.Frame);
        Assert.True(r.Controller().menuaktifmi);
    }
}
