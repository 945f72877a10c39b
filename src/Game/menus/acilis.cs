using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>The splash: one second of game time, then the main menu.</summary>
public class acilis : Behaviour
{
    private static readonly WaitSeconds Shown = new(1f);

    protected override void OnStart() => StartSequence(acil());

    private IEnumerator acil()
    {
        yield return Shown;
        Runtime.Scenes.Load(Roster.Scenes.MainMenu);
    }
}
