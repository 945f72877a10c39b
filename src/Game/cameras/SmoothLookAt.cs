using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Keeps an object (a sign, a prop) turned toward the camera "arabaKam", gently or at once.</summary>
public class SmoothLookAt : Behaviour
{
    public Transform? target;
    public float damping = 6f;
    public bool smooth = true;
    public SceneObject? kamer;

    protected override void OnStart()
    {
        kamer = Runtime.Find(Roster.Objects.Camera);
        target = kamer?.Transform;
        // Collisions must not spin what is meant to face the viewer.
        if (Owner.GetComponent<RigidBody>() is { } body)
            body.freezeRotation = true;
    }

    protected override void OnAfterFrame()
    {
        if (target is null)
            return;
        if (smooth)
        {
            var goal = Rotations.LookRotation(target.Position - Transform.Position, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Math.Clamp(Runtime.Time.DeltaTime * damping, 0f, 1f));
        }
        else
        {
            Transform.LookAt(target.Position, Vector3.UnitY);
        }
    }
}
