/*
 * Checks which of two meshes a renderer picks for a viewing distance: the coarse one from FarFrom
 * on, the limit included, and the near one otherwise.
 */
namespace TightSpot.Engine.Tests;

public class MeshRendererTests
{
    [Theory]
    [InlineData(false, 0f, "near")]
    [InlineData(false, 1000f, "near")]
    [InlineData(true, 0f, "near")]
    [InlineData(true, 24.9f, "near")]
    [InlineData(true, 25f, "far")]
    [InlineData(true, 300f, "far")]
    public void The_coarse_cut_is_drawn_only_from_its_distance_on(bool hasFarMesh, float distance, string expected)
    {
        var near = MeshBuilder.Cone(0.5f, 1f, 18);
        var far = MeshBuilder.Cone(0.5f, 1f, 8);
        // Without a far mesh the near one must serve at 1000 m too, though FarFrom is set.
        var renderer = new MeshRenderer { Mesh = near, FarMesh = hasFarMesh ? far : null, FarFrom = 25f };
        Assert.Same(expected == "far" ? far : near, renderer.MeshSeenFrom(distance));
    }

    [Fact]
    public void Without_a_distance_set_the_coarse_cut_is_never_drawn()
    {
        var near = MeshBuilder.Box(1f, 1f, 1f);
        // FarFrom is left at its default, so having a far mesh does not bring it into use.
        var renderer = new MeshRenderer { Mesh = near, FarMesh = MeshBuilder.Box(1f, 1f, 1f) };
        Assert.Same(near, renderer.MeshSeenFrom(1e6f));
    }
}
