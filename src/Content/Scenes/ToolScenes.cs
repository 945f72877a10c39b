/*
 * Registers two scene builders in a catalogue under the names held by the constants; each builder
 * receives a Runtime and fills it. Both call Stage first for the shared ground, light, fog and
 * camera, then add the one object that does the scene's work: a particle spawner with five
 * templates, or the timing component. The templates hold set-up callbacks rather than finished
 * objects, and each callback goes through Emitter, which puts a configured particle system on the
 * object it is handed.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Two developer scenes reached only by <c>--scene</c>: a preview of the game's kinds of particle
/// effect, and the physics-step timing check. They are scenes of their own because each tool's
/// screen takes the top-left corner.
/// </summary>
public static class ToolScenes
{
    public const string EffectsPreview = "effects";
    public const string TimingTest = "timing";

    /// <summary>
    /// The builders are passed as methods, not called, so registering a scene creates no objects
    /// here.
    /// </summary>
    public static SceneCatalogue AddTo(SceneCatalogue catalogue) =>
        catalogue.Add(EffectsPreview, BuildEffectsPreview).Add(TimingTest, BuildTimingTest);

    private static void BuildEffectsPreview(Runtime runtime)
    {
        Stage(runtime, new Vector3(0f, 2.6f, -6.5f));
        runtime.CreateObject("onizleme").AddComponent(new ParticleSpawner
        {
            particles =
            [
                new ObjectTemplate("egzoz dumani", o => Emitter(o, 40f, 2f, 0.8f, 0.5f, new Color(0.1f, 0.1f, 0.1f, 0.3f), gravity: -0.05f)),
                new ObjectTemplate("kivilcim", o =>
                {
                    // A rate of 0 with a burst of 40 makes this a one-shot: Emitter turns looping
                    // off and cuts the duration to 0.3.
                    Emitter(o, 0f, 4f, 0.6f, 0.1f, new Color(1f, 0.72f, 0.2f), gravity: 1f, burst: 40, cone: 60f);
                    var glow = o.Runtime.CreateObject("parlama", o);
                    Emitter(glow, 0f, 0.5f, 0.3f, 0.8f, new Color(1f, 0.9f, 0.6f, 0.5f), burst: 6, cone: 10f);
                }),
                new ObjectTemplate("kar", o =>
                {
                    // Emitter changes the rotation but not the position, so this height holds. At
                    // 0.7 to 1.3 units a second over a life of 6, a flake travels about 4 to 8
                    // units before gravity adds to it.
                    o.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
                    Emitter(o, 120f, 1f, 6f, 0.12f, Color.White, gravity: 0.05f, cone: 80f, aim: 90f);
                }),
                new ObjectTemplate("toz", o => Emitter(o, 25f, 1.2f, 1.5f, 0.9f, new Color(0.6f, 0.5f, 0.35f, 0.35f), gravity: -0.02f, cone: 70f)),
                new ObjectTemplate("buhar", o => Emitter(o, 30f, 1.5f, 2.5f, 0.7f, new Color(0.95f, 0.95f, 0.95f, 0.3f), gravity: -0.1f, cone: 15f)),
            ],
        });
    }

    private static void BuildTimingTest(Runtime runtime)
    {
        Stage(runtime, new Vector3(0f, 4f, -8f));
        runtime.CreateObject("sure testi").AddComponent<suretest>();
    }

    /// <summary>Ground, sun and a camera looking at the middle, where the effects appear.</summary>
    private static void Stage(Runtime runtime, Vector3 cameraAt)
    {
        runtime.RenderSettings.FogDensity = 0.01f;
        var sun = runtime.CreateObject("gunes");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();
        var ground = runtime.CreateObject("zemin");
        var grid = TextureImage.Checker(64, 2, new Color(0.5f, 0.52f, 0.55f), new Color(0.44f, 0.46f, 0.5f), "tool-grid");
        ground.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.Plane(60f, 60f),
            Material = new Material(Color.White, mainTexture: grid) { MainTextureScale = new Vector2(15f, 15f) },
            CastsShadow = false,
        });
        var camera = runtime.CreateObject("kamera");
        camera.Transform.Position = cameraAt;
        // The direction depends on where the camera stands, so the position has to be set first.
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        // Clearing to the fog colour lets the far ground fade into the background without a
        // visible edge.
        camera.AddComponent<Camera>().ClearColor = runtime.RenderSettings.FogColor;
    }

    private static void Emitter(SceneObject owner, float rate, float speed, float lifetime, float size, Color color,
        float gravity = 0f, int burst = 0, float cone = 25f, float aim = -90f)
    {
        // Aimed up by default; snow is aimed down from above.
        owner.Transform.LocalRotation = Rotations.Euler(aim, 0f, 0f);
        var system = owner.AddComponent<ParticleSystem>();
        system.EmissionRate = rate;
        system.BurstCount = burst;
        system.ConeAngle = cone;
        // Spreads the speed 30% either way, so 4 gives 2.8 to 5.2.
        system.Main.StartSpeed = MinMaxValue.Between(speed * 0.7f, speed * 1.3f);
        system.Main.StartLifetime = lifetime;
        system.Main.StartSize = size;
        system.Main.StartColor = color;
        system.Main.GravityModifier = gravity;
        // The densest steady effect, snow, keeps about 120 × 6 = 720 particles alive, well under
        // this cap.
        system.Main.MaxParticles = 2000;
        // The burst count alone picks the mode: 0 loops in cycles of 5, anything else plays once.
        system.Main.Loop = burst == 0;
        system.Main.Duration = burst == 0 ? 5f : 0.3f;
    }
}
