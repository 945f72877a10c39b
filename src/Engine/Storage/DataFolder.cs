using System.Runtime.InteropServices;

namespace TightSpot.Engine;

/// <summary>
/// The folder where the game keeps what it writes for the player: the preference file and the
/// developer log.
/// </summary>
public static class DataFolder
{
    public const string PreferencesFileName = "preferences.json";

    public const string LogFileName = "developer.log";

    private const string GameFolderName = "TightSpot";

    /// <summary>
    /// The data folder, created if it is missing. If it cannot be created the path is still
    /// returned: the log and the preference store each report a folder they cannot write.
    /// </summary>
    /// <param name="overrideDirectory">The <c>--data-dir</c> option, or null for the user's usual place.</param>
    public static string Resolve(string? overrideDirectory)
    {
        var folder = Locate(overrideDirectory, CurrentPlatform(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported where it matters, by whatever then fails to write there.
        }
        return folder;
    }

    internal static string Locate(string? overrideDirectory, OSPlatform platform,
        Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(overrideDirectory))
            return Path.GetFullPath(overrideDirectory);
        if (platform == OSPlatform.Windows)
            return Path.Combine(environment("APPDATA") is { Length: > 0 } appData
                ? appData
                : Path.Combine(home, "AppData", "Roaming"), GameFolderName);
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", GameFolderName);
        // The XDG rules: an unset, empty or relative XDG_DATA_HOME means the default.
        var dataHome = environment("XDG_DATA_HOME");
        return Path.Combine(dataHome is { Length: > 0 } && Path.IsPathRooted(dataHome)
            ? dataHome
            : Path.Combine(home, ".local", "share"), GameFolderName);
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
