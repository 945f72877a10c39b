using System.Text.Json;

namespace TightSpot.Game;

/// <summary>
/// What identifies the game to outside services: the ad networks' identifiers, the store's bundle
/// id and pages, the ad configuration server (as Base64), the hash suffix, the social and
/// analytics ids. They ship in a settings file beside the game, never in the code.
/// </summary>
public sealed record ServiceSettings(
    string AppId, string BannerUnitId, string InterstitialUnitId, string RewardedUnitId, string VideoGameId,
    string BundleId, string StoreAppPage, string StoreDeveloperPage, string AdServer, string Md5Suffix,
    string SocialAppId, string AnalyticsProductId)
{
    /// <summary>No services at all: no store link opens, every id is empty.</summary>
    public static readonly ServiceSettings Empty = new("", "", "", "", "", "", "", "", "", "", "", "");

    private static readonly string[] Keys =
    [
        "appId", "bannerUnitId", "interstitialUnitId", "rewardedUnitId", "videoGameId", "bundleId", "storeAppPage",
        "storeDeveloperPage", "adServer", "md5Suffix", "socialAppId", "analyticsProductId",
    ];

    /// <summary>
    /// Reverse-domain letters, digits and underscores only, each name starting with a letter: it
    /// ends up inside a web address. Checked by hand: the game's only pattern would cost the
    /// regular-expression engine's start, milliseconds, at every launch.
    /// </summary>
    public static bool IsValidBundleId(string bundleId)
    {
        var names = bundleId.Split('.');
        if (names.Length < 2)
            return false;
        foreach (var name in names)
        {
            if (name.Length == 0 || !char.IsAsciiLetter(name[0]))
                return false;
            foreach (char c in name)
                if (!char.IsAsciiLetterOrDigit(c) && c != '_')
                    return false;
        }
        return true;
    }

    /// <summary>An absolute https address; the game opens nothing else.</summary>
    public static bool IsHttpsAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    /// <summary>Reads the settings file's text; a missing, extra or malformed entry fails with its name and the reason.</summary>
    public static ServiceSettings Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: not valid JSON: {e.Message}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{source}: expected one object of settings");
            var values = new Dictionary<string, string>();
            foreach (var entry in root.EnumerateObject())
            {
                if (Array.IndexOf(Keys, entry.Name) < 0)
                    throw new FormatException($"{source}: \"{entry.Name}\" is not a setting (the settings are {string.Join(", ", Keys)})");
                if (entry.Value.ValueKind != JsonValueKind.String)
                    throw new FormatException($"{source}: \"{entry.Name}\" must be a string");
                values[entry.Name] = entry.Value.GetString()!;
            }
            foreach (var key in Keys)
                if (!values.ContainsKey(key))
                    throw new FormatException($"{source}: \"{key}\" is missing");

            var settings = new ServiceSettings(values["appId"], values["bannerUnitId"], values["interstitialUnitId"], values["rewardedUnitId"],
                values["videoGameId"], values["bundleId"], values["storeAppPage"], values["storeDeveloperPage"], values["adServer"],
                values["md5Suffix"], values["socialAppId"], values["analyticsProductId"]);
            settings.Check(source);
            return settings;
        }
    }

    private void Check(string source)
    {
        if (!IsValidBundleId(BundleId))
            throw new FormatException($"{source}: \"bundleId\" \"{BundleId}\" is not a reverse-domain name of letters, digits and underscores");
        if (!IsHttpsAddress(StoreAppPage))
            throw new FormatException($"{source}: \"storeAppPage\" must be an https address");
        if (!IsHttpsAddress(StoreDeveloperPage))
            throw new FormatException($"{source}: \"storeDeveloperPage\" must be an https address");
        try
        {
            Convert.FromBase64String(AdServer);
        }
        catch (FormatException)
        {
            throw new FormatException($"{source}: \"adServer\" is not Base64 text");
        }
    }
}
