using System.Globalization;

namespace TightSpot.Desktop;

/// <summary>
/// Timings of the last frames for the script runner's <c>stats</c>: the work of each frame
/// (simulation and drawing), the managed bytes it allocated, the wall time between frames and the
/// processor time the whole process had used by its start (every thread: the software renderer's too).
/// Recording writes into fixed arrays, so measuring does not disturb what it measures.
/// </summary>
internal sealed class FrameStats
{
    public const int Window = 600;

    private readonly double[] _workMs = new double[Window];
    private readonly double[] _intervalMs = new double[Window];
    private readonly long[] _bytes = new long[Window];
    private readonly double[] _processorMs = new double[Window];
    private int _next;
    private int _filled;

    public long Frames { get; private set; }

    public void Record(double workMs, long bytes, double intervalMs, double processorMs)
    {
        _processorMs[_next] = processorMs;
        _workMs[_next] = workMs;
        _bytes[_next] = bytes;
        _intervalMs[_next] = intervalMs;
        _next = (_next + 1) % Window;
        _filled = Math.Min(_filled + 1, Window);
        Frames++;
    }

    /// <summary>The summary as <c>PATH = VALUE</c> lines; <paramref name="physicsSteps"/> comes from the runtime's clock.</summary>
    public IEnumerable<string> Describe(long physicsSteps)
    {
        var work = _workMs.AsSpan(0, _filled).ToArray();
        var intervals = _intervalMs.AsSpan(0, _filled).ToArray();
        Array.Sort(work);
        Array.Sort(intervals);
        double bytes = 0;
        for (int i = 0; i < _filled; i++)
            bytes += _bytes[i];
        double medianInterval = Percentile(intervals, 0.5);
        // The oldest frame kept sits where the next one will go once the ring is full.
        int oldest = _filled == Window ? _next : 0, newest = (_next + Window - 1) % Window;
        double processorPerFrame = _filled < 2 ? 0 : (_processorMs[newest] - _processorMs[oldest]) / (_filled - 1);

        yield return Line("stats.frames", Frames);
        yield return Line("stats.physicsSteps", physicsSteps);
        yield return Line("stats.frameMs.mean", Round(_filled == 0 ? 0 : work.Average()));
        yield return Line("stats.frameMs.median", Round(Percentile(work, 0.5)));
        yield return Line("stats.frameMs.p99", Round(Percentile(work, 0.99)));
        yield return Line("stats.fps.median", Round(medianInterval > 0 ? 1000.0 / medianInterval : 0));
        // The wall time from one frame to the next: what a player sees as smooth or not.
        yield return Line("stats.intervalMs.p50", Round(medianInterval));
        yield return Line("stats.intervalMs.p90", Round(Percentile(intervals, 0.9)));
        yield return Line("stats.intervalMs.p99", Round(Percentile(intervals, 0.99)));
        // Processor time of all the process's threads a frame, over the frames kept: what a frame costs the machine.
        yield return Line("stats.processorMsPerFrame", Round(processorPerFrame));
        yield return Line("stats.bytesPerFrame.mean", Round(_filled == 0 ? 0 : bytes / _filled));
        // After a full collection, so a soak's successive readings show what is really kept.
        yield return Line("stats.heapBytes", GC.GetTotalMemory(forceFullCollection: true));
        yield return Line("stats.workingSetBytes", Environment.WorkingSet);
        // What the process spent compiling code at run time: start-up's largest cost in a short run.
        yield return Line("stats.jitMethods", System.Runtime.JitInfo.GetCompiledMethodCount());
        yield return Line("stats.jitMs", Round(System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds));
        yield return Line("stats.jitMs.gameThread", Round(System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds));
    }

    private static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];

    private static double Round(double value) => Math.Round(value, 3);

    private static string Line(string path, double value) => path + " = " + value.ToString(CultureInfo.InvariantCulture);
}
