using BenchmarkDotNet.Attributes;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Benchmarks;

/// <summary>
/// One 60 Hz frame of the truck yard with the tractor and trailer driving a circle: bare, and with
/// the chassis aids a level puts on a rig (an anti-roll bar on every axle, suspension from a ride
/// frequency on both bodies, a wheel model on each of the 18 wheels, the engine sound).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ChassisAidsBenchmark
{
    private const float Frame = 1f / 60f;

    private TruckYard _bare = null!;
    private TruckYard _aided = null!;

    [GlobalSetup(Target = nameof(Bare))]
    public void SetUpBare() => _bare = Driving(aided: false);

    [GlobalSetup(Target = nameof(WithAids))]
    public void SetUpAided() => _aided = Driving(aided: true);

    [Benchmark(Baseline = true)]
    public void Bare() => Step(_bare);

    [Benchmark]
    public void WithAids() => Step(_aided);

    private static TruckYard Driving(bool aided)
    {
        var yard = new TruckYard();
        if (aided)
            Aid(yard.Runtime);
        yard.Steer(30f);
        for (int i = 0; i < 1200; i++)
            Step(yard);
        return yard;
    }

    private static void Step(TruckYard yard)
    {
        if (yard.Speed < 3f)
            yard.Throttle();
        else
            yard.Idle();
        yard.Runtime.Frame(Frame);
    }

    private static void Aid(Runtime runtime)
    {
        foreach (var name in new[] { "ARAC", "tirkasa" })
        {
            var body = runtime.Find(name)!;
            var wheels = new List<WheelCollider>();
            body.GetComponentsInChildren(wheels);
            // One bar an axle, between its outermost wheels.
            foreach (var axle in wheels.GroupBy(w => w.Transform.LocalPosition.Z))
            {
                var bar = body.AddComponent<AntiRollBar>();
                bar.wheelL = axle.MinBy(w => w.Transform.LocalPosition.X);
                bar.wheelR = axle.MaxBy(w => w.Transform.LocalPosition.X);
            }
            body.AddComponent<EasySuspension>().naturalFrequency = 9f;
            foreach (var wheel in wheels)
                runtime.CreateObject("teker modeli").AddComponent<WheelAlignScript>().CorrespondingCollider = wheel;
        }
        var tractor = runtime.Find("ARAC")!;
        tractor.AddComponent<AudioSource>();
        tractor.AddComponent<aracSes>();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _bare?.Runtime.Dispose();
        _aided?.Runtime.Dispose();
    }
}
