/*
 * Gives a test a uniquely named folder under the system's temporary directory and deletes it with
 * its contents on disposal.
 */
namespace TightSpot.Engine.Tests;

/// <summary>A fresh folder for one test's files, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("tightspot-prefs-").FullName;
    }

    public string Path { get; }

    /// <summary>
    /// Only builds the path; creating the file or folder is left to the test.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() =>
        Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // A test may have removed the folder itself, and Directory.Delete throws on a missing one.
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
