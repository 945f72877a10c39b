using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Gives the clock's backdrop the colour of the picture the level has chosen for it, so the
/// switch to the red picture in the last 15 seconds shows even where pictures are drawn as
/// plain colour.
/// </summary>
internal sealed class ClockTint : Behaviour
{
    public UiImage? Backdrop { get; set; }

    protected override void OnAfterFrame()
    {
        if (Backdrop is not null)
            Backdrop.Color = Backdrop.Sprite == ClockDisplays.RedBackdrop ? Palette.ClockRed : Palette.Glass;
    }
}
