using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// A truck's exhaust: the outlet "egzoz" at the stack's mouth and under it the emitter "duman",
/// two levels below the truck where the smoke behaviour finds its controller. The emitter puffs
/// upward and the smoke drifts up as it thins; the smoke behaviour sets how thick it is.
/// </summary>
internal static class ExhaustSmoke
{
    public static SceneObject Build(Runtime runtime, SceneObject truck, Vector3 outlet)
    {
        var pipe = runtime.CreateObject("egzoz", truck);
        pipe.Transform.LocalPosition = outlet;
        var smoke = runtime.CreateObject("duman", pipe);
        // The emitter throws along its forward axis: turned to point up out of the stack.
        smoke.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var emitter = smoke.AddComponent<ParticleSystem>();
        emitter.EmissionRate = 45f;
        emitter.ConeAngle = 14f;
        emitter.PlayOnWake = true;
        emitter.Main.StartSize = MinMaxValue.Between(0.35f, 0.75f);
        emitter.Main.GravityModifier = -0.04f;
        smoke.AddComponent<gazla>();
        return smoke;
    }
}
