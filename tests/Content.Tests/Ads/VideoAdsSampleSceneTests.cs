/*
 * Drives a scene with two ad buttons through simulated pointer input and reads the result label
 * after the presses. The rewarded placement is played to its end, then the plain one, and then the
 * plain one is pressed with nothing left to show. The order matters, because the last press
 * depends on the second having used up the waiting video.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

[Collection(nameof(AdOverlayTests))]
public class VideoAdsSampleSceneTests
{
    [Fact]
    public void The_tool_scenes_buttons_show_the_two_placements_and_the_label_says_what_came_of_them()
    {
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
        using var r = new Runtime(GameScenes.Create());
        var ads = GameScenes.InstallAds<SimulatedAdNetworks>(r, adsOff: false);
        ads.workerThread = false;
        r.Scenes.Load(GameScenes.VideoAdsSample);
        r.Step(90, 1f / 60f);

        // Press and release fall in separate frames, so the interface sees the button down before
        // it goes up.
        void Click(string name)
        {
            r.Input.SetPointerPosition(r.Find(name)!.GetComponent<UiRect>()!.ScreenCenter);
            r.Input.SetPointerButton(0, true);
            r.Frame(1f / 60f);
            r.Input.SetPointerButton(0, false);
            r.Frame(1f / 60f);
        }
        string Label() => r.Find("sonuc")!.GetComponent<UiText>()!.Text;

        Click("btn_odul");
        Assert.Equal("OK", Label());
        Assert.Equal(AdKind.RewardedVideo, ads.OnScreen?.Kind);
        Assert.Equal("video", ads.OnScreen!.Network);
        // 16 * 60 frames of 1/60 s make 16 s.
        r.Step(16 * 60, 1f / 60f);
        Assert.Equal("Show video ok", Label());

        // From now on nothing fills: the plain video still waiting shows, and after it there is none.
        ads.videoFill = 0f;
        Click("btn_video");
        Assert.Equal("OK", Label());
        Assert.Equal(AdKind.Video, ads.OnScreen?.Kind);
        r.Step(9 * 60, 1f / 60f);
        Click("btn_video");
        Assert.Equal("VIDEO NOT READY!", Label());
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
    }
}
