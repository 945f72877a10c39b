/*
 * Builds the common frame of a side screen and hands back the pieces its caller goes on to fill.
 * Build has to run first, because StageIcon needs the loading label and locked line held in the
 * Parts it returns. StageIcon then places one icon per call, ties its press to a levelleriGetir
 * method chosen by stage, and enters it in the caller's StageGrid, which paints the icons when it
 * starts. The class itself keeps no state between calls.
 */
using System.Globalization;
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// What every side screen shares: the pictures, the music, a camera, a title, the back button and
/// keys to the main menu, and stage icons that start their stage as the menu's do.
/// </summary>
internal static class SideScreen
{
    public sealed record Parts(SceneObject Canvas, SceneObject Control, SceneObject Loading, UiText LockedLine);

    public static Parts Build(Runtime runtime, string canvasName, string title, Color clear, bool withCamera = true)
    {
        MenuSprites.RegisterAll(runtime.Sprites);
        MenuMusic.Add(runtime);
        // With withCamera false no camera is made here, and the clear argument goes unused.
        if (withCamera)
            runtime.CreateObject(Roster.Objects.Camera).AddComponent<Camera>().ClearColor = clear;
        var control = runtime.CreateObject("kontrol");
        var back = control.AddComponent<anamenuyedon>();
        control.AddComponent<BackKeys>();

        var canvas = UiKit.Canvas(runtime, canvasName, sortOrder: 10);
        UiKit.Label(runtime, "baslik", canvas, UiKit.TopCentre, new Vector2(0f, -48f), new Vector2(900f, 60f), title, 48f, Palette.Gold);
        var button = UiKit.Button(runtime, "btn_geri", canvas, UiKit.TopLeft, new Vector2(120f, -48f), new Vector2(190f, 56f), Palette.Neutral, "MENU", 22f);
        UiKit.Label(runtime, "btn_geri_tus", button.Owner, UiKit.BottomCentre, new Vector2(0f, -14f), new Vector2(160f, 18f), "Esc", 15f, Palette.SoftInk);
        button.Click += back.anamenuyegit;
        var loading = LoadingLabel.Build(runtime, canvas, new Vector2(0f, 40f), 36f);
        // Starts empty and is shared: StageIcon passes this same line to LockedAnswers for each
        // icon of the screen.
        var lockedLine = UiKit.Label(runtime, "kilit_satiri", canvas, UiKit.BottomCentre, new Vector2(0f, 16f), new Vector2(900f, 22f), "", 17f, Palette.Gold);
        return new Parts(canvas, control, loading, lockedLine);
    }

    /// <summary>A stage icon: tagged with its vehicle, locked until its screen's grid paints it, starting its stage when pressed.</summary>
    public static SceneObject StageIcon(Runtime runtime, SceneObject parent, string vehicleId, int stage, Vector2 anchor, Vector2 position, float size,
        Parts screen, StageGrid grid)
    {
        var loading = screen.Loading;
        var image = UiKit.Panel(runtime, $"ico_{vehicleId}_{stage}", parent, anchor, position, new Vector2(size), Color.White, MenuSprites.StageLocked);
        image.Owner.Tag = vehicleId;
        var starter = image.Owner.AddComponent<levelleriGetir>();
        starter.loadingyazisi = loading;
        LockedAnswers.Add(runtime, image.Owner, screen.LockedLine);

        // Any number other than 1 or 2 falls through to arac_3_seviye, so a stage of 4 would start
        // the third handler rather than fail.
        image.Owner.AddComponent<UiButton>().Click += stage switch { 1 => starter.arac_1_seviye, 2 => starter.arac_2_seviye, _ => starter.arac_3_seviye };
        // The number scales with its icon: a size of 100 gives a box 45 high, raised by 16, with
        // type of 32.
        UiKit.Label(runtime, "numara", image.Owner, UiKit.Centre, new Vector2(0f, size * 0.16f), new Vector2(size, size * 0.45f),
            stage.ToString(CultureInfo.InvariantCulture), size * 0.32f, Palette.Ink);
        // StageGrid reads its list once, in OnStart, so an icon added after that would keep the
        // locked picture.
        grid.Add(image.Owner, vehicleId, stage);
        return image.Owner;
    }
}
