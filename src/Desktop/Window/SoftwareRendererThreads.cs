using System.Runtime.InteropServices;

namespace TightSpot.Desktop;

/// <summary>
/// Mesa's software rasteriser draws with one thread per core. Held to four cores of a larger
/// machine, more threads than cores take turns instead of drawing (about a sixth of the frame rate
/// lost); the Mesa measured here already counts only the cores the process may use (4 threads under
/// taskset -c 0-3 with the variable set or not), and this makes sure of it elsewhere. Unless the
/// player set it, the thread count is made the number of cores the process may use. It has to be in
/// the C environment before the window opens, where the driver reads it.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is { Length: > 0 })
            return;
        // The runtime counts the cores of the process's affinity on Linux.
        SetEnvironment(Variable, Environment.ProcessorCount.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
