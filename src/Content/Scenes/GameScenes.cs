using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>The scenes of the game in build order; the first is where the game starts.</summary>
public static class GameScenes
{
    /// <summary>A small scene of boxes and a label for the renderer's own tests and figures.</summary>
    public const string Test = "test";

    /// <summary>A tool scene: two buttons that drive the video-ad network directly, for checking it by hand.</summary>
    public const string VideoAdsSample = "videoads";

    public static SceneCatalogue Create() =>
        ToolScenes.AddTo(LevelScenes.AddTo(new SceneCatalogue()).Add(Test, TestScene.Build))
            .Add(VideoAdsSample, VideoAdsSampleScene.Build)
            .WhenBuildFails(SceneErrorScreen.Build);

    /// <summary>
    /// The ads of a run: the simulated networks, their overlay, the toast and the facade, kept
    /// across every scene. <paramref name="adsOff"/> (or the player's setting) starts the networks
    /// with nothing to fill.
    /// </summary>
    public static SimulatedAdNetworks InstallAds(Runtime runtime, bool adsOff)
    {
        var ads = AdKit.Install(runtime);
        ads.Owner.AddComponent<AdsSwitch>().Set(adsOff || GameSettings.AdsOff(runtime.Preferences));
        return ads;
    }

    /// <summary>The player's stored graphics preset, which the host needs before it opens its window.</summary>
    public static void ApplyGraphics(Runtime runtime) => runtime.RenderSettings.Quality = GameSettings.Graphics(runtime.Preferences);

    /// <summary>Hands every level that loads from now on to the autopilot.</summary>
    public static void StartAutopilot(Runtime runtime) => Autopilot.Attach(runtime);
}
