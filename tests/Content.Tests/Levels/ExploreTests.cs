/*
 * Lets the autopilot drive stages 1 to 3 of the default level, for up to 200 game seconds each,
 * and writes what happened to the test output. It asserts nothing, so a run that ends stuck still
 * passes and the outcome has to be read from the text.
 */
using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

public class ExploreTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Explore(int stage)
    {
        using var run = new LevelRun(stage);
        var car = () => run.Runtime.Find("ARAC");
        bool parked = run.RunUntil(() =>
        {
            // Tracing sits inside the stop condition because RunUntil calls it after every frame;
            // 60 frames make one line per game second.
            if (run.Runtime.Time.FrameCount % 60 == 0 && car() is { } c)
            {
                var b = c.GetComponent<RigidBody>()!;
                output.WriteLine($"t={run.Runtime.Time.TimeSinceStart:F1} state={run.Autopilot.State} leg={run.Autopilot.Leg} pos={c.Transform.Position} v={b.velocity.Length():F2} time={run.Behaviour<zaman>("0_Canvas_zaman").totalTime:F1} wheel={run.Behaviour<SteeringWheel>("direksiyonKontrol").GetAngle()}");
            }
            return run.Autopilot.State is AutopilotState.Parked or AutopilotState.Stuck or AutopilotState.Failed;
        }, 200f);
        foreach (var line in run.Runtime.Log.Lines.TakeLast(30))
            output.WriteLine(line.ToString());
        output.WriteLine($"parked={parked} state={run.Autopilot.State}");
    }
}
