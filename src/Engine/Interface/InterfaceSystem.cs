namespace TightSpot.Engine;

/// <summary>The interface of the running game: pointer events to elements, and the immediate-mode pass.</summary>
public sealed class InterfaceSystem
{
    private readonly Runtime _runtime;

    internal InterfaceSystem(Runtime runtime) => _runtime = runtime;

    public ImmediateGui Gui { get; } = new();

    internal void DispatchPointerEvents()
    {
        _ = _runtime;
    }
}
