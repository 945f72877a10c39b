using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Carries the social network's application id; sharing is not offered in this build.</summary>
public class paylas : Behaviour
{
    private string AppID = "";

    /// <summary>The id this object was set up with (for the log and tests).</summary>
    public string ApplicationId => AppID;

    protected override void OnWake() => AppID = ZevGlobals.Settings.SocialAppId;

    public void shareScoreOnFacebook() { }
}
