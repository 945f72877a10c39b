using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// A stage's parking place. <paramref name="Position"/> is the middle of the painted bay on the
/// ground and <paramref name="Yaw"/> the heading of a car that drove in nose first; the
/// <paramref name="Size"/> is the bay's width and length. The bay's own frame has x to the right
/// and z from the open end toward the back; its success trigger is sized for the vehicle that
/// parks in it (<see cref="BayTrigger"/>).
/// </summary>
public sealed record CourseBay(int Stage, Vector3 Position, float Yaw, Vector2 Size)
{
    /// <summary>A point of the bay's frame in the world.</summary>
    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local, Quaternion.CreateFromYawPitchRoll(Yaw * MathF.PI / 180f, 0f, 0f));

    /// <summary>The ground point (x, z) in the bay's frame, measured from its middle (x right, y from the open end toward the back).</summary>
    public Vector2 ToLocal(Vector2 groundPoint)
    {
        var local = Vector3.Transform(new Vector3(groundPoint.X, 0f, groundPoint.Y) - Position,
            Quaternion.CreateFromYawPitchRoll(-Yaw * MathF.PI / 180f, 0f, 0f));
        return new Vector2(local.X, local.Z);
    }

    /// <summary>True when the ground point (x, z) lies on the painted bay.</summary>
    public bool Contains(Vector2 groundPoint)
    {
        var local = ToLocal(groundPoint);
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}
