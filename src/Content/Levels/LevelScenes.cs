using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The game's own scenes in build-index order: the splash first (where the game starts), the main
/// menu, one level per vehicle in roster order, each made by the level template from its vehicle
/// set-up and course, then the further menu screens.
/// </summary>
public static class LevelScenes
{
    /// <summary>Adds the game's scenes to <paramref name="catalogue"/>, ahead of any tool scenes added after.</summary>
    public static SceneCatalogue AddTo(SceneCatalogue catalogue)
    {
        catalogue.Add(Roster.Scenes.Splash, SplashScene.Build);
        catalogue.Add(Roster.Scenes.MainMenu, MainMenuScene.Build);
        foreach (string vehicleId in VehicleSetups.IdsInChainOrder())
            catalogue.Add(vehicleId, LevelTemplate.Builder(vehicleId));
        catalogue.Add(Roster.Scenes.LevelSelection, LevelSelectionScene.Build);
        catalogue.Add(Roster.Scenes.BoxTruckSelection, BoxTruckSelectionScene.Build);
        catalogue.Add(Roster.Scenes.TermsForm, TermsFormScene.Build);
        catalogue.Add(Roster.Scenes.ProgressMapTarget, ChallengeScene.Build);
        return catalogue;
    }
}
