namespace TightSpot.Engine;

/// <summary>A callback found during a step, raised once the whole step is done.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, SceneObject Target, Collider Other, Collision? Collision);
