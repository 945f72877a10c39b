using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Desktop;

/// <summary>The settings file of outside services that ships beside the executable.</summary>
internal static class ServiceSettingsFile
{
    public const string FileName = "services.json";

    /// <summary>A hundred times the shipped file; what is larger is no settings file.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>
    /// Starts reading the settings on a worker thread. Theirs is the game's first JSON, and the first
    /// use of the JSON reader costs milliseconds that making the runtime meanwhile hides. Hand the
    /// reading to <see cref="Load"/> where the settings are needed.
    /// </summary>
    public static Task<ServiceSettings> Read(string path) => Task.Run(() => ServiceSettings.Parse(LimitedFile.ReadText(path, MaxFileBytes), path));

    /// <summary>
    /// The settings, or none when the file is missing or malformed: the game still plays, with no
    /// store link; the reason goes to the console and the log, from the caller's thread so that a
    /// run's output keeps its order.
    /// </summary>
    public static ServiceSettings Load(Task<ServiceSettings> reading, DeveloperLog log, TextWriter console)
    {
        try
        {
            return reading.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            string message = $"warning: service settings not loaded, the store links are off: {Excerpt.Of(e.Message, 300)}";
            console.WriteLine(message);
            log.Warning(message);
            return ServiceSettings.Empty;
        }
    }
}
