using BenchmarkDotNet.Attributes;
using TightSpot.Engine;

namespace TightSpot.Benchmarks;

/// <summary>
/// One 0.02 s physics step of the eighteen-wheel tractor and trailer among 300 static
/// obstacles, parked on idle brakes and driving a circle at 3 m/s (steady states both).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private TruckYard _parked = null!;
    private TruckYard _driving = null!;

    [GlobalSetup(Target = nameof(Parked))]
    public void SetUpParked()
    {
        _parked = new TruckYard();
        _parked.Idle();
        for (int i = 0; i < 500; i++)
            _parked.Runtime.Physics.Step(GameTime.PhysicsStep);
    }

    [GlobalSetup(Target = nameof(Driving))]
    public void SetUpDriving()
    {
        _driving = new TruckYard();
        _driving.Steer(30f);
        for (int i = 0; i < 1500; i++)
            Driving();
    }

    [Benchmark]
    public void Parked() => _parked.Runtime.Physics.Step(GameTime.PhysicsStep);

    [Benchmark]
    public void Driving()
    {
        // The throttle goes on and off around 3 m/s, as a player holding the pedal would.
        if (_driving.Speed < 3f)
            _driving.Throttle();
        else
            _driving.Idle();
        _driving.Runtime.Physics.Step(GameTime.PhysicsStep);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _parked?.Runtime.Dispose();
        _driving?.Runtime.Dispose();
    }
}
