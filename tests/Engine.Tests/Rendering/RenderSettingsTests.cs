/*
 * Checks what a runtime's RenderSettings offers for drawing: the sky colour, the camera in charge,
 * and the renderers, particle systems and sun that are present. Tests that use scenes register
 * them in a SceneCatalogue, call Load and then step once before reading the result. Switching
 * objects or cameras on and off is visible at once, while destroying an object is checked after a
 * step.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class RenderSettingsTests
{
    [Fact]
    public void A_scene_that_sets_no_sky_is_not_drawn_under_the_last_scene_s()
    {
        var sky = new Color(0.3f, 0.5f, 0.9f);
        var runtime = new Runtime(new SceneCatalogue()
            .Add("outdoors", r => r.RenderSettings.SkyColor = sky)
            .Add("indoors", _ => { }));
        runtime.Scenes.Load("outdoors");
        runtime.Step(1);
        Assert.Equal(sky, runtime.RenderSettings.SkyColor);

        runtime.Scenes.Load("indoors");
        // The indoor scene sets nothing, so a colour found here could have come from nowhere but
        // the scene before.
        runtime.Step(1);
        Assert.Null(runtime.RenderSettings.SkyColor);
    }

    [Fact]
    public void The_drawing_camera_is_the_first_enabled_one_on_an_active_object()
    {
        var runtime = new Runtime();
        var first = runtime.CreateObject("first").AddComponent<Camera>();
        var second = runtime.CreateObject("second").AddComponent<Camera>();
        // Both cameras have the same depth, so the one created first wins.
        Assert.Same(first, runtime.RenderSettings.DrawingCamera);

        first.Owner.SetActive(false);
        Assert.Same(second, runtime.RenderSettings.DrawingCamera);

        first.Owner.SetActive(true);
        // Coming back does not put the first camera behind the second: order of creation counts,
        // not order of activation.
        Assert.Same(first, runtime.RenderSettings.DrawingCamera);

        // A deeper camera laid over takes the picture; switched off, the first one has it back.
        second.Depth = 1;
        Assert.Same(second, runtime.RenderSettings.DrawingCamera);
        second.Enabled = false;
        Assert.Same(first, runtime.RenderSettings.DrawingCamera);

        first.Enabled = false;
        Assert.Null(runtime.RenderSettings.DrawingCamera);
    }

    [Fact]
    public void Renderers_are_listed_only_while_their_objects_are_active_and_alive()
    {
        var scene = new SceneCatalogue().Add("a", r =>
        {
            // The child and the sparks hang under this parent, so switching it off must hide both
            // without touching either.
            var parent = r.CreateObject("parent");
            r.CreateObject("child", parent).AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(1, 1, 1);
            r.CreateObject("row").AddComponent<InstancedMeshRenderer>();
            r.CreateObject("sparks", parent).AddComponent<ParticleSystem>();
            r.CreateObject("sun").AddComponent<DirectionalLight>();
        }).Add("b", _ => { });
        var runtime = new Runtime(scene);
        runtime.Scenes.Load("a");
        runtime.Step(1);
        var settings = runtime.RenderSettings;
        Assert.Single(settings.MeshRenderers);
        Assert.Single(settings.InstancedRenderers);
        Assert.Single(settings.ParticleSystems);
        Assert.NotNull(settings.Sun);

        runtime.Find("parent")!.SetActive(false);
        // Read without a step in between: the lists follow an object's active state immediately.
        Assert.Empty(settings.MeshRenderers);
        Assert.Empty(settings.ParticleSystems);
        // Find does not serve for an object that is switched off, hence the other lookup.
        runtime.FindIncludingInactive("parent")!.SetActive(true);
        Assert.Single(settings.MeshRenderers);
        Assert.Single(settings.ParticleSystems);

        runtime.Find("sparks")!.Destroy();
        runtime.Step(1);
        Assert.Empty(settings.ParticleSystems);

        runtime.Find("row")!.Destroy();
        // Destroying takes effect with the step, so the list is read after it.
        runtime.Step(1);
        Assert.Empty(settings.InstancedRenderers);

        runtime.Scenes.Load("b");
        runtime.Step(1);
        // Loading another scene must clear out the mesh renderer and sun left from the first.
        Assert.Empty(settings.MeshRenderers);
        Assert.Null(settings.Sun);
    }
}
