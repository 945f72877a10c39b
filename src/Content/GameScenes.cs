using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The scenes of the game in build-index order: the main menu first, then one level per vehicle
/// in roster order (each vehicle comes with its set-up and course; the first is the hatchback).
/// </summary>
public static class GameScenes
{
    public static SceneCatalogue Create() => new SceneCatalogue()
        .Add(Game.Roster.Scenes.MainMenu, MainMenuPlaceholder.Build)
        .Add(Hatchback.Setup.Id, LevelTemplate.Builder(Hatchback.Setup));
}
