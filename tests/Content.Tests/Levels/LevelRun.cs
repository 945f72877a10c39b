using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>A headless game with the game's scenes, a stored stage and the autopilot driving, stepped at 60 frames a second.</summary>
internal sealed class LevelRun : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public LevelRun(int stage, bool pressNext = false, string scene = "hback")
    {
        Runtime = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        if (stage > 0)
            Runtime.Preferences.SetInt(Roster.Keys.StageNumber, stage);
        Runtime.Scenes.Load(scene);
        Autopilot = Content.Autopilot.Attach(Runtime, new AutopilotOptions { PressNext = pressNext, NextDelaySeconds = 0.2f });
    }

    public Runtime Runtime { get; }

    public AutopilotDriver Autopilot { get; }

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
