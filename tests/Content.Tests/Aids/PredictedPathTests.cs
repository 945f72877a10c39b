/*
 * Compares one prediction, taken before a pedal is touched, with where the simulated rig stands
 * after creeping five metres. The steering is held at a share of full lock from before the
 * prediction until the drive ends, since a change of angle would make the two incomparable.
 * Position is judged at the car's rear axle and, where there is a trailer, at the trailer's axle.
 * The drive also has to finish in time, touch nothing and use the assist exactly when the case
 * asks for it.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>The drawn prediction against where the physics then takes the rig, wheel held, at parking speed.</summary>
public class PredictedPathTests(ITestOutputHelper output)
{
    private const float Travel = 5f;

    public static TheoryData<string, int, float, float, bool> Drives => new()
    {
        // vehicle, stage, share of full lock (positive right), gear (+1 forward, −1 reverse), trailer assist
        { "hback", 3, 0.5f, 1f, false },
        { "hback", 3, -0.5f, 1f, false },
        { "hback", 1, 0f, 1f, false },
        { "hback", 1, -0.5f, -1f, false },
        { "kamyon", 1, 0.5f, 1f, false },
        { "kasalitir", 1, 0.5f, 1f, false },
        { "kasalitir", 1, -0.3f, -1f, false },
        { "kasalikamyon", 1, -0.5f, 1f, false },
        // The assist steering: the path is the one it will steer, not the wheels' angle held.
        { "kasalitir", 1, -0.5f, -1f, true },
        { "kasalikamyon", 1, 0.5f, -1f, true },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void After_five_metres_the_rig_is_where_the_path_said_within_a_tenth_of_its_width(string vehicle, int stage, float lockShare, float gear, bool assist)
    {
        using var run = new LevelRun(stage, scene: vehicle, autopilot: false);
        DrivingAids.SetTrailerSteerOn(run.Runtime.Preferences, assist);
        run.StartPlaying();
        var wheel = run.Behaviour<SteeringWheel>(Roster.Objects.SteeringWheel);
        var pedals = run.Behaviour<pedalKontrolleri>(Roster.Objects.PedalPanel);
        var path = run.Behaviour<PredictedPath>("tahmini_yol");
        var car = run.Runtime.Find("ARAC")!.Transform;
        // Null for a vehicle without a trailer; the trailer error below then counts as zero.
        var trailer = Roster.ById(vehicle)!.Trailer is { } name ? run.Runtime.Find(name)!.Transform : null;
        if (gear < 0f)
        {
            run.Runtime.Input.SetKey(Key.R, true);
            run.Runtime.Frame(LevelRun.FrameSeconds);
            run.Runtime.Input.SetKey(Key.R, false);
        }
        // The very high turning rate brings the wheel to its target practically at once, and it is
        // called before each frame so the angle stays put.
        void Hold() => wheel.TurnToward(lockShare * wheel.maxAngle, 10000f);
        for (int i = 0; i < 60; i++)
        {
            Hold();
            run.Runtime.Frame(LevelRun.FrameSeconds);
        }

        // Taken after 60 frames of holding, so it starts from the settled steering angle. The
        // expected points are copied out as values here, before the rig moves.
        path.PredictNow();
        var prediction = path.Prediction!;
        // Turns metres into an index along the predicted path: steps of 0.25 m, for example, would
        // make it 20.
        int step = (int)MathF.Round(Travel / PredictedPath.StepLength);
        var expectedCar = prediction.RearAxle[step];
        var expectedTrailer = prediction.TrailerAxle(prediction.RearAxle[step], prediction.Heading[step], prediction.TrailerHeading[step]);

        Vector2 Axle() { var p = car.TransformPoint(path.rearAxle); return new(p.X, p.Z); }
        // Works the trailer's axle out from the measured axle and headings with the prediction's
        // own geometry, so both sides of the comparison mean the same point. The trailer's forward
        // is negated because that object's forward axis points to its rear.
        Vector2 TrailerAxle() => prediction.TrailerAxle(Axle(), PathPrediction.HeadingOf(new(car.Forward.X, car.Forward.Z)),
            trailer is null ? 0f : PathPrediction.HeadingOf(new(-trailer.Forward.X, -trailer.Forward.Z)));
        var last = Axle();
        float travelled = 0f;
        bool pressed = false;
        var body = car.Owner.GetComponent<RigidBody>()!;
        bool arrived = run.RunUntil(() =>
        {
            Hold();
            // Creep as a parking driver does: gas on below 1.5 m/s, off above.
            bool want = body.velocity.Length() < 1.5f;
            // The pedal methods are called only when the wanted state changes, not on each frame.
            if (want != pressed)
            {
                pressed = want;
                if (gear > 0f) { if (want) pedals.gazaktif(); else pedals.gazyok(); }
                else { if (want) pedals.geriaktif(); else pedals.geriyok(); }
            }
            var now = Axle();
            // Summed frame by frame, giving the length of the curved track and not the straight
            // distance, which matches how the prediction is indexed.
            travelled += Vector2.Distance(now, last);
            last = now;
            return travelled >= Travel;
        }, 30f);
        Assert.True(arrived, $"{vehicle} crept only {travelled:0.00} m; speed {body.velocity.Length():0.00}; log: {string.Join(" / ", run.Runtime.Log.Lines.TakeLast(5))}");
        Assert.False(run.Runtime.Log.Contains("kotusesver"), "the drive touched an obstacle");

        float width = 2f * prediction.Shape.HalfWidth;
        float carError = Vector2.Distance(expectedCar, Axle());
        float trailerError = trailer is null ? 0f : Vector2.Distance(expectedTrailer, TrailerAxle());
        // A vehicle without the component counts as not assisting.
        Assert.Equal(assist, car.Owner.GetComponent<TrailerSteerAssist>()?.Assisting ?? false);
        output.WriteLine($"{vehicle} lock {lockShare} gear {gear} assist {assist}: steer {path.frontLeft!.steerAngle:0.0}°, rear axle off by {carError:0.000} m, trailer axle by {trailerError:0.000} m (width {width:0.00} m)");
        // The tolerance scales with the vehicle: a half width of 1 m gives a width of 2 m and
        // allows 0.2 m.
        Assert.True(carError < width / 10f, $"the rear axle ended {carError:0.000} m from the prediction");
        Assert.True(trailerError < width / 10f, $"the trailer axle ended {trailerError:0.000} m from the prediction");
    }
}
