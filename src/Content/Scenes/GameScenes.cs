using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>The scenes of the game in build order; the first is where the game starts.</summary>
public static class GameScenes
{
    /// <summary>A small scene of boxes and a label for the renderer's own tests and figures.</summary>
    public const string Test = "test";

    public static SceneCatalogue Create() => ToolScenes.AddTo(LevelScenes.AddTo(new SceneCatalogue()).Add(Test, TestScene.Build));

    /// <summary>Hands every level that loads from now on to the autopilot.</summary>
    public static void StartAutopilot(Runtime runtime) => Autopilot.Attach(runtime);
}
