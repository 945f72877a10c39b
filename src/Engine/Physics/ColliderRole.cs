namespace TightSpot.Engine;

/// <summary>What a collider currently is in the physics world.</summary>
internal enum ColliderRole
{
    /// <summary>Not built yet, or its object is inactive.</summary>
    None,

    /// <summary>Shapes on its rigid body's physics body.</summary>
    BodyShape,

    /// <summary>A static physics body of its own that follows its object.</summary>
    Static,

    /// <summary>An overlap volume checked after each step; never in the physics world.</summary>
    Trigger,
}
