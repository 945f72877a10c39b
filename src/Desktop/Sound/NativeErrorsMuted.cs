using System.Runtime.InteropServices;

namespace TightSpot.Desktop;

/// <summary>
/// Runs a native call with the process's error output sent nowhere. Opening the sound device on
/// a machine without one makes the system's audio library print a screenful of complaints
/// straight to standard error, which our own log line already says better. A descriptor that
/// fails to close is gone all the same (closing it again could close another thread's), so only
/// the restore of standard error is checked.
/// </summary>
internal static partial class NativeErrorsMuted
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <returns>False when standard error could not be given back after the call: native errors go unseen from then on.</returns>
    public static bool Run(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            call();
            return true;
        }
        int saved = Dup(StandardError);
        int nowhere = Open("/dev/null", WriteOnly);
        if (saved < 0 || nowhere < 0 || Dup2(nowhere, StandardError) < 0)
        {
            // Could not redirect: better noisy than silent about a real failure.
            if (nowhere >= 0) _ = Close(nowhere);
            if (saved >= 0) _ = Close(saved);
            call();
            return true;
        }
        _ = Close(nowhere);
        bool restored = false;
        try
        {
            call();
        }
        finally
        {
            restored = Dup2(saved, StandardError) >= 0;
            _ = Close(saved);
        }
        return restored;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
