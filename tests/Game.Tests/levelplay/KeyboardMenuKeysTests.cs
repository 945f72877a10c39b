/*
 * Checks which keys and gamepad buttons pause, continue, leave or close the panels of a level.
 * StartLevel adds the key handler to a test level, and Tap plays a full key press. The results are
 * read from the controller's menu flag, the shown objects, the time scale and the pending scene.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class KeyboardMenuKeysTests
{
    private static Runtime StartLevel(string vehicle = "minibus") =>
        TestLevel.Start(vehicle, 1, extra: r => r.CreateObject("menu tuslari").AddComponent<KeyboardMenuKeys>());

    /// <summary>
    /// The second frame, with the key up, ends the press, so that another Tap of the same key
    /// counts as a new one.
    /// </summary>
    private static void Tap(Runtime r, Key key)
    {
        r.Input.SetKey(key, true);
        r.Frame(Scenes.Frame);
        r.Input.SetKey(key, false);
        r.Frame(Scenes.Frame);
    }

    // Enter on the panels presses their focused button: the interface's focus, tested with the real panels.

    [Fact]
    public void Escape_pauses_and_continues()
    {
        var r = StartLevel();
        Tap(r, Key.Escape);
        Assert.True(r.Controller().menuaktifmi);
        Assert.True(r.Shown("btn_devam"));
        Tap(r, Key.Escape);
        Assert.False(r.Controller().menuaktifmi);
        Assert.Equal(1f, r.Time.Scale);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void Back_on_the_success_and_failure_panels_goes_to_the_menu(Key key)
    {
        var r = StartLevel();
        r.Controller().basardino = 1;
        r.Controller().basardi();
        // Only the press is played, with a single frame, and the scene waiting to be loaded is
        // read straight after it.
        r.Input.SetKey(key, true);
        r.Frame(Scenes.Frame);
        Assert.Equal(Roster.Scenes.MainMenu, r.Scenes.PendingName);

        var failed = StartLevel();
        // Less than one physics step of 0.02 s, so the single step below uses up the time and the
        // stage fails.
        failed.Timer().totalTime = 0.01f;
        failed.RunPhysicsSteps(1);
        Assert.True(failed.Shown("btn_reklamizle"));
        failed.Input.SetKey(key, true);
        failed.Frame(Scenes.Frame);
        Assert.Equal(Roster.Scenes.MainMenu, failed.Scenes.PendingName);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.H)]
    public void Escape_or_h_closes_the_tutorial(Key key)
    {
        var r = StartLevel("hback");
        // The tutorial holds the clock at 0, so the key has to work while game time stands still.
        Assert.Equal(0f, r.Time.Scale);
        Tap(r, key);
        Assert.False(r.Shown("tutorial"));
        Assert.Equal(1f, r.Time.Scale);
        // The key that closed the tutorial must not open the pause menu as well.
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
