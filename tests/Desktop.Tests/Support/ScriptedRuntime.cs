using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

/// <summary>A headless game of small test scenes with the script runner over it, for the scripting tests.</summary>
internal static class ScriptedRuntime
{
    /// <summary>
    /// Makes the runtime, lets <paramref name="setUp"/> prepare it, loads scene "one" and, unless
    /// <paramref name="firstFrame"/> is false, runs the frame that builds it.
    /// </summary>
    public static (ScriptRunner Runner, StringWriter Output, Runtime Runtime) Start(
        SceneCatalogue catalogue, Action<Runtime>? setUp = null, bool firstFrame = true)
    {
        var runtime = new Runtime(catalogue);
        setUp?.Invoke(runtime);
        runtime.Scenes.Load("one");
        var output = new StringWriter();
        var runner = new ScriptRunner(new HeadlessHost(runtime, 1f / 60f), output);
        if (firstFrame)
            runner.Execute("frames 1");
        return (runner, output, runtime);
    }
}
