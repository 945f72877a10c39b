using System.Numerics;

namespace TightSpot.Game;

/// <summary>
/// Each vehicle's time limits and start poses, stage by stage. The poses only make sense in the
/// course built around them; the yaws are applied as written, also outside 0..360.
/// </summary>
public static class StageTable
{
    /// <summary>Where a vehicle (or trailer) stands when a stage begins: local position and yaw in degrees.</summary>
    public readonly record struct Pose(Vector3 Position, float Yaw)
    {
        /// <summary>The local Euler angles the level controller writes: level, facing <see cref="Yaw"/>.</summary>
        public Vector3 EulerAngles => new(0f, Yaw, 0f);
    }

    private sealed record Row(string Id, float[] TimeLimits, Pose[] Vehicle, Pose[]? Trailer = null);

    private static readonly Row[] Rows =
    [
        new("hback", [135, 180, 180],
            [P(-227.075f, 0.333f, -84.947f, 360), P(-206.64f, 0.333f, -51.16f, 180), P(-211.52f, 0.333f, -38.528f, 90)]),
        new("minibus", [105, 165, 165],
            [P(-28.484f, 0.807f, 112.84f, -360), P(-47.0699f, 0.807f, 124.6802f, -270), P(-38.918f, 0.807f, 156.6135f, -270)]),
        new("minikamyon", [100, 100, 165],
            [P(64.86f, 0.182f, 223.25f, 90), P(54.98f, 0.182f, 226.73f, -80.22f), P(43.39f, 0.182f, 234.11f, -270)]),
        new("pickup", [95, 100, 110],
            [P(-75.788f, 0.315f, 225.41f, 90), P(-73.85f, 0.315f, 260.08f, 270), P(-39.11f, 0.315f, 268.67f, 221)]),
        new("sedan", [130, 140, 105],
            [P(-60.67f, 0.43f, 242.72f, -90), P(-50.907f, 0.43f, 235.8652f, -90), P(-49.26f, 0.43f, 267.41f, 0)]),
        new("klasik", [140, 125, 115],
            [P(-47.894f, 0.062f, 282.83f, 180), P(-34.176f, 0.062f, 263.504f, 271), P(-77.8564f, 0.062f, 280.5356f, 270)]),
        new("midibus", [110, 120, 115],
            [P(-301.28f, 0.533f, 26.06f, -360), P(-218.086f, 0.533f, 57.92f, -360), P(-269.24f, 0.533f, 112.03f, -453)]),
        new("kamyon", [190, 100, 100],
            [P(-156.2f, 0.41f, 290.75f, -450), P(-148.581f, 0.41f, 323.553f, -490.712f), P(-144.88f, 0.41f, 307.36f, -452.311f)]),
        new("tir", [115, 100, 195],
            [P(-274.075f, 0.933f, 69.929f, 0), P(-261.016f, 0.933f, 80.688f, -180.799f), P(-262.374f, 0.933f, 105.5153f, -270)]),
        new("kasalitir", [220, 130, 135],
            [P(-237.28f, 0.933f, 99.6f, 90), P(-241.66f, 0.633f, 65.15f, 180.36f), P(-307.36f, 0.633f, 54.32f, 170.894f)],
            [P(-236.17f, -0.076f, 100.095f, -90), P(-241.171f, -0.376f, 64.03688f, 0.36f), P(-306.695f, -0.376f, 53.30232f, -9.106f)]),
        new("kasalikamyon", [110, 120, 200],
            [P(-217.56f, 0.466296f, 53.05f, 360), P(-234.62f, 0.466296f, 37.88208f, -450.272f), P(-228.348f, 0.466296f, 72.2702f, 89.067f)],
            [P(-217.72f, -0.08f, 51.0109f, 540), P(-232.57f, -0.08f, 37.7446f, -270.72f), P(-230.39f, -0.08f, 72.4f, 269.067f)]),
    ];

    /// <summary>The time limit in seconds of a vehicle's stage 1..3, or null for anything else.</summary>
    public static float? TimeLimit(string vehicleId, int stage) =>
        Find(vehicleId) is { } row && stage is >= 1 and <= 3 ? row.TimeLimits[stage - 1] : null;

    /// <summary>The vehicle's start poses of stages 1, 2 and 3, or null for an unknown id.</summary>
    public static IReadOnlyList<Pose>? VehiclePoses(string vehicleId) => Find(vehicleId)?.Vehicle;

    /// <summary>The trailer's start poses of stages 1, 2 and 3, or null for a vehicle without a trailer.</summary>
    public static IReadOnlyList<Pose>? TrailerPoses(string vehicleId) => Find(vehicleId)?.Trailer;

    private static Row? Find(string vehicleId)
    {
        foreach (var row in Rows)
            if (row.Id == vehicleId)
                return row;
        return null;
    }

    private static Pose P(float x, float y, float z, float yaw) => new(new Vector3(x, y, z), yaw);
}
