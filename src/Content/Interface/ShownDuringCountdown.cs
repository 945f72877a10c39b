using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>Hides its object for good once the start countdown's backdrop has gone.</summary>
internal sealed class ShownDuringCountdown : Behaviour
{
    private SceneObject? _backdrop;

    protected override void OnStart() => _backdrop = Runtime.Find(Roster.Objects.CountdownBackdrop);

    protected override void OnFrame()
    {
        if (_backdrop is not { ActiveSelf: true })
            Owner.SetActive(false);
    }
}
