/*
 * Checks that a sign turns towards the camera, at once or smoothly. StartSign gives it another
 * target on purpose, and the tests read its forward vector, which has to end along +X, where the
 * camera stands.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class SmoothLookAtTests
{
    private static Runtime StartSign(bool smooth) =>
        Scenes.Start(r =>
        {
            r.CreateObject(Roster.Objects.Camera).Transform.Position = new Vector3(10f, 0f, 0f);
            // The decoy lies along -Z, at right angles to the camera, so a sign that kept its
            // given target would fail the direction checks.
            r.CreateObject("baska").Transform.Position = new Vector3(0f, 0f, -10f);
            r.CreateObject("tabela").With<RigidBody>(b => b.isKinematic = true).With<SmoothLookAt>(s =>
            {
                s.smooth = smooth;
                s.target = r.Object("baska").Transform;
            });
        });

    [Fact]
    public void It_faces_the_level_camera_whatever_it_was_given_and_its_body_never_turns()
    {
        var r = StartSign(smooth: false);
        Assert.Same(r.Object(Roster.Objects.Camera).Transform, r.Get<SmoothLookAt>("tabela").target);
        Assert.True(r.Get<RigidBody>("tabela").freezeRotation);
        r.Frame(Scenes.Frame);
        // A dot product above 0.9999 allows an error of about 0.8°.
        Assert.True(Vector3.Dot(r.Object("tabela").Transform.Forward, Vector3.UnitX) > 0.9999f);
    }

    [Fact]
    public void Smoothly_it_covers_damping_times_frame_time_of_the_turn_each_frame()
    {
        var r = StartSign(smooth: true);
        var sign = r.Object("tabela").Transform;
        r.Frame(0.05f); // 6 × 0.05: 30 % of the 90° turn
        Assert.Equal(27f, Rotations.Angle(Quaternion.Identity, sign.Rotation), 1);
        r.Step(100, 0.05f);
        Assert.True(Vector3.Dot(sign.Forward, Vector3.UnitX) > 0.9999f);
    }
}
