namespace TightSpot.Desktop.Tests;

/// <summary>A test that watches the game's system calls: skipped, with the reason shown, where strace is missing.</summary>
public sealed class TracedFactAttribute : FactAttribute
{
    public static string? Strace =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "strace")).FirstOrDefault(File.Exists);

    public TracedFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Strace is null)
            Skip = "strace is not installed: the system-call test needs it (apt-get install strace)";
    }
}
