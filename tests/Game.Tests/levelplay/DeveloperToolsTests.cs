/*
 * Tests two on-screen tools, a timing test and a particle effect previewer, through what they draw
 * and how they answer clicks. Drawn reads the interface's list of commands, so a frame has to run
 * before it shows anything. Click presses at fixed pixel positions that follow the previewer's
 * rows of 18 pixels, and a change of layout breaks those tests. PrivateFields gives access to
 * state that the screen does not show directly.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class DeveloperToolsTests
{
    /// <summary>Clicks at a point measured from the top-left, y down, as the tool screens lay out.</summary>
    private static void Click(Runtime r, float x, float yDown)
    {
        // Pointer positions count upwards from the bottom, so y is turned over: on a screen 720
        // high, 27 from the top becomes 693.
        r.Press(new Vector2(x, r.Screen.Height - yDown));
        r.Lift();
    }

    private static IEnumerable<GuiCommand> Drawn(Runtime r, GuiCommandKind kind)
    {
        var list = new List<GuiCommand>();
        foreach (var command in r.Interface.Gui.Commands)
            if (command.Kind == kind)
                list.Add(command);
        return list;
    }

    [Fact]
    public void The_timing_test_shows_its_limit_starts_again_past_it_and_logs_once_a_round()
    {
        // Seeding before the load makes the limit picked at the start the same in each run.
        var r = Scenes.Start(s => s.CreateObject("sure").AddComponent<suretest>(), beforeLoad: rt => rt.Random.Reseed(3));
        var tool = r.Get<suretest>("sure");
        int limit = PrivateFields.Read<int>(tool, "limit");
        Assert.InRange(limit, 10, 17);
        r.Frame(Scenes.Frame);
        var button = Assert.Single(Drawn(r, GuiCommandKind.Button));
        Assert.Equal((new Rect(25f, 25f, 250f, 250f), limit.ToString()), (button.Rect, button.Text));

        r.Run(limit + 0.2f);
        int next = PrivateFields.Read<int>(tool, "limit");
        Assert.InRange(next, 10, 14);
        // The round's clock is back near zero: the run went only 0.2 s past the old limit.
        Assert.InRange(PrivateFields.Read<float>(tool, "frensure"), 0f, 0.3f);
        // With limits of 10 to 14 s, a minute holds four to six rounds, and the round already
        // finished adds one.
        r.Run(60f);
        // A line a round, not fifty a second.
        Assert.InRange(r.Log.Lines.Count(l => l.StartsWith("suretest:")), 4, 7);
    }

    private static Runtime Spawner(int templates, int maxButtons)
    {
        // The names go in backwards, so the tool has to sort them. Two digits make text order
        // equal number order; without the zero, "efekt 10" would come before "efekt 2".
        var names = Enumerable.Range(1, templates).Select(i => $"efekt {i:00}").Reverse().ToArray();
        return Scenes.Start(s => s.CreateObject("onizleme").With<ParticleSpawner>(p =>
        {
            p.maxButtons = maxButtons;
            p.particles = names.Select(n => new ObjectTemplate(n, o =>
            {
                o.AddComponent<ParticleSystem>();
                // This child is what the description later counts as one sub particle.
                s.CreateObject("parca", o);
            })).ToArray();
        }));
    }

    /// <summary>
    /// The filter on the name leaves out the tool's own buttons, such as "Next" and "Info".
    /// </summary>
    private static string[] Buttons(Runtime r) => Drawn(r, GuiCommandKind.Button).Select(b => b.Text).Where(t => t.StartsWith("efekt")).ToArray();

    [Fact]
    public void Twenty_five_effects_ten_a_page_make_three_pages_and_next_from_the_last_comes_round()
    {
        var r = Spawner(25, 10);
        r.Frame(Scenes.Frame);
        // The field holds the index of the last page, so three pages give 2, while the label
        // counts from 1.
        Assert.Equal(2, PrivateFields.Read<int>(r.Get<ParticleSpawner>("onizleme"), "pages"));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"efekt {i:00}"), Buttons(r)); // sorted by name
        Assert.Contains(Drawn(r, GuiCommandKind.Label), l => l.Text == "Page1 / 3");

        var pageSizes = new List<int> { Buttons(r).Length };
        for (int p = 0; p < 3; p++)
        {
            // Ten rows of 18 lie below a top margin of 18, and 9 more reaches the middle of the
            // button row: 207 from the top.
            Click(r, 120f, 18f * 10 + 18f + 9f); // "Next"
            pageSizes.Add(Buttons(r).Length);
        }
        Assert.Equal([10, 10, 5, 10], pageSizes);
        Click(r, 40f, 18f * 10 + 18f + 9f); // "Prev" on the first page goes to the last
        r.Frame(Scenes.Frame);
        Assert.Equal(5, Buttons(r).Length);
    }

    [Fact]
    public void An_effects_button_shows_a_fresh_copy_playing_at_normal_speed_and_describes_it()
    {
        var r = Spawner(3, 10);
        // A slowed clock beforehand, so that the check for 1 shows that the click reset it.
        r.Time.Scale = 0.3f;
        Click(r, 60f, 18f + 9f);       // the first effect
        Click(r, 60f, 18f * 2 + 9f);   // then the second: the first copy goes
        r.Frame(Scenes.Frame);

        Assert.Equal(1f, r.Time.Scale);
        Assert.Null(r.Find("efekt 01(Clone)"));
        var shown = r.Object("efekt 02(Clone)");
        Assert.True(shown.GetComponent<ParticleSystem>()!.IsPlaying);
        string info = PrivateFields.Read<string>(r.Get<ParticleSpawner>("onizleme"), "currentPSInfo");
        // The position counts from 1, and the name is the template's, without the suffix that the
        // copy carries.
        Assert.StartsWith("System: 2/3\nName: efekt 02\n\nMain PS Sub Particles: 1\nMain PS Materials: 0", info);
        Assert.DoesNotContain("(Clone)", info);

        Click(r, 200f, 30f); // "Info"
        r.Frame(Scenes.Frame);
        Assert.Contains(Drawn(r, GuiCommandKind.Label), l => l.Text == info);
    }

    /// <summary>
    /// One button a page makes five pages of five effects, so the last index is 4. An empty list
    /// gives index 0 and no effect buttons.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, 4)]  // no buttons a page would divide by zero: one a page
    [InlineData(-3, 2, 1, 1)]
    [InlineData(10, 0, 0, 0)] // nothing to preview
    public void Odd_page_sizes_and_an_empty_list_still_draw_a_screen(int maxButtons, int templates, int buttons, int lastPage)
    {
        var r = Spawner(templates, maxButtons);
        r.Frame(Scenes.Frame);
        Assert.DoesNotContain(r.Log.Lines, l => l.StartsWith("error:"));
        Assert.Equal(buttons, Buttons(r).Length);
        Assert.Equal(lastPage, PrivateFields.Read<int>(r.Get<ParticleSpawner>("onizleme"), "pages"));
        Assert.Single(Drawn(r, GuiCommandKind.VerticalSlider));
    }
}
