using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Keeps the failure panel's WATCH VIDEO +45 s button honest: while no ad network can fill a video
/// (ads switched off, or no networks at all) it is greyed out, takes no press and says "Ads are
/// off" under it, instead of promising a video that only answers that it is not ready.
/// </summary>
internal sealed class ExtraTimeOffer : Behaviour
{
    public const string AdsOffNote = "Ads are off";

    public UiButton? button;
    public UiText? note;

    /// <summary>True while no network can fill a video.</summary>
    public bool AdsOff => Runtime.Ads.FullScreen is not { FillsNothing: false };

    protected override void OnFrame()
    {
        bool off = AdsOff;
        if (button is not null)
            button.Interactable = !off;
        note?.Owner.SetActive(off);
    }
}
