using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>The scenes of the game in build order; the first is where the game starts.</summary>
public static class GameScenes
{
    public const string Test = "test";

    public static SceneCatalogue Create() => new SceneCatalogue().Add(Test, TestScene.Build);

    /// <summary>Hands the stage to the autopilot; the level scenes bring it, the test scene has none.</summary>
    public static void StartAutopilot(Runtime runtime) =>
        runtime.Log.Warning("--autopilot: the scenes of this build have no autopilot yet");
}
