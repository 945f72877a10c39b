using BenchmarkDotNet.Attributes;
using TightSpot.Engine;

namespace TightSpot.Benchmarks;

/// <summary>
/// 60 s of the truck yard simulated headless through the runtime's frames (3,000 physics
/// steps): pull away, turn at full lock, straighten, brake, back up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsSixtySecondsBenchmark
{
    private TruckYard _yard = null!;

    [IterationSetup]
    public void SetUp() => _yard = new TruckYard();

    [IterationCleanup]
    public void CleanUp() => _yard.Runtime.Dispose();

    [Benchmark]
    public void SixtySeconds()
    {
        var runtime = _yard.Runtime;
        _yard.Throttle();
        runtime.Step(750, GameTime.PhysicsStep);
        _yard.Steer(48f);
        runtime.Step(500, GameTime.PhysicsStep);
        _yard.Steer(0f);
        runtime.Step(750, GameTime.PhysicsStep);
        _yard.Brake();
        runtime.Step(500, GameTime.PhysicsStep);
        _yard.Reverse();
        runtime.Step(500, GameTime.PhysicsStep);
    }
}
