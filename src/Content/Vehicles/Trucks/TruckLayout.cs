using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// What the trucks share: tyre size and suspension, and the order their wheel colliders take in
/// the controllers' fields (front pair, then each twin-tyred axle of a group left before right,
/// outer tyres first, so <c>wcArka1</c> and <c>wcArka2</c> are the first axle's outer pair).
/// </summary>
internal static class TruckLayout
{
    public const float WheelRadius = 0.5f;
    public const float Travel = 0.3f;
    private const float Target = 0.5f;

    /// <summary>A truck's wheel under the keys, lock to lock in seconds: heavier than a car's.</summary>
    public const float SteeringLockToLock = 2.2f;

    /// <summary>Across the centre line: the steered single tyres, and a twin pair's outer and inner tyre.</summary>
    private const float FrontX = 1.0f, OuterX = 1.05f, InnerX = 0.75f;

    /// <summary>Where the tyres' outer faces reach from the centre line: the mudguards' span.</summary>
    public const float Outer = OuterX + TruckModel.TyreWidth / 2f;

    /// <summary>
    /// Ten truck tyres on 0.3 m of travel, riding at half of it. The spring is sized for a loaded
    /// truck's axle (1.6 Hz on about 550 kg a tyre) and damped near ζ 0.45; its rest height does
    /// not depend on it, since the suspension carries each wheel's own share of the weight at
    /// its target.
    /// </summary>
    public static WheelSetup Wheel { get; } = new(
        WheelRadius,
        Mass: 40f,
        SuspensionDistance: Travel,
        Spring: new SuspensionSpring(55000f, 5000f, Target),
        ForceAppPointDistance: 0.3f,
        ForwardFriction: new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.6f),
        SidewaysFriction: new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.8f));

    /// <summary>The cab's lower bumper as a solid, for a cab whose face is at <paramref name="front"/> and whose floor is <paramref name="floor"/> above the road.</summary>
    public static (Vector3 Centre, Vector3 Size) Bumper(float middle, float clearance, float front, float floor) =>
        (new Vector3(middle, (TruckModel.BumperBottom + floor) / 2f - clearance, front - TruckModel.BumperDepth / 2f),
         new Vector3(2.4f, floor - TruckModel.BumperBottom, TruckModel.BumperDepth));

    /// <summary>
    /// The guards under a box body, from <paramref name="from"/> to <paramref name="to"/> along it, down
    /// from its floor to the bumper's height, as a solid: with the wheels between them they meet a
    /// cone that the body would pass over. <paramref name="road"/> is the road's height in the frame.
    /// </summary>
    public static (Vector3 Centre, Vector3 Size) Guards(float middle, float road, float from, float to, float floor) =>
        (new Vector3(middle, road + (TruckModel.BumperBottom + floor) / 2f, (from + to) / 2f),
         new Vector3(2.4f, floor - TruckModel.BumperBottom, to - from));

    /// <summary>The height a suspension hangs at for the frame's origin to ride <paramref name="clearance"/> above the road.</summary>
    public static float MountHeight(float clearance) => WheelRadius + Travel * (1f - Target) - clearance;

    /// <summary>The steered front pair on an axle at <paramref name="z"/>.</summary>
    public static IEnumerable<Vector3> FrontPair(float middle, float mount, float z)
    {
        yield return new Vector3(middle - FrontX, mount, z);
        yield return new Vector3(middle + FrontX, mount, z);
    }

    /// <summary>Two twin-tyred axles at <paramref name="first"/> and <paramref name="second"/>: eight tyres.</summary>
    public static IEnumerable<Vector3> Tandem(float middle, float mount, float first, float second)
    {
        foreach (float z in new[] { first, second })
        {
            yield return new Vector3(middle - OuterX, mount, z);
            yield return new Vector3(middle + OuterX, mount, z);
            yield return new Vector3(middle - InnerX, mount, z);
            yield return new Vector3(middle + InnerX, mount, z);
        }
    }
}
