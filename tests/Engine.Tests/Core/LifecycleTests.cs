/*
 * Pins down when the hooks of a behaviour run: waking, enabling, starting, the per-frame hooks,
 * disabling and destruction. Most tests build a scene through SceneFixture, attach recorders that
 * share one journal, run frames and compare the journal with the expected lines. The fixture only
 * requests the scene, so the builder runs inside the first frame, and changes made in the builder
 * come before any waking.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Every_active_object_of_a_loaded_scene_wakes_before_anything_starts_and_starts_in_creation_order()
    {
        var journal = new List<string>();
        var runtime = SceneFixture.Load(r =>
        {
            r.CreateObject("a").AddRecorder(journal, "a");
            var b = r.CreateObject("b");
            b.AddRecorder(journal, "b1");
            b.AddRecorder(journal, "b2");
            r.CreateObject("c", b).AddRecorder(journal, "c");
            Assert.Empty(journal); // nothing wakes while the scene is still being built
        });

        runtime.Frame(0.01f);

        // Wake and enable come as a pair for each behaviour, while start, frame and after each
        // finish for all the behaviours before the next phase begins. Within a phase the order is
        // that of creation, and on one object that of adding, so b1 precedes b2.
        Assert.Equal(
            new[] { "wake a", "enable a", "wake b1", "enable b1", "wake b2", "enable b2", "wake c", "enable c",
                    "start a", "start b1", "start b2", "start c", "frame a", "frame b1", "frame b2", "frame c",
                    "after a", "after b1", "after b2", "after c" },
            journal);
    }

    [Fact]
    public void An_inactive_object_wakes_when_it_is_first_activated_and_starts_on_the_next_frame()
    {
        var journal = new List<string>();
        SceneObject? sleeper = null;
        var runtime = SceneFixture.Load(r =>
        {
            sleeper = r.CreateObject("sleeper");
            sleeper.AddRecorder(journal, "s");
            // Switched off while the scene is still being built, so the object is inactive when
            // waking begins and gets no hook at all.
            sleeper.SetActive(false);
        });
        runtime.Step(3);
        Assert.Empty(journal);

        sleeper!.SetActive(true);
        // Waking happens inside SetActive itself, before any frame runs; only the start waits for
        // the next frame.
        Assert.Equal(new[] { "wake s", "enable s" }, journal);

        runtime.Frame(0.01f);
        Assert.Equal(new[] { "wake s", "enable s", "start s", "frame s", "after s" }, journal);
    }

    [Fact]
    public void A_child_of_an_inactive_parent_sleeps_until_the_parent_is_activated()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var runtime = SceneFixture.Load(r =>
        {
            parent = r.CreateObject("parent");
            r.CreateObject("child", parent).AddRecorder(journal, "child");
            // Only the parent is switched off. The child sleeps because of it, and Find skips the
            // child too, though FindIncludingInactive still returns it.
            parent.SetActive(false);
        });
        runtime.Frame(0.01f);
        Assert.Null(runtime.Find("child"));
        Assert.NotNull(runtime.FindIncludingInactive("child"));

        parent!.SetActive(true);
        runtime.Frame(0.01f);
        Assert.Contains("start child", journal);
        Assert.Same(parent.Transform.Children[0].Owner, runtime.Find("child"));
    }

    [Fact]
    public void A_behaviour_switched_off_during_wake_up_never_starts_or_runs()
    {
        var journal = new List<string>();
        var runtime = SceneFixture.Load(r =>
        {
            var owner = r.CreateObject("o");
            var victim = owner.AddRecorder(journal, "victim");
            // The victim was added first, so it has already been woken and enabled when the
            // switcher wakes. Switching it off there gives it a disable line but must still
            // prevent its start.
            owner.AddRecorder(journal, "switcher").WhenWaking = _ => victim.Enabled = false;
        });
        runtime.Step(3);

        Assert.Contains("wake victim", journal);
        Assert.DoesNotContain("start victim", journal);
        Assert.DoesNotContain("frame victim", journal);
        Assert.Contains("disable victim", journal);
    }

    [Fact]
    public void A_behaviour_disabled_in_the_set_up_wakes_but_neither_starts_nor_runs_until_enabled()
    {
        var journal = new List<string>();
        Recorder? off = null;
        var runtime = SceneFixture.Load(r => off = r.CreateObject("o").AddRecorder(journal, "off", enabled: false));
        runtime.Step(3);
        // Being disabled does not hold back waking, which depends on the object being active; the
        // enable line comes only once Enabled is set.
        Assert.Equal(new[] { "wake off" }, journal);

        off!.Enabled = true;
        runtime.Frame(0.01f);
        Assert.Equal(new[] { "wake off", "enable off", "start off", "frame off", "after off" }, journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_runs_the_destroyed_hooks_of_the_children_too()
    {
        var journal = new List<string>();
        SceneObject? doomed = null;
        var runtime = SceneFixture.Load(r =>
        {
            doomed = r.CreateObject("doomed");
            doomed.AddRecorder(journal, "parent");
            r.CreateObject("kid", doomed).AddRecorder(journal, "kid");
            r.CreateObject("bystander").AddRecorder(journal, "bystander");
        });
        runtime.Frame(0.01f);
        // Drops the lines of the first frame, so that what follows belongs to the destruction
        // alone.
        journal.Clear();

        doomed!.Destroy();
        Assert.NotNull(runtime.Find("doomed")); // still there for the rest of this frame
        runtime.Frame(0.01f);

        Assert.Contains("frame parent", journal); // the frame it was destroyed in still ran it
        // The child goes before its parent, and each is disabled before it is destroyed. The
        // bystander has no such line, which shows that it was left alone.
        Assert.Equal(new[] { "disable kid", "destroyed kid", "disable parent", "destroyed parent" },
            journal.Where(l => l.StartsWith("dis") || l.StartsWith("destroyed")).ToArray());
        Assert.Null(runtime.FindIncludingInactive("doomed"));
        Assert.Null(runtime.FindIncludingInactive("kid"));
        journal.Clear();
        runtime.Frame(0.01f);
        Assert.Equal(new[] { "frame bystander", "after bystander" }, journal);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_still_run()
    {
        var journal = new List<string>();
        var runtime = SceneFixture.Load(r =>
        {
            // Created before the good object, so its exception is thrown before the good one's
            // turn in the same phase.
            r.CreateObject("bad").AddComponent<Throwing>();
            r.CreateObject("good").AddRecorder(journal, "good");
        });
        runtime.Frame(0.01f);

        Assert.Contains("frame good", journal);
        // The log line names both the behaviour's class and its object, which is how a broken
        // behaviour is traced.
        Assert.True(runtime.Log.Contains("Throwing on \"bad\""));
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("broken on purpose");
    }
}
