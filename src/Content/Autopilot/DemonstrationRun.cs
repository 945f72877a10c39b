using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// "Show me": the autopilot drives a stage while the player watches, under a banner that says
/// so, in a run that keeps nothing. The preference store is in scratch from the start to the
/// return, so no progress, star, best time or marker survives it; afterwards the player is back
/// where they were (the stage list on that vehicle, or the stage they failed, ready to retry).
/// It ends a few seconds after the demonstration's result panel opens, or at Escape.
/// </summary>
internal sealed class DemonstrationRun : Behaviour
{
    public const string ObjectName = "gosteri_surucu";
    public const string BannerCanvas = "cnv_gosteri";

    /// <summary>Real seconds the result of the demonstration stays on screen before the return.</summary>
    public const float ResultSeconds = 2.5f;

    private string _vehicle = "";
    private int _stage;
    private string _returnScene = "";
    private bool _reopenStageList;
    private int _loadsAtStart;
    private bool _inLevel;
    private float _endsIn = float.NaN;
    private bool _returning;
    private int _loadsAtReturn;

    public string Vehicle => _vehicle;

    public int Stage => _stage;

    /// <summary>Starts a demonstration of <paramref name="vehicleId"/>'s stage <paramref name="stage"/>; none while one runs.</summary>
    /// <param name="returnScene">The scene to come back to: the menu or the level itself.</param>
    /// <param name="reopenStageList">Back in the menu, open the stage list again.</param>
    public static void Start(Runtime runtime, string vehicleId, int stage, string returnScene, bool reopenStageList)
    {
        if (runtime.Find(ObjectName) is not null || Roster.ById(vehicleId) is null || stage is < 1 or > 3)
            return;
        var holder = runtime.CreateObject(ObjectName);
        holder.KeepAcrossLoads();
        var run = holder.AddComponent<DemonstrationRun>();
        (run._vehicle, run._stage, run._returnScene, run._reopenStageList, run._loadsAtStart) =
            (vehicleId, stage, returnScene, reopenStageList, runtime.Scenes.LoadCount);
        var drivers = new List<AutopilotDriver>();
        runtime.FindComponents(drivers);
        if (drivers.Count == 0)
            holder.AddComponent<AutopilotDriver>().Options = new AutopilotOptions { PressNext = false };
        runtime.Preferences.BeginScratch();
        runtime.Preferences.SetInt(Roster.Keys.StageNumber, stage);
        runtime.Log.Write($"show me: the autopilot demonstrates {vehicleId} stage {stage}; nothing is kept");
        runtime.Time.Scale = 1f;
        runtime.Scenes.Load(vehicleId);
    }

    protected override void OnFrame()
    {
        if (_returning)
        {
            // The scene we came back to has started and read what it needed: now the store is as it was.
            if (Runtime.Scenes.LoadCount != _loadsAtReturn)
                Finish();
            return;
        }
        if (!_inLevel)
        {
            if (Runtime.Scenes.LoadCount == _loadsAtStart || Runtime.Scenes.ActiveName != _vehicle)
                return;
            _inLevel = true;
            Banner();
            if (Runtime.Find(Roster.Objects.LevelControl)?.GetComponent<StageGrade>() is { } grade)
                grade.keepNothing = true;
        }
        if (Runtime.Input.GetKeyDown(Key.Escape) || Runtime.Input.GetGamepadButtonDown(GamepadButton.East))
        {
            Return();
            return;
        }
        var level = Runtime.Find(Roster.Objects.LevelControl)?.GetComponent<mainKontrol3>();
        if (level is { menuaktifmi: true } && float.IsNaN(_endsIn))
            _endsIn = ResultSeconds;
        if (!float.IsNaN(_endsIn) && (_endsIn -= Runtime.Time.UnscaledDeltaTime) <= 0f)
            Return();
    }

    private void Return()
    {
        _returning = true;
        _loadsAtReturn = Runtime.Scenes.LoadCount;
        // The scene we go back to reads the store as the player left it, but for the menu's
        // routing to the vehicle, written in a fresh scratch that is undone once it has been read.
        var store = Runtime.Preferences;
        store.EndScratch();
        store.BeginScratch();
        if (_returnScene == Roster.Scenes.MainMenu)
            store.SetString(Roster.Keys.ReturnMarker, Roster.ReturnMarkerOf(_vehicle));
        Runtime.Time.Scale = 1f;
        Runtime.Scenes.Load(_returnScene);
    }

    private void Finish()
    {
        Runtime.Preferences.EndScratch();
        if (_reopenStageList && Runtime.Find(Roster.Objects.MenuControl)?.GetComponent<sahneleriac>() is { } views)
            views.seviyeGoster();
        Runtime.Log.Write("show me: over, nothing kept");
        Owner.Destroy();
    }

    private void Banner()
    {
        var canvas = UiKit.Canvas(Runtime, BannerCanvas, sortOrder: 50);
        var plate = UiKit.Panel(Runtime, "gosteri_levha", canvas, UiKit.TopCentre, new Vector2(0f, -124f), new Vector2(560f, 64f), Color.White, GameSprites.ClockNormal);
        plate.RaycastTarget = false;
        UiKit.Label(Runtime, "gosteri_baslik", plate.Owner, UiKit.Centre, new Vector2(0f, 9f), new Vector2(540f, 32f), "DEMONSTRATION", 28f, Palette.Gold);
        UiKit.Label(Runtime, "gosteri_alt", plate.Owner, UiKit.Centre, new Vector2(0f, -17f), new Vector2(540f, 18f),
            "The autopilot shows the way   ·   nothing is saved   ·   Esc to leave", 14f, Palette.Ink);
    }
}
