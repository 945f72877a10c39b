using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Ads off or on for the whole run, beside the ad networks: off leaves every format with nothing
/// to fill, so no ad loads and none shows; on gives back the fills the run had before.
/// </summary>
public sealed class AdsSwitch : Component
{
    public bool Off { get; private set; }

    public void Set(bool off)
    {
        if (Runtime.Ads.FullScreen is { } ads)
            ads.FillsNothing = off;
        Off = off;
    }

    /// <summary>The run's switch, or null where no ads are installed (a test's runtime).</summary>
    public static AdsSwitch? Of(Runtime runtime) => runtime.Find(AdKit.NetworksObject)?.GetComponent<AdsSwitch>();
}
