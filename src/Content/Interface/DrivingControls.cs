using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The pedal panel "0_pedallar" (pedals bottom right, bound press/release to the pedal relay,
/// with the gear beside them) and the steering wheel "direksiyonKontrol" (bottom left), each on
/// a canvas of its own. Both are kept small and see-through, tucked into the lower corners, so
/// the road round the car stays in view.
/// </summary>
internal static class DrivingControls
{
    public const float WheelSize = 210f;

    /// <summary>How opaque the wheel and pedals are: enough to read, not enough to hide a cone.</summary>
    public const float ControlsOpacity = 0.78f;

    private static readonly Vector2 GasSize = new(100f, 172f);
    private static readonly Vector2 BrakeSize = new(124f, 118f);
    private static readonly Vector2 ReverseSize = new(124f, 56f);

    public static SceneObject Pedals(Runtime runtime)
    {
        var panel = UiKit.Canvas(runtime, Roster.Objects.PedalPanel, sortOrder: 10);
        SeeThrough(panel);
        var relay = panel.AddComponent<pedalKontrolleri>();
        var hints = panel.AddComponent<KeyHints>();
        // The relay drops every pedal by its 44 units when the level starts: they are laid out that much higher.
        float drop = pedalKontrolleri.PedalDrop;
        var gas = Pedal(runtime, panel, Roster.Objects.ThrottlePedal, new Vector2(-74f, 116f + drop), GasSize, Palette.Go, "GAS", hints, ControlAction.Gas,
            relay.gazaktif, relay.gazyok);
        var brake = Pedal(runtime, panel, Roster.Objects.BrakePedal, new Vector2(-206f, 89f + drop), BrakeSize, Palette.Stop, "BRAKE", hints, ControlAction.Brake,
            relay.frenaktif, relay.frenyok);
        var reverse = Pedal(runtime, panel, Roster.Objects.ReversePedal, new Vector2(-206f, 186f + drop), ReverseSize, Palette.Reverse, "REVERSE", hints, ControlAction.Reverse,
            relay.geriaktif, relay.geriyok);

        var lights = panel.AddComponent<PedalLights>();
        (lights.Gas, lights.Brake, lights.Reverse) = (gas, brake, reverse);
        (lights.DriveLetter, lights.ReverseLetter) = Gear(runtime, panel, hints, new Vector2(-206f, 246f));
        return panel;
    }

    private static PedalLights.Lamp Pedal(Runtime runtime, SceneObject panel, string name, Vector2 position, Vector2 size, Color signal,
        string label, KeyHints hints, ControlAction action, Action press, Action release)
    {
        var pad = UiKit.Panel(runtime, name, panel, UiKit.BottomRight, position, size, Color.White, GameSprites.Pedal);
        var button = pad.Owner.AddComponent<UiButton>();
        button.Focusable = false;
        button.PointerDown += press;
        button.PointerUp += release;
        button.PressedTint = new Color(0.7f, 0.7f, 0.7f);

        var strip = UiKit.Panel(runtime, "isik", pad.Owner, UiKit.TopCentre, new Vector2(0f, -11f), new Vector2(size.X - 24f, 10f), signal, GameSprites.Button);
        strip.RaycastTarget = false;
        bool tall = size.Y > 100f;
        UiKit.Label(runtime, "yazi", pad.Owner, UiKit.Centre, new Vector2(0f, tall ? 12f : 6f), new Vector2(size.X, 26f), label, 20f, Palette.Ink);
        hints.Add(UiKit.Label(runtime, "tus", pad.Owner, UiKit.Centre, new Vector2(0f, tall ? -12f : -16f), new Vector2(size.X, 18f), "", 13f, Palette.SoftInk),
            input => ControlBindings.KeysText(input, action));
        return new PedalLights.Lamp(pad, button, strip, signal);
    }

    /// <summary>The gear the keys drive in, "D" or "R", with the key that switches it.</summary>
    private static (UiText Drive, UiText Reverse) Gear(Runtime runtime, SceneObject panel, KeyHints hints, Vector2 position)
    {
        var plate = UiKit.Panel(runtime, "vites", panel, UiKit.BottomRight, position, new Vector2(124f, 46f), Color.White, GameSprites.Glass);
        plate.RaycastTarget = false;
        var drive = UiKit.Label(runtime, "vites_D", plate.Owner, UiKit.Centre, new Vector2(-40f, 0f), new Vector2(30f, 40f), "D", 28f, Palette.Gold);
        var reverse = UiKit.Label(runtime, "vites_R", plate.Owner, UiKit.Centre, new Vector2(-8f, 0f), new Vector2(30f, 40f), "R", 28f, Palette.SoftInk);
        hints.Add(UiKit.Label(runtime, "vites_tus", plate.Owner, UiKit.Centre, new Vector2(36f, 0f), new Vector2(50f, 30f), "", 13f, Palette.SoftInk),
            input => ControlBindings.KeysText(input, ControlAction.Gear) is { Length: > 0 } gear ? gear + " key" : "");
        return (drive, reverse);
    }

    /// <summary>
    /// The wheel on a canvas that no panel hides, so a drag that began before a panel opened still
    /// ends, and the wheel springs back.
    /// </summary>
    public static SteeringWheel Wheel(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, Roster.Objects.SteeringWheel, sortOrder: 10);
        SeeThrough(canvas);
        var wheel = canvas.AddComponent<SteeringWheel>();
        // "direksiyon" is also the steering object the drive controllers look up.
        var picture = UiKit.Panel(runtime, Roster.Objects.SteeringObject, canvas, UiKit.BottomLeft, new Vector2(146f, 150f),
            new Vector2(WheelSize, WheelSize), Color.White, GameSprites.Wheel);
        picture.Owner.AddComponent<PointerEvents>();
        picture.Owner.AddComponent<UiGroup>();
        wheel.steeringWheel = picture;

        var hint = UiKit.Label(runtime, "direksiyon_tus", canvas, UiKit.BottomLeft, new Vector2(146f, 26f), new Vector2(280f, 20f), "", 13f, Palette.SoftInk);
        hint.Outline = Palette.Rim;
        canvas.AddComponent<KeyHints>().Add(hint, input =>
            $"drag round  or  {ControlBindings.KeysText(input, ControlAction.SteerLeft)}, {ControlBindings.KeysText(input, ControlAction.SteerRight)}");

        return wheel;
    }

    private static void SeeThrough(SceneObject canvas) => canvas.AddComponent<UiGroup>().Alpha = ControlsOpacity;
}
