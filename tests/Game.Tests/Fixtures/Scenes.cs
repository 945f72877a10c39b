using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>Runtimes with one scene built by the test, loaded and started by the first frame.</summary>
internal static class Scenes
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// A runtime whose catalogue holds <paramref name="name"/> (built by <paramref name="build"/>)
    /// and an empty main menu, with the scene loaded and started.
    /// </summary>
    public static Runtime Start(Action<Runtime> build, string name = "test", Action<Runtime>? beforeLoad = null)
    {
        var catalogue = new SceneCatalogue().Add(name, build);
        if (name != Roster.Scenes.MainMenu)
            catalogue.Add(Roster.Scenes.MainMenu, _ => { });
        var runtime = new Runtime(catalogue);
        beforeLoad?.Invoke(runtime);
        runtime.Scenes.Load(name);
        runtime.Frame(0f);
        return runtime;
    }

    /// <summary>Runs frames of <see cref="Frame"/> until <paramref name="seconds"/> of frame time have passed.</summary>
    public static void Run(this Runtime runtime, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        runtime.Step(frames, Frame);
    }

    /// <summary>Runs exactly <paramref name="steps"/> physics steps, one frame each.</summary>
    public static void RunPhysicsSteps(this Runtime runtime, int steps)
    {
        for (int i = 0; i < steps; i++)
            runtime.Frame(GameTime.PhysicsStep);
    }

    public static SceneObject Object(this Runtime runtime, string name) =>
        runtime.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object \"{name}\"");

    public static T Get<T>(this Runtime runtime, string name) where T : class =>
        runtime.Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{name}\"");

    public static SceneObject With<T>(this SceneObject owner, Action<T>? setUp = null) where T : Component, new()
    {
        var component = owner.AddComponent<T>();
        setUp?.Invoke(component);
        return owner;
    }
}
