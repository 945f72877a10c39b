using System.Text;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The game's store identity and a few utilities. The values come from the settings file, handed
/// over once at start-up with the platform's link opener, screen, preferences and data folder.
/// </summary>
public static class ZevGlobals
{
    public static string version = "1.0";
    public static string APPLE_ID = "";
    public static string BundleId = "";
    public static string taptapId = "";
    private static string CONSTANTS = "";
    public static string APP_URL = "";
    private static string? __AD_SERVER;

    private static Runtime? s_runtime;
    private static ILinkOpener? s_links;
    private static string s_dataFolder = "";

    public static ServiceSettings Settings { get; private set; } = ServiceSettings.Empty;

    public static void Install(ServiceSettings settings, Runtime runtime, ILinkOpener links, string dataFolder)
    {
        Settings = settings;
        BundleId = settings.BundleId;
        CONSTANTS = settings.AdServer;
        APP_URL = settings.StoreAppPage + Uri.EscapeDataString(BundleId);
        __AD_SERVER = null;
        (s_runtime, s_links, s_dataFolder) = (runtime, links, dataFolder);
    }

    public static string GameTitle => "";

    public static string AD_SERVER => __AD_SERVER ??= Base64ToString(CONSTANTS);

    /// <summary>The store's page of this game; opened only for a well-formed bundle id on an https page.</summary>
    public static void RateGame()
    {
        if (!ServiceSettings.IsValidBundleId(BundleId))
        {
            s_runtime?.Log.Error($"the store page is not opened: bundle id \"{BundleId}\" is not a reverse-domain name");
            return;
        }
        OpenHttps(APP_URL);
    }

    public static void MoreGame() => OpenHttps(Settings.StoreDeveloperPage);

    /// <summary>Seeds a preference unless the key exists: type 0 an integer, 1 a float, 2 a string, anything else the integer 0.</summary>
    /// <exception cref="FormatException">The value does not parse as the type asked for; nothing is stored.</exception>
    public static void InitLine(string name, string val, int type)
    {
        var preferences = s_runtime?.Preferences ?? throw new InvalidOperationException("ZevGlobals is not installed");
        if (preferences.HasKey(name))
            return;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        switch (type)
        {
            case 0: preferences.SetInt(name, int.Parse(val, invariant)); break;
            case 1: preferences.SetFloat(name, float.Parse(val, invariant)); break;
            case 2: preferences.SetString(name, val); break;
            default: preferences.SetInt(name, 0); break;
        }
    }

    public static string Base64ToString(string base64Str) => Encoding.UTF8.GetString(Convert.FromBase64String(base64Str));

    public static string StringToBase64(string str) => Convert.ToBase64String(Encoding.UTF8.GetBytes(str));

    /// <summary>"zevcore.data" inside the game's own data folder, made if missing.</summary>
    public static string GetLocalDataPath()
    {
        string path = Path.Combine(s_dataFolder.Length > 0 ? s_dataFolder : throw new InvalidOperationException("ZevGlobals is not installed"),
            "zevcore.data") + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>A tablet-shaped screen in landscape; false for a window of no size.</summary>
    public static bool isIPad() => Aspect() is float aspect && aspect >= 0.748634f;

    /// <summary>A tall phone screen in landscape; false for a window of no size.</summary>
    public static bool isiPhone8() => Aspect() is float aspect && aspect < 0.46282265f;

    private static float? Aspect()
    {
        var screen = s_runtime?.Screen;
        if (screen is null || screen.Width <= 0 || screen.Height <= 0)
            return null;
        return (float)screen.Height / screen.Width;
    }

    private static void OpenHttps(string url)
    {
        if (!ServiceSettings.IsHttpsAddress(url))
        {
            s_runtime?.Log.Error($"the link \"{url}\" is not opened: only https addresses are");
            return;
        }
        s_links?.Open(url);
    }
}
