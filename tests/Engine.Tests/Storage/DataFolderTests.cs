/*
 * Checks which path DataFolder.Locate picks from an override, a platform, an environment lookup
 * and a home folder, and that DataFolder.Resolve also creates the folder. Locate is handed the
 * environment as a delegate and the home as a string, so the rows for Linux, Windows and macOS run
 * on one machine without touching its real variables.
 */
using System.Runtime.InteropServices;

namespace TightSpot.Engine.Tests;

public sealed class DataFolderTests
{
    private const string Home = "/home/ayse";

    /// <summary>
    /// Columns: label, override, platform, XDG_DATA_HOME, APPDATA, expected folder. The Windows and
    /// macOS rows also set variables that must not count there, such as "/xdg" beside APPDATA.
    /// </summary>
    public static TheoryData<string, string?, OSPlatform, string?, string?, string> Places() => new()
    {
        { "the override wins", "/games/data", OSPlatform.Linux, "/xdg", null, "/games/data" },
        { "XDG_DATA_HOME", null, OSPlatform.Linux, "/xdg", null, "/xdg/TightSpot" },
        { "no XDG_DATA_HOME", null, OSPlatform.Linux, null, null, "/home/ayse/.local/share/TightSpot" },
        { "an empty XDG_DATA_HOME", null, OSPlatform.Linux, "", null, "/home/ayse/.local/share/TightSpot" },
        { "a relative XDG_DATA_HOME", null, OSPlatform.Linux, "data", null, "/home/ayse/.local/share/TightSpot" },
        { "an empty override", "", OSPlatform.Linux, "/xdg", null, "/xdg/TightSpot" },
        { "APPDATA", null, OSPlatform.Windows, "/xdg", "/roaming", "/roaming/TightSpot" },
        { "no APPDATA", null, OSPlatform.Windows, null, null, "/home/ayse/AppData/Roaming/TightSpot" },
        { "macOS", null, OSPlatform.OSX, "/xdg", "/roaming", "/home/ayse/Library/Application Support/TightSpot" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_data_folder_follows_each_platform_s_custom(
        string what, string? overrideDirectory, OSPlatform platform, string? xdgDataHome, string? appData, string expected)
    {
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdgDataHome,
            "APPDATA" => appData,
            _ => null,
        };

        var folder = DataFolder.Locate(overrideDirectory, platform, Environment, Home);

        // GetFullPath on both sides evens out separators and, on Windows, the drive. Assert.True
        // lets the failure message carry the row's label.
        Assert.True(Path.GetFullPath(expected) == Path.GetFullPath(folder), $"{what}: {folder}");
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Locate("saves", OSPlatform.Linux, _ => null, Home));
    }

    [Fact]
    public void Resolving_creates_the_folder_with_its_parents()
    {
        using var temp = new TempFolder();
        // Two levels deep, so creating only the last folder would not be enough.
        var wanted = temp.File(Path.Combine("a", "b"));

        var folder = DataFolder.Resolve(wanted);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }
}
