using System.Runtime.InteropServices;

namespace TightSpot.Desktop;

/// <summary>
/// Ctrl+C or a termination signal ends the main loop, so the game still quits cleanly and saves.
/// If the loop does not end within <see cref="GraceSeconds"/> (blocked on standard input, say)
/// the game saves what it can and exits with 128 + the signal's number; a second signal ends it
/// at once. Installed first thing, so no start-up step can leave the game deaf to it.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    public const double GraceSeconds = 2.0;

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _finished;
    private volatile bool _requested;

    public StopSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
    }

    public bool Requested => _requested;

    /// <summary>Told when the signal comes: the host stops its frames there.</summary>
    public Action? Stopping { get; set; }

    /// <summary>Run on the signal's thread just before a forced exit: the last save.</summary>
    public Action? BeforeForcedExit { get; set; }

    private void Handle(PosixSignalContext context)
    {
        if (_requested)
            return; // the second one: the runtime's own handling ends the process now
        context.Cancel = true;
        _requested = true;
        Stopping?.Invoke();
        int code = 128 + (context.Signal == PosixSignal.SIGINT ? 2 : 15);
        new Thread(() => ForceExitLater(code)) { IsBackground = true, Name = "stop signal" }.Start();
    }

    private void ForceExitLater(int code)
    {
        Thread.Sleep(TimeSpan.FromSeconds(GraceSeconds));
        if (_finished)
            return;
        try
        {
            BeforeForcedExit?.Invoke();
        }
        finally
        {
            Console.Error.WriteLine($"warning: stopped by a signal while busy; exit code {code}");
            Environment.Exit(code);
        }
    }

    public void Dispose()
    {
        _finished = true;
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
