using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Ctrl and the mouse wheel stand in for a two-finger pinch, which a desktop mouse cannot make:
/// turning the wheel puts two fingers down either side of the pointer and spreads them (away from
/// the player) or closes them, a notch at a time; they lift a few frames after the wheel stops.
/// </summary>
internal sealed class WheelPinch
{
    /// <summary>Pixels the fingers part or close by for one notch of the wheel.</summary>
    public const float PixelsPerNotch = 40f;

    private const float StartSpread = 240f;
    private const int LiftAfterFrames = 6;

    private float _spread;
    private int _framesLeft;

    /// <summary>One frame's wheel movement at <paramref name="pointer"/> (screen pixels, y up); 0 while it rests.</summary>
    public void Wheel(InputState input, Vector2 pointer, float notches)
    {
        if (notches != 0f)
        {
            // The first notch only puts the fingers down, so the game sees them begin before they move.
            _spread = _framesLeft == 0 ? StartSpread : Math.Max(0f, _spread + notches * PixelsPerNotch);
            _framesLeft = LiftAfterFrames;
            input.SetFinger(1, pointer - new Vector2(_spread / 2f, 0f));
            input.SetFinger(2, pointer + new Vector2(_spread / 2f, 0f));
            return;
        }
        if (_framesLeft > 0 && --_framesLeft == 0)
        {
            input.LiftFinger(1);
            input.LiftFinger(2);
        }
    }
}
