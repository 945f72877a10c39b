/*
 * Runs the game under strace through an interstitial and a rewarded video, then searches the
 * recorded system calls for network sockets. The script goes in through standard input, and its
 * answers prove that both ads were really shown. Only then does an empty search result mean
 * anything.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace TightSpot.Desktop.Tests;

/// <summary>The ad networks are simulated inside the game: a whole session with ads opens no network socket.</summary>
public partial class NoNetworkTests
{
    [TracedFact]
    public void A_session_with_interstitials_and_a_rewarded_video_opens_no_network_socket()
    {
        string trace = Path.Combine(Path.GetTempPath(), $"tightspot-trace-{Guid.NewGuid():N}");
        string dataDir = Directory.CreateTempSubdirectory("tightspot-test-").FullName;
        var start = new ProcessStartInfo(TracedFactAttribute.Strace!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The -f follows the game's threads and child processes, and -o keeps the trace apart from
        // the game's own error output. A single -q still leaves the exit lines in the trace, which
        // the check for "exited with 0" needs.
        foreach (var a in new[] { "-f", "-q", "-e", "trace=socket,connect,sendto", "-o", trace,
            Path.Combine(AppContext.BaseDirectory, "TightSpot"), "--headless", "--data-dir", dataDir, "--scene", "hback", "--script", "-" })
            start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardInput.Write("""
                frames 2
                tap tutorial_tamam
                seconds 3
                call 0_KONTROL.mainKontrol3.durdur
                seconds 6
                call 0_KONTROL.mainKontrol3.devamet
                set 0_Canvas_zaman.zaman.totalTime 0.5
                seconds 7
                tap btn_reklamizle
                seconds 16
                get AdNetworks.SimulatedAdNetworks.interstitialShows
                get AdNetworks.SimulatedAdNetworks.rewardedShows
                quit

                """);
            // Closing the input marks the end of the script. The output is read to its end before
            // the wait, since a game blocked on a full output pipe would never exit.
            process.StandardInput.Close();
            string output = process.StandardOutput.ReadToEnd();
            Assert.True(process.WaitForExit(120_000), "the traced game did not finish");
            Assert.Equal(0, process.ExitCode);
            Assert.DoesNotContain("interstitialShows = 0", output);
            Assert.Contains("AdNetworks.SimulatedAdNetworks.rewardedShows = 1", output);

            var calls = File.ReadAllLines(trace);
            // The trace followed the game to its end, so a socket it opened would be in it.
            Assert.Contains(calls, c => c.Contains("+++ exited with 0 +++", StringComparison.Ordinal));
            // The runtime's own diagnostics channel is a local (AF_UNIX) socket; nothing may reach a network.
            var network = calls.Where(c => NetworkCall().IsMatch(c)).ToArray();
            Assert.True(network.Length == 0, "network sockets:\n" + string.Join('\n', network));
        }
        finally
        {
            // Runs after a failed assertion too; deleting a trace that was never written does not
            // throw.
            File.Delete(trace);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Matches the address family where strace prints it: first in a socket call, as in
    /// "socket(AF_INET6, ...", or after the descriptor in a connect, as in "connect(5,
    /// {sa_family=AF_INET, ...". The second form has no closing mark, so it takes in AF_INET6 as
    /// well. "socket(AF_UNIX, ..." does not match.
    /// </summary>
    [GeneratedRegex(@"(socket|connect|sendto)\((AF_INET|AF_INET6|AF_PACKET|AF_NETLINK|\d+, \{sa_family=AF_INET)")]
    private static partial Regex NetworkCall();
}
