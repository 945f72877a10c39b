using System.Diagnostics;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// The window tests' displays leave no lock behind, and a lock that another run's dead server left
/// does not hold its number: on a machine that runs many test runs, stale locks once filled every
/// number and no window test could start a display.
/// </summary>
public class VirtualDisplayTests
{
    // Needs Xvfb itself, as the real-input tests do.
    [RealInputFact]
    public void A_stopped_display_takes_its_lock_away_and_a_dead_servers_lock_holds_nothing()
    {
        var (name, server) = VirtualDisplay.Launch(320, 240) ?? throw new InvalidOperationException("no virtual display could be started");
        int number = int.Parse(name.TrimStart(':'));
        string lockFile = $"/tmp/.X{number}-lock";
        Assert.True(File.Exists(lockFile));
        VirtualDisplay.Stop(server);
        Assert.False(File.Exists(lockFile), $"display {name} left its lock behind");

        // A lock naming a process that has ended, as a killed server leaves it.
        using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        File.WriteAllText(lockFile, $"{ended.Id,10}\n");
        var (again, second) = VirtualDisplay.Launch(320, 240) ?? throw new InvalidOperationException("no virtual display could be started");
        int secondId = second.Id;
        try
        {
            Assert.True(int.Parse(again.TrimStart(':')) <= number, $"the stale lock on :{number} held it: the display went to {again}");
        }
        finally
        {
            VirtualDisplay.Stop(second);
            if (File.Exists(lockFile) && !File.ReadAllText(lockFile).Contains(secondId.ToString(), StringComparison.Ordinal))
                File.Delete(lockFile);
        }
    }
}
