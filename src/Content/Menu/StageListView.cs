/*
 * Builds the stage list and wires it to the carousel, which is given the three state pictures,
 * each vehicle's panel and each icon. Build makes the canvas and one panel per vehicle in
 * Roster.Vehicles, and calls Icon three times for each panel. Icons share one loading label, one
 * locked line and one StageGradeLabels, which fills in the stars and best times when it starts.
 * Pressing an icon goes to its levelleriGetir, while its SHOW ME button starts a demonstration run
 * instead.
 */
using System.Globalization;
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The stage list "cnv_asamalar": one panel per vehicle with its three stage icons (tagged with
/// the vehicle id, locked until the carousel paints them), each with its number and time limit,
/// the loading label they share, and the back button.
/// </summary>
internal static class StageListView
{
    private static readonly Vector2 IconSize = new(170f, 170f);

    /// <summary>
    /// Back is returned without a click handler, so the caller has to attach one.
    /// </summary>
    public sealed record Parts(Canvas Stages, UiButton Back);

    public static Parts Build(Runtime runtime, seviyeSecimKameraDongusu carousel, SceneObject buttons, UiText lockedLine)
    {
        var stages = UiKit.Canvas(runtime, "cnv_asamalar", sortOrder: 11);
        // The tint spans the canvas, so it is taken out of pointer hits to leave the buttons
        // reachable.
        UiKit.Cover(runtime, "asama_zemini", stages, new Color(0.03f, 0.05f, 0.09f, 0.45f)).RaycastTarget = false;
        (carousel.levelaktif, carousel.levelpasif, carousel.levelbitti) = (MenuSprites.StageOpen, MenuSprites.StageLocked, MenuSprites.StageFinished);

        var loading = LoadingLabel.Build(runtime, stages, new Vector2(0f, 250f), 40f);
        var grades = stages.AddComponent<StageGradeLabels>();
        foreach (var vehicle in Roster.Vehicles)
        {
            // The panels share one position and size and so lie on top of each other; none is
            // hidden here, and each is handed to the carousel below.
            var panel = UiKit.Panel(runtime, "seviye_" + vehicle.Id, stages, UiKit.Centre, new Vector2(0f, 30f), new Vector2(760f, 460f), Color.White, GameSprites.Card);
            panel.RaycastTarget = false;
            UiKit.Label(runtime, "seviye_baslik", panel.Owner, UiKit.TopCentre, new Vector2(0f, -50f), new Vector2(700f, 50f), vehicle.DisplayName, 42f, Palette.Ink);
            UiKit.Label(runtime, "seviye_alt", panel.Owner, UiKit.TopCentre, new Vector2(0f, -92f), new Vector2(700f, 26f),
                "Choose a stage   ·   keys 1, 2, 3 or Enter for the furthest open", 18f, Palette.SoftInk);
            for (int stage = 1; stage <= 3; stage++)
                Icon(runtime, carousel, panel.Owner, vehicle, stage, loading, grades, lockedLine);
            // The target on the carousel is named by a string built from the vehicle id, so the
            // compiler can't catch a mismatch when an id or a carousel name changes.
            FieldWiring.Set(carousel, "seviye_" + vehicle.Id, panel.Owner);
        }

        // Hangs from the caller's buttons object rather than from the canvas made above.
        var back = UiKit.Button(runtime, "btn_geri", buttons, UiKit.BottomLeft, new Vector2(130f, 60f), new Vector2(200f, 64f), Palette.Neutral, "BACK", 24f);
        UiKit.Label(runtime, "btn_geri_tus", back.Owner, UiKit.BottomCentre, new Vector2(0f, -14f), new Vector2(160f, 18f), "Esc", 15f, Palette.SoftInk);
        return new Parts(stages.GetComponent<Canvas>()!, back);
    }

    private static void Icon(Runtime runtime, seviyeSecimKameraDongusu carousel, SceneObject panel, Roster.Vehicle vehicle, int stage, SceneObject loading,
        StageGradeLabels grades, UiText lockedLine)
    {
        // Spreads the icons about the panel's middle: stages 1, 2 and 3 land at x = -220, 0 and
        // 220, which leaves 50 between icons 170 wide.
        var image = UiKit.Panel(runtime, $"ico_{vehicle.Id}_{stage}", panel, UiKit.Centre, new Vector2((stage - 2) * 220f, -40f), IconSize,
            Color.White, MenuSprites.StageLocked);
        image.Owner.Tag = vehicle.Id;
        var button = image.Owner.AddComponent<UiButton>();
        var starter = image.Owner.AddComponent<levelleriGetir>();
        starter.loadingyazisi = loading;
        LockedAnswers.Add(runtime, image.Owner, lockedLine);

        button.Click += stage switch { 1 => starter.arac_1_seviye, 2 => starter.arac_2_seviye, _ => starter.arac_3_seviye };
        UiKit.Label(runtime, "numara", image.Owner, UiKit.Centre, new Vector2(0f, 26f), new Vector2(150f, 70f),
            stage.ToString(CultureInfo.InvariantCulture), 56f, Palette.Ink);
        // A stage without a limit fails the pattern and gets an empty label; a limit of 90 reads
        // "90 s", and a fraction of a second is rounded away.
        string limit = StageTable.TimeLimit(vehicle.Id, stage) is float seconds
            ? string.Create(CultureInfo.InvariantCulture, $"{seconds:0} s")
            : "";
        UiKit.Label(runtime, "sure", image.Owner, UiKit.BottomCentre, new Vector2(0f, -22f), new Vector2(160f, 24f), limit, 20f, Palette.SoftInk);
        FieldWiring.Set(carousel, $"ico_{vehicle.Id}_{stage}", image.Owner);

        // Under the icon, outside its button: the stage's grade and best time.
        var stars = new StarRow(runtime, "yildizlar", image.Owner, UiKit.BottomCentre, new Vector2(0f, -58f), 32f);
        var best = UiKit.Label(runtime, "en_iyi", image.Owner, UiKit.BottomCentre, new Vector2(0f, -88f), new Vector2(170f, 22f), "", 18f, Palette.SoftInk);
        // Must happen before StageGradeLabels starts, since it paints its list only once, in
        // OnStart.
        grades.Add(stars, best, vehicle.Id, stage);

        // On the icon's corner: the autopilot demonstrates the stage, and the list is back after.
        var demo = UiKit.Button(runtime, Roster.Objects.ShowMeButton, image.Owner, UiKit.TopRight, new Vector2(-4f, -4f), new Vector2(90f, 32f), Palette.Gold, "SHOW ME", 15f);
        // The handler captures this call's own stage parameter. Were this code moved into Build's
        // for loop, the handlers would share the loop variable and see 4 once the loop had ended.
        demo.Click += () => DemonstrationRun.Start(runtime, vehicle.Id, stage, Roster.Scenes.MainMenu, reopenStageList: true);
    }
}
