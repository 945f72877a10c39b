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
        sparks.BurstCount = 44;
        sparks.EmissionRate = 0f;
        sparks.ConeAngle = 60f;
        sparks.Main.StartSpeed = MinMaxValue.Between(2.5f, 6f);
        sparks.Main.StartLifetime = MinMaxValue.Between(0.45f, 1f);
        // Big and bright enough to catch the eye from the follow camera, several metres back.
        sparks.Main.StartSize = MinMaxValue.Between(0.12f, 0.26f);
        sparks.Main.StartColor = new Color(1f, 0.86f, 0.3f);
        sparks.Main.MaxParticles = 96;
        sparks.Main.GravityModifier = 1f;
        sparks.Main.Duration = 0.3f;
        sparks.Main.Loop = false;
        return effect;
    }
}
