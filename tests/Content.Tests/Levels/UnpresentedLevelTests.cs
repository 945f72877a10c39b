/*
 * Builds the same level twice through Build, once marked as presented and once not, and compares
 * what each holds after one frame. The collider and penalty counts must agree. Scenery renderers
 * must be there in the first build and absent from the second.
 */
using TightSpot.Engine;

namespace TightSpot.Content.Tests;

/// <summary>Where nothing draws the level (the headless game), its scenery is not merged into meshes; what it does is unchanged.</summary>
public class UnpresentedLevelTests
{
    [Theory]
    [InlineData("hback")]
    [InlineData("kasalitir")]
    public void An_unpresented_level_has_every_collider_and_obstacle_but_no_merged_scenery(string scene)
    {
        var (shownColliders, shownPenalties, shownScenery) = Build(scene, presented: true);
        var (colliders, penalties, scenery) = Build(scene, presented: false);

        // Guards the zero below: if the name prefixes in Build matched nothing, that zero would
        // hold for both builds and prove nothing.
        Assert.True(shownScenery > 0, "the presented level has no merged scenery to leave out");
        Assert.Equal(0, scenery);
        Assert.Equal(shownColliders, colliders);
        Assert.Equal(shownPenalties, penalties);
    }

    private static (int Colliders, int Penalties, int Scenery) Build(string scene, bool presented)
    {
        using var run = new LevelRun(stage: 1, scene: scene, autopilot: false);
        // Set before the first frame, so that the setting is in force for all that frame does.
        run.Runtime.RenderSettings.Presented = presented;
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var colliders = new List<Collider>();
        run.Runtime.FindComponents(colliders);
        var penalties = new List<Game.carpismalar>();
        run.Runtime.FindComponents(penalties);
        var renderers = new List<MeshRenderer>();
        run.Runtime.FindComponents(renderers);
        // Merged scenery is known by the name of the object it hangs on, so renaming those objects
        // means changing these prefixes too.
        int scenery = renderers.Count(r => r.Owner.Name.StartsWith("parkur_cizimi", StringComparison.Ordinal) || r.Owner.Name.StartsWith("cizgiler", StringComparison.Ordinal));
        return (colliders.Count, penalties.Count, scenery);
    }
}
