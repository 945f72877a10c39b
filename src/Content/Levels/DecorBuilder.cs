using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Turns a course's moving and changing things into scene objects, each with the scenery or
/// level behaviour that moves it: scrolling water, boards and belts, drifting balloons and
/// buoys, turning signs, tumbling balls, butterflies, falling snow, barrier gates, a burst of
/// confetti that goes away, and driverless cars creeping along in the background.
/// </summary>
internal sealed class DecorBuilder(Runtime runtime, ArtKit art, string vehicleId)
{
    private static readonly Color Steel = new(0.45f, 0.47f, 0.5f);
    private static readonly Color GateRed = new(0.88f, 0.1f, 0.1f);

    public void Build(IReadOnlyList<DecorItem> decor, SceneObject root)
    {
        for (int i = 0; i < decor.Count; i++)
        {
            var item = decor[i];
            var thing = runtime.CreateObject($"{item.Kind.ToString().ToLowerInvariant()}_{i}", root);
            thing.Transform.LocalPosition = item.Position;
            thing.Transform.LocalEulerAngles = new Vector3(0f, item.Yaw, 0f);
            switch (item.Kind)
            {
                case DecorKind.Water: Water(thing, item); break;
                case DecorKind.Board: Board(thing, item, i); break;
                case DecorKind.Conveyor: Conveyor(thing, item); break;
                case DecorKind.Balloon or DecorKind.Buoy: Drifting(thing, item, i); break;
                case DecorKind.Sign: Sign(thing, item, i); break;
                case DecorKind.Ball: Ball(thing, item); break;
                case DecorKind.Butterfly: Butterfly(thing, item, i); break;
                case DecorKind.Snowfall: Snowfall(thing, item); break;
                case DecorKind.Gate: Gate(thing, item); break;
                case DecorKind.Confetti: Confetti(thing, item); break;
                case DecorKind.Traffic: DriverlessCar.Build(runtime, art, thing, i); break;
            }
        }
    }

    private void Water(SceneObject thing, DecorItem item)
    {
        var sheet = runtime.CreateObject("su", thing);
        ArtKit.Draw(sheet, MeshBuilder.Plane(item.Size.X, item.Size.Z, 4, 4), new Material(Color.White,
            mainTexture: GroundTextures.Ripples("su", new Color(0.1f, 0.32f, 0.5f), new Color(0.45f, 0.7f, 0.85f)))
        { MainTextureScale = new Vector2(item.Size.X, item.Size.Z) / 12f }).CastsShadow = false;
        sheet.AddComponent<shad>();
    }

    /// <summary>A board on two legs, its picture on both faces scrolling past like a rolling advert.</summary>
    private void Board(SceneObject thing, DecorItem item, int index)
    {
        var size = item.Size;
        Draw(thing, $"tabela_{index}",
        [
            new(ModelShape.Box, new Vector3(-size.X * 0.4f, size.Y * 0.35f, 0f), new Vector3(0.15f, size.Y * 0.7f, 0.15f), Steel),
            new(ModelShape.Box, new Vector3(size.X * 0.4f, size.Y * 0.35f, 0f), new Vector3(0.15f, size.Y * 0.7f, 0.15f), Steel),
            new(ModelShape.Box, new Vector3(0f, size.Y * 0.7f, 0f), new Vector3(size.X + 0.2f, size.Y * 0.6f + 0.2f, size.Z), Steel),
        ]);
        var picture = GroundTextures.Stripes("reklam", new Color(0.95f, 0.8f, 0.1f), new Color(0.9f, 0.2f, 0.15f), Color.White, new Color(0.15f, 0.35f, 0.75f));
        foreach (float side in new[] { 1f, -1f })
        {
            var face = runtime.CreateObject("reklam_yuzu", thing);
            face.Transform.LocalPosition = new Vector3(0f, size.Y * 0.7f, side * (size.Z / 2f + 0.01f));
            face.Transform.LocalEulerAngles = new Vector3(side * 90f, 0f, 0f);
            ArtKit.Draw(face, MeshBuilder.Plane(size.X, size.Y * 0.6f), new Material(Color.White, mainTexture: picture)).CastsShadow = false;
            face.AddComponent<sc_offsetKaydir>();
        }
    }

