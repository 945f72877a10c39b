using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>The shared hit effect "efekt1": a short puff of orange sparks at the contact point, thrown up and falling back.</summary>
internal static class HitEffect
{
    public static SceneObject Build(Runtime runtime)
    {
        var effect = runtime.CreateObject(Roster.Objects.HitEffect);
        // Aimed up: the sparks leave in a wide cone around the object's forward axis.
        effect.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.BurstCount = 28;
        sparks.EmissionRate = 0f;
        sparks.ConeAngle = 60f;
        sparks.Main.StartSpeed = MinMaxValue.Between(2f, 5f);
        sparks.Main.StartLifetime = MinMaxValue.Between(0.35f, 0.8f);
        sparks.Main.StartSize = MinMaxValue.Between(0.06f, 0.14f);
        sparks.Main.StartColor = new Color(1f, 0.72f, 0.2f);
        sparks.Main.MaxParticles = 64;
        sparks.Main.GravityModifier = 1f;
        sparks.Main.Duration = 0.3f;
        sparks.Main.Loop = false;
        return effect;
    }
}
