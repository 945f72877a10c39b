using System.Collections.Concurrent;

namespace TightSpot.Engine;

/// <summary>Work posted from any thread (ad network callbacks) and run by the frame on the main thread.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "A queue is what it is: work waits in it in order.")]
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action work) => _pending.Enqueue(work);

    public int PendingCount => _pending.Count;

    internal void RunPending(DeveloperLog log)
    {
        // Only what was posted before this frame's turn: work that posts more runs next frame.
        int count = _pending.Count;
        for (int i = 0; i < count && _pending.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                log.Error($"work posted to the main thread failed: {e}");
            }
        }
    }
}
