using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Xunit.Abstractions;

namespace TightSpot.Engine.Tests;

/// <summary>
/// Starts the preference writer (tests/PreferenceWriter), which sets several keys to one counter
/// and flushes in a loop, kills it at a random moment, and checks the file it leaves: whole,
/// every key holding the same counter, and the counter never behind what the writer had
/// already reported written; and that opening the file after the kill clears the temporary file
/// the kill left, so kills do not pile them up.
/// </summary>
public sealed class PreferenceKillTests(ITestOutputHelper output)
{
    private const int Seed = 7031;
    private const int Kills = 200;

    [Fact]
    public async Task A_writer_killed_at_any_moment_leaves_the_old_or_the_new_file_never_a_mix()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        var previous = 0;
        var interrupted = 0;

        for (var kill = 1; kill <= Kills; kill++)
        {
            var wait = random.Next(20, 151);
            var where = $"kill {kill} of {Kills}, {wait} ms after the writer started writing (seed {Seed})";
            var firstWritten = await RunWriterAndKill(path, wait, where);

            // Each temporary file left behind is a kill that landed in the middle of a write.
            interrupted += Directory.GetFiles(folder.Path, "*.tmp").Length;
            var log = new DeveloperLog();
            var store = new PreferenceStore(path, log);
            Assert.True(Directory.GetFiles(folder.Path, "*.tmp").Length == 0, $"{where}: a temporary file outlived the next start");
            Assert.True(log.Lines.Count == 0, $"{where}: {string.Join(" / ", log.Lines)}");
            var counter = store.GetInt("counter");
            var text = counter.ToString(CultureInfo.InvariantCulture);
            Assert.True(counter >= firstWritten && counter > previous,
                $"{where}: the file holds {counter}, the writer had written {firstWritten}, the last kill left {previous}");
            Assert.True(store.GetInt("counterAgain") == counter, $"{where}: counterAgain {store.GetInt("counterAgain")} beside {counter}");
            Assert.True(store.GetFloat("counterAsFloat") == counter, $"{where}: counterAsFloat {store.GetFloat("counterAsFloat")} beside {counter}");
            Assert.True(store.GetString("counterAsText") == text, $"{where}: counterAsText {store.GetString("counterAsText")} beside {counter}");
            Assert.True(store.GetString("padding") == string.Concat(Enumerable.Repeat(text + ";", 2000)), $"{where}: padding differs");
            previous = counter;
        }

        output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F1} s, {interrupted} of them mid-write; the counter reached {previous} (seed {Seed})");
    }

    /// <returns>The counter the writer reported as its first finished write.</returns>
    private static async Task<int> RunWriterAndKill(string path, int waitMilliseconds, string where)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TightSpot.PreferenceWriter.dll"));
        start.ArgumentList.Add(path);
        using var writer = Process.Start(start)!;
        var errors = writer.StandardError.ReadToEndAsync();
        try
        {
            var line = await writer.StandardOutput.ReadLineAsync()
                .WaitAsync(TimeSpan.FromSeconds(30));
            Assert.True(line is not null && line.StartsWith("writing ", StringComparison.Ordinal),
                $"{where}: the writer said \"{line}\" instead of starting to write");
            await Task.Delay(waitMilliseconds);
            Assert.True(!writer.HasExited, $"{where}: the writer stopped by itself");
            return int.Parse(line["writing ".Length..], CultureInfo.InvariantCulture);
        }
        finally
        {
            if (!writer.HasExited)
                writer.Kill(entireProcessTree: true);
            await writer.WaitForExitAsync();
            if (writer.ExitCode is 1 or 2)
                Assert.Fail($"{where}: the writer failed: {await errors}");
        }
    }

    /// <summary>The dotnet executable that runs these tests, so the writer runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var name = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        // The runtime lives in <root>/shared/Microsoft.NETCore.App/<version>/, dotnet in <root>.
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var beside = Path.Combine(root, name);
        return File.Exists(beside) ? beside : name;
    }
}
