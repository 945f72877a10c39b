/*
 * Each step sets the position outright from the fixed start and end, never adding to the current
 * one.
 */
using System.Numerics;

namespace TightSpot.Engine;

/// <summary>Moves an object's local position; an interface element moves its rectangle's local position instead.</summary>
internal sealed class MoveTween : Tween
{
    private readonly UiRect? _rect;
    private readonly Vector3 _from;
    private readonly Vector3 _to;

    public MoveTween(SceneObject target, Vector3 to, float duration, Ease ease, long madeInFrame)
        : base(target, duration, ease, madeInFrame)
    {
        _rect = target.GetComponent<UiRect>();
        // Read when the tween is made, so a move before the first step is overwritten.
        _from = _rect is null ? target.Transform.LocalPosition : new Vector3(_rect.LocalPosition, 0f);
        _to = to;
    }

    private protected override void Apply(float share)
    {
        // For a rectangle, z is interpolated from 0 and then dropped.
        var position = Vector3.Lerp(_from, _to, share);
        if (_rect is null)
            Target.Transform.LocalPosition = position;
        else
            _rect.LocalPosition = new Vector2(position.X, position.Y);
    }
}
