/*
 * Drives the trailer rigs with and without the steering assist and checks the fold angle, the
 * warnings and the switch that turns the assist on. The backing tests build an OpenGround, which
 * loads a cleared level, folds the rig and waits for the start signal; its Back method then
 * reverses and returns one articulation reading per metre for the assertions. The remaining tests
 * run the ordinary levels through LevelRun and look at the front wheel angle, the stored
 * preference and the on-screen texts. Articulation is signed: it is positive when the tractor is
 * turned to the right of its trailer.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>
/// The trailer steer assist on the real rigs, backing on open ground: the wheel says where the
/// trailer goes and the rig never folds; without the assist the same start jack-knifes and the
/// game offers the assist. The autopilot drives as before whatever the setting.
/// </summary>
public class TrailerSteerAssistTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 60f;
    private const float Distance = 30f;
    private const float StartArticulation = 10f;

    /// <summary>
    /// Taken from the roster, so a vehicle added there with a trailer is covered by the backing
    /// tests too.
    /// </summary>
    public static TheoryData<string> Rigs => [.. Roster.Vehicles.Where(v => v.Trailer is not null).Select(v => v.Id)];

    /// <summary>A rig's level with nothing on the course but the ground, the rig at stage 1's start folded by <paramref name="articulation"/>.</summary>
    private sealed class OpenGround : IDisposable
    {
        /// <summary>
        /// Leaves the rig folded, in stage 1 and free to drive, with the countdown over. Tractor,
        /// Trailer and Assist can be looked up only after the scene has loaded and run a frame.
        /// </summary>
        public OpenGround(string id, float articulation, bool assist)
        {
            var setup = VehicleSetups.ById(id)!;
            var course = CourseLoader.Load(CourseLoader.CourseFile(id));
            var start = StageTable.VehiclePoses(id)![0].Position;
            var away = new Vector3(0f, -200f, 0f);
            // The ground is centred on the rig's start and reaches 150 m each way, well beyond the
            // 30 m that the tests back.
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
            GameSounds.Register(Runtime.Clips);
            // The stage and the assist setting are stored before the scene loads, so the level
            // comes up with them. With the assist off its preference is left unwritten.
            Runtime.Preferences.SetInt(Roster.Keys.StageNumber, 1);
            if (assist)
                DrivingAids.SetTrailerSteerOn(Runtime.Preferences, true);
            Runtime.Scenes.Load(id);
            Runtime.Frame(Frame);
            Tractor = Runtime.Find(Roster.Objects.Vehicle)!;
            Trailer = Runtime.Find(Roster.ById(id)!.Trailer!)!;
            // The trailer turns about its kingpin, which stays in the coupling.
            var angles = Trailer.Transform.LocalEulerAngles;
            // Lowering the trailer's yaw by 10° leaves the tractor 10° to the right of it, which
            // is an articulation of +10°.
            Trailer.Transform.LocalEulerAngles = angles with { Y = angles.Y - articulation };
            // Waits out the countdown, for at most 600 frames or ten seconds of game time.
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
        public List<float> Back(float stick, float metres, bool untilStop = false, Action? eachFrame = null)
        {
            // The stick and the pedal are set once and stay held for the whole run.
            Runtime.Input.SetGamepadAxis(GamepadAxis.LeftX, stick);
            Runtime.Find(Roster.Objects.PedalPanel)!.GetComponent<pedalKontrolleri>()!.geriaktif();
            // The first entry is the reading before moving, so the index equals the metres
            // covered: a 30 m run gives 31 entries, the last at 30 m.
            var angles = new List<float> { Assist.Articulation };
            float travelled = 0f, mark = 1f;
            var last = Tractor.Transform.Position;
            // The frame limit equals 200 seconds of game time, so a rig that gets stuck ends in
            // the assertion below instead of an endless loop.
            for (int i = 0; i < 60 * 200 && travelled < metres && !(untilStop && Assist.StopReached); i++)
            {
                Runtime.Frame(Frame);
                eachFrame?.Invoke();
                var now = Tractor.Transform.Position;
                // Height is left out, so bobbing on the suspension does not count as distance.
                travelled += Vector2.Distance(new Vector2(now.X, now.Z), new Vector2(last.X, last.Z));
                last = now;
                if (travelled >= mark)
                {
                    angles.Add(Assist.Articulation);
                    mark += 1f;
                }
            }
            // With untilStop a short run is accepted, so the caller has to check StopReached
            // itself.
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
            // Confirms the fold survived loading and the countdown, sign included; otherwise a rig
            // that began straight would pass the rest.
            Assert.InRange(MathF.Abs(ground.Assist.Articulation - side * StartArticulation), 0f, 1f);
            var angles = ground.Back(0f, Distance);
            output.WriteLine($"{id} from {side * StartArticulation}°, wheel centred: {angles[^1]:0.00}° after {Distance} m, at most {angles.Max(MathF.Abs):0.0}°");
            Assert.True(MathF.Abs(angles[^1]) < 2f, $"{id} from {side * StartArticulation}°: {string.Join(" ", angles.Select(a => a.ToString("0.0")))}");
            // Starting from 10°, the fold may grow to 12° at most on the way to straight.
            Assert.All(angles, a => Assert.InRange(MathF.Abs(a), 0f, StartArticulation + 2f));
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void With_the_wheel_half_left_the_trailer_s_rear_swings_left_and_the_articulation_settles_inside_the_stop(string id)
    {
        using var ground = new OpenGround(id, StartArticulation, assist: true);
        float trailerYaw = RigOutline.Yaw(ground.Trailer);
        // Wraps the difference into −180° to 180°, so passing north does not spoil it: from 350°
        // to 10° the raw difference is −340°, which becomes 20°.
        float Turned() => Math.IEEERemainder(RigOutline.Yaw(ground.Trailer) - trailerYaw, 360.0) is var t ? (float)t : 0f;
        var angles = ground.Back(-0.5f, Distance);
        string seen = string.Join(" ", angles.Select(a => a.ToString("0.0")));
        output.WriteLine($"{id} wheel half left: {angles[^1]:0.00}° after {Distance} m, the last 10 m within {angles.TakeLast(10).Max() - angles.TakeLast(10).Min():0.00}°, at most {angles.Max(MathF.Abs):0.0}°, trailer turned {Turned():0.0}°");
        // Tractor turned left of its trailer, pushing the trailer's nose right: its tail swings to the driver's left.
        Assert.True(angles[^1] < -5f, $"{id}: {seen}");
        Assert.True(Turned() > 20f, $"{id}: the trailer turned {Turned():0.0}°");
        // These are the readings at metres 21 to 30. A spread under 2° means the angle is being
        // held, where a folding rig would still be growing.
        var lastTen = angles.TakeLast(10).ToList();
        Assert.True(lastTen.Max() - lastTen.Min() < 2f, $"{id} has not settled: {seen}");
        Assert.All(angles, a => Assert.InRange(MathF.Abs(a), 0f, TrailerSteerAssist.LargestArticulation + 3f));
        Assert.False(ground.Assist.StopReached);
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Without_the_assist_the_same_start_jack_knifes_a_rising_tone_warning_first_and_the_hint_offers_the_assist(string id)
    {
        using var ground = new OpenGround(id, StartArticulation, assist: false);
        var hint = ground.Runtime.Find(HitchGauge.CanvasName)!.GetComponent<HitchGaugeView>()!;
        var warning = ground.Runtime.Find("dorse_uyarisi")!;
        var speaker = warning.GetComponent<AudioSource>()!;
        // NaN stands for a tone not heard yet. If it never sounds, the NaN fails the range check
        // further down.
        float warnedAt = float.NaN, lastPitch = 0f;
        Assert.False(hint.HintShown);
        var angles = ground.Back(0f, Distance, untilStop: true, eachFrame: () =>
        {
            if (!warning.GetComponent<HitchWarning>()!.Sounding)
                return;
            // Only the first sounding frame sets this, so it keeps the angle at which the warning
            // began.
            if (float.IsNaN(warnedAt))
                warnedAt = MathF.Abs(ground.Assist.Articulation);
            Assert.True(speaker.Pitch >= lastPitch, "the tone fell");
            lastPitch = speaker.Pitch;
        });
        output.WriteLine($"{id} assist off: the stop after {angles.Count - 1} m, the tone from {warnedAt:0.0}°, rising to pitch {lastPitch:0.00}");
        Assert.True(ground.Assist.StopReached, $"{id}: {string.Join(" ", angles.Select(a => a.ToString("0.0")))}");
        // The warning has to start by 70% of the stop angle, leaving the driver time to react: for
        // a stop at 85° that is 59.5°.
        Assert.InRange(warnedAt, 0f, ground.Assist.stopAngle * 0.7f);
        Assert.True(lastPitch > HitchWarning.LowestPitch + 0.5f, $"the tone only rose to {lastPitch:0.00}");
        Assert.True(hint.HintShown);
        Assert.Equal("Press T: trailer assist", ground.Runtime.Find(HitchGauge.HintName + "_yazi")!.GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// Full lock is 48°, so half right gives 24° whenever the wheel steers the tractor directly.
    /// </summary>
    public static TheoryData<bool, bool, float, float> Steering => new()
    {
        // Reversing gear, assist on, the rig's forward speed (m/s), the front wheels' angle with
        // the wheel half right on a straight rig.
        { false, true, 0f, 24f },
        { true, false, 0f, 24f },
        // Asked to swing the trailer's tail right, the tractor first turns the other way, at full lock.
        { true, true, 0f, -48f },
        // In R but still running forward the wheel steers the tractor: backing steering would fold the rig.
        { true, true, 1.5f, 24f },
    };

    [Theory]
    [MemberData(nameof(Steering))]
    public void T_switches_the_assist_the_badge_shows_it_and_only_backing_with_it_on_does_the_wheel_steer_the_trailer(bool reverse, bool assist, float forward,
        float steer)
    {
        using var run = new LevelRun(stage: 1, scene: "kasalitir", autopilot: false);
        run.StartPlaying();
        var input = run.Runtime.Input;
        // One frame down and one frame up, so that a later tap of the same key counts as a new
        // press.
        void Tap(Key key)
        {
            input.SetKey(key, true);
            run.Runtime.Frame(Frame);
            input.SetKey(key, false);
            run.Runtime.Frame(Frame);
        }
        var badge = run.Runtime.FindIncludingInactive(HitchGauge.BadgeName)!;
        // The assist starts off with nothing stored; the first press of T is what writes the
        // preference.
        Assert.False(run.Runtime.Preferences.HasKey(DrivingAids.TrailerSteerKey));
        Assert.False(badge.ActiveSelf);
        if (assist)
        {
            Tap(Key.T);
            Assert.Equal(1, run.Runtime.Preferences.GetInt(DrivingAids.TrailerSteerKey));
            Assert.True(badge.ActiveSelf);
        }
        if (reverse)
            Tap(Key.R);
        input.SetGamepadAxis(GamepadAxis.LeftX, 0.5f);
        // No pedal is pressed, so the rig stays straight while the front wheels reach their angle.
        run.Seconds(1f);
        var vehicle = run.Runtime.Find(Roster.Objects.Vehicle)!;
        if (forward > 0f)
        {
            // The speed is set directly, after R was selected, to get a rig in reverse gear that
            // still rolls forward.
            vehicle.GetComponent<RigidBody>()!.velocity = vehicle.Transform.Forward * forward;
            run.Runtime.Frame(Frame);
        }
        var front = vehicle.Transform.Find("wcOnSol")!.Owner.GetComponent<WheelCollider>()!;
        Assert.Equal(steer, front.steerAngle, 1f);

        if (assist)
        {
            // Switching off hands the wheel back within the tap's two frames, even in reverse: the
            // case at −48° must return to 24° with the stick unmoved.
            Tap(Key.T);
            Assert.Equal(0, run.Runtime.Preferences.GetInt(DrivingAids.TrailerSteerKey));
            Assert.False(badge.ActiveSelf);
            Assert.Equal(24f, front.steerAngle, 1f);
        }
    }

    [Fact]
    public void The_trailer_levels_show_a_card_naming_the_assist_under_the_countdown_which_goes_with_it_and_freezes_nothing()
    {
        // The hback is the counterexample: it must show no card.
        foreach (var id in new[] { "hback", "kasalitir", "kasalikamyon" })
        {
            using var run = new LevelRun(stage: 1, scene: id, autopilot: false);
            run.Runtime.Frame(Frame);
            var card = run.Runtime.Find(TrailerCard.CanvasName);
            if (id == "hback")
            {
                Assert.Null(card);
                continue;
            }
            Assert.NotNull(card);
            var lines = new List<UiText>();
            card.GetComponentsInChildren(lines);
            Assert.Contains(lines, line => line.Text.Contains("Press T for the trailer assist", StringComparison.Ordinal));
            // A time scale of 1 shows that the game keeps running behind the card.
            Assert.Equal(1f, run.Runtime.Time.Scale);
            run.Seconds(8f);
            Assert.Null(run.Runtime.Find(TrailerCard.CanvasName));
        }
    }

    [Fact]
    public void The_player_s_own_key_for_the_assist_switches_it_and_the_gauge_names_that_key()
    {
        using var run = new LevelRun(stage: 1, scene: "kasalikamyon", autopilot: false);
        ControlBindings.Bind(run.Runtime, ControlAction.TrailerAssist, 0, Key.G);
        run.StartPlaying();
        var devices = run.Runtime.Input.Devices;
        // T has to come first. It must leave the assist off now that G is bound; after G, the
        // assist would already be on and the check for T would fail.
        foreach (var key in new[] { Key.T, Key.G })
        {
            devices.SetKey(key, true);
            run.Runtime.Frame(Frame);
            devices.SetKey(key, false);
            run.Runtime.Frame(Frame);
            Assert.Equal(key == Key.G, DrivingAids.TrailerSteerOn(run.Runtime.Preferences));
        }
        Assert.Equal("stop 85°   ·   G: trailer assist", run.Runtime.Find("dorse_tus")!.GetComponent<UiText>()!.Text);

        // A change made during the stage shows at once, on the gauge and on the hint that offers the assist.
        ControlBindings.Bind(run.Runtime, ControlAction.TrailerAssist, 0, Key.Y);
        run.Runtime.Frame(Frame);
        // The hint is looked up including inactive objects because it has not been offered here,
        // yet its text must already name the new key.
        Assert.Equal(("stop 85°   ·   Y: trailer assist", "Press Y: trailer assist"),
            (run.Runtime.Find("dorse_tus")!.GetComponent<UiText>()!.Text, run.Runtime.FindIncludingInactive(HitchGauge.HintName + "_yazi")!.GetComponent<UiText>()!.Text));
    }
}
