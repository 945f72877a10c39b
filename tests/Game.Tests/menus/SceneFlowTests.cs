/*
 * Runs the game's scene changes in a small catalogue and follows the music object across them.
 * Game builds each scene with its own music object and menu controls, adds acilis to the splash
 * only, and returns once the splash is loaded. From there time, or a call on a control, leads to
 * the next scene after a frame. Since every scene brings a music object, MyAppSingleton has to
 * keep the first one and drop the later ones.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class SceneFlowTests
{
    private static Runtime Game()
    {
        var catalogue = new SceneCatalogue();
        foreach (var name in new[] { Roster.Scenes.Splash, Roster.Scenes.MainMenu, Roster.Scenes.LevelSelection, Roster.Scenes.BoxTruckSelection, "hback" })
            catalogue.Add(name, r =>
            {
                var music = r.CreateObject("muzik");
                music.AddComponent<AudioSource>().Volume = 1f;
                music.AddComponent<MyAppSingleton>();
                var control = r.CreateObject("kontrol");
                control.AddComponent<baslat>();
                control.AddComponent<anamenuyedon>();
                // The active name is already that of the scene being built, so only the splash
                // gets the component that moves on to the menu by itself.
                if (r.Scenes.ActiveName == Roster.Scenes.Splash)
                    control.AddComponent<acilis>();
            });
        var runtime = new Runtime(catalogue);
        runtime.Scenes.Load(Roster.Scenes.Splash);
        runtime.Frame(0f);
        return runtime;
    }

    /// <summary>
    /// Finds the music components that exist now; the tests call Single on the list, which throws
    /// if a load left a second one or none.
    /// </summary>
    private static List<MyAppSingleton> Music(Runtime r)
    {
        var found = new List<MyAppSingleton>();
        r.FindComponents(found);
        return found;
    }

    [Fact]
    public void The_splash_hands_over_to_the_main_menu_after_one_second_of_game_time()
    {
        var r = Game();
        // 0.95 s is still short of the one-second mark, and the further 0.1 s passes it at 1.05 s.
        r.Run(0.95f);
        Assert.Equal(Roster.Scenes.Splash, r.Scenes.ActiveName);
        r.Run(0.1f);
        Assert.Equal(Roster.Scenes.MainMenu, r.Scenes.ActiveName);
    }

    [Fact]
    public void One_music_object_plays_through_every_load_at_its_volume()
    {
        var r = Game();
        var first = Music(r).Single();
        Assert.Same(first, MyAppSingleton.Instance);
        // The scene sets the volume to 1, so 0.2 shows that the singleton lowers it itself.
        Assert.Equal(0.2f, first.Owner.GetComponent<AudioSource>()!.Volume);

        r.Run(1.1f);
        var control = r.Get<baslat>("kontrol");
        control.basla();
        r.Frame(Scenes.Frame);
        // The control is looked up again after each load, because the one from the previous scene
        // is gone with it.
        r.Get<anamenuyedon>("kontrol").anamenuyegit();
        r.Frame(Scenes.Frame);
        r.Get<baslat>("kontrol").kamyonsecimsahnesiac();
        r.Frame(Scenes.Frame);
        Assert.Equal(Roster.Scenes.BoxTruckSelection, r.Scenes.ActiveName);
        r.Scenes.Load("hback");
        r.Run(0.1f);
        Assert.Same(first, Music(r).Single());
        Assert.Same(first, MyAppSingleton.Instance);
    }

    [Fact]
    public void The_music_fades_up_on_the_splash_only_while_it_is_below_its_mark()
    {
        var r = Game();
        var source = Music(r).Single().Owner.GetComponent<AudioSource>()!;
        // Ten steps raise the volume by 0.01, so each adds 0.001. At 0.2 the mark is reached and
        // the volume must stand still.
        source.Volume = 0.1f;
        r.RunPhysicsSteps(10);
        Assert.Equal(0.11f, source.Volume, 4);
        source.Volume = 0.2f;
        r.RunPhysicsSteps(10);
        Assert.Equal(0.2f, source.Volume, 4);
    }

    [Fact]
    public void Restart_and_main_menu_run_at_normal_speed_from_a_frozen_panel()
    {
        var r = Game();
        r.Scenes.Load("hback");
        r.Frame(Scenes.Frame);
        // Freezing first makes the time scale of 1 afterwards the work of the restart. The same is
        // done again before going to the menu.
        r.Time.Scale = 0f;
        r.Get<anamenuyedon>("kontrol").yenidenBaslat();
        r.Frame(Scenes.Frame);
        // The three loads are the splash, the level and its restart.
        Assert.Equal(("hback", 1f, 3), (r.Scenes.ActiveName, r.Time.Scale, r.Scenes.LoadCount));
        r.Time.Scale = 0f;
        r.Get<anamenuyedon>("kontrol").anamenuyegit();
        r.Frame(Scenes.Frame);
        Assert.Equal((Roster.Scenes.MainMenu, 1f), (r.Scenes.ActiveName, r.Time.Scale));
    }
}
