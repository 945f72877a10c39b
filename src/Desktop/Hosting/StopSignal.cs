namespace TightSpot.Desktop;

/// <summary>Ctrl+C or a termination signal ends the main loop, so the game still quits cleanly and saves.</summary>
internal sealed class StopSignal : IDisposable
{
    private readonly List<System.Runtime.InteropServices.PosixSignalRegistration> _registrations = new();

    public StopSignal()
    {
        foreach (var signal in new[] { System.Runtime.InteropServices.PosixSignal.SIGINT, System.Runtime.InteropServices.PosixSignal.SIGTERM })
            _registrations.Add(System.Runtime.InteropServices.PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Requested = true;
            }));
    }

    public volatile bool Requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
