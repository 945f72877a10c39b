using System.Runtime.InteropServices;

namespace TightSpot.Engine;

/// <summary>
/// An exclusive lock on the data folder itself, held around one read-merge-write of the preference
/// file so that two copies of the game never cross their writes. It is the kernel's advisory lock
/// on the folder: no lock file is left behind, and the lock of a copy that is killed goes with it,
/// so a stale lock cannot exist. Linux only; elsewhere writes merge without it.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int WouldBlock = 11; // EWOULDBLOCK
    private const int Interrupted = 4; // EINTR

    private int _descriptor;

    private FolderLock(int descriptor) => _descriptor = descriptor;

    /// <summary>The lock, waiting up to <paramref name="patience"/> for another copy's write; null when it cannot be had.</summary>
    public static FolderLock? Take(string folder, TimeSpan patience)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        int descriptor;
        try
        {
            descriptor = open(folder, ReadOnly | CloseOnExec);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (descriptor < 0)
            return null;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (flock(descriptor, Exclusive | NoWait) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if ((error != WouldBlock && error != Interrupted) || waited.Elapsed > patience)
            {
                // A descriptor that fails to close is gone all the same: closing it again could close another thread's.
                _ = close(descriptor);
                return null;
            }
            Thread.Sleep(1);
        }
        return new FolderLock(descriptor);
    }

    public void Dispose()
    {
        // Closing the descriptor drops the lock.
        if (_descriptor >= 0)
            _ = close(_descriptor);
        _descriptor = -1;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
