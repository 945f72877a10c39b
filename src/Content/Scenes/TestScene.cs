/*
 * Lays out a fixed scene entirely in code, with geometry made by MeshBuilder, so each build gives
 * the same arrangement. Build sets the fog and light, places the camera, then adds the yard's
 * objects from the ground up to the car, and ends with BuildInterface for the canvas. Element is
 * the helper that places each piece of that interface. The car carries a TestCar but stands still
 * until something sets its speed or turn rate.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// A small lit yard for the window tests and the performance figures: a textured ground, painted
/// lines, crates drawn as instanced repeats, a fence merged into one mesh, two transparent markers, smoke, a sun, a
/// camera behind a red test car, and a canvas with a title, a panel faded by its group and a
/// steering wheel picture.
/// </summary>
public static class TestScene
{
    public static void Build(Runtime runtime)
    {
        var settings = runtime.RenderSettings;
        settings.AmbientColor = new Color(0.45f, 0.47f, 0.52f);
        settings.FogColor = new Color(0.7f, 0.78f, 0.86f);
        settings.FogDensity = 0.012f;

        var sun = runtime.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();

        var camera = runtime.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 7f, -14f);
        // From 7 up and 20 back from the target, the view tilts down by about 19 degrees.
        camera.Transform.LookAt(new Vector3(0f, 0f, 6f));
        var lens = camera.AddComponent<Camera>();
        // Matching the fog colour lets far objects fade into the background with no visible edge.
        lens.ClearColor = settings.FogColor;

        var ground = runtime.CreateObject("Ground");
        var grass = TextureImage.Checker(64, 2, new Color(0.42f, 0.6f, 0.35f), new Color(0.36f, 0.53f, 0.3f), "grass");
        grass.Smooth = true;
        ground.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.Plane(120f, 120f, 4, 4),
            Material = new Material(Color.White, mainTexture: grass) { MainTextureScale = new Vector2(30f, 30f) },
            CastsShadow = false,
        });

        // Painted lines: one across the yard far off, thinner than a pixel from the camera, and one beside the car.
        var paint = runtime.CreateObject("PaintedLines");
        // The first stroke crosses at z = 34, 48 units ahead of the camera along z. The second
        // runs from z = 3 to 10 at x = 2.5, and the bay stroke below repeats its last 2 units with
        // the same width and the same 0.017. The two surfaces coincide there, so what shows
        // depends on how the renderer orders them.
        paint.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.Strokes([new PaintStroke(new Vector2(-3f, 34f), new Vector2(3f, 34f), 0.1f), new PaintStroke(new Vector2(2.5f, 3f), new Vector2(2.5f, 10f), 0.15f)], 0.017f, "paint"),
            Material = new Material(new Color(0.95f, 0.95f, 0.92f), MaterialLook.Paint),
            CastsShadow = false,
        });

        // A bay's outline laid over the end of the near line, as a level's bays lie over its markings.
        runtime.CreateObject("PaintedBay").AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.Strokes([new PaintStroke(new Vector2(2.5f, 8f), new Vector2(2.5f, 10f), 0.15f)], 0.017f, "bay paint"),
            Material = new Material(new Color(1f, 0.8f, 0.16f), MaterialLook.Paint),
            CastsShadow = false,
        });

        var crates = runtime.CreateObject("Crates");
        var crateRow = new InstancedMeshRenderer
        {
            Mesh = MeshBuilder.Box(1f, 1f, 1f),
            Material = new Material(new Color(0.72f, 0.55f, 0.32f)),
        };
        for (int i = 0; i < 40; i++)
        {
            // Even crates go left and odd ones right, 7 to 9 units out, with z running from -6 to
            // 52.5. For i = 4 the side is -1 and 4 % 3 is 1, which gives x = -8, z = 0 and a yaw
            // of 68 degrees. The height of 0.5 is half a crate, so each rests on the ground.
            float side = i % 2 == 0 ? -1f : 1f;
            crateRow.Add(new Vector3(side * (7f + (i % 3)), 0.5f, -6f + i * 1.5f), Rotations.Euler(0f, i * 17f, 0f), Vector3.One);
        }
        crates.AddComponent(crateRow);

        // One post mesh serves all 60 parts; only the position and colour differ. They run from x
        // = -15 to 14.5 in steps of 0.5, alternating white and red.
        var post = MeshBuilder.Cylinder(0.08f, 1.2f, 8);
        var parts = new List<MeshPart>();
        for (int i = 0; i < 60; i++)
            parts.Add(new MeshPart(post, new Vector3(-15f + i * 0.5f, 0.6f, 40f), Quaternion.Identity, Vector3.One, i % 2 == 0 ? Color.White : new Color(0.9f, 0.2f, 0.2f)));
        // The rail is 30 long and centred on x = 0, so it spans the whole row of posts, just below
        // their tops at 1.2.
        parts.Add(new MeshPart(MeshBuilder.Box(30f, 0.1f, 0.1f), new Vector3(0f, 1.1f, 40f), Quaternion.Identity, Vector3.One, Color.White));
        // The colours belong to the parts, so the one material is left white to avoid tinting
        // them.
        runtime.CreateObject("Fence").AddComponent(new MeshRenderer { Mesh = MeshBuilder.Merge(parts, "fence"), Material = new Material(Color.White) });

        var bay = runtime.CreateObject("BayMarker");
        // Raised by 0.02 so that the flat marker doesn't share a plane with the ground at y = 0.
        bay.Transform.Position = new Vector3(4f, 0.02f, 18f);
        bay.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.Plane(3f, 5f),
            Material = new Material(new Color(0.2f, 0.9f, 0.3f, 0.45f), MaterialLook.UnlitTransparent),
            CastsShadow = false,
        });
        var pole = runtime.CreateObject("Pole");
        // Half the cone's height of 3, which stands its base on the ground and puts the tip just
        // under the smoke at 3.2.
        pole.Transform.Position = new Vector3(-4f, 1.5f, 18f);
        pole.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.Cone(0.5f, 3f, 16),
            Material = new Material(new Color(1f, 0.55f, 0.1f, 0.6f), MaterialLook.TransparentDiffuse),
        });

        var smoke = runtime.CreateObject("Smoke");
        smoke.Transform.Position = new Vector3(-4f, 3.2f, 18f);
        // A pitch of -90 turns the object's forward axis from level to vertical.
        smoke.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        // At 40 puffs a second, each living 2.5 seconds, about 100 are alive once the plume has
        // settled.
        var puffs = new ParticleSystem { PlayOnWake = true, EmissionRate = 40f };
        puffs.Main.StartSpeed = MinMaxValue.Between(1f, 2f);
        puffs.Main.StartLifetime = 2.5f;
        puffs.Main.StartSize = 0.8f;
        puffs.Main.StartColor = new Color(0.35f, 0.35f, 0.35f, 0.35f);
        // Attached after its settings are filled in, so they are in place whenever PlayOnWake sets
        // it going.
        smoke.AddComponent(puffs);

        var car = runtime.CreateObject("Car");
        car.Transform.Position = new Vector3(0f, 0.7f, 0f);
        car.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(1.8f, 1.4f, 4f), Material = new Material(new Color(0.9f, 0.08f, 0.08f)) });
        // Replaces TestCar's default of 4. TurnRate is already 0, so the car holds its place, and
        // a test can set either one to move it.
        car.AddComponent<TestCar>().Speed = 0f;

        BuildInterface(runtime);
    }

    private static void BuildInterface(Runtime runtime)
    {
        var canvas = runtime.CreateObject("HUD");
        canvas.AddComponent<Canvas>();

        var title = Element(runtime, "Title", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 60f));
        // The Turkish letters lie outside ASCII, so a font that lacks them shows up in the title
        // at once.
        title.AddComponent(new UiText { Text = "Tight Spot · test yard · ğüşıöç İĞÜŞÖÇ", FontSize = 40f, Color = Color.White });

        var panel = Element(runtime, "Panel", canvas, new Vector2(0f, 0f), new Vector2(190f, 80f), new Vector2(340f, 120f));
        panel.AddComponent(new UiGroup { Alpha = 0.75f });
        panel.AddComponent(new UiImage { Sprite = "rounded", Color = new Color(0.1f, 0.12f, 0.2f) });
        // A child of the panel rather than of the canvas, so the group's alpha covers the text as
        // well as the image.
        var label = Element(runtime, "PanelText", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 100f));
        label.AddComponent(new UiText { Text = "Süre: 60", FontSize = 44f, Color = Color.Yellow });

        // Anchored to the bottom right corner: with its centre 140 in from both edges and a size
        // of 220, the picture keeps a margin of 30.
        var wheel = Element(runtime, "Wheel", canvas, new Vector2(1f, 0f), new Vector2(-140f, 140f), new Vector2(220f, 220f));
        wheel.AddComponent(new UiImage { Sprite = "steering-wheel", Color = new Color(0.92f, 0.92f, 0.95f) });
    }

    /// <summary>
    /// Both anchors are the same point, so the element keeps its Size whatever the parent measures,
    /// and position is an offset from that point with y upwards. The title, anchored at (0.5, 1)
    /// with y = -40, therefore sits 40 below the top edge.
    /// </summary>
    private static SceneObject Element(Runtime runtime, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = runtime.CreateObject(name, parent);
        element.AddComponent(new UiRect { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = position, Size = size });
        return element;
    }
}
