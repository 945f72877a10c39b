/*
 * Tests the parking sensors in a small yard with a car, one box as obstacle and a ground slab.
 * Yard builds it and runs one frame, after which tests either call Measure and read the distances
 * by sensor index, or move the obstacle and let frames run to count beeps. Infinity stands for
 * "nothing in range" in distances and for "no beep" in intervals. Sound is tested only with a
 * speaker on the sensors' object.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Game.Tests;

public class ParkingSensorsTests
{
    // A 2 m × 4 m car standing still with its middle at the origin; sensors 0.4 m up at its nose
    // (looking ahead), its left flank (looking left) and its back-right corner (looking out diagonally).
    private static (Runtime Runtime, ParkingSensors Sensors) Yard((Vector3 Centre, Vector3 Size) obstacle, bool speaker = false)
    {
        var runtime = new Runtime();
        var car = runtime.CreateObject("car");
        var body = car.AddComponent<RigidBody>();
        body.isKinematic = true;
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.2f, 4f);
        var thing = runtime.CreateObject("obstacle");
        thing.Transform.Position = obstacle.Centre;
        thing.AddComponent<BoxCollider>().Size = obstacle.Size;
        var ground = runtime.CreateObject("ground");
        // The slab is 0.1 thick, so its top lies at -0.6, matching groundBelowOrigin below;
        // sensors at -0.2 are therefore 0.4 m up.
        ground.Transform.Position = new Vector3(0f, -0.65f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 0.1f, 100f);

        var holder = runtime.CreateObject("sensors");
        if (speaker)
            holder.AddComponent<AudioSource>();
        var sensors = holder.AddComponent<ParkingSensors>();
        // Gives the diagonal direction (d, 0, -d) a length of 1.
        var d = 1f / MathF.Sqrt(2f);
        // The order is fixed: the tests read index 0 as the nose, 1 as the left flank and 2 as the
        // back-right corner.
        sensors.sensors =
        [
            new SensorSpot(car.Transform, new Vector3(0f, -0.2f, 2f), Vector3.UnitZ, 2.5f, SensorEnd.Front),
            new SensorSpot(car.Transform, new Vector3(-1f, -0.2f, 0f), -Vector3.UnitX, 1.5f),
            new SensorSpot(car.Transform, new Vector3(1f, -0.2f, -2f), new Vector3(d, 0f, -d), 2f, SensorEnd.Back),
        ];
        sensors.ownBody = body;
        sensors.vehicle = car.Transform;
        sensors.groundBelowOrigin = 0.6f;
        sensors.beep = new AudioClip("beep", 8000, 1, new float[80]);
        sensors.tone = new AudioClip("tone", 8000, 1, new float[8000]);
        runtime.Frame(1f / 60f);
        return (runtime, sensors);
    }

    /// <summary>
    /// Distances run from the sensor to the near face, not to the obstacle's centre. The first wall
    /// is centred at z = 3.5 and 1 m deep, so its face is at 3, 1 m from the nose at 2. The post's
    /// nearest edge is 0.9 m off the corner along both axes, which gives 1.27.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float, float> Placements => new()
    {
        // what, obstacle centre, size, expected nose, left flank, back-right corner (∞: nothing)
        { "a wall 1 m ahead of the nose", new(0f, 0f, 3.5f), new(10f, 2f, 1f), 1f, float.PositiveInfinity, float.PositiveInfinity },
        { "a wall 3 m ahead, out of range", new(0f, 0f, 5.5f), new(10f, 2f, 1f), float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity },
        { "a car 0.5 m off the left flank", new(-2.5f, 0f, 0f), new(2f, 1.4f, 4f), float.PositiveInfinity, 0.5f, float.PositiveInfinity },
        // A cone off the centre line: only a side ray of the nose's fan meets it.
        { "a cone ahead and to the side", new(0.5f, -0.3f, 3.5f), new(0.3f, 0.6f, 0.3f), 1.44f, float.PositiveInfinity, float.PositiveInfinity },
        { "a post off the back-right corner", new(2f, 0f, -3f), new(0.2f, 2f, 0.2f), float.PositiveInfinity, float.PositiveInfinity, 1.27f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_sensor_reads_the_distance_to_the_obstacle_it_faces_and_nothing_else(string what, Vector3 centre, Vector3 size, float nose, float flank, float corner)
    {
        var (runtime, sensors) = Yard((centre, size));
        sensors.Measure();
        float[] expected = [nose, flank, corner];
        // Infinity needs its own branch: ∞ − ∞ is NaN, and a comparison with NaN is false, so a
        // correct "nothing" would fail the tolerance check.
        for (int i = 0; i < expected.Length; i++)
            if (float.IsPositiveInfinity(expected[i]))
                Assert.True(float.IsPositiveInfinity(sensors.Distances[i]), $"{what}: sensor {i} saw {sensors.Distances[i]:0.00} m");
            else
                Assert.True(MathF.Abs(sensors.Distances[i] - expected[i]) < 0.06f, $"{what}: sensor {i} saw {sensors.Distances[i]:0.00} m, not {expected[i]:0.00} m");
        Assert.Equal(sensors.Distances.ToArray().Min(), sensors.Nearest);
        // Going forward, the back corner's post is drawn but does not beep.
        Assert.Equal(MathF.Min(sensors.Distances[0], sensors.Distances[1]), sensors.NearestAhead);
        runtime.Dispose();
    }

    /// <summary>
    /// An interval of 0 means the steady tone and infinity means silence. The edges matter: 0.3 m
    /// is already a beep, and a gap equal to the 2.5 m range is already silent.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.29f, 0f)]
    [InlineData(0.3f, 0.12f)]
    [InlineData(1.4f, 0.495f)]
    [InlineData(2.5f, float.PositiveInfinity)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity)]
    public void Beeps_quicken_as_the_gap_closes_and_hold_a_tone_when_almost_touching(float distance, float interval)
    {
        float got = ParkingSensors.BeepInterval(distance, 2.5f);
        Assert.True(float.IsPositiveInfinity(interval) ? float.IsPositiveInfinity(got) : MathF.Abs(got - interval) < 1e-3f, $"{distance} m: {got}");
    }

    [Fact]
    public void Closing_in_on_a_wall_beeps_faster_then_holds_the_tone_and_turning_the_aid_off_silences_it()
    {
        var (runtime, sensors) = Yard((new Vector3(0f, 0f, 4f), new Vector3(10f, 2f, 1f)), speaker: true);
        var wall = runtime.Find("obstacle")!;
        // BeepCount keeps growing, so the difference over 120 frames of 1/60 s gives the beeps of
        // this stretch.
        int BeepsInTwoSeconds()
        {
            int before = sensors.BeepCount;
            for (int i = 0; i < 120; i++)
                runtime.Frame(1f / 60f);
            return sensors.BeepCount - before;
        }

        int far = BeepsInTwoSeconds(); // 1.5 m from the nose
        wall.Transform.Position = new Vector3(0f, 0f, 3.2f);
        int near = BeepsInTwoSeconds(); // 0.7 m
        Assert.True(near > far && far > 0, $"{far} beeps at 1.5 m, {near} at 0.7 m");
        // The wall's face is now at 2.2, 0.2 m from the nose and under the 0.3 m where beeps give
        // way to the tone.
        wall.Transform.Position = new Vector3(0f, 0f, 2.7f);
        runtime.Frame(1f / 60f);
        Assert.True(sensors.ToneOn);
        // The held tone replaces the beeps, so the count must stand still.
        Assert.Equal(0, BeepsInTwoSeconds());

        DrivingAids.SetSensorsOn(runtime.Preferences, false);
        runtime.Frame(1f / 60f);
        Assert.False(sensors.ToneOn);
        // The wall is still 0.2 m away; switching the aid off must also clear the reading, not
        // just the sound.
        Assert.True(float.IsPositiveInfinity(sensors.Nearest));
        runtime.Dispose();
    }
}
