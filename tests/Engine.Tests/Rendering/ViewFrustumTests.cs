using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class ViewFrustumTests
{
    /// <summary>A camera at 2 m looking along +x (yawed right), 60° high, 16:9, clipping at 0.3 and 100 m.</summary>
    private static ViewFrustum Frustum()
    {
        var runtime = new Runtime();
        var o = runtime.CreateObject("cam");
        o.Transform.Position = new Vector3(0, 2, 0);
        o.Transform.EulerAngles = new Vector3(0, 90f, 0);
        var camera = o.AddComponent<Camera>();
        camera.FarClip = 100f;
        return camera.Frustum(16f / 9f);
    }

    [Theory]
    [InlineData(10f, 2f, 0f, 1f, true)]      // straight ahead
    [InlineData(-10f, 2f, 0f, 1f, false)]    // behind the camera
    [InlineData(150f, 2f, 0f, 1f, false)]    // past the far plane
    [InlineData(99.5f, 2f, 0f, 1f, true)]    // straddling the far plane
    [InlineData(10f, 2f, 40f, 1f, false)]    // far off to the left
    [InlineData(10f, 2f, -40f, 1f, false)]   // far off to the right
    [InlineData(10f, 2f, 10.5f, 1f, true)]   // straddling the left edge (the half-width at 10 m is 10.26 m)
    [InlineData(10f, 40f, 0f, 1f, false)]    // high above the view
    [InlineData(0f, 2f, 0f, 0.5f, true)]     // round the eye itself, crossing the near plane
    [InlineData(0f, 2f, 0f, 0.1f, false)]    // round the eye but wholly nearer than the near plane
    [InlineData(0f, 0f, 0f, 500f, true)]     // a ground far larger than the view, around the camera
    public void Boxes_are_dropped_only_when_wholly_outside(float x, float y, float z, float half, bool shown)
    {
        var centre = new Vector3(x, y, z);
        var box = new MeshBounds(centre - new Vector3(half), centre + new Vector3(half));
        Assert.Equal(shown, Frustum().MayShow(box));
    }
}
