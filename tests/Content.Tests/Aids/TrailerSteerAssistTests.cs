using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// The trailer steer assist on the real rigs, backing on open ground: the wheel says where the
/// trailer goes and the rig never folds; without the assist the same start jack-knifes and the
/// game offers the assist. The autopilot drives as before whatever the setting.
/// </summary>
public class TrailerSteerAssistTests
{
    private const float Frame = 1f / 60f;
    private const float Distance = 30f;
    private const float StartArticulation = 10f;

    public static TheoryData<string> Rigs => [.. Roster.Vehicles.Where(v => v.Trailer is not null).Select(v => v.Id)];

    /// <summary>A rig's level with nothing on the course but the ground, the rig at stage 1's start folded by <paramref name="articulation"/>.</summary>
    private sealed class OpenGround : IDisposable
    {
        public OpenGround(string id, float articulation, bool assist)
        {
            var setup = VehicleSetups.ById(id)!;
            var course = CourseLoader.Load(CourseLoader.CourseFile(id));
            var start = StageTable.VehiclePoses(id)![0].Position;
            var away = new Vector3(0f, -200f, 0f);
            var open = course with
            {
                GroundCentre = new Vector2(start.X, start.Z),
                GroundSize = new Vector2(300f, 300f),
                Obstacles = [],
                Warnings = [],
                Scenery = [],
                Decor = [],
                Platforms = [],
                // Barriers and bays stay, so the level sets its stage up, but far under the ground.
                Barriers = course.Barriers.ToDictionary(b => b.Key, b => b.Value with { Position = b.Value.Position + away }),
                Bays = [.. course.Bays.Select(b => b with { Position = b.Position + away })],
            };
            Runtime = new Runtime(new SceneCatalogue().Add(id, r => LevelTemplate.Build(r, setup, open)));
            Runtime.Preferences.SetInt(Roster.Keys.StageNumber, 1);
            if (assist)
                DrivingAids.SetTrailerSteerOn(Runtime.Preferences, true);
            Runtime.Scenes.Load(id);
            Runtime.Frame(Frame);
            Tractor = Runtime.Find(Roster.Objects.Vehicle)!;
            Trailer = Runtime.Find(Roster.ById(id)!.Trailer!)!;
            // The trailer turns about its kingpin, which stays in the coupling.
            var angles = Trailer.Transform.LocalEulerAngles;
            Trailer.Transform.LocalEulerAngles = angles with { Y = angles.Y - articulation };
            for (int i = 0; i < 600 && Runtime.FindIncludingInactive("gerisayim_yazisi")!.GetComponent<UiText>()!.Text != "GO!"; i++)
                Runtime.Frame(Frame);
            Assist = Tractor.GetComponent<TrailerSteerAssist>()!;
        }

        public Runtime Runtime { get; }
        public SceneObject Tractor { get; }
        public SceneObject Trailer { get; }
        public TrailerSteerAssist Assist { get; }

        /// <summary>
        /// Backs on the reverse pedal with the stick held at <paramref name="stick"/> until the
        /// tractor has covered <paramref name="metres"/>, or until the rig reaches the stop when
        /// <paramref name="untilStop"/>; the articulation at each metre.
        /// </summary>
        public List<float> Back(float stick, float metres, bool untilStop = false)
        {
            Runtime.Input.SetGamepadAxis(GamepadAxis.LeftX, stick);
            Runtime.Find(Roster.Objects.PedalPanel)!.GetComponent<pedalKontrolleri>()!.geriaktif();
            var angles = new List<float> { Assist.Articulation };
            float travelled = 0f, mark = 1f;
            var last = Tractor.Transform.Position;
            for (int i = 0; i < 60 * 200 && travelled < metres && !(untilStop && Assist.StopReached); i++)
            {
                Runtime.Frame(Frame);
                var now = Tractor.Transform.Position;
                travelled += Vector2.Distance(new Vector2(now.X, now.Z), new Vector2(last.X, last.Z));
                last = now;
                if (travelled >= mark)
                {
                    angles.Add(Assist.Articulation);
                    mark += 1f;
                }
            }
            Assert.True(travelled >= metres || untilStop, $"backed only {travelled:0.0} m");
            return angles;
        }

        public void Dispose() => Runtime.Dispose();
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void With_the_wheel_centred_the_assist_backs_a_folded_rig_straight(string id)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            using var ground = new OpenGround(id, side * StartArticulation, assist: true);
            Assert.InRange(MathF.Abs(ground.Assist.Articulation - side * StartArticulation), 0f, 1f);
            var angles = ground.Back(0f, Distance);
            Assert.True(MathF.Abs(angles[^1]) < 2f, $"{id} from {side * StartArticulation}°: {string.Join(" ", angles.Select(a => a.ToString("0.0")))}");
            Assert.All(angles, a => Assert.InRange(MathF.Abs(a), 0f, StartArticulation + 2f));
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void With_the_wheel_half_left_the_trailer_s_rear_swings_left_and_the_articulation_settles_inside_the_stop(string id)
    {
        using var ground = new OpenGround(id, StartArticulation, assist: true);
        float trailerYaw = RigOutline.Yaw(ground.Trailer);
        float Turned() => Math.IEEERemainder(RigOutline.Yaw(ground.Trailer) - trailerYaw, 360.0) is var t ? (float)t : 0f;
        var angles = ground.Back(-0.5f, Distance);
        string seen = string.Join(" ", angles.Select(a => a.ToString("0.0")));
        // Tractor turned left of its trailer, pushing the trailer's nose right: its tail swings to the driver's left.
        Assert.True(angles[^1] < -5f, $"{id}: {seen}");
        Assert.True(Turned() > 20f, $"{id}: the trailer turned {Turned():0.0}°");
        var lastTen = angles.TakeLast(10).ToList();
        Assert.True(lastTen.Max() - lastTen.Min() < 2f, $"{id} has not settled: {seen}");
        Assert.All(angles, a => Assert.InRange(MathF.Abs(a), 0f, TrailerSteerAssist.LargestArticulation + 3f));
        Assert.False(ground.Assist.StopReached);
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Without_the_assist_the_same_start_jack_knifes_and_the_hint_offers_the_assist(string id)
    {
        using var ground = new OpenGround(id, StartArticulation, assist: false);
        var hint = ground.Runtime.Find(HitchGauge.CanvasName)!.GetComponent<HitchGaugeView>()!;
        Assert.False(hint.HintShown);
        var angles = ground.Back(0f, Distance, untilStop: true);
        Assert.True(ground.Assist.StopReached, $"{id}: {string.Join(" ", angles.Select(a => a.ToString("0.0")))}");
        Assert.True(hint.HintShown);
        Assert.Equal(HitchGauge.HintText, ground.Runtime.Find(HitchGauge.HintName + "_yazi")!.GetComponent<UiText>()!.Text);
    }
}
