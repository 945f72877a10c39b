using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>Switches its canvas off while the menu shows the stage list, and back on with the hall.</summary>
internal sealed class HiddenOverStageList : Behaviour
{
    public sahneleriac? Views;

    // After the frame's keys and buttons have changed the view, before it is drawn.
    protected override void OnAfterFrame()
    {
        if (Owner.GetComponent<Canvas>() is { } canvas && Views is not null)
            canvas.Enabled = !Views.ShowsStageList;
    }
}
