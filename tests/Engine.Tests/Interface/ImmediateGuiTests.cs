/*
 * Checks the controls that a screen draws by calling an ImmediateGui on every interface pass:
 * buttons, a slider, toggles and labels. Each test gives Create a drawing callback, moves the
 * pointer and looks at what the callback got back. The control's value lives in the test's own
 * variable, which the callback passes in and overwrites. The pointer tests run no frame
 * themselves, so they rely on pointer calls running the pass.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class ImmediateGuiTests
{
    /// <summary>A screen that draws itself each interface pass, as the test and preview screens do.</summary>
    private sealed class Screen : Behaviour
    {
        /// <summary>
        /// Does nothing until a test sets it, so a pass before that draws no controls.
        /// </summary>
        public Action<ImmediateGui> Draw { get; set; } = _ => { };

        protected internal override void OnInterfacePass(ImmediateGui gui) => Draw(gui);
    }

    private static readonly Rect ButtonRect = new(25, 25, 250, 250);

    /// <summary>A runtime on a 1280×720 window; pointer positions below are written y down, as the screens measure.</summary>
    private static (Runtime, Screen) Create(Action<ImmediateGui> draw)
    {
        var runtime = new Runtime();
        var screen = runtime.CreateObject("screen").AddComponent<Screen>();
        screen.Draw = draw;
        return (runtime, screen);
    }

    /// <summary>
    /// These three turn y round, since the runtime counts it upwards: yDown = 100 becomes 620.
    /// </summary>
    private static void Down(Runtime r, float x, float yDown) => r.PointerDown(x, 720 - yDown);
    private static void Move(Runtime r, float x, float yDown) => r.PointerTo(x, 720 - yDown);
    private static void Up(Runtime r, float x, float yDown) => r.PointerUp(x, 720 - yDown);

    [Theory]
    [InlineData(100, 100, 200, 200, 1)] // pressed and released inside
    [InlineData(100, 100, 400, 100, 0)] // released outside
    [InlineData(400, 100, 100, 100, 0)] // pressed outside, released inside
    public void A_button_is_clicked_once_when_pressed_and_released_inside(float downX, float downY, float upX, float upY, int clicks)
    {
        int clicked = 0;
        var (runtime, _) = Create(gui => { if (gui.Button(ButtonRect, "12")) clicked++; });
        Down(runtime, downX, downY);
        Move(runtime, upX, upY);
        Up(runtime, upX, upY);
        // One more move after the release runs the callback again and would catch a click that is
        // reported twice.
        Move(runtime, upX, upY);
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Only_the_control_that_took_the_press_is_clicked()
    {
        var clicks = new List<string>();
        var (runtime, _) = Create(gui =>
        {
            if (gui.Button(new Rect(20, 18, 150, 18), "Prev")) clicks.Add("Prev");
            // Lies exactly on "Prev" and is drawn after it. The control drawn first takes the
            // press, so this one must stay silent.
            if (gui.Button(new Rect(20, 18, 150, 18), "Over Prev")) clicks.Add("Over Prev");
            if (gui.Button(new Rect(200, 18, 150, 18), "Next")) clicks.Add("Next");
        });
        // Pressed on "Prev" and let go on "Next": neither may count it, because a click needs both
        // ends on the same control.
        Down(runtime, 30, 20);
        Move(runtime, 210, 20);
        Up(runtime, 210, 20);
        Down(runtime, 30, 20);
        Up(runtime, 30, 20);
        Assert.Equal(new[] { "Prev" }, clicks);
    }

    [Fact]
    public void The_vertical_slider_follows_the_pressed_pointer_from_top_to_bottom_and_stays_between_its_ends()
    {
        // The preview screen's time-scale slider: 2 at the top, 0 at the bottom.
        float value = 1f;
        var (runtime, _) = Create(gui => value = gui.VerticalSlider(new Rect(185, 50, 20, 150), value, 2f, 0f));
        Move(runtime, 195, 50 + 75);
        Assert.Equal(1f, value);

        Down(runtime, 195, 50 + 30);
        // The press lies 30 of 150 units down, and the value runs from 2 to 0: 2 × (1 - 30/150) =
        // 1.6. The move to 120 gives 0.4 in the same way.
        Assert.Equal(1.6f, value, 4);
        Move(runtime, 195, 50 + 120);
        Assert.Equal(0.4f, value, 4);
        Move(runtime, 600, 400); // dragged past the bottom, off the slider
        Assert.Equal(0f, value);
        // The command holds the handle's place from 0 at the top to 1 at the bottom, not the
        // slider's value, which is 0 here.
        Assert.Equal(1f, runtime.Interface.Gui.Commands[0].Value);
        Up(runtime, 600, 400);
        // Back over the slider near its top, where a pressed pointer would give about 1.87; after
        // the release the value must stay at 0.
        Move(runtime, 195, 60);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void A_toggle_turns_over_on_each_click()
    {
        bool on = false;
        var (runtime, _) = Create(gui => on = gui.Toggle(new Rect(185, 20, 75, 25), on, "Info"));
        Down(runtime, 200, 30);
        // The press alone changes nothing; the toggle turns over on the release.
        Assert.False(on);
        Up(runtime, 200, 30);
        Assert.True(on);
        Down(runtime, 200, 30);
        Up(runtime, 200, 30);
        Assert.False(on);
    }

    [Fact]
    public void Each_pass_records_its_controls_with_the_colour_and_size_in_force()
    {
        int passes = 0;
        var (runtime, _) = Create(gui =>
        {
            passes++;
            gui.Color = Color.Green;
            gui.FontSize = 20;
            gui.Label(new Rect(60, 216, 150, 22), "Page 1 / 3");
            // Only the colour is changed between the controls, so the toggle is expected to keep
            // font size 20.
            gui.Color = Color.White;
            gui.Toggle(new Rect(185, 20, 75, 25), true, "Info");
        });
        runtime.Step(3);

        Assert.Equal(3, passes);
        // Two commands after three passes: the list is started anew each pass instead of growing.
        var commands = runtime.Interface.Gui.Commands.ToArray();
        Assert.Equal(new[]
        {
            new GuiCommand(GuiCommandKind.Label, new Rect(60, 216, 150, 22), "Page 1 / 3", 0f, Color.Green, 20),
            new GuiCommand(GuiCommandKind.Toggle, new Rect(185, 20, 75, 25), "Info", 1f, Color.White, 20),
        }, commands);
    }
}
