using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Starts the snowfall of its object's particle system when the level starts.</summary>
public class simulate_kar : Behaviour
{
    protected override void OnStart() => Owner.GetComponent<ParticleSystem>()!.Play();
}