    /// <summary>A belt on a frame, running along its z; its band scrolls.</summary>
    private void Conveyor(SceneObject thing, DecorItem item)
    {
        var size = item.Size;
        Draw(thing, "bant_cercevesi",
        [
            new(ModelShape.Box, new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X, size.Y, size.Z), Steel),
            new(ModelShape.Box, new Vector3(-size.X / 2f, size.Y + 0.05f, 0f), new Vector3(0.08f, 0.1f, size.Z), Steel * new Color(0.7f, 0.7f, 0.7f)),
            new(ModelShape.Box, new Vector3(size.X / 2f, size.Y + 0.05f, 0f), new Vector3(0.08f, 0.1f, size.Z), Steel * new Color(0.7f, 0.7f, 0.7f)),
        ]);
        var band = runtime.CreateObject("bant", thing);
        band.Transform.LocalPosition = new Vector3(0f, size.Y + 0.01f, 0f);
        ArtKit.Draw(band, MeshBuilder.Plane(size.X - 0.1f, size.Z), new Material(Color.White,
            mainTexture: GroundTextures.Stripes("bant", new Color(0.12f, 0.12f, 0.13f), new Color(0.22f, 0.22f, 0.24f)))
        { MainTextureScale = new Vector2(1f, size.Z / 2f) });
        band.AddComponent<sc_offsetKaydir>();
    }

    /// <summary>A balloon over the place or a buoy on the water, drifting round its spot in height too.</summary>
    private void Drifting(SceneObject thing, DecorItem item, int index)
    {
        Draw(thing, $"suzulen_{index}", item.Kind == DecorKind.Balloon ? DecorModels.Balloon(item.Size, index) : DecorModels.Buoy(item.Size));
        var drift = thing.AddComponent<konumHareketleri>();
        // The drift's own flag for this level: its offsets are the ones this course was laid out for.
        typeof(konumHareketleri).GetField(vehicleId)?.SetValue(drift, true);
    }

    private void Sign(SceneObject thing, DecorItem item, int index)
    {
        Draw(thing, "direk", [new(ModelShape.Cylinder, new Vector3(0f, item.Size.Y * 0.4f, 0f), new Vector3(0.2f, item.Size.Y * 0.8f, 0.2f), Steel)]);
        var sign = runtime.CreateObject("donen_tabela", thing);
        sign.Transform.LocalPosition = new Vector3(0f, item.Size.Y * 0.8f, 0f);
        Draw(sign, $"tabela_{index}", DecorModels.Sign(item.Size));
        sign.AddComponent<RotateY>();
    }

    private void Ball(SceneObject thing, DecorItem item)
    {
        var ball = runtime.CreateObject("top", thing);
        ball.Transform.LocalPosition = new Vector3(0f, item.Size.Y / 2f, 0f);
        Draw(ball, "top", DecorModels.Ball(item.Size));
        ball.AddComponent<RandomRotate>().rotateEverySecond = item.Value;
    }

    private void Butterfly(SceneObject thing, DecorItem item, int index)
    {
        var animation = thing.AddComponent<AnimationPlayer>();
        animation.AddState(kelebekhiz.FlightState, length: 6f);
        animation.DefaultState = kelebekhiz.FlightState;
        thing.AddComponent<kelebekhiz>().hiz = item.Value;
        var flight = thing.AddComponent<ButterflyFlight>();
        var wing = DecorModels.Wing(index);
        foreach (float side in new[] { -1f, 1f })
        {
            var half = runtime.CreateObject(side < 0f ? "sol_kanat" : "sag_kanat", thing);
            Draw(half, "kanat", side < 0f ? wing : [.. wing.Select(p => p.Mirrored())]);
            if (side < 0f)
                flight.LeftWing = half.Transform;
            else
                flight.RightWing = half.Transform;
        }
    }

    /// <summary>Flakes let fall in a wide cone from high over the point, slowly, drifting as they go.</summary>
    private static void Snowfall(SceneObject thing, DecorItem item)
    {
        thing.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var snow = thing.AddComponent<ParticleSystem>();
        snow.EmissionRate = item.Value;
        snow.ConeAngle = 80f;
        snow.Main.StartSpeed = MinMaxValue.Between(0.8f, 2.4f);
        snow.Main.StartLifetime = MinMaxValue.Between(8f, 12f);
        snow.Main.StartSize = MinMaxValue.Between(0.06f, 0.14f);
        snow.Main.StartColor = new Color(1f, 1f, 1f, 0.9f);
        snow.Main.MaxParticles = (int)(item.Value * 12f);
        snow.Main.GravityModifier = 0.02f;
        thing.AddComponent<simulate_kar>();
    }

    /// <summary>
    /// A post with an arm lying across the way (its size.x long) and, in front of it, the trigger
    /// in which a waiting vehicle makes the arm swing up. The arm hangs from a pivot that looks
    /// across the way, so turning it about its own x from 85° toward 0 lifts it upright. The arm
    /// is solid and an obstacle: driving into it while it is down stops the vehicle and costs time.
    /// </summary>
    private void Gate(SceneObject thing, DecorItem item)
    {
        float reach = item.Size.X;
        Draw(thing, "kapi_diregi",
        [
            new(ModelShape.Box, new Vector3(-reach / 2f - 0.3f, 0.55f, 0f), new Vector3(0.35f, 1.1f, 0.35f), Steel),
            new(ModelShape.Box, new Vector3(-reach / 2f - 0.3f, 1.14f, 0f), new Vector3(0.45f, 0.08f, 0.45f), GateRed),
        ]);
        var pivot = runtime.CreateObject("kapi_mafsali", thing);
        pivot.Transform.LocalPosition = new Vector3(-reach / 2f - 0.3f, 1.0f, 0f);
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var arm = runtime.CreateObject("kapi_kolu", pivot);
        arm.Transform.LocalEulerAngles = new Vector3(85f, 0f, 0f);
        Draw(arm, "kapi_kolu", DecorModels.GateArm(reach));
        var bar = arm.AddComponent<BoxCollider>();
        bar.Size = new Vector3(DecorModels.GateArmThickness, reach, DecorModels.GateArmThickness);
        bar.Center = new Vector3(0f, reach / 2f, 0f);
        arm.AddComponent<carpismalar>();

        var trigger = runtime.CreateObject("kapi_alani", thing);
        trigger.Transform.LocalPosition = new Vector3(0f, 1f, -3f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.Size = new Vector3(reach, 2f, 5f);
        volume.IsTrigger = true;
        trigger.AddComponent<kapi_kontrol>().kapinesne = arm;
    }

    /// <summary>A burst of paper in three colours that has settled and is gone after the course's seconds.</summary>
    private void Confetti(SceneObject thing, DecorItem item)
    {
        thing.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        Color[] colours = [new(1f, 0.25f, 0.3f), new(0.25f, 0.7f, 1f), new(1f, 0.85f, 0.2f)];
        foreach (var colour in colours)
        {
            var burst = runtime.CreateObject("konfeti", thing);
            var paper = burst.AddComponent<ParticleSystem>();
            paper.BurstCount = 60;
            paper.EmissionRate = 0f;
            paper.ConeAngle = 35f;
            paper.PlayOnWake = true;
            paper.Main.StartSpeed = MinMaxValue.Between(5f, 9f);
            paper.Main.StartLifetime = MinMaxValue.Between(2.5f, 4f);
            paper.Main.StartSize = MinMaxValue.Between(0.08f, 0.16f);
            paper.Main.StartColor = colour;
            paper.Main.MaxParticles = 60;
            paper.Main.GravityModifier = 0.25f;
            paper.Main.Loop = false;
            paper.Main.Duration = 0.2f;
        }
        thing.AddComponent<TimedObjectDestructor>().timeOut = item.Value;
    }

    private void Draw(SceneObject owner, string name, List<ModelPart> parts) => ArtKit.Draw(owner, art.Model(parts, name));
}
