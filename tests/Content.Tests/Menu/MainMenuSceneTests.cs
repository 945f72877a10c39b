/*
 * Runs the main menu from the splash to the start of a level and back, using clicks, keys, a
 * gamepad button and pointer drags. Carousel gives the component whose durum tells which vehicle's
 * station is shown, counted from 1, and most checks read it or the camera. Stored hatchback
 * progress decides what is unlocked, so tests that need more than a fresh game write it before the
 * first frame. Key and Box serve the tests as input and measuring helpers.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class MainMenuSceneTests
{
    /// <summary>
    /// Looked up at each call and not kept, so it also works after a scene change.
    /// </summary>
    private static seviyeSecimKameraDongusu Carousel(LevelRun run) => run.Behaviour<seviyeSecimKameraDongusu>(Roster.Objects.MenuControl);

    private static List<MyAppSingleton> Music(Runtime r)
    {
        var found = new List<MyAppSingleton>();
        r.FindComponents(found);
        return found;
    }

    [Fact]
    public void A_fresh_game_starts_on_the_splash_and_is_in_the_menu_a_second_later_with_only_the_first_stage_open()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.Splash, autopilot: false);
        run.Seconds(0.5f);
        Assert.Equal(Roster.Scenes.Splash, run.Runtime.Scenes.ActiveName);
        // Half a second has passed on the splash, and the menu must come up within one second
        // more.
        Assert.True(run.RunUntil(() => run.Runtime.Scenes.ActiveName == Roster.Scenes.MainMenu, 1f));
        run.Seconds(0.1f);

        var carousel = Carousel(run);
        Assert.Equal(1, carousel.durum);
        Assert.Equal("HATCHBACK", run.Runtime.Find("arac_adi")!.GetComponent<UiText>()!.Text);
        // Goes through the three stage icons of every vehicle and keeps the names of those with
        // the open picture, so an icon wrongly open on any vehicle would show up in the list.
        var icons = Roster.Vehicles.SelectMany(v => Enumerable.Range(1, 3).Select(k => carousel.Icon(Roster.CarouselPosition(v.Id), k)!))
            .Where(i => i.GetComponent<UiImage>()!.Sprite == Roster.Pictures.StageOpen).Select(i => i.Name);
        Assert.Equal(["ico_hback_1"], icons);
        // There must be a single music object after the change from splash to menu.
        Assert.Single(Music(run.Runtime));
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Contains("error:"));
    }

    [Fact]
    public void Each_station_shows_its_vehicle_or_a_covered_one_and_every_look_point_lies_ahead_of_its_station()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        run.Seconds(0.1f);
        var carousel = Carousel(run);
        for (int i = 1; i <= Roster.Vehicles.Count; i++)
        {
            // Carousel positions count from 1 and the roster list from 0.
            var vehicle = Roster.Vehicles[i - 1];
            var model = run.Runtime.Find("vitrin_" + vehicle.Id)!.GetComponent<MeshRenderer>()!;
            Assert.True(model.Mesh!.VertexCount > 0, vehicle.Id);
            // The line of sight from the camera's place to the point it looks at: it must run more
            // than 5 units towards negative Z and slope downwards.
            var sight = carousel.LookPoint(i)!.Position - carousel.Station(i)!.Position;
            Assert.True(sight.Z < -5f && sight.Y < 0f, $"{vehicle.Id}: looks along {sight}");
        }
    }

    [Fact]
    public void Where_nothing_draws_the_menu_every_station_stands_where_it_would_and_no_mesh_is_made()
    {
        var drawn = Showroom(presented: true);
        var bare = Showroom(presented: false);

        Assert.Equal(drawn.Stations, bare.Stations);
        // More meshes than vehicles shows that the room itself is drawn too, so the zero below is
        // a real difference.
        Assert.True(drawn.Meshes > Roster.Vehicles.Count);
        Assert.Equal(0, bare.Meshes);
    }

    private static (List<(System.Numerics.Vector3 Camera, System.Numerics.Vector3 Look)> Stations, int Meshes) Showroom(bool presented)
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        // Set before the first frame, so that the setting is in force for all that frame does.
        run.Runtime.RenderSettings.Presented = presented;
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var carousel = Carousel(run);
        // The positions are copied out as values, so the two lists can be compared after both runs
        // are disposed of.
        var stations = Enumerable.Range(1, Roster.Vehicles.Count).Select(i => (carousel.Station(i)!.Position, carousel.LookPoint(i)!.Position)).ToList();
        var renderers = new List<MeshRenderer>();
        run.Runtime.FindComponents(renderers);
        // Counts renderers that have a mesh; one without a mesh does not matter here.
        return (stations, renderers.Count(r => r.Mesh is not null));
    }

    [Fact]
    public void Play_then_a_stage_key_loads_the_level_with_that_stage()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        // Progress 1 opens stage 2 and leaves stage 3 locked, which the next steps rely on.
        run.Runtime.Preferences.SetInt("hback_durum", 1);
        run.Seconds(0.1f);
        run.Click("btn_play");
        Assert.True(run.Runtime.Find("seviye_hback")!.ActiveInHierarchy);
        // Stage 3 is locked, so its key must leave the menu where it is.
        Key(run, Engine.Key.Digit3);
        Assert.Equal(Roster.Scenes.MainMenu, run.Runtime.Scenes.ActiveName);
        run.Click("ico_hback_2");
        Assert.True(run.RunUntil(() => run.Runtime.Scenes.ActiveName == "hback", 0.5f));
        Assert.Equal(2, run.Runtime.Preferences.GetInt(Roster.Keys.StageNumber));
    }

    [Fact]
    public void The_keys_turn_the_carousel_open_the_stage_list_and_go_back()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        // With all three hatchback stages parked the minibus is open too, so Enter can bring up
        // its stage list.
        run.Runtime.Preferences.SetInt("hback_durum", 3);
        run.Seconds(0.1f);
        Key(run, Engine.Key.Right);
        Assert.Equal(2, Carousel(run).durum);
        Key(run, Engine.Key.Enter);
        Assert.True(run.Runtime.Find("seviye_minibus")!.ActiveInHierarchy);
        Key(run, Engine.Key.Escape);
        Assert.False(run.Behaviour<sahneleriac>(Roster.Objects.MenuControl).ShowsStageList);
        // Left returns to the hatchback, the first Enter opens its stage list and the second
        // starts the stage that has the focus.
        Key(run, Engine.Key.Left);
        Key(run, Engine.Key.Enter);
        Key(run, Engine.Key.Enter);
        Assert.True(run.RunUntil(() => run.Runtime.Scenes.ActiveName == "hback", 0.5f));
        // No stage was picked by hand: at progress 3 the list itself offers stage 3.
        Assert.Equal(3, run.Runtime.Preferences.GetInt(Roster.Keys.StageNumber));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_welcome_card_leaves_the_play_and_unlock_buttons_and_the_arrows_clear(int width, int height)
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        (run.Runtime.Screen.Width, run.Runtime.Screen.Height) = (width, height);
        // The screen size is set before this first stretch of frames, so the menu is laid out for
        // it.
        run.Seconds(0.1f);
        // The minibus, locked: the unlock offer shows beside the play button.
        Key(run, Engine.Key.Right);
        Assert.True(run.Runtime.Find("uyari_karti")!.ActiveInHierarchy);
        Assert.True(run.Runtime.Find("reklam_izleac")!.ActiveInHierarchy);

        var card = Box(run, "uyari_karti");
        foreach (var other in new[] { "reklam_izleac", "btn_play", "sonrakibuton", "oncekibuton" })
        {
            var (min, max) = Box(run, other);
            // Two boxes are apart if one ends before the other begins on either axis. Boxes that
            // share an edge count as apart.
            bool apart = card.Max.X <= min.X || max.X <= card.Min.X || card.Max.Y <= min.Y || max.Y <= card.Min.Y;
            Assert.True(apart, $"the card {card} covers {other} ({min}, {max})");
        }
    }

    /// <summary>
    /// Takes the least and greatest of all four corners, so the result does not depend on the order
    /// in which they come.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(LevelRun run, string name)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        run.Runtime.Find(name)!.GetComponent<UiRect>()!.GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }

    [Fact]
    public void Finishing_the_hatchback_and_pressing_next_opens_the_menu_on_the_minibus_unlocked()
    {
        using var run = new LevelRun(stage: 3, pressNext: true);
        // Two stages count as parked already, so parking stage 3 completes the hatchback and opens
        // the minibus.
        run.Runtime.Preferences.SetInt("hback_durum", 2);
        // If the menu is not reached in 200 s, the message gives the state the autopilot was left
        // in.
        Assert.True(run.RunUntil(() => run.Runtime.Scenes.ActiveName == Roster.Scenes.MainMenu, 200f), run.Autopilot.State.ToString());
        run.Seconds(0.05f);

        var carousel = Carousel(run);
        Assert.Equal(2, carousel.durum);
        Assert.False(carousel.IsLocked(2));
        Assert.Equal(Roster.Pictures.PlayOpen, run.Runtime.Find("btn_play")!.GetComponent<UiImage>()!.Sprite);
        // An exact match after 0.05 s: the camera starts at the minibus and does not glide there
        // from the first station.
        Assert.Equal(carousel.konum2!.Position, run.Runtime.Find(Roster.Objects.Camera)!.Transform.Position);
        Assert.Single(Music(run.Runtime));
    }

    [Fact]
    public void A_drag_on_the_floor_looks_round_the_vehicle_and_the_next_arrow_glides_back_to_the_carousel()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        run.Runtime.Preferences.SetInt("hback_durum", 3);
        run.Seconds(0.5f);
        var camera = run.Runtime.Find(Roster.Objects.Camera)!;
        var look = camera.GetComponent<LookAroundSwitch>()!;
        var input = run.Runtime.Input;
        var floor = new System.Numerics.Vector2(640f, 300f);
        // The drag must begin where no interface element lies, or that element would be hit in
        // place of the floor.
        Assert.Null(run.Runtime.Interface.HitTest(floor));

        input.SetPointerPosition(floor);
        input.SetPointerButton(0, true);
        // The pointer moves 8 pixels a frame from the starting point; the first pass adds nothing,
        // so the drag covers 29 × 8 = 232 pixels.
        for (int i = 0; i < 30; i++)
        {
            input.SetPointerPosition(floor + new System.Numerics.Vector2(8f * i, 0f));
            run.Runtime.Frame(LevelRun.FrameSeconds);
        }
        input.SetPointerButton(0, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.True(look.IsLookingAround);
        var station = Carousel(run).konum1!.Position;
        Assert.True(System.Numerics.Vector3.Distance(station, camera.Transform.Position) > 1f);

        // The D-pad's right button stands for the next arrow. It is held for one frame, and the
        // six seconds after it give the camera time to glide to the second station.
        run.Runtime.Input.SetGamepadButton(Engine.GamepadButton.DpadRight, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Input.SetGamepadButton(Engine.GamepadButton.DpadRight, false);
        run.Seconds(6f);
        Assert.False(look.IsLookingAround);
        Assert.Equal(2, Carousel(run).durum);
        Assert.True(System.Numerics.Vector3.Distance(Carousel(run).konum2!.Position, camera.Transform.Position) < 0.05f);
    }

    [Fact]
    public void How_to_play_opens_the_pages_over_a_dimmed_menu_and_the_keys_turn_them_before_the_carousel()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        // Set before the first frame, and it decides that the Turkish pages are shown.
        run.Runtime.Language = SystemLanguage.FromLocale("tr_TR.UTF-8");
        run.Seconds(0.1f);
        // A page is hidden by switching its image off while its object stays active, so Find still
        // returns it and Enabled is what tells.
        bool Shown(string name) => run.Runtime.Find(name)!.GetComponent<UiImage>()!.Enabled;
        Assert.False(Shown("yonerge_zemini"));

        run.Click("btn_nasil");
        run.Seconds(0.05f);
        Assert.True(Shown("yonerge1_tr") && !Shown("yonerge1_en") && Shown("yonerge_zemini"));
        // While the pages are open, Right turns the page and the carousel stays at 1.
        Key(run, Engine.Key.Right);
        Assert.True(Shown("yonerge2_tr"));
        Assert.Equal(1, Carousel(run).durum);
        Key(run, Engine.Key.Escape);
        Assert.False(Shown("yonerge2_tr") || Shown("yonerge_zemini"));

        // Closed on page two, the instructions open again at page one.
        run.Click("btn_nasil");
        run.Seconds(0.05f);
        Assert.True(Shown("yonerge1_tr"));
    }

    /// <summary>
    /// One frame down and one frame up, so that pressing Enter twice running counts as two presses.
    /// </summary>
    private static void Key(LevelRun run, Engine.Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Input.SetKey(key, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
    }
}
