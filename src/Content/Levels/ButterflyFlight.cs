using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Flies a butterfly round a loop about where it was placed and beats its two wings, both paced by
/// its animation state "kelebek yol", so the speed the course gives that state is the speed it flies.
/// </summary>
internal sealed class ButterflyFlight : Behaviour
{
    private const float Reach = 1.6f;
    private const float BeatsPerLoop = 14f;

    private Vector3 _home;
    private AnimationState? _flight;

    public Transform? LeftWing { get; set; }

    public Transform? RightWing { get; set; }

    protected override void OnStart()
    {
        _home = Transform.Position;
        _flight = Owner.GetComponent<AnimationPlayer>()?.GetState(kelebekhiz.FlightState);
    }

    protected override void OnFrame()
    {
        if (_flight is null)
            return;
        float turn = _flight.NormalizedTime * MathF.Tau;
        // A figure of eight that rises and dips: flowers on one side, flowers on the other.
        var at = new Vector3(MathF.Sin(turn) * Reach, 0.35f * MathF.Sin(2f * turn), MathF.Sin(2f * turn) * Reach * 0.5f);
        var along = new Vector3(MathF.Cos(turn) * Reach, 0f, MathF.Cos(2f * turn) * Reach);
        Transform.Position = _home + at;
        if (along.LengthSquared() > 1e-6f)
            Transform.Rotation = Rotations.LookRotation(along);
        float beat = 55f * MathF.Sin(turn * BeatsPerLoop);
        if (LeftWing is not null)
            LeftWing.LocalEulerAngles = new Vector3(0f, 0f, beat);
        if (RightWing is not null)
            RightWing.LocalEulerAngles = new Vector3(0f, 0f, -beat);
    }
}
