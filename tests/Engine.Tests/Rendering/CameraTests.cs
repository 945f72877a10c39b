/*
 * Checks where world points land on a camera's picture and how deep they lie. MakeCamera places a
 * camera in a new runtime, and the tests pass points to WorldToScreenPoint, reading X and Y as
 * pixels from the lower left and Z as depth. The expected figures rest on a default picture of
 * 1280 × 720, with its centre at (640, 360).
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, float yaw)
    {
        var runtime = new Runtime();
        var o = runtime.CreateObject("cam");
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return o.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(1f, 0f, 1, 0)]    // right of the view: right half
    [InlineData(-1f, 0f, -1, 0)]  // left: left half
    [InlineData(0f, 1f, 0, 1)]    // above: upper half, since screen y grows upwards
    [InlineData(0f, -1f, 0, -1)]
    public void Points_land_on_the_screen_side_they_lie_on_without_mirroring(float x, float y, int sideX, int sideY)
    {
        var camera = MakeCamera(Vector3.Zero, 0f);
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 10f));
        // Rounding comes first so that a point on the centre line gives sign 0 despite float
        // noise.
        Assert.Equal(sideX, Math.Sign(MathF.Round(screen.X - 640f, 3)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(screen.Y - 360f, 3)));
        // Depth is measured along the view, not as straight distance, which would be about 10.05
        // here.
        Assert.Equal(10f, screen.Z, 3);
    }

    [Fact]
    public void A_camera_yawed_right_looks_along_x_and_sees_behind_as_negative_depth()
    {
        var camera = MakeCamera(new Vector3(0, 2, 0), 90f);
        var ahead = camera.WorldToScreenPoint(new Vector3(20f, 2f, 0f));
        Assert.Equal(640f, ahead.X, 2);
        Assert.Equal(360f, ahead.Y, 2);
        Assert.True(camera.WorldToScreenPoint(new Vector3(-5f, 2f, 0f)).Z < 0f);
        // With the camera facing +x, world -z lies to its right.
        Assert.True(camera.WorldToScreenPoint(new Vector3(20f, 2f, -3f)).X > 640f);
    }

    [Fact]
    public void The_vertical_field_of_view_reaches_the_top_edge()
    {
        var camera = MakeCamera(Vector3.Zero, 0f);
        camera.FieldOfView = 90f;
        // Half of 90° is 45°, so a point as high as it is far away lies exactly on the top edge,
        // at 720.
        Assert.Equal(720f, camera.WorldToScreenPoint(new Vector3(0f, 10f, 10f)).Y, 2);
    }
}
