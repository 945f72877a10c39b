using System.Collections.Concurrent;

namespace TightSpot.Engine;

/// <summary>
/// Runs work off the main thread, one item after another in the order posted, on the thread
/// pool: the way an ad network raises its events from a thread of its own. Nothing waits for it.
/// Posting allocates nothing (the worker is its own thread-pool item).
/// </summary>
internal sealed class SerialWorker(DeveloperLog log) : IThreadPoolWorkItem
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private int _draining;
    private int _inFlight;

    /// <summary>Items posted and not yet finished.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public void Post(Action work)
    {
        Interlocked.Increment(ref _inFlight);
        _queue.Enqueue(work);
        if (Interlocked.CompareExchange(ref _draining, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute() => Drain();

    private void Drain()
    {
        while (true)
        {
            while (_queue.TryDequeue(out var work))
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    log.Error($"an ad network event handler failed: {e}");
                }
                Interlocked.Decrement(ref _inFlight);
            }
            Volatile.Write(ref _draining, 0);
            // Something posted between the last dequeue and the reset would wait for the next post: take it now.
            if (_queue.IsEmpty || Interlocked.CompareExchange(ref _draining, 1, 0) != 0)
                return;
        }
    }
}
