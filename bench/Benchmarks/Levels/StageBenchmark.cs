using BenchmarkDotNet.Attributes;
using TightSpot.Content;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Benchmarks;

/// <summary>
/// A whole stage of each level, headless, from loading the level to the autopilot parking it: the
/// cars' beside the trucks', the heaviest levels (ten and eighteen wheels, trailers on a hitch).
/// The game time of a stage is printed once at set-up, so the figure to read is that over the
/// median here: how many times faster than real time a stage simulates.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StageBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const float GiveUpSeconds = 240f;

    [ParamsSource(nameof(Vehicles))]
    public string Vehicle { get; set; } = "hback";

    [Params(1, 2, 3)]
    public int Stage { get; set; }

    public static IEnumerable<string> Vehicles => VehicleSetups.IdsInChainOrder();

    [GlobalSetup]
    public void SetUp()
    {
        double gameSeconds = DriveStage();
        Console.WriteLine($"// {Vehicle} stage {Stage}: {gameSeconds:0.0} s of game time to park");
    }

    /// <summary>Returns the game seconds the stage took.</summary>
    [Benchmark]
    public double DriveStage()
    {
        using var runtime = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        // As in the headless game: nothing draws the picture or plays the sound.
        runtime.RenderSettings.Presented = false;
        runtime.Preferences.SetInt(Roster.Keys.StageNumber, Stage);
        runtime.Scenes.Load(Vehicle);
        var autopilot = Autopilot.Attach(runtime, new AutopilotOptions { PressNext = false });
        int frames = (int)(GiveUpSeconds / FrameSeconds);
        for (int i = 0; i < frames && autopilot.State != AutopilotState.Parked; i++)
            runtime.Frame(FrameSeconds);
        if (autopilot.State != AutopilotState.Parked)
            throw new InvalidOperationException($"the autopilot did not park {Vehicle} stage {Stage}: {autopilot.State}");
        return runtime.Time.TimeSinceStart;
    }
}
