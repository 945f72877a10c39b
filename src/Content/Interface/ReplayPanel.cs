using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The replay's screen "cnv_replay": a banner saying it is a replay, and a bar along the bottom
/// with play / pause, the speed, the view, the timeline (a tick at each contact, a handle to drag)
/// and CLOSE; and in the world, a red post at the spot of each contact. The replay player on the
/// level controller does the playing; <see cref="ReplayControls"/> keeps the screen up to date.
/// </summary>
internal static class ReplayPanel
{
    public const string CanvasName = "cnv_replay";
    public const string Timeline = "replay_zaman_cizgisi";
    public const float TimelineWidth = 430f;

    /// <summary>The canvases of the driving interface, which the replay fades out (a level without a trailer has no hitch gauge).</summary>
    public static readonly string[] LevelInterface =
        [Roster.Objects.LevelTimerCanvas, Roster.Objects.SteeringWheel, Roster.Objects.PedalPanel, Roster.Objects.PauseCanvas, ClockDisplays.StageCanvas,
         HitchGauge.CanvasName];

    /// <summary>Hands the replay the level's driving interface to fade out, once the whole level is built.</summary>
    public static void HideWhilePlaying(Runtime runtime, SceneObject control) =>
        control.GetComponent<ReplayPlayer>()!.levelInterface = [.. LevelInterface.Select(name => runtime.FindIncludingInactive(name)).OfType<SceneObject>()
            .Select(element => element.GetComponent<UiGroup>() ?? element.AddComponent<UiGroup>())];

    public static void Build(Runtime runtime, SceneObject control, SceneObject resultMenu, UiButton replayButton, ArtKit art, float vehicleLength)
    {
        var player = control.AddComponent<ReplayPlayer>();
        var canvas = UiKit.Canvas(runtime, CanvasName, sortOrder: 32);
        canvas.GetComponent<Canvas>()!.SpaceIsOwnKey = true;
        var banner = UiKit.Panel(runtime, "replay_baslik", canvas, UiKit.TopCentre, new Vector2(0f, -52f), new Vector2(520f, 60f), Color.White, GameSprites.Glass);
        UiKit.Label(runtime, "replay_baslik_yazi", banner.Owner, UiKit.Centre, new Vector2(0f, 8f), new Vector2(500f, 34f), "REPLAY", 30f, Palette.Gold);
        UiKit.Label(runtime, "replay_tuslar", banner.Owner, UiKit.Centre, new Vector2(0f, -16f), new Vector2(500f, 18f),
            "Space play / pause   ·   Left / Right 2 s   ·   C view   ·   Esc close", 14f, Palette.SoftInk);

        // The level's clock, wheel and pedals fade out while the replay plays, so the bar sits in the middle.
        var bar = UiKit.Panel(runtime, "replay_cubuk", canvas, UiKit.BottomCentre, new Vector2(0f, 62f), new Vector2(980f, 88f), Color.White, GameSprites.Glass);
        var play = UiKit.Button(runtime, "replay_oynat", bar.Owner, UiKit.Centre, new Vector2(-420f, 0f), new Vector2(110f, 56f), Palette.Go, "PAUSE", 20f);
        var speed = UiKit.Button(runtime, "replay_hiz", bar.Owner, UiKit.Centre, new Vector2(-310f, 0f), new Vector2(90f, 56f), Palette.Neutral, "1×", 22f);
        var view = UiKit.Button(runtime, "replay_gorus", bar.Owner, UiKit.Centre, new Vector2(-205f, 0f), new Vector2(100f, 56f), Palette.Neutral, "VIEW", 20f);
        var line = UiKit.Panel(runtime, Timeline, bar.Owner, UiKit.Centre, new Vector2(95f, 8f), new Vector2(TimelineWidth, 14f), new Color(0.55f, 0.6f, 0.7f), GameSprites.Button);
        var events = line.Owner.AddComponent<PointerEvents>();
        var handle = UiKit.Panel(runtime, "replay_tutamak", line.Owner, UiKit.Centre, Vector2.Zero, new Vector2(16f, 34f), Palette.Gold, GameSprites.Button);
        handle.RaycastTarget = false;
        var clock = UiKit.Label(runtime, "replay_saat", bar.Owner, UiKit.Centre, new Vector2(95f, -24f), new Vector2(300f, 20f), "", 16f, Palette.Ink);
        var close = UiKit.Button(runtime, "replay_kapat", bar.Owner, UiKit.Centre, new Vector2(405f, 0f), new Vector2(130f, 56f), Palette.Neutral, "CLOSE", 20f);

        var ticks = new UiImage[ReplayRecorder.MaxContacts];
        var marks = new SceneObject[ReplayRecorder.MaxContacts];
        var markLook = new Material(new Color(0.95f, 0.12f, 0.1f));
        for (int i = 0; i < ticks.Length; i++)
        {
            ticks[i] = UiKit.Panel(runtime, "replay_temas_" + i, line.Owner, UiKit.Centre, Vector2.Zero, new Vector2(6f, 30f), Palette.Stop);
            ticks[i].RaycastTarget = false;
            ticks[i].Owner.SetActive(false);
            marks[i] = runtime.CreateObject("replay_isaret_" + i);
            marks[i].Transform.LocalScale = new Vector3(0.35f, 2.4f, 0.35f);
            ArtKit.Draw(marks[i], art.UnitCylinder, markLook);
            marks[i].SetActive(false);
        }

        var cameraObject = runtime.CreateObject("replay_kamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 700f;
        camera.ClearColor = new Color(0.56f, 0.74f, 0.92f);
        // Over the level camera and the driving views while the replay shows.
        camera.Depth = 10;

        (player.camera, player.controls, player.resultMenu) = (camera, canvas, resultMenu);
        player.chaseDistance = MathF.Max(7f, vehicleLength * 1.6f);
        var screen = canvas.AddComponent<ReplayControls>();
        screen.Set(player, play.Owner.GetComponentInChildren<UiText>()!, speed.Owner.GetComponentInChildren<UiText>()!, handle.Owner.GetComponent<UiRect>()!,
            clock, ticks, marks);

        replayButton.Click += player.Begin;
        play.Click += player.TogglePlaying;
        speed.Click += player.NextSpeed;
        view.Click += player.NextView;
        close.Click += player.End;
        // Left and Right skip whichever of the bar's buttons has the focus; Tab moves along the bar.
        foreach (var button in (ReadOnlySpan<UiButton>)[play, speed, view, close])
            button.Stepped += step => player.Skip(step * 2f);
        play.FocusRank = 1;

        var lineRect = line.Owner.GetComponent<UiRect>()!;
        events.Pressed += e => player.Seek(ShareAlong(lineRect, e.Position));
        events.Dragged += e => player.Seek(ShareAlong(lineRect, e.Position));
    }

    private static float ShareAlong(UiRect line, Vector2 screenPoint)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        line.GetScreenCorners(corners);
        float width = corners[3].X - corners[0].X;
        return width > 0f ? (screenPoint.X - corners[0].X) / width : 0f;
    }
}
