using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

/// <summary>A runtime with one scene whose builder the test supplies; the scene loads on the first frame.</summary>
internal static class SceneFixture
{
    public static Runtime Load(Action<Runtime> build, string name = "test")
    {
        var runtime = new Runtime(new SceneCatalogue().Add(name, build));
        runtime.Scenes.Load(name);
        return runtime;
    }

    public static Recorder AddRecorder(this SceneObject owner, List<string> journal, string label, bool enabled = true)
    {
        var recorder = owner.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = label;
        recorder.Enabled = enabled;
        return recorder;
    }
}
