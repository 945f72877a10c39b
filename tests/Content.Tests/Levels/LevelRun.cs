using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>A headless game with the game's scenes, a stored stage and the autopilot driving, stepped at 60 frames a second.</summary>
internal sealed class LevelRun : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="asInWindow">
    /// Plays as the window does: the picture presented (so the parking sensors measure and beep),
    /// the game's sounds made, and the ad networks (off, as <c>--ads off</c>) raising their events
    /// from their worker thread.
    /// </param>
    public LevelRun(int stage, bool pressNext = false, string scene = "hback", bool autopilot = true, bool asInWindow = false)
    {
        Runtime = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        if (asInWindow)
        {
            Runtime.RenderSettings.Presented = true;
            GameSounds.Register(Runtime.Clips);
            GameScenes.InstallAds<SimulatedAdNetworks>(Runtime, adsOff: true);
        }
        if (stage > 0)
            Runtime.Preferences.SetInt(Roster.Keys.StageNumber, stage);
        Runtime.Scenes.Load(scene);
        if (autopilot)
            _autopilot = Content.Autopilot.Attach(Runtime, new AutopilotOptions { PressNext = pressNext, NextDelaySeconds = 0.2f });
    }

    private readonly AutopilotDriver? _autopilot;

    public Runtime Runtime { get; }

    public AutopilotDriver Autopilot => _autopilot ?? throw new InvalidOperationException("this run has no autopilot");

    /// <summary>Clicks an interface element with the mouse: press at its centre, a frame, release, a frame.</summary>
    public void Click(string objectName)
    {
        Press(objectName);
        Release();
    }

    public void Press(string objectName)
    {
        var element = Runtime.Find(objectName) ?? throw new InvalidOperationException($"no active \"{objectName}\" to click");
        Runtime.Input.SetPointerPosition(element.GetComponent<UiRect>()!.ScreenCenter);
        Runtime.Input.SetPointerButton(0, true);
        Runtime.Frame(FrameSeconds);
    }

    public void Release()
    {
        Runtime.Input.SetPointerButton(0, false);
        Runtime.Frame(FrameSeconds);
    }

    /// <summary>Loads the level, closes the hatchback's tutorial with its button and waits for "GO!".</summary>
    public void StartPlaying()
    {
        Runtime.Frame(FrameSeconds);
        if (Runtime.Find("tutorial") is not null)
            Click("tutorial_tamam");
        RunUntil(() => Runtime.FindIncludingInactive("gerisayim_yazisi")!.GetComponent<UiText>()!.Text == "GO!", 8f);
    }

    public void Seconds(float seconds) => RunUntil(() => false, seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds or the game clock passes <paramref name="seconds"/>; true if it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameSeconds);
            if (done())
                return true;
        }
        return false;
    }

    public T Behaviour<T>(string objectName) where T : class => Runtime.Find(objectName)!.GetComponent<T>()!;

    public void Dispose() => Runtime.Dispose();
}
