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
    private const float RimRadius = 112f;
    private const float RimThickness = 24f;
    private const int RimSegments = 20;

    private static readonly Color Rubber = new(0.13f, 0.14f, 0.16f);
    private static readonly Color Grip = new(0.22f, 0.23f, 0.26f);
    private static readonly Color Chrome = new(0.62f, 0.65f, 0.7f);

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
        var pad = UiKit.Panel(runtime, name, panel, UiKit.BottomRight, position, size, Rubber);
        var button = pad.Owner.AddComponent<UiButton>();
        button.PointerDown += press;
        button.PointerUp += release;
        button.PressedTint = new Color(0.7f, 0.7f, 0.7f);

        UiKit.Panel(runtime, "isik", pad.Owner, UiKit.TopCentre, new Vector2(0f, -9f), new Vector2(size.X - 16f, 10f), signal).RaycastTarget = false;
        // Grip ribs across the pad, as on a real pedal.
        for (float y = -size.Y / 2f + 22f; y < size.Y / 2f - 40f; y += 18f)
            UiKit.Panel(runtime, "kabartma", pad.Owner, UiKit.Centre, new Vector2(0f, y), new Vector2(size.X - 30f, 6f), Grip).RaycastTarget = false;
        UiKit.Label(runtime, "yazi", pad.Owner, UiKit.Centre, new Vector2(0f, size.Y > 100f ? 14f : 6f), new Vector2(size.X, 30f), label, 24f, Palette.Ink);
        UiKit.Label(runtime, "tus", pad.Owner, UiKit.Centre, new Vector2(0f, size.Y > 100f ? -14f : -18f), new Vector2(size.X, 20f), keys, 15f, Palette.SoftInk);
    }

    /// <summary>
    /// The wheel on a canvas that no panel hides, so a drag that began before a panel opened still
    /// ends, and the wheel springs back. Its picture is a ring of rim pieces with three spokes and
    /// a gold mark at the top, all turning with it.
    /// </summary>
    public static SteeringWheel Wheel(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, Roster.Objects.SteeringWheel, sortOrder: 10);
        var wheel = canvas.AddComponent<SteeringWheel>();
        // "direksiyon" is also the steering object the drive controllers look up.
        var picture = UiKit.Panel(runtime, Roster.Objects.SteeringObject, canvas, UiKit.BottomLeft, new Vector2(190f, 185f),
            new Vector2(WheelSize, WheelSize), Color.Clear);
        picture.Owner.AddComponent<PointerEvents>();
        picture.Owner.AddComponent<UiGroup>();
        wheel.steeringWheel = picture;

        float segment = MathF.Tau * RimRadius / RimSegments + 4f;
        for (int i = 0; i < RimSegments; i++)
        {
            float angle = MathF.Tau * i / RimSegments;
            bool top = i == 0;
            var piece = UiKit.Panel(runtime, "jant", picture.Owner, UiKit.Centre,
                new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * RimRadius, new Vector2(segment, RimThickness), top ? Palette.Gold : Rubber);
            piece.RaycastTarget = false;
            piece.Owner.Transform.LocalRotation = Rotations.Euler(0f, 0f, -angle * Rotations.RadiansToDegrees);
        }
        foreach (float spokeAngle in new[] { 90f, 210f, 330f })
        {
            float radians = spokeAngle * Rotations.DegreesToRadians;
            var spoke = UiKit.Panel(runtime, "kol", picture.Owner, UiKit.Centre,
                new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * RimRadius / 2f, new Vector2(RimRadius, 20f), Grip);
            spoke.RaycastTarget = false;
            spoke.Owner.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f - spokeAngle);
        }
        UiKit.Panel(runtime, "gobek", picture.Owner, UiKit.Centre, Vector2.Zero, new Vector2(64f, 64f), Rubber).RaycastTarget = false;
        UiKit.Panel(runtime, "gobek_arma", picture.Owner, UiKit.Centre, Vector2.Zero, new Vector2(30f, 30f), Chrome).RaycastTarget = false;
        UiKit.Label(runtime, "direksiyon_tus", canvas, UiKit.BottomLeft, new Vector2(190f, 32f), new Vector2(280f, 22f),
            "drag round  or  Left/Right, A/D", 15f, Palette.SoftInk);
        return wheel;
    }
}
