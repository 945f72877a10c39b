using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>Turns and bobs a stage marker's arrow, so the eye finds the bay; it stands still behind a panel.</summary>
internal sealed class MarkerSpin : Behaviour
{
    private const float TurnRate = 90f;
    private const float BobHeight = 0.25f;
    private float _baseHeight;
    private float _age;

    protected override void OnStart() => _baseHeight = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        _age += Runtime.Time.DeltaTime;
        Transform.LocalRotation = Rotations.Euler(0f, _age * TurnRate, 0f);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _baseHeight + BobHeight * MathF.Sin(_age * 2.5f) };
    }
}
