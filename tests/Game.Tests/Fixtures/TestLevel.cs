using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// The smallest level scene the level-play behaviours run in: the vehicle, the level control
/// with its controller and sound, the pedal panel and its buttons, the level timer, the pause
/// canvas, the result menu with its buttons and backdrops, the tutorial, the four barriers, the
/// first two success triggers and the hit effect. Everything starts shown but the tutorial; the
/// controller decides the rest.
/// </summary>
internal static class TestLevel
{
    public const string NormalBackdrop = "zaman_normal";
    public const string RedBackdrop = "zaman_kirmizi";

    /// <param name="scene">The level's scene name, normally a vehicle id.</param>
    /// <param name="stage">Stored under the stage key before the level loads; 0 leaves it absent.</param>
    /// <param name="extra">Adds objects of the test's own to the scene while it is built.</param>
    public static Runtime Start(string scene = "hback", int stage = 1, Action<Runtime>? extra = null, Action<Runtime>? beforeLoad = null) =>
        Scenes.Start(r => Build(r, extra), scene, r =>
        {
            if (stage != 0)
                r.Preferences.SetInt(Roster.Keys.StageNumber, stage);
            beforeLoad?.Invoke(r);
        });

    private static void Build(Runtime r, Action<Runtime>? extra)
    {
        r.CreateObject(Roster.Objects.Vehicle).With<RigidBody>(b => b.isKinematic = true).With<AudioSource>();
        var control = r.CreateObject(Roster.Objects.LevelControl).With<AudioSource>();
        var pedals = r.CreateObject(Roster.Objects.PedalPanel).With<pedalKontrolleri>();
        foreach (var pedal in new[] { Roster.Objects.ThrottlePedal, Roster.Objects.BrakePedal, Roster.Objects.ReversePedal })
            r.CreateObject(pedal, pedals).With<UiRect>();

        var menu = r.CreateObject("menu");
        var continueButton = r.CreateObject("btn_devam", menu);
        var videoButton = r.CreateObject("btn_reklamizle", menu);
        var nextButton = r.CreateObject("btn_sonraki", menu);
        var black = r.CreateObject("siyahzemin", menu);
        var backdrop = r.CreateObject("zemin").With<UiImage>(i => i.Sprite = NormalBackdrop);

        var timerCanvas = r.CreateObject(Roster.Objects.LevelTimerCanvas);
        var timerText = r.CreateObject("zaman_text", timerCanvas).AddComponent<UiText>();
        timerCanvas.With<zaman>(z => { z.zaman_text = timerText; z.cnv_menu = menu; });
        r.CreateObject(Roster.Objects.PauseCanvas);

        var tutorial = r.CreateObject("tutorial");
        tutorial.SetActive(false);
        var barriers = new SceneObject[4];
        string[] barrierNames = ["engel1a", "engel1b", "engel2a", "engel2b"];
        for (int i = 0; i < 4; i++)
            barriers[i] = r.CreateObject(barrierNames[i]);
        r.CreateObject(Roster.Objects.SuccessTrigger1);
        r.CreateObject(Roster.Objects.SuccessTrigger2);
        r.CreateObject(Roster.Objects.HitEffect).With<ParticleSystem>();

        control.With<mainKontrol3>(c =>
        {
            c.tutorial = tutorial;
            c.engel1a = barriers[0];
            c.engel1b = barriers[1];
            c.engel2a = barriers[2];
            c.engel2b = barriers[3];
            c.normalzemin = NormalBackdrop;
            c.kirmizizemin = RedBackdrop;
            c.zemin = backdrop;
            c.btn_devam = continueButton;
            c.btn_reklamizle = videoButton;
            c.btn_sonraki = nextButton;
            c.siyahzemin = black;
            c.cnv_menu = menu;
        });
        extra?.Invoke(r);
    }

    public static mainKontrol3 Controller(this Runtime r) => r.Get<mainKontrol3>(Roster.Objects.LevelControl);

    public static zaman Timer(this Runtime r) => r.Get<zaman>(Roster.Objects.LevelTimerCanvas);

    public static bool Shown(this Runtime r, string name) => r.Object(name).ActiveSelf;

    public static string BackdropSprite(this Runtime r) => r.Get<UiImage>("zemin").Sprite;
}
