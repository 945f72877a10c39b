using System.Numerics;
using System.Reflection;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// Raises the contact callbacks on an object the way the physics world does after a step, so a
/// behaviour's rule can be shown without driving bodies into each other.
/// </summary>
internal static class Contacts
{
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    public static void TriggerEnter(SceneObject trigger, SceneObject entering)
    {
        var collider = entering.GetComponent<Collider>() ?? entering.AddComponent<BoxCollider>();
        Raise(trigger, "NotifyTriggerEnter", collider);
    }

    public static void TriggerExit(SceneObject trigger, SceneObject leaving)
    {
        var collider = leaving.GetComponent<Collider>() ?? leaving.AddComponent<BoxCollider>();
        Raise(trigger, "NotifyTriggerExit", collider);
    }

    public static void CollisionBegin(SceneObject hit, SceneObject other, Vector3 point)
    {
        var collider = other.GetComponent<Collider>() ?? other.AddComponent<BoxCollider>();
        Raise(hit, "NotifyCollisionBegin", new Collision(other, collider, [new ContactPoint(point, Vector3.UnitY)]));
    }

    private static void Raise(SceneObject target, string notification, object argument) =>
        typeof(SceneObject).GetMethod(notification, Hidden)!.Invoke(target, [argument]);
}
