/*
 * Builds a bare scene on the runtime it is given: sprites, a camera, and a canvas holding a title,
 * an empty result label and two buttons. The canvas object carries both the ad wrapper and the
 * sample that uses it, and each button's click goes straight to a handler on that sample.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>A tool scene: two buttons drive a video-ad wrapper of its own and a label says what came of it.</summary>
internal static class VideoAdsSampleScene
{
    public static void Build(Runtime runtime)
    {
        GameSprites.RegisterAll(runtime.Sprites);
        var cameraObject = runtime.CreateObject(Roster.Objects.Camera);
        cameraObject.AddComponent<Camera>().ClearColor = new Color(0.12f, 0.14f, 0.2f);

        var canvas = UiKit.Canvas(runtime, "cnv_videoads", sortOrder: 10);
        UiKit.Label(runtime, "baslik", canvas, UiKit.TopCentre, new Vector2(0f, -80f), new Vector2(900f, 60f), "VIDEO ADS", 48f, Palette.Ink);
        var label = UiKit.Label(runtime, "sonuc", canvas, UiKit.Centre, new Vector2(0f, -120f), new Vector2(900f, 50f), "", 32f, Palette.Gold);
        var video = UiKit.Button(runtime, "btn_video", canvas, UiKit.Centre, new Vector2(-180f, 20f), new Vector2(320f, 90f), Palette.Neutral, "VIDEO", 30f);
        var reward = UiKit.Button(runtime, "btn_odul", canvas, UiKit.Centre, new Vector2(180f, 20f), new Vector2(320f, 90f), Palette.Gold, "REWARD VIDEO", 30f);

        var sample = canvas.AddComponent<videoAds_sample>();
        sample.m_ZevVideoAds = canvas.AddComponent<ZevVideoAds>();
        sample.m_Text = label;
        // The sample gets its wrapper and label before the buttons are hooked up, so a click finds
        // both set.
        video.Click += sample.OnVideo;
        reward.Click += sample.OnRewardVideo;
    }
}
