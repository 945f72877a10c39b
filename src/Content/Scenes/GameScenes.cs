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
    /// The ads of a run: the networks the host chose, their overlay, the toast and the facade,
    /// kept across every scene. <paramref name="adsOff"/> (or the player's setting) starts the
    /// networks with nothing to fill.
    /// </summary>
    public static TNetworks InstallAds<TNetworks>(Runtime runtime, bool adsOff) where TNetworks : Behaviour, IFullScreenAds, new()
    {
        var ads = AdKit.Install<TNetworks>(runtime);
        ads.Owner.AddComponent<AdsSwitch>().Set(adsOff || GameSettings.AdsOff(runtime.Preferences));
        return ads;
    }

    /// <summary>Hands every level that loads from now on to the autopilot.</summary>
    public static void StartAutopilot(Runtime runtime) => Autopilot.Attach(runtime);
}
