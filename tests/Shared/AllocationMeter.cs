namespace TightSpot.Tests;

/// <summary>
/// Measures what a steady loop allocates on this thread. A garbage collection started by another
/// test can retire the thread's allocation buffer and make an unused remainder of it (up to a few
/// kilobytes) count as allocated once; a real allocation in the loop shows up in every round, so
/// the fewest bytes over a few rounds is the honest figure.
/// </summary>
internal static class AllocationMeter
{
    public static long FewestBytes(Action round, int rounds = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < rounds && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
