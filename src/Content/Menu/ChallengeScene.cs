using System.Globalization;
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// "ChallengeOnlineNonAR", behind the progress map's start button: where the player stands over
/// the whole game (stages parked, vehicles open) and the next stage not yet parked, ready to play.
/// </summary>
public static class ChallengeScene
{
    public static void Build(Runtime runtime)
    {
        var screen = SideScreen.Build(runtime, "cnv_challenge", "THE CHALLENGE", new Color(0.09f, 0.08f, 0.13f));
        var store = runtime.Preferences;
        int stages = 0, open = 0;
        (string Id, int Stage)? next = null;
        for (int i = 0; i < Roster.Vehicles.Count; i++)
        {
            var vehicle = Roster.Vehicles[i];
            int done = Math.Clamp(store.GetInt(vehicle.ProgressKey), 0, 3);
            stages += done;
            bool isOpen = StageIcons.IsOpen(store, i + 1);
            if (isOpen)
                open++;
            if (isOpen && done < 3 && next is null)
                next = (vehicle.Id, done + 1);
        }

        var card = UiKit.Panel(runtime, "ozet", screen.Canvas, UiKit.Centre, new Vector2(0f, 10f), new Vector2(760f, 420f), Color.White, GameSprites.Card);
        card.RaycastTarget = false;
        Line(runtime, card.Owner, -70f, string.Create(CultureInfo.InvariantCulture, $"{stages} of 33 stages parked"), 40f, Palette.Ink);
        Line(runtime, card.Owner, -124f, string.Create(CultureInfo.InvariantCulture, $"{open} of 11 vehicles open"), 28f, Palette.SoftInk);
        var grid = screen.Control.AddComponent<StageGrid>();
        if (next is { } stage)
        {
            var label = Line(runtime, card.Owner, -200f, $"NEXT UP:  {Roster.ById(stage.Id)!.DisplayName}, STAGE {stage.Stage}", 28f, Palette.Gold);
            // The blink turns the label black and green: a light rim keeps the black readable on the dark card.
            label.Outline = NextUpRim;
            // A ring that blinks behind the stage as its label turns green: play this one.
            var ring = UiKit.Panel(runtime, "halka", card.Owner, UiKit.BottomCentre, new Vector2(0f, 100f), new Vector2(190f, 190f), Palette.Gold, GameSprites.Disc);
            ring.RaycastTarget = false;
            var blink = card.Owner.AddComponent<yanson_asama>();
            (blink.yazi, blink.yazi1) = (ring.Owner, label);
            // Enter plays the stage the screen names.
            SideScreen.StageIcon(runtime, card.Owner, stage.Id, stage.Stage, UiKit.BottomCentre, new Vector2(0f, 100f), 120f, screen, grid)
                .GetComponent<UiButton>()!.FocusRank = 1;

        }
        else
            Line(runtime, card.Owner, -220f, "EVERY STAGE PARKED. WELL DRIVEN!", 32f, Palette.Gold);
    }

    private static readonly Color NextUpRim = new(1f, 0.86f, 0.45f);

    private static UiText Line(Runtime runtime, SceneObject card, float y, string text, float size, Color colour) =>
        UiKit.Label(runtime, "satir", card, UiKit.TopCentre, new Vector2(0f, y), new Vector2(720f, size + 12f), text, size, colour);
}
