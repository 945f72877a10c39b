using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Sets how fast a butterfly flaps along its flight path: the speed of its "kelebek yol" motion.</summary>
public class kelebekhiz : Behaviour
{
    public const string FlightState = "kelebek yol";

    public float hiz;

    protected override void OnStart() => Owner.GetComponent<AnimationPlayer>()!.GetState(FlightState)!.Speed = hiz;
}
