/*
 * Checks KeyMap's translation between the game's keys and raylib's against a table written out by
 * hand. The test first proves that the table covers the Key enum, then looks up each row in both
 * directions. Last come the inputs with no counterpart, which must give the empty value of the
 * other side. A key added to the enum needs a row here as well as a mapping.
 */
using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

public class KeyMapTests
{
    /// <summary>Every key of the game and the raylib key at the same place on the keyboard.</summary>
    private static readonly (Key Game, KeyboardKey Device)[] Table =
    [
        (Key.A, KeyboardKey.A), (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.D, KeyboardKey.D), (Key.E, KeyboardKey.E),
        (Key.F, KeyboardKey.F), (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H), (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L), (Key.M, KeyboardKey.M), (Key.N, KeyboardKey.N), (Key.O, KeyboardKey.O),
        (Key.P, KeyboardKey.P), (Key.Q, KeyboardKey.Q), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S), (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V), (Key.W, KeyboardKey.W), (Key.X, KeyboardKey.X), (Key.Y, KeyboardKey.Y),
        (Key.Z, KeyboardKey.Z),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven),
        (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl), (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4), (Key.F5, KeyboardKey.F5),
        (Key.F6, KeyboardKey.F6), (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8), (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10),
        (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
    ];

    [Fact]
    public void Every_key_maps_to_its_raylib_key_and_back()
    {
        // Both sides are sorted, so the table's order is free, but a missing or repeated row
        // fails. None is left out because it stands for no key.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), Table.Select(row => row.Game).Order());
        foreach (var (game, device) in Table)
        {
            // Each direction is compared with the table, as a round trip alone would miss a swap:
            // with A and B exchanged both ways, A would still come back as A.
            Assert.Equal(device, KeyMap.ToRaylib(game));
            Assert.Equal(game, KeyMap.FromRaylib(device));
        }
        Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib(Key.None));
        // A real raylib key that has no row in the table.
        Assert.Equal(Key.None, KeyMap.FromRaylib(KeyboardKey.Kp5));
        // C# lets any int be cast to an enum, so a number far beyond the table's keys must also
        // give None rather than throw.
        Assert.Equal(Key.None, KeyMap.FromRaylib((KeyboardKey)100_000));
    }
}
