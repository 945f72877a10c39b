using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// "0-levelSecimi": every vehicle's three stages at a glance, each icon open, finished or locked
/// and playable from here; under them the progress map of 27 markers, which a pinch zooms a
/// little, with its start button to the challenge screen.
/// </summary>
public static class LevelSelectionScene
{
    public static void Build(Runtime runtime)
    {
        var screen = SideScreen.Build(runtime, "cnv_levelsecimi", "ALL STAGES", new Color(0.08f, 0.1f, 0.15f));
        var grid = screen.Control.AddComponent<StageGrid>();
        const float Column = 108f;
        for (int i = 0; i < Roster.Vehicles.Count; i++)
        {
            var vehicle = Roster.Vehicles[i];
            float x = (i - (Roster.Vehicles.Count - 1) / 2f) * Column;
            UiKit.Label(runtime, "arac_" + vehicle.Id, screen.Canvas, UiKit.Centre, new Vector2(x, 232f), new Vector2(Column, 40f),
                vehicle.DisplayName.Replace(' ', '\n'), 14f, Palette.SoftInk);
            for (int stage = 1; stage <= 3; stage++)
                SideScreen.StageIcon(runtime, screen.Canvas, vehicle.Id, stage, UiKit.Centre, new Vector2(x, 170f - (stage - 1) * 94f), 86f, screen, grid);
        }
        Map(runtime, screen.Canvas);
    }

    private static void Map(Runtime runtime, SceneObject canvas)
    {
        // The strip is drawn at twice its size and scaled down: the pinch keeps its scale vector
        // between 0.7 and 0.8 long, about 0.40 to 0.46 on each axis.
        var strip = UiKit.Panel(runtime, "harita", canvas, UiKit.BottomCentre, new Vector2(0f, 150f), new Vector2(2600f, 260f), Color.White, GameSprites.Glass);
        strip.Owner.Transform.LocalScale = new Vector3(0.44f);
        strip.Owner.AddComponent<pinch2>();
        UiKit.Label(runtime, "harita_baslik", strip.Owner, UiKit.TopCentre, new Vector2(0f, -44f), new Vector2(2400f, 60f), "CHALLENGE ROAD", 48f, Palette.Ink);
        var map = strip.Owner.AddComponent<hatirla>();
        (map.gri, map.yesil, map.aktifyesil) = (MenuSprites.MarkerGrey, MenuSprites.MarkerGreen, MenuSprites.MarkerGreenBright);
        for (int i = 1; i <= hatirla.MarkerCount; i++)
        {
            var marker = UiKit.Panel(runtime, "svy" + i, strip.Owner, UiKit.Centre, new Vector2(-1300f + 140f + (i - 1) * 78f, -24f), new Vector2(62f, 62f),
                Color.White, MenuSprites.MarkerBlank);
            marker.RaycastTarget = false;
            FieldWiring.Set(map, "svy" + i, marker);
        }
        var start = UiKit.Button(runtime, "btn_basla", strip.Owner, UiKit.Centre, new Vector2(1100f, -24f), new Vector2(300f, 110f), Palette.Go, "START", 44f);
        start.Click += map.basla;
        // Enter goes on along the challenge road, to the stage it names next.
        start.FocusRank = 1;

    }
}
