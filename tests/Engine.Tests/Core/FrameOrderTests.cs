using System.Collections;
using System.Numerics;

namespace TightSpot.Engine.Tests;

/// <summary>
/// The order of a frame's phases, seen by one journal that every phase writes to: the scene load,
/// starts, physics steps with their trigger callbacks, pointer events, frame hooks, timed
/// sequences, tweens, posted work, after-frame hooks, the interface pass, destruction and the
/// preference file. Two phases that swap change the journal.
/// </summary>
public class FrameOrderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tightspot-order-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Writes each hook it gets, and in the second frame sets off the phases that need a cause.</summary>
    private sealed class PhaseRecorder : Behaviour
    {
        public List<string> Journal { get; set; } = null!;
        public SceneObject? Doomed { get; set; }

        protected internal override void OnWake() => Journal.Add("wake");

        protected internal override void OnStart()
        {
            Journal.Add("start");
            StartSequence(ResumesEachFrame());
            // Made this frame, so it advances (and, lasting no time, ends) in the next.
            Runtime.Tweens.Fade(Owner, 0f, 0f).OnComplete(() => Journal.Add("tween"));
        }

        private IEnumerator ResumesEachFrame()
        {
            while (true)
            {
                yield return null;
                Journal.Add("sequence");
            }
        }

        protected internal override void OnPhysicsStep() => Journal.Add("physics step");

        protected internal override void OnTriggerEnter(Collider other) => Journal.Add("trigger");

        protected internal override void OnFrame()
        {
            Journal.Add("frame");
            if (Runtime.Time.FrameCount < 2)
                return;
            Runtime.MainThread.Post(() => Journal.Add("posted"));
            Doomed?.Destroy();
            Doomed = null;
        }

        protected internal override void OnAfterFrame() => Journal.Add("after frame");

        protected internal override void OnInterfacePass(ImmediateGui gui) => Journal.Add("interface pass");
    }

    private sealed class DestroyRecorder : Behaviour
    {
        public List<string> Journal { get; set; } = null!;

        protected internal override void OnDestroyed()
        {
            Journal.Add("destroyed");
            // Written to the file at the end of this frame, if the file comes after destruction.
            Runtime.Preferences.SetInt("destroyed", 1);
        }
    }

    [Fact]
    public void Every_phase_of_a_frame_runs_in_its_place()
    {
        var journal = new List<string>();
        var path = Path.Combine(_folder, "preferences.json");
        using var log = new DeveloperLog();
        var catalogue = new SceneCatalogue().Add("order", r =>
        {
            journal.Add("load");
            var recorderObject = r.CreateObject("recorder");
            recorderObject.AddComponent<BoxCollider>().IsTrigger = true;
            var recorder = recorderObject.AddComponent<PhaseRecorder>();
            recorder.Journal = journal;

            // A kinematic crate inside the trigger: it enters with the first physics step.
            var crate = r.CreateObject("crate");
            crate.AddComponent<RigidBody>().isKinematic = true;
            crate.AddComponent<BoxCollider>();

            var doomed = r.CreateObject("doomed");
            doomed.AddComponent<DestroyRecorder>().Journal = journal;
            recorder.Doomed = doomed;

            var canvas = UiScene.AddCanvas(r, "canvas");
            var button = UiScene.AddImage(canvas.Owner, "pad", new Vector2(640, 360), new Vector2(200, 200)).Owner.AddComponent<PointerEvents>();
            button.Pressed += _ => journal.Add("pointer");
        });
        using var runtime = new Runtime(catalogue, log, new PreferenceStore(path, log));
        runtime.Scenes.Load("order");

        runtime.Frame(GameTime.PhysicsStep);
        journal.Add("next frame");
        runtime.Input.SetPointerPosition(new Vector2(640, 360));
        runtime.Input.SetPointerButton(0, true);
        runtime.Frame(GameTime.PhysicsStep);
        if (File.Exists(path) && File.ReadAllText(path).Contains("\"destroyed\"", StringComparison.Ordinal))
            journal.Add("preference file");

        Assert.Equal(
        [
            "load", "wake", "start", "physics step", "trigger", "frame", "sequence", "after frame", "interface pass",
            "next frame",
            "physics step", "pointer", "frame", "sequence", "tween", "posted", "after frame", "interface pass", "destroyed", "preference file",
        ], journal);
    }
}
