using System.Diagnostics;
using System.Net.Sockets;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// The window tests' displays leave no lock behind, and a lock that another run's dead server left
/// does not hold its number: on a machine that runs many test runs, stale locks once filled every
/// number and no window test could start a display.
/// </summary>
public class VirtualDisplayTests
{
    // Numbers of their own, so that no other test's display takes one between two steps here and
    // no lock this test writes can be another display's.
    private const int First = 700, Last = 709;

    // Needs Xvfb itself, as the real-input tests do.
    [RealInputFact]
    public void A_stopped_display_takes_its_lock_away_and_a_dead_servers_lock_holds_nothing()
    {
        var (name, server) = VirtualDisplay.Launch(First, Last, 320, 240) ?? throw new InvalidOperationException("no virtual display could be started");
        int number = int.Parse(name.TrimStart(':'));
        string lockFile = $"/tmp/.X{number}-lock";
        Assert.True(File.Exists(lockFile), $"display {name} was handed out without its lock");
        VirtualDisplay.Stop(server);
        Assert.False(File.Exists(lockFile), $"display {name} left its lock behind: {(File.Exists(lockFile) ? File.ReadAllText(lockFile).Trim() : "")}");

        // A lock naming a process that has ended and a socket file nobody listens on, as a killed
        // server leaves them.
        using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        File.WriteAllText(lockFile, $"{ended.Id,10}\n");
        using var stale = DeadSocket($"/tmp/.X11-unix/X{number}");
        var (again, second) = VirtualDisplay.Launch(First, Last, 320, 240) ?? throw new InvalidOperationException("no virtual display could be started");
        int secondId = second.Id;
        try
        {
            Assert.True(int.Parse(again.TrimStart(':')) <= number, $"the stale lock on :{number} held it: the display went to {again}");
            Assert.True(VirtualDisplay.Listening($"/tmp/.X11-unix/X{again.TrimStart(':')}"), $"display {again} was handed out before its server listened");
        }
        finally
        {
            VirtualDisplay.Stop(second);
            if (File.Exists(lockFile) && !File.ReadAllText(lockFile).Contains(secondId.ToString(), StringComparison.Ordinal))
                File.Delete(lockFile);
        }
    }

    [Fact]
    public void Only_a_socket_that_takes_connections_counts_as_listening()
    {
        string folder = Directory.CreateTempSubdirectory("tightspot-socket-").FullName;
        try
        {
            string path = Path.Combine(folder, "X0");
            Assert.False(VirtualDisplay.Listening(path));
            using (DeadSocket(path))
                Assert.False(VirtualDisplay.Listening(path));
            File.Delete(path);
            using var server = DeadSocket(path);
            server.Listen();
            Assert.True(VirtualDisplay.Listening(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A socket bound at <paramref name="path"/> that takes no connections: to a client, a dead server's file.</summary>
    private static Socket DeadSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        if (File.Exists(path))
            File.Delete(path);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }
}
