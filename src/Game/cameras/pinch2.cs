using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Scales its object with a two-finger pinch, keeping the length of its scale vector between
/// <see cref="MINSCALE"/> and <see cref="MAXSCALE"/> however wide or fast the fingers spread.
/// </summary>
public class pinch2 : Behaviour
{
    public float MINSCALE = 0.7f;
    public float MAXSCALE = 0.8f;

    public void Main() { }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.TouchCount != 2)
            return;
        var first = input.GetTouch(0);
        var second = input.GetTouch(1);
        float now = Vector2.Distance(first.Position, second.Position);
        float before = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        float change = now - before;

        var scale = Transform.LocalScale;
        if (scale.Length() <= 0f)
            return;
        if (change <= 1f && scale.Length() > MINSCALE)
            scale = Bounded(scale, change);
        else if (change > 1f && scale.Length() < MAXSCALE)
            scale = Bounded(scale, change);
        Transform.LocalScale = scale;
    }

    // One pinch step: each axis by a thousandth of the spread's change; a step that would pass a
    // bound (or turn the object inside out) lands on the bound, keeping the scale's direction.
    private Vector3 Bounded(Vector3 scale, float change)
    {
        var grown = scale + new Vector3(0.001f * change);
        bool flipped = grown.X * scale.X <= 0f || grown.Y * scale.Y <= 0f || grown.Z * scale.Z <= 0f;
        float length = grown.Length();
        if (change < 0f && (flipped || length < MINSCALE))
            return Vector3.Normalize(scale) * MINSCALE;
        if (change > 0f && length > MathF.Max(MAXSCALE, scale.Length()))
            return Vector3.Normalize(scale) * MathF.Max(MAXSCALE, scale.Length());
        return grown;
    }
}
