using System.Diagnostics;
using System.Net.Sockets;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// One virtual X display for every window test of a run, started on first use and stopped when
/// the test process ends. A display per game (xvfb-run) made every window test pay for a server's
/// start, and under load its own clean-up could fail and turn a passing test's exit code into 5.
/// </summary>
internal static class VirtualDisplay
{
    private const int FirstNumber = 90;
    private const int LastNumber = 400;

    private static readonly Lazy<string?> Started = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>True when a virtual display can be made here.</summary>
    public static bool Available => Server is not null;

    /// <summary>The display's name (":N") for DISPLAY, or null where none could be started.</summary>
    public static string? Name => Started.Value;

    private static string? Server =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);

    private static string? Start()
    {
        // Roomy enough that the game's first window keeps its usual 1280×720 (it takes at most 90% of the screen).
        if (Launch(1920, 1080) is not var (name, process))
            return null;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(process);
        return name;
    }

    /// <summary>
    /// A display of its own for a test that sends real input, which must not land in another
    /// test's window; the caller stops its server with <see cref="Stop"/>.
    /// </summary>
    /// <param name="serverArguments">More of the server's own options (an authorisation file, say).</param>
    public static (string Name, Process Server)? Launch(int width, int height, params string[] serverArguments) =>
        Launch(FirstNumber, LastNumber, width, height, serverArguments);

    /// <summary>
    /// A display on the first free number from <paramref name="first"/> to <paramref name="last"/>,
    /// for a test of the numbering itself that must not meet the other tests' displays.
    /// </summary>
    public static (string Name, Process Server)? Launch(int first, int last, int width, int height, params string[] serverArguments)
    {
        if (Server is not { } server)
            return null;
        // Two servers started on one number at once can both take it: each finds the same dead
        // server's lock, and the second removes the first's fresh lock as that dead one's. One
        // start at a time, across every test process on the machine.
        using var turn = WaitForTurn();
        for (int number = first; number <= last; number++)
        {
            // A lock left by a server that is gone holds nothing: a new server on its number clears it.
            if (File.Exists(LockFile(number)) && !HolderGone(number))
                continue;
            var start = new ProcessStartInfo(server)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // Left to itself the server resets whenever its last client leaves, and turns away
            // whoever connects during the reset: with games starting and ending all through a test
            // run, one of them sometimes found the display refusing it.
            foreach (var a in new[] { $":{number}", "-nolisten", "tcp", "-noreset", "-screen", "0", $"{width}x{height}x24" }.Concat(serverArguments))
                start.ArgumentList.Add(a);
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (WaitUntilServing(process, number))
            {
                Numbers[process.Id] = number;
                return ($":{number}", process);
            }
            // Another server took the number first: try the next one.
            Stop(process);
        }
        return null;
    }

    /// <summary>
    /// Ours is up once the number's lock names our process and its socket takes connections. A
    /// socket file alone proves nothing: a killed server leaves its file behind, and a new server
    /// writes its lock well before it replaces that file with a listening socket, so a game started
    /// in between was turned away.
    /// </summary>
    private static bool WaitUntilServing(Process process, int number)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            if (LockedBy(number) == process.Id && Listening($"/tmp/.X11-unix/X{number}"))
                return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Holds the machine's one lock on starting a test display until disposed.</summary>
    private static FileStream WaitForTurn()
    {
        string path = Path.Combine(Path.GetTempPath(), "tightspot-test-display.lock");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
        }
    }

    /// <summary>True when something listens on the Unix socket at <paramref name="path"/>.</summary>
    internal static bool Listening(string path)
    {
        if (!File.Exists(path))
            return false;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int LockedBy(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText(LockFile(number)).Trim(), out int pid) ? pid : -1;
        }
        catch (IOException)
        {
            return -1;
        }
    }

    /// <summary>True when the number's lock names a process that no longer runs.</summary>
    private static bool HolderGone(int number) => LockedBy(number) is > 0 and var pid && !Directory.Exists($"/proc/{pid}");

    private static string LockFile(int number) => $"/tmp/.X{number}-lock";

    /// <summary>
    /// Ends a server as a terminal would, so that it takes its lock and socket away with it; only
    /// one that does not go within two seconds is killed. Whatever a server leaves behind (killed,
    /// or ended while it was still starting up) is removed once it has gone, while its lock still
    /// names it.
    /// </summary>
    public static void Stop(Process process)
    {
        int id = -1;
        try
        {
            id = process.Id;
            if (!process.HasExited && !(kill(process.Id, Terminate) == 0 && process.WaitForExit(2000)))
            {
                process.Kill();
                process.WaitForExit(2000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
        if (!Numbers.TryRemove(id, out int number))
            return;
        // Under the start lock, so that no new server takes the number between the look and the removal.
        using var turn = WaitForTurn();
        if (LockedBy(number) == id && !Directory.Exists($"/proc/{id}"))
        {
            File.Delete($"/tmp/.X11-unix/X{number}");
            File.Delete(LockFile(number));
        }
    }

    /// <summary>The display number of each server handed out and not yet stopped, by its process id.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, int> Numbers = new();

    private const int Terminate = 15;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);
}
