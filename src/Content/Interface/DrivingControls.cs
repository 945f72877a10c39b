using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The pedal panel "0_pedallar" (big pedals bottom right, bound press/release to the pedal relay)
/// and the steering wheel "direksiyonKontrol" (bottom left), each on a canvas of its own.
/// </summary>
internal static class DrivingControls
{
    public const float WheelSize = 270f;

    public static SceneObject Pedals(Runtime runtime)
    {
        var panel = UiKit.Canvas(runtime, Roster.Objects.PedalPanel, sortOrder: 10);
        var relay = panel.AddComponent<pedalKontrolleri>();
        // The relay drops every pedal by its 44 units when the level starts: they are laid out that much higher.
        float drop = pedalKontrolleri.PedalDrop;
        Pedal(runtime, panel, Roster.Objects.ThrottlePedal, new Vector2(-100f, 150f + drop), new Vector2(124f, 220f), Palette.Go, "GAS", "Up / W",
            relay.gazaktif, relay.gazyok);
        Pedal(runtime, panel, Roster.Objects.BrakePedal, new Vector2(-260f, 120f + drop), new Vector2(160f, 160f), Palette.Stop, "BRAKE", "Down / S",
            relay.frenaktif, relay.frenyok);
        Pedal(runtime, panel, Roster.Objects.ReversePedal, new Vector2(-260f, 262f + drop), new Vector2(160f, 72f), Palette.Reverse, "REVERSE", "R",
            relay.geriaktif, relay.geriyok);
        return panel;
    }

    private static void Pedal(Runtime runtime, SceneObject panel, string name, Vector2 position, Vector2 size, Color signal,
        string label, string keys, Action press, Action release)
    {
        var pad = UiKit.Panel(runtime, name, panel, UiKit.BottomRight, position, size, Color.White, GameSprites.Pedal);
        var button = pad.Owner.AddComponent<UiButton>();
        button.PointerDown += press;
        button.PointerUp += release;
        button.PressedTint = new Color(0.7f, 0.7f, 0.7f);

        UiKit.Panel(runtime, "isik", pad.Owner, UiKit.TopCentre, new Vector2(0f, -14f), new Vector2(size.X - 28f, 12f), signal, GameSprites.Button).RaycastTarget = false;
        UiKit.Label(runtime, "yazi", pad.Owner, UiKit.Centre, new Vector2(0f, size.Y > 100f ? 14f : 6f), new Vector2(size.X, 30f), label, 24f, Palette.Ink);
        UiKit.Label(runtime, "tus", pad.Owner, UiKit.Centre, new Vector2(0f, size.Y > 100f ? -14f : -18f), new Vector2(size.X, 20f), keys, 15f, Palette.SoftInk);
    }

    /// <summary>
    /// The wheel on a canvas that no panel hides, so a drag that began before a panel opened still
    /// ends, and the wheel springs back.
    /// </summary>
    public static SteeringWheel Wheel(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, Roster.Objects.SteeringWheel, sortOrder: 10);
        var wheel = canvas.AddComponent<SteeringWheel>();
        // "direksiyon" is also the steering object the drive controllers look up.
        var picture = UiKit.Panel(runtime, Roster.Objects.SteeringObject, canvas, UiKit.BottomLeft, new Vector2(190f, 185f),
            new Vector2(WheelSize, WheelSize), Color.White, GameSprites.Wheel);
        picture.Owner.AddComponent<PointerEvents>();
        picture.Owner.AddComponent<UiGroup>();
        wheel.steeringWheel = picture;

        UiKit.Label(runtime, "direksiyon_tus", canvas, UiKit.BottomLeft, new Vector2(190f, 32f), new Vector2(280f, 22f),
            "drag round  or  Left/Right, A/D", 15f, Palette.SoftInk);
        return wheel;
    }
}
