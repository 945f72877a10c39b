using System.Runtime.InteropServices;

namespace TightSpot.Desktop;

/// <summary>
/// Mesa's software rasteriser starts one thread per core of the machine, not per core this
/// process may run on: held to four cores of a larger machine it runs many more threads than
/// cores, and they take turns instead of drawing (about a sixth of the frame rate lost). Unless the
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
