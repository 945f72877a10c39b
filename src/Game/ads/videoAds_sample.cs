using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Two buttons that drive a video-ad wrapper directly and say in a label what came of it: a tool for checking the network.</summary>
public class videoAds_sample : Behaviour
{
    public ZevVideoAds? m_ZevVideoAds;
    public UiText? m_Text;

    public void OnVideo() => m_Text!.Text = m_ZevVideoAds!.ShowVideoAd() ? "OK" : "VIDEO NOT READY!";

    public void OnRewardVideo()
    {
        bool shown = m_ZevVideoAds!.ShowRewardVideo((bSuccess, msg) => m_Text!.Text = bSuccess ? "Show video ok" : "msg: " + msg);
        m_Text!.Text = shown ? "OK" : "REWARD VIDEO NOT READY!";
    }
}
