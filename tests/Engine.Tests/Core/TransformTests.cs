/*
 * Fixes the conventions of Transform: axes, Euler angles in degrees, parent and child poses,
 * look-at and path lookup. Each test creates objects in a fresh Runtime, writes a pose through one
 * property and reads it through another, so that a wrong order of scale, rotation and translation
 * shows up. With no rotation forward is +Z and right is +X, and the expected vectors rest on that.
 * Near compares positions and directions, and QuaternionNear compares rotations.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Passes when the two points lie closer together than the tolerance. A NaN component makes the
    /// comparison false, so a broken pose fails too.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_positive_yaw_turns_forward_towards_the_right()
    {
        var o = new Runtime().CreateObject("car");
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, o.Transform.Forward);
        Near(-Vector3.UnitZ, o.Transform.Right);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(45, 180, 90)]
    [InlineData(0, 359.5f, 0)]
    public void Euler_angles_read_back_as_written_in_0_to_360(float x, float y, float z)
    {
        var o = new Runtime().CreateObject("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        var read = o.Transform.EulerAngles;
        // Compares the rotations first, since different angle triples can describe the same one.
        // The last check then demands the same numbers: a zero read back as 359.99 would pass here
        // and in the range check but fail there.
        Assert.Equal(Rotations.Euler(x, y, z), Rotations.Euler(read), new QuaternionNear());
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 360f));
        Near(new Vector3(x, y, z), read, 0.05f);
    }

    [Fact]
    public void Negative_angles_read_back_wrapped_into_0_to_360()
    {
        var o = new Runtime().CreateObject("o");
        o.Transform.LocalEulerAngles = new Vector3(0, -30, 0);
        // -30 + 360 = 330.
        Assert.Equal(330f, o.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_child_follows_its_parent_pose()
    {
        var runtime = new Runtime();
        var parent = runtime.CreateObject("parent");
        var child = runtime.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // Scale comes first, then rotation, then translation: (0, 0, 2) doubles to (0, 0, 4), the
        // yaw of 90 turns it to (4, 0, 0), and the parent's position makes it (14, 0, 0).
        Near(new Vector3(14, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 90, 0), child.Transform.EulerAngles, 0.01f);
        // The way back undoes these in reverse: subtracting 10 gives (4, 0, 0), turning back gives
        // (0, 0, 4), and halving gives the local (0, 0, 2).
        Near(new Vector3(0, 0, 2), parent.Transform.InverseTransformPoint(child.Transform.Position) / 1f);
    }

    [Fact]
    public void Re_parenting_and_detaching_keep_the_world_pose()
    {
        var runtime = new Runtime();
        var trailer = runtime.CreateObject("trailer");
        trailer.Transform.Position = new Vector3(1, 2, 3);
        trailer.Transform.EulerAngles = new Vector3(0, 30, 0);
        var truck = runtime.CreateObject("truck");
        truck.Transform.Position = new Vector3(-5, 0, 4);
        truck.Transform.EulerAngles = new Vector3(0, -60, 10);

        // The truck is both moved and turned, so the trailer's local pose has to be recomputed for
        // its world pose to stay put.
        trailer.Transform.SetParent(truck.Transform);
        Near(new Vector3(1, 2, 3), trailer.Transform.Position);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 30, 0), trailer.Transform.Rotation) < 0.01f);

        trailer.Transform.SetParent(null);
        // Without a parent the local position is the world position, so reading the local one
        // shows that detaching converted it back.
        Near(new Vector3(1, 2, 3), trailer.Transform.LocalPosition);
        Assert.Null(trailer.Transform.Parent);
        Assert.Empty(truck.Transform.Children);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var runtime = new Runtime();
        var a = runtime.CreateObject("a");
        var b = runtime.CreateObject("b", a);
        // Accepting this would close a loop, a under b under a, with no root at the top.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Writing_a_pose_moves_the_pose_version_of_the_object_and_its_children()
    {
        var runtime = new Runtime();
        var car = runtime.CreateObject("car");
        var wheel = runtime.CreateObject("wheel", car);
        // Only the car is written below. The wheel's version must rise as well because its world
        // pose depends on the car's; the test asks for growth, not for a particular amount.
        int carBefore = car.Transform.PoseVersion, wheelBefore = wheel.Transform.PoseVersion;

        car.Transform.Position = Vector3.One;

        Assert.True(car.Transform.PoseVersion > carBefore);
        Assert.True(wheel.Transform.PoseVersion > wheelBefore);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var o = new Runtime().CreateObject("camera");
        o.Transform.Position = new Vector3(0, 5, -10);
        o.Transform.LookAt(new Vector3(3, 0, 2));
        // Target minus position is (3 - 0, 0 - 5, 2 + 10) = (3, -5, 12), normalized because
        // Forward has length one.
        Near(Vector3.Normalize(new Vector3(3, -5, 12)), o.Transform.Forward);
    }

    [Fact]
    public void Child_paths_find_nested_objects()
    {
        var runtime = new Runtime();
        var root = runtime.CreateObject("ARAC");
        var body = runtime.CreateObject("govde", root);
        runtime.CreateObject("konum", body);
        // The path starts at the children of the object searched, so it does not name the root
        // itself. When a later part is missing the result is null, not the deepest object that did
        // match.
        Assert.Equal("konum", root.Transform.Find("govde/konum")!.Owner.Name);
        Assert.Null(root.Transform.Find("govde/target"));
    }

    private sealed class QuaternionNear : IEqualityComparer<Quaternion>
    {
        public bool Equals(Quaternion a, Quaternion b) => Rotations.Angle(a, b) < 0.05f;
        /// <summary>
        /// Near equality cannot be hashed consistently, so all values share one hash and Equals
        /// alone decides.
        /// </summary>
        public int GetHashCode(Quaternion q) => 0;
    }
}
