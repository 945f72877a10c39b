namespace TightSpot.Engine.Tests.Physics;

/// <summary>A behaviour that writes down the physics callbacks its object gets, with the step they came in.</summary>
internal sealed class PhysicsRecorder : Behaviour
{
    public List<Collision> Collisions { get; } = new();
    public List<(string Kind, Collider Other, long Step, string OtherTag)> Triggers { get; } = new();
    public List<string> TagsSeen { get; } = new();

    public int Enters => Triggers.Count(t => t.Kind == "enter");
    public int Leaves => Triggers.Count(t => t.Kind == "leave");

    /// <summary>Runs inside the collision hook, as game code does.</summary>
    public Action<Collision>? OnHit { get; set; }
    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnCollisionBegin(Collision collision)
    {
        Collisions.Add(collision);
        TagsSeen.Add(collision.Other.Tag);
        OnHit?.Invoke(collision);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Triggers.Add(("enter", other, Runtime.Time.PhysicsStepCount, other.Owner.Tag));
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) =>
        Triggers.Add(("leave", other, Runtime.Time.PhysicsStepCount, other.Owner.Tag));
}
