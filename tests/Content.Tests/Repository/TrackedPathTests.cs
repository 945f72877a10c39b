using System.Diagnostics;

namespace TightSpot.Content.Tests;

/// <summary>
/// The repository checks out on case-insensitive file systems too: no two tracked paths (files or
/// the folders that hold them) may differ only by case, or they become one there.
/// </summary>
public class TrackedPathTests
{
    [Fact]
    public void No_two_tracked_paths_differ_only_by_case()
    {
        var paths = TrackedPaths();
        Assert.NotEmpty(paths);
        var clashes = CaseClashes(paths);
        Assert.True(clashes.Count == 0, "paths equal but for case: " + string.Join("; ", clashes));
    }

    [Fact]
    public void A_folder_and_its_twin_by_case_are_caught()
    {
        var clashes = CaseClashes(["src/Content/Levels/A.cs", "src/Content/levels/a.json", "src/Other.cs"]);
        Assert.Equal(["src/Content/Levels ~ src/Content/levels"], clashes);
    }

    /// <summary>Every tracked file and each folder above it, compared with case folded.</summary>
    private static List<string> CaseClashes(IEnumerable<string> files)
    {
        var every = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            for (int slash = file.IndexOf('/'); slash > 0; slash = file.IndexOf('/', slash + 1))
                every.Add(file[..slash]);
            every.Add(file);
        }
        return every.GroupBy(p => p, StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" ~ ", g))
            .ToList();
    }

    private static string[] TrackedPaths()
    {
        var start = new ProcessStartInfo("git", "ls-files -z")
        {
            WorkingDirectory = RepositoryRoot(),
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var git = Process.Start(start)!;
        string output = git.StandardOutput.ReadToEnd();
        git.WaitForExit();
        Assert.Equal(0, git.ExitCode);
        return output.Split('\0', StringSplitOptions.RemoveEmptyEntries);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TightSpot.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
