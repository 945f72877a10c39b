using BenchmarkDotNet.Attributes;
using TightSpot.Content;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Benchmarks;

/// <summary>
/// The vehicle menu headless: building "anamenu" (eleven vehicles with their trailers, the hall and
/// every canvas), and one frame of it in a steady state, turntables turning and the camera at rest.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MenuBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    private Runtime? _running;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void StartMenu()
    {
        _running = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        _running.Preferences.SetInt(Roster.Keys.WarningSeen, 1);
        _running.Scenes.Load(Roster.Scenes.MainMenu);
        _running.Step(600, FrameSeconds);
    }

    [GlobalCleanup(Target = nameof(SteadyFrame))]
    public void StopMenu() => _running?.Dispose();

    [Benchmark]
    public void SteadyFrame() => _running!.Frame(FrameSeconds);

    [Benchmark]
    public int BuildMenu()
    {
        using var runtime = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        runtime.Scenes.Load(Roster.Scenes.MainMenu);
        runtime.Frame(FrameSeconds);
        return runtime.Objects.Count;
    }
}
