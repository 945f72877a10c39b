namespace TightSpot.Engine.Tests.Physics;

/// <summary>Advances a runtime in frames of exactly one physics step, so every frame runs one step.</summary>
internal static class Sim
{
    public static int StepsIn(float seconds) => (int)MathF.Round(seconds / GameTime.PhysicsStep);

    public static void Run(Runtime runtime, float seconds) => runtime.Step(StepsIn(seconds), GameTime.PhysicsStep);

    /// <summary>Runs step by step, calling <paramref name="afterStep"/> after each.</summary>
    public static void Run(Runtime runtime, float seconds, Action afterStep)
    {
        for (int i = StepsIn(seconds); i > 0; i--)
        {
            runtime.Frame(GameTime.PhysicsStep);
            afterStep();
        }
    }
}
