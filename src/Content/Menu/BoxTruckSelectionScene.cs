/*
 * Builds the whole scene in one pass: the shared side screen first, then the light, the floor and
 * the two stations, then the orbit camera, and last the cards. Rigs drives both loops, so a rig's
 * index fixes its place in the world as well as its card's place on the screen. The locks are read
 * from the preferences once, while the cards are made, and the six stage icons share one StageGrid
 * on the screen's control object.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// "kasaliKamyonSec": the two box-trailer rigs side by side on their turntables, an orbit camera
/// to walk round them (drag, wheel), and for each a card with its difficulty and its three stages.
/// </summary>
public static class BoxTruckSelectionScene
{
    private static readonly string[] Rigs = [Roster.Scenes.TirLevel, Roster.Scenes.BoxTruckLevel];

    public static void Build(Runtime runtime)
    {
        // The screen is asked for no camera, because an orbiting one is set up below.
        var screen = SideScreen.Build(runtime, "cnv_kasali", "BOX RIGS", new Color(0.07f, 0.08f, 0.12f), withCamera: false);
        var art = new ArtKit();
        Showroom.Light(runtime);
        var floor = runtime.CreateObject("zemin");
        ArtKit.Draw(floor, MeshBuilder.Plane(120f, 120f), new Material(new Color(0.16f, 0.17f, 0.2f)));
        // Rig 0 stands at x = 11 and rig 1 at x = -11, while their cards run the other way, at
        // -280 and 280. Change one sign and the other has to follow.
        for (int i = 0; i < Rigs.Length; i++)
            Showroom.BuildStation(runtime, art, Roster.ById(Rigs[i])!, Roster.CarouselPosition(Rigs[i]), new Vector3((0.5f - i) * 22f, 0f, 0f));

        var middle = runtime.CreateObject("orta");
        middle.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var cameraObject = runtime.CreateObject(Roster.Objects.Camera);
        // This point lies about 31.7 units from the target (4, 9.5 and 30 along the axes), close
        // to the orbit distance of 32, so the opening view and the orbit nearly agree. The target
        // must already be in place for LookAt.
        cameraObject.Transform.LocalPosition = new Vector3(-4f, 11f, 30f);
        cameraObject.Transform.LookAt(middle.Transform.Position);
        var camera = cameraObject.AddComponent<Camera>();
        (camera.FieldOfView, camera.FarClip, camera.ClearColor) = (50f, 300f, new Color(0.07f, 0.08f, 0.12f));
        var orbit = cameraObject.AddComponent<SmoothCameraOrbit>();
        (orbit.target, orbit.distance, orbit.minDistance, orbit.maxDistance, orbit.yMinLimit) = (middle.Transform, 32f, 14f, 60f, 5);

        var grid = screen.Control.AddComponent<StageGrid>();
        for (int i = 0; i < Rigs.Length; i++)
        {
            var vehicle = Roster.ById(Rigs[i])!;
            var card = UiKit.Panel(runtime, "kart_" + vehicle.Id, screen.Canvas, UiKit.BottomCentre, new Vector2((i - 0.5f) * 560f, 130f), new Vector2(480f, 200f),
                Color.White, GameSprites.Card);
            UiKit.Label(runtime, "ad", card.Owner, UiKit.TopCentre, new Vector2(0f, -30f), new Vector2(440f, 40f), vehicle.DisplayName, 30f, Palette.Ink);
            // IsOpen takes the vehicle's place in the carousel, counted from 1, not its index in
            // Rigs.
            string open = StageIcons.IsOpen(runtime.Preferences, Roster.CarouselPosition(vehicle.Id)) ? "" : "  ·  LOCKED";
            UiKit.Label(runtime, "durum", card.Owner, UiKit.TopCentre, new Vector2(0f, -62f), new Vector2(440f, 24f),
                (vehicle.Trailer == Roster.Objects.TirTrailer ? "Tractor and long box trailer" : "Truck and drawbar box trailer") + open, 18f, Palette.SoftInk);
            for (int stage = 1; stage <= 3; stage++)
                SideScreen.StageIcon(runtime, card.Owner, vehicle.Id, stage, UiKit.BottomCentre, new Vector2((stage - 2) * 110f, 58f), 92f, screen, grid);
        }
        UiKit.Label(runtime, "ipucu", screen.Canvas, UiKit.TopCentre, new Vector2(0f, -96f), new Vector2(700f, 24f), "Drag to walk round them   ·   wheel to zoom", 18f, Palette.SoftInk);
    }
}
