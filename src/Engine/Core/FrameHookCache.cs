using System.Reflection;

namespace TightSpot.Engine;

/// <summary>
/// Which of the per-frame hooks a behaviour class overrides. Most behaviours of a level (one on
/// every obstacle) override none, and the runtime's passes over every behaviour, four a frame,
/// were a fifth of a headless frame spent calling empty methods; a pass now skips them.
/// </summary>
internal static class FrameHookCache
{
    private static readonly (FrameHooks Hook, MethodInfo Base)[] Hooks =
    [
        (FrameHooks.PhysicsStep, Hook(nameof(Behaviour.OnPhysicsStep))),
        (FrameHooks.Frame, Hook(nameof(Behaviour.OnFrame))),
        (FrameHooks.AfterFrame, Hook(nameof(Behaviour.OnAfterFrame))),
        (FrameHooks.InterfacePass, Hook(nameof(Behaviour.OnInterfacePass))),
    ];

    // Runtimes may run side by side on several threads (the tests do). A plain dictionary under a
    // lock does for one lookup per behaviour made, and its code comes precompiled with .NET.
    private static readonly Dictionary<Type, FrameHooks> ByType = new();

    public static FrameHooks For(Type type)
    {
        lock (ByType)
        {
            if (!ByType.TryGetValue(type, out var hooks))
                ByType[type] = hooks = Scan(type);
            return hooks;
        }
    }

    private static FrameHooks Scan(Type type)
    {
        var found = FrameHooks.None;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                foreach (var (hook, baseMethod) in Hooks)
                    if (method.Name == baseMethod.Name && method.GetBaseDefinition() == baseMethod)
                        found |= hook;
        return found;
    }

    private static MethodInfo Hook(string name) =>
        typeof(Behaviour).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
}
