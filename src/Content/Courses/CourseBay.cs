using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// A stage's parking place. <paramref name="Position"/> is the middle of the painted bay on the
/// ground and <paramref name="Yaw"/> the heading of a car that drove in nose first; the
/// <paramref name="Size"/> is the bay's width and length. The success trigger is a box given in
/// the bay's own frame (x right, z toward the back of the bay), so it can sit where a car only
/// reaches once it is properly in.
/// </summary>
public sealed record CourseBay(int Stage, Vector3 Position, float Yaw, Vector2 Size, Vector3 TriggerCentre, Vector3 TriggerSize)
{
    /// <summary>A point of the bay's frame in the world.</summary>
    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local, Quaternion.CreateFromYawPitchRoll(Yaw * MathF.PI / 180f, 0f, 0f));

    /// <summary>True when the ground point (x, z) lies on the painted bay.</summary>
    public bool Contains(Vector2 groundPoint)
    {
        var local = Vector3.Transform(new Vector3(groundPoint.X, 0f, groundPoint.Y) - Position,
            Quaternion.CreateFromYawPitchRoll(-Yaw * MathF.PI / 180f, 0f, 0f));
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Z) <= Size.Y / 2f;
    }
}
