/*
 * Sets up a runtime whose main menu holds just what the menu tests look at, wired by hand. Start
 * puts Build and an empty scene for each vehicle id into the catalogue, fills the preferences,
 * loads the menu and runs one frame. Build creates the objects by name and stores them in the
 * fields of the carousel and the views. The tests then reach them through the extension methods by
 * the same names, so a name changed in Build must change in the lookups too.
 */
using System.Numerics;
using System.Reflection;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// The smallest vehicle menu the menu rules need: eleven stations 10 m apart, the camera with its
/// look-at object, the carousel with its pictures, arrows, stars, panels and 33 tagged stage
/// icons, and after it the views with their routing. Pictures are plain names.
/// </summary>
internal static class MenuRig
{
    public const string Locked = "kilitli";

    /// <summary>
    /// Stored fills the preferences before the menu loads, so its components find them when they
    /// start; extra runs at the end of the build. The vehicle scenes are empty but present, so a
    /// test can follow a stage icon into a load.
    /// </summary>
    public static Runtime Start(Action<PreferenceStore>? stored = null, Action<Runtime>? extra = null)
    {
        var catalogue = new SceneCatalogue().Add(Roster.Scenes.MainMenu, r => Build(r, extra));
        foreach (var vehicle in Roster.Vehicles)
            catalogue.Add(vehicle.Id, _ => { });
        var runtime = new Runtime(catalogue);
        stored?.Invoke(runtime.Preferences);
        runtime.Scenes.Load(Roster.Scenes.MainMenu);
        // A frame of zero length starts the loaded scene without moving any clock.
        runtime.Frame(0f);
        return runtime;
    }

    public static seviyeSecimKameraDongusu Carousel(this Runtime r) => r.Get<seviyeSecimKameraDongusu>(Roster.Objects.MenuControl);

    public static sahneleriac Views(this Runtime r) => r.Get<sahneleriac>(Roster.Objects.MenuControl);

    public static DriftCamera MenuCamera(this Runtime r) => r.Get<DriftCamera>(Roster.Objects.Camera);

    public static string Picture(this Runtime r, string name) => r.Get<UiImage>(name).Sprite;

    /// <summary>The pictures of a vehicle's three stage icons, joined: "level-aktif level-pasif level-pasif".</summary>
    public static string Icons(this Runtime r, string vehicleId) =>
        string.Join(' ', Enumerable.Range(1, 3).Select(k => r.Picture($"ico_{vehicleId}_{k}")));

    /// <summary>
    /// The index counts from 1, like the field names: Station(1) is at x = 0 and Station(4) at x =
    /// 30.
    /// </summary>
    public static Vector3 Station(int index) => new((index - 1) * 10f, 2f, -6f);

    private static void Build(Runtime r, Action<Runtime>? extra)
    {
        var look = r.CreateObject(Roster.Objects.MenuLookTarget);
        var cameraObject = r.CreateObject(Roster.Objects.Camera);
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<DriftCamera>().lookAtTarget = look.Transform;

        var control = r.CreateObject(Roster.Objects.MenuControl);
        var carousel = control.AddComponent<seviyeSecimKameraDongusu>();
        carousel.arabaKam = camera;
        (carousel.playkilit, carousel.levelpasif) = ("play-kilit", Locked);
        (carousel.yildizaktif, carousel.yildizyarim, carousel.yildizpasif) = ("dolu", "yarim", "bos");
        (carousel.sonrakidurdu, carousel.oncekidurdu) = ("sag-durdu", "sol-durdu");
        // The same play button is handed to the views further down, so both components act on one
        // object.
        carousel.btn_play = Image(r, "btn_play", "").Owner;
        carousel.reklam_izleac = r.CreateObject("reklam_izleac");
        carousel.zorluk = r.CreateObject("zorluk").AddComponent<UiText>();
        carousel.sonrakibuton = Arrow(r, "sonrakibuton");
        carousel.oncekibuton = Arrow(r, "oncekibuton");
        for (int i = 1; i <= 5; i++)
            Set(carousel, "yildiz_" + i, Image(r, "yildiz_" + i, "bos"));
        for (int i = 1; i <= Roster.Vehicles.Count; i++)
        {
            // The list counts from 0 and the fields from 1: vehicle 0 goes with konum1 and
            // target1.
            var vehicle = Roster.Vehicles[i - 1];
            var station = r.CreateObject("konum" + i);
            station.Transform.LocalPosition = Station(i);
            var target = r.CreateObject("target" + i);
            // One metre below the station and six in front: for station 2 at (10, 2, -6) the
            // target is (10, 1, 0).
            target.Transform.LocalPosition = Station(i) + new Vector3(0f, -1f, 6f);
            Set(carousel, "konum" + i, station.Transform);
            Set(carousel, "target" + i, target.Transform);
            var panel = r.CreateObject("seviye_" + vehicle.Id);
            Set(carousel, "seviye_" + vehicle.Id, panel);
            for (int k = 1; k <= 3; k++)
            {
                var icon = Image(r, $"ico_{vehicle.Id}_{k}", Locked).Owner;
                icon.Tag = vehicle.Id;
                // One loading text serves all the icons: the first icon creates it and the later
                // ones find it, even when it is hidden.
                icon.AddComponent<levelleriGetir>().loadingyazisi = r.FindIncludingInactive("loadingyazisi") ?? r.CreateObject("loadingyazisi");
                Set(carousel, $"ico_{vehicle.Id}_{k}", icon);
            }
        }

        var views = control.AddComponent<sahneleriac>();
        views.cnv_genel = r.CreateObject("cnv_genel").AddComponent<Canvas>();
        views.cnv_asamalar = r.CreateObject("cnv_asamalar").AddComponent<Canvas>();
        views.btn_geri = r.CreateObject("btn_geri");
        views.btn_play1 = carousel.btn_play;
        // Last, so that a test's own additions can look up and change everything built above.
        extra?.Invoke(r);
    }

    private static UiImage Image(Runtime r, string name, string sprite)
    {
        var image = r.CreateObject(name).AddComponent<UiImage>();
        image.Sprite = sprite;
        return image;
    }

    private static SceneObject Arrow(Runtime r, string name)
    {
        var arrow = Image(r, name, "ok").Owner;
        var blinker = arrow.AddComponent<yanson_yeni>();
        (blinker.siyah, blinker.mavi) = ("siyah", "mavi");
        return arrow;
    }

    /// <summary>
    /// Fills a public field whose name is put together at run time, such as "konum3". A name that
    /// matches no public instance field ends in a null reference exception, so a renamed field
    /// shows up at once in every menu test.
    /// </summary>
    private static void Set(object owner, string field, object value) =>
        owner.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)!.SetValue(owner, value);
}
