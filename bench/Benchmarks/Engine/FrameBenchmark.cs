/*
 * Times Runtime.Frame on a scene whose make-up stays the same from call to call. SetUp registers
 * BuildBusyScene as the builder of "busy", loads it and steps it past start-up. From then on each
 * Spinner turns its object every frame, while each Waiter only keeps a sequence pending.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using TightSpot.Engine;

namespace TightSpot.Benchmarks;

/// <summary>One frame of a busy scene: 1,000 objects, 300 behaviours, a third of them in timed sequences.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var catalogue = new SceneCatalogue().Add("busy", BuildBusyScene);
        _runtime = new Runtime(catalogue);
        _runtime.Scenes.Load("busy");
        // Warm up: load, start, and let every sequence reach its steady wait.
        _runtime.Step(120);
    }

    [Benchmark]
    public void Frame() => _runtime.Frame(1f / 60f);

    internal static void BuildBusyScene(Runtime runtime)
    {
        for (int i = 0; i < 1000; i++)
        {
            // Makes chains of ten: object 20 is a root and 21 to 29 each hang from the one created
            // just before, so a turned root carries nine descendants.
            var parent = i % 10 == 0 ? null : runtime.Objects[^1];
            var o = runtime.CreateObject("object" + i, parent);
            if (i % 10 < 3)
            {
                // Of three consecutive indices exactly one divides by 3, which gives 100 Waiters
                // and 200 Spinners.
                if (i % 3 == 0)
                    o.AddComponent<Waiter>();
                else
                    o.AddComponent<Spinner>();
            }
        }
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void OnFrame()
        {
            _angle += 90f * Runtime.Time.DeltaTime;
            Transform.LocalRotation = Rotations.Euler(0, _angle, 0);
        }
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// At 60 frames a second a wait ends only once in 60,000 frames.
        /// </summary>
        private static readonly WaitSeconds Pause = new(1000f);

        protected internal override void OnStart() => StartSequence(WaitForever());

        private IEnumerator WaitForever()
        {
            while (true)
                yield return Pause;
        }
    }
}
