using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The entry point of the autopilot (the desktop's --autopilot, the tests and the benchmarks):
/// attach it once to a runtime and it drives every level that loads afterwards.
/// </summary>
public static class Autopilot
{
    public const string ObjectName = "autopilot";

    /// <summary>Adds the autopilot on an object kept across scene loads; call between frames.</summary>
    public static AutopilotDriver Attach(Runtime runtime, AutopilotOptions? options = null)
    {
        var holder = runtime.CreateObject(ObjectName);
        holder.KeepAcrossLoads();
        var driver = holder.AddComponent<AutopilotDriver>();
        driver.Options = options ?? new AutopilotOptions();
        runtime.Log.Write("autopilot: on, it drives every level that loads");
        return driver;
    }
}
