using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Desktop;

/// <summary>The settings file of outside services that ships beside the executable.</summary>
internal static class ServiceSettingsFile
{
    public const string FileName = "services.json";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>
    /// The settings, or none when the file is missing or malformed: the game still plays, with no
    /// store link; the reason goes to the console and the log.
    /// </summary>
    public static ServiceSettings Load(string path, DeveloperLog log, TextWriter console)
    {
        try
        {
            return ServiceSettings.Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            string message = $"warning: service settings not loaded, the store links are off: {e.Message}";
            console.WriteLine(message);
            log.Warning(message);
            return ServiceSettings.Empty;
        }
    }
}
