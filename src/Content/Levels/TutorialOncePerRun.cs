using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The hatchback's tutorial card opens the first time the level loads in a run of the game and
/// not on every retry or next stage after that: a quiet object kept across scene loads remembers
/// that it was seen. Starting after the level controller, it closes the card that the controller
/// has just opened, the way the card's own button does.
/// </summary>
internal sealed class TutorialOncePerRun : Behaviour
{
    /// <summary>The object that says the card was shown in this run.</summary>
    public const string SeenMarker = "tutorial_goruldu";

    public mainKontrol3? level;

    protected override void OnStart()
    {
        if (Runtime.Find(SeenMarker) is not null)
        {
            level?.tutorialKaybet();
            return;
        }
        Runtime.CreateObject(SeenMarker).KeepAcrossLoads();
    }
}
