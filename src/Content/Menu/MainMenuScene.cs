using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// "anamenu", the vehicle menu: the showroom with its eleven stations, the menu camera and its
/// look-at object, the carousel on "KONTROL" and, created after it so that they start after it,
/// the views and the return routing, the selection-screen buttons and the menu keys; then the
/// general view, the stage list, the one-time notice and the instruction pages.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Runtime runtime)
    {
        MenuSprites.RegisterAll(runtime.Sprites);
        MenuMusic.Add(runtime);
        var art = new ArtKit();
        var stations = Showroom.Build(runtime, art);

        var look = runtime.CreateObject(Roster.Objects.MenuLookTarget);
        look.Transform.LocalPosition = stations[0].LookPoint.LocalPosition;
        var cameraObject = runtime.CreateObject(Roster.Objects.Camera);
        cameraObject.Transform.LocalPosition = stations[0].Camera.LocalPosition;
        cameraObject.Transform.LookAt(look.Transform.Position);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 400f;
        camera.ClearColor = new Color(0.07f, 0.08f, 0.12f);
        cameraObject.AddComponent<DriftCamera>().lookAtTarget = look.Transform;
        cameraObject.AddComponent<SmoothCameraOrbit>().Enabled = false;

        var control = runtime.CreateObject(Roster.Objects.MenuControl);
        var carousel = control.AddComponent<seviyeSecimKameraDongusu>();
        carousel.arabaKam = camera;
        (carousel.yildizaktif, carousel.yildizyarim, carousel.yildizpasif) = (MenuSprites.StarFull, MenuSprites.StarHalf, MenuSprites.StarEmpty);
        for (int i = 0; i < stations.Count; i++)
        {
            FieldWiring.Set(carousel, "konum" + (i + 1), stations[i].Camera);
            FieldWiring.Set(carousel, "target" + (i + 1), stations[i].LookPoint);
        }
        var views = control.AddComponent<sahneleriac>();
        var screens = control.AddComponent<baslat>();
        var terms = control.AddComponent<yenilesayfayi>();
        control.AddComponent<MenuKeys>();
        cameraObject.AddComponent<LookAroundSwitch>();

        var general = CarouselView.Build(runtime, carousel);
        var list = StageListView.Build(runtime, carousel, general.Buttons.Owner, carousel.uyari!);
        LockedAnswers.Add(runtime, general.Play.Owner, carousel.uyari!);

        (views.cnv_genel, views.cnv_asamalar) = (general.General, list.Stages);
        (views.btn_play1, views.btn_geri) = (general.Play.Owner, list.Back.Owner);
        general.Next.Click += carousel.sonraki;
        general.Previous.Click += carousel.onceki;
        general.Play.Click += views.seviyeGoster;
        // Left and Right turn the carousel while the focus is on the hall's own buttons; from the
        // top row they move along it.
        foreach (var turns in (ReadOnlySpan<UiButton>)[general.Play, general.Previous, general.Next, general.Unlock])
            turns.Stepped += step =>
            {
                if (step < 0)
                    carousel.onceki();
                else
                    carousel.sonraki();
            };
        general.Play.FocusRank = 1;
        list.Back.Click += views.genelCanvasAc;
        general.AllStages.Click += screens.basla;
        general.BoxRigs.Click += screens.kamyonsecimsahnesiac;
        general.Terms.Click += terms.yenilebakam;

        Notice(runtime, views);
        var pages = InstructionPages.Build(runtime);
        general.Help.Click += () => InstructionPages.Open(pages);
        var settings = SettingsPanel.Build(runtime);
        CarouselView.TopButton(runtime, general.General.Owner, "btn_ayarlar", -1, "SETTINGS").Click += settings.Open;
    }

    /// <summary>
    /// The one-time notice: what the game keeps and shows, until the player has read it once. It
    /// sits bottom left, clear of the play and unlock buttons in the middle and of the arrows, down
    /// to a 4:3 screen.
    /// </summary>
    private static void Notice(Runtime runtime, sahneleriac views)
    {
        var canvas = UiKit.Canvas(runtime, "cnv_uyari", sortOrder: 20);
        // It belongs to the hall: over the stage list it would cover BACK and the first stage's stars.
        canvas.AddComponent<HiddenOverStageList>().Views = views;

        var card = UiKit.Panel(runtime, "uyari_karti", canvas, UiKit.BottomLeft, new Vector2(210f, 150f), new Vector2(360f, 170f), Color.White, GameSprites.Card);
        var notice = card.Owner.AddComponent<butonuyoket>();
        UiKit.Label(runtime, "uyari_baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -30f), new Vector2(340f, 30f), "WELCOME", 24f, Palette.Gold);
        UiKit.Label(runtime, "uyari_satir1", card.Owner, UiKit.TopCentre, new Vector2(0f, -64f), new Vector2(340f, 24f), "Your progress is kept on this computer.", 17f, Palette.Ink);
        UiKit.Label(runtime, "uyari_satir2", card.Owner, UiKit.TopCentre, new Vector2(0f, -88f), new Vector2(340f, 24f), "A short ad may show between stages.", 17f, Palette.Ink);
        var ok = UiKit.Button(runtime, "uyari_tamam", card.Owner, UiKit.BottomCentre, new Vector2(0f, 34f), new Vector2(160f, 44f), Palette.Go, "GOT IT", 20f);
        ok.Click += notice.uyariyoket;
    }
}
