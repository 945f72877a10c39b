using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Shown in place of a scene that could not be built, a level whose course file is broken for
/// one: what went wrong, where, and a button (or Enter, Escape) back to the main menu.
/// </summary>
public static class SceneErrorScreen
{
    /// <summary>The characters of a line of the details before it wraps; the 1280-unit canvas holds this many at the details' size.</summary>
    private const int LineLength = 88;

    public static void Build(Runtime runtime, string scene, Exception error)
    {
        var camera = runtime.CreateObject(Roster.Objects.Camera);
        camera.AddComponent<Camera>().ClearColor = new Color(0.1f, 0.06f, 0.07f);
        var canvas = UiKit.Canvas(runtime, "hata_kanvasi", sortOrder: 0);
        UiKit.Cover(runtime, "hata_zemini", canvas, new Color(0.16f, 0.08f, 0.09f)).RaycastTarget = false;

        string what = Roster.ById(scene) is { } vehicle ? $"The {vehicle.DisplayName} level" : $"The scene \"{scene}\"";
        UiKit.Label(runtime, "hata_basligi", canvas, UiKit.TopCentre, new Vector2(0f, -120f), new Vector2(1200f, 70f),
            what + " could not be loaded", 48f, Palette.Gold);
        var lines = Details(error);
        for (int i = 0; i < lines.Count; i++)
            UiKit.Label(runtime, $"hata_ayrintisi_{i}", canvas, UiKit.TopCentre, new Vector2(0f, -200f - i * 34f), new Vector2(1200f, 32f),
                lines[i], 22f, Palette.SoftInk, TextAlignment.MiddleLeft);
        UiKit.Label(runtime, "hata_ipucu", canvas, UiKit.BottomCentre, new Vector2(0f, 200f), new Vector2(1200f, 30f),
            "Your progress is safe. Reinstalling the game restores its files.", 24f, Palette.Ink);

        var back = UiKit.Button(runtime, "hata_anamenu", canvas, UiKit.BottomCentre, new Vector2(0f, 100f), new Vector2(420f, 90f),
            Palette.Neutral, "BACK TO THE MENU", 30f);
        back.Click += () => runtime.Scenes.Load(Roster.Scenes.MainMenu);
        canvas.AddComponent<BackToMenuKeys>();
    }

    /// <summary>A broken course names its file, the element and the reason; those get a line each, wrapped to fit.</summary>
    internal static List<string> Details(Exception error)
    {
        var parts = error is CourseFormatException course
            ? new[] { "File: " + course.File, "Where: " + course.Element, "Problem: " + course.Reason }
            : new[] { error.Message };
        var lines = new List<string>();
        foreach (var part in parts)
            Wrap(part, lines);
        return lines;
    }

    private static void Wrap(string text, List<string> lines)
    {
        while (text.Length > LineLength)
        {
            int cut = text.LastIndexOf(' ', LineLength);
            if (cut <= 0)
                cut = LineLength;
            lines.Add(text[..cut]);
            text = "    " + text[cut..].TrimStart();
        }
        lines.Add(text);
    }
}
