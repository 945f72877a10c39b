/*
 * Checks that the frame hooks recorded for a behaviour type are the ones it really overrides, and
 * that the runtime still calls them. The nested behaviours are the cases: the theory asks
 * FrameHookCache about their types alone, while the fact runs two of them in a Runtime and
 * compares their call counters.
 */
namespace TightSpot.Engine.Tests.Core;

public class FrameHookTests
{
    private sealed class Quiet : Behaviour
    {
        /// <summary>
        /// An override, but not of a per-frame hook, so the expected set stays None.
        /// </summary>
        protected internal override void OnStart() { }
    }

    private class Driver : Behaviour
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    // Overrides reached through a class between it and the behaviour base still count.
    private sealed class SteppingDriver : Driver
    {
        public int Steps;
        protected internal override void OnPhysicsStep() => Steps++;
    }

    // A method that only shares the hook's name is never called by the runtime.
    private sealed class Lookalike : Behaviour
    {
        public int Calls;
        /// <summary>
        /// With new the method hides the base one instead of overriding it, so a virtual call
        /// through Behaviour does not reach it.
        /// </summary>
        public new void OnAfterFrame() => Calls++;
        protected internal override void OnInterfacePass(ImmediateGui gui) { }
    }

    [Theory]
    [InlineData(typeof(Quiet), FrameHooks.None)]
    [InlineData(typeof(Driver), FrameHooks.Frame)]
    [InlineData(typeof(SteppingDriver), FrameHooks.Frame | FrameHooks.PhysicsStep)]
    [InlineData(typeof(Lookalike), FrameHooks.InterfacePass)]
    internal void A_behaviour_class_is_known_by_the_frame_hooks_it_overrides(Type type, FrameHooks expected)
    {
        Assert.Equal(expected, FrameHookCache.For(type));
    }

    [Fact]
    public void Behaviours_that_override_a_hook_still_get_it_every_frame_and_step()
    {
        using var runtime = new Runtime();
        var driver = runtime.CreateObject("driver").AddComponent<SteppingDriver>();
        var lookalike = runtime.CreateObject("lookalike").AddComponent<Lookalike>();

        // Each frame lasts exactly one physics step, so ten frames give ten steps as well.
        runtime.Step(10, GameTime.PhysicsStep);

        Assert.Equal(10, driver.Frames);
        Assert.Equal(10, driver.Steps);
        Assert.Equal(0, lookalike.Calls);
    }
}
