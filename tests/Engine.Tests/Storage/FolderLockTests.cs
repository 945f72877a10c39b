using System.Diagnostics;

namespace TightSpot.Engine.Tests;

/// <summary>The data folder's lock: one holder at a time, and a holder that is killed leaves nothing behind that blocks.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_second_taker_waits_its_patience_out_while_the_lock_is_held_and_gets_it_once_let_go()
    {
        using (var first = FolderLock.Take(_folder.Path, TimeSpan.Zero))
        {
            Assert.NotNull(first);
            var watch = Stopwatch.StartNew();
            Assert.Null(FolderLock.Take(_folder.Path, TimeSpan.FromMilliseconds(100)));
            Assert.InRange(watch.ElapsedMilliseconds, 100, 5000);
        }
        using var second = FolderLock.Take(_folder.Path, TimeSpan.Zero);
        Assert.NotNull(second);
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void The_lock_of_a_killed_process_is_gone_with_it()
    {
        // util-linux's flock(1) takes the same kernel lock on the folder and holds it while it sleeps.
        using var holder = Process.Start("flock", [_folder.Path, "sleep", "60"]);
        var watch = Stopwatch.StartNew();
        while (FolderLock.Take(_folder.Path, TimeSpan.Zero) is { } free)
        {
            free.Dispose();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "flock never took the lock");
            Thread.Sleep(10);
        }

        // Its sleeping child holds the lock too (as any child given the descriptor would): both go.
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        using var taken = FolderLock.Take(_folder.Path, TimeSpan.FromSeconds(2));
        Assert.NotNull(taken);
    }

    public void Dispose() => _folder.Dispose();
}
