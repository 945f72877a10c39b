using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Ads off or on for the whole run, beside the simulated networks: off leaves every format with
/// nothing to fill, so no ad loads and none shows; on gives back the fills the run had before.
/// </summary>
public sealed class AdsSwitch : Component
{
    private float _interstitial = 1f, _rewarded = 1f, _video = 1f;

    public bool Off { get; private set; }

    public void Set(bool off)
    {
        var networks = Owner.GetComponent<SimulatedAdNetworks>()!;
        if (off && !Off)
            (_interstitial, _rewarded, _video) = (networks.interstitialFill, networks.rewardedFill, networks.videoFill);
        if (off)
            networks.interstitialFill = networks.rewardedFill = networks.videoFill = 0f;
        else if (Off)
            (networks.interstitialFill, networks.rewardedFill, networks.videoFill) = (_interstitial, _rewarded, _video);
        Off = off;
    }

    /// <summary>The run's switch, or null where no ads are installed (a test's runtime).</summary>
    public static AdsSwitch? Of(Runtime runtime) => runtime.Find(AdKit.NetworksObject)?.GetComponent<AdsSwitch>();
}
