using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// "anamenu" until the vehicle menu is built: the title, the hatchback's three stage buttons
/// (open as its progress allows) and a camera over an empty lot. Every way out of a level lands here.
/// </summary>
public static class MainMenuPlaceholder
{
    public static void Build(Runtime runtime)
    {
        GameSprites.RegisterAll(runtime.Sprites);
        var camera = runtime.CreateObject(Roster.Objects.Camera);
        camera.Transform.LocalPosition = new Vector3(0f, 6f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        camera.AddComponent<Camera>().ClearColor = new Color(0.12f, 0.16f, 0.24f);
        var ground = runtime.CreateObject("zemin");
        ArtKit.Draw(ground, MeshBuilder.Plane(60f, 60f), new Material(new Color(0.3f, 0.31f, 0.33f)));
        var sun = runtime.CreateObject("gunes");
        sun.Transform.LocalRotation = Rotations.Euler(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();

        var canvas = UiKit.Canvas(runtime, "menu_kanvasi", sortOrder: 0);
        UiKit.Cover(runtime, "menu_zemini", canvas, new Color(0.05f, 0.07f, 0.11f, 0.55f)).RaycastTarget = false;
        UiKit.Label(runtime, "oyun_adi", canvas, UiKit.TopCentre, new Vector2(0f, -130f), new Vector2(900f, 110f), "TIGHT SPOT", 96f, Palette.Gold);
        UiKit.Label(runtime, "alt_yazi", canvas, UiKit.TopCentre, new Vector2(0f, -205f), new Vector2(900f, 36f),
            "Park it. Beat the clock. Touch nothing.", 28f, Palette.Ink);
        UiKit.Label(runtime, "arac_adi", canvas, UiKit.Centre, new Vector2(0f, 40f), new Vector2(600f, 40f), "HATCHBACK", 34f, Palette.SoftInk);

        var stages = canvas.AddComponent<StageButtons>();
        for (int stage = 1; stage <= 3; stage++)
        {
            var button = UiKit.Button(runtime, $"asama_{stage}", canvas, UiKit.Centre, new Vector2((stage - 2) * 230f, -60f),
                new Vector2(200f, 110f), Palette.Go, $"STAGE {stage}", 30f);
            // Stage buttons carry the vehicle id as their tag, as the stage list's do.
            button.Owner.Tag = Roster.Scenes.Hatchback;
            stages.Add(stage, button);
        }
        UiKit.Label(runtime, "ipucu", canvas, UiKit.BottomCentre, new Vector2(0f, 60f), new Vector2(900f, 28f),
            "Finish a stage to open the next one.   Enter plays the highest open stage.", 20f, Palette.SoftInk);
    }
}
