using BenchmarkDotNet.Attributes;
using TightSpot.Content;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Benchmarks;

/// <summary>
/// What the driving aids cost in a level, headless: one frame with the path and the sensors on
/// against one with them off (the same scene, stood still after the countdown), and the two
/// aids' own work alone: a path prediction and a round of sensor rays.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrivingAidsBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    private Runtime _runtime = null!;
    private PredictedPath _path = null!;
    private ParkingSensors _sensors = null!;
    private zaman _clock = null!;

    [Params("hback", "kasalitir")]
    public string Vehicle { get; set; } = "hback";

    [Params(false, true)]
    public bool AidsOn { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        _runtime.Preferences.SetInt(Roster.Keys.StageNumber, 1);
        DrivingAids.SetPathShown(_runtime.Preferences, AidsOn);
        DrivingAids.SetSensorsOn(_runtime.Preferences, AidsOn);
        _runtime.Scenes.Load(Vehicle);
        // Past the countdown, wheel turned, so the path bends and the pedals are live.
        for (int i = 0; i < 60 * 7; i++)
            _runtime.Frame(FrameSeconds);
        _runtime.Input.SetKey(Key.Right, true);
        for (int i = 0; i < 30; i++)
            _runtime.Frame(FrameSeconds);
        _path = _runtime.Find("tahmini_yol")!.GetComponent<PredictedPath>()!;
        _sensors = _runtime.Find("park_sensorleri")!.GetComponent<ParkingSensors>()!;
        _clock = _runtime.Find(Roster.Objects.LevelTimerCanvas)!.GetComponent<zaman>()!;
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime.Dispose();

    /// <summary>A frame of the level; the clock is held up, or the millions of frames run it out and the failure panel freezes the level.</summary>
    [Benchmark]
    public void Frame()
    {
        _clock.totalTime = 60f;
        _runtime.Frame(FrameSeconds);
    }

    [Benchmark]
    public void Prediction() => _path.PredictNow();

    [Benchmark]
    public void SensorRays() => _sensors.Measure();
}
