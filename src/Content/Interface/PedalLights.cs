using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Lights each pedal while it is held, whether a finger or a key holds it (both land on the
/// drive controller's flags), and shows the gear the keys drive in.
/// </summary>
internal sealed class PedalLights : Behaviour
{
    /// <summary>A pedal's pad, its button, the signal strip at its top and that strip's colour.</summary>
    public sealed record Lamp(UiImage Pad, UiButton Button, UiImage Strip, Color Signal);

    /// <summary>How bright an unlit strip is, against 1 when its pedal is held.</summary>
    public const float UnlitStrip = 0.35f;

    public Lamp? Gas { get; set; }
    public Lamp? Brake { get; set; }
    public Lamp? Reverse { get; set; }
    public UiText? DriveLetter { get; set; }
    public UiText? ReverseLetter { get; set; }

    private pedalKontrolleri? _relay;
    private KeyboardDriving? _keys;

    protected override void OnStart()
    {
        _relay = Owner.GetComponent<pedalKontrolleri>();
        _keys = Runtime.Find(Roster.Objects.LevelControl)?.GetComponent<KeyboardDriving>();
    }

    protected override void OnFrame()
    {
        var driven = _relay?.kontrolEdilen?.GetComponent<DriveController>();
        Light(Gas!, driven?.gazdurum ?? false);
        Light(Brake!, driven?.frendurum ?? false);
        Light(Reverse!, driven?.geridurum ?? false);

        bool reverseGear = _keys?.Gear == DrivingGear.Reverse;
        DriveLetter!.Color = reverseGear ? Palette.SoftInk.WithAlpha(0.45f) : Palette.Gold;
        ReverseLetter!.Color = reverseGear ? Palette.Reverse : Palette.SoftInk.WithAlpha(0.45f);
    }

    private static void Light(Lamp lamp, bool held)
    {
        lamp.Strip.Color = held ? lamp.Signal : lamp.Signal.WithAlpha(UnlitStrip);
        // A key holds no pointer, so the pad looks pressed the way a finger's press makes it look.
        lamp.Pad.Color = held && !lamp.Button.IsHeld ? lamp.Button.PressedTint : Color.White;
    }
}
