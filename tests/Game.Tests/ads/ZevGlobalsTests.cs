/*
 * Checks the static ZevGlobals and ZevMD5 helpers together with the settings parser that feeds
 * them. Each test that uses the globals first calls Install, which hands them settings, a fresh
 * runtime, a link recorder and a private folder; the assertions then read the recorder, the log,
 * the preferences or the disk. Since the installation is static and outlives a test, Dispose puts
 * an empty one in its place.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// Sharing one collection keeps xUnit from running these tests in parallel with others of that
/// collection, which could otherwise replace the static installation halfway through a test.
/// </summary>
[Collection(nameof(AdFacade))]
public class ZevGlobalsTests : IDisposable
{
    /// <summary>
    /// A complete, valid file that the malformed rows are cut from. The adServer entry is Base64
    /// and has to come out of AD_SERVER as a plain address.
    /// </summary>
    private const string Settings = """
        {
          "appId": "app", "bannerUnitId": "banner", "interstitialUnitId": "inter", "rewardedUnitId": "reward",
          "videoGameId": "game", "bundleId": "com.example.park_it", "storeAppPage": "https://apps.example.com/details?id=",
          "storeDeveloperPage": "https://apps.example.com/dev", "adServer": "aHR0cHM6Ly9hZHMuZXhhbXBsZS5jb20=",
          "md5Suffix": "_parkplace", "socialAppId": "social", "analyticsProductId": "analytics"
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder name, and
    /// nothing is on disk until a test causes it to be made.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tightspot-globals-" + Guid.NewGuid().ToString("N"));
    private readonly Runtime _runtime = new();
    private readonly Links _links = new();

    /// <summary>
    /// Stands in for the system's link opener, so a test can see the exact addresses and no browser
    /// starts.
    /// </summary>
    private sealed class Links : ILinkOpener
    {
        public List<string> Opened { get; } = new();
        public void Open(string url) => Opened.Add(url);
    }

    private void Install(ServiceSettings settings) => ZevGlobals.Install(settings, _runtime, _links, _folder);

    public void Dispose()
    {
        ZevGlobals.Install(ServiceSettings.Empty, new Runtime(), _links, _folder);
        // Directory.Delete throws for a folder that does not exist, and most tests here have no
        // reason to create it.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_store_links_are_the_fixed_https_pages_of_the_settings()
    {
        Install(ServiceSettings.Parse(Settings, "test"));
        ZevGlobals.RateGame();
        ZevGlobals.MoreGame();
        // The first address is storeAppPage with the bundle id appended, the second is
        // storeDeveloperPage unchanged, in the order of the calls.
        Assert.Equal(["https://apps.example.com/details?id=com.example.park_it", "https://apps.example.com/dev"], _links.Opened);
        Assert.Equal("https://ads.example.com", ZevGlobals.AD_SERVER);
        Assert.Equal("com.example.park_it", ZevGlobals.BundleId);
    }

    public static TheoryData<string> BadBundles => new() { "", "com.example/../x", "com.example?id=1&x", "com.example park", "x" };

    [Theory]
    [MemberData(nameof(BadBundles))]
    public void A_bundle_id_that_could_change_the_address_opens_nothing(string bundle)
    {
        // Parse refuses a bad bundle id, so the record is altered after parsing. This proves that
        // RateGame checks the id itself before building the address.
        Install(ServiceSettings.Parse(Settings, "test") with { BundleId = bundle });
        ZevGlobals.RateGame();
        Assert.Empty(_links.Opened);
        Assert.True(_runtime.Log.Contains("is not opened"));
    }

    [Fact]
    public void Nothing_but_https_opens()
    {
        // The file address is also slipped in behind the parser, so MoreGame has to test the
        // scheme at the moment of opening. Empty settings must likewise open nothing.
        Install(ServiceSettings.Parse(Settings, "test") with { StoreDeveloperPage = "file:///etc/passwd" });
        ZevGlobals.MoreGame();
        Install(ServiceSettings.Empty);
        ZevGlobals.RateGame();
        ZevGlobals.MoreGame();
        Assert.Empty(_links.Opened);
    }

    /// <summary>
    /// Each row spoils one thing and gives a fragment the message must contain. The Replace calls
    /// depend on the exact text of Settings: if a search string stops matching, the JSON stays
    /// valid and the row fails because nothing is thrown. The "appID" row shows that names are
    /// case-sensitive, and that the unknown name gets reported although appId is then absent as
    /// well.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "[]", "one object" },
        { "{", "not valid JSON" },
        { Settings.Replace("\"appId\": \"app\",", ""), "\"appId\" is missing" },
        { Settings.Replace("\"appId\": \"app\"", "\"appId\": 5"), "must be a string" },
        { Settings.Replace("\"appId\"", "\"appID\""), "\"appID\" is not a setting" },
        { Settings.Replace("https://apps.example.com/dev", "http://apps.example.com/dev"), "\"storeDeveloperPage\" must be an https address" },
        { Settings.Replace("com.example.park_it", "com.example.park it"), "\"bundleId\"" },
        { Settings.Replace("aHR0cHM6Ly9hZHMuZXhhbXBsZS5jb20=", "not base64!"), "\"adServer\" is not Base64" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_malformed_settings_file_names_the_entry_and_the_reason(string json, string reason)
    {
        var error = Assert.Throws<FormatException>(() => ServiceSettings.Parse(json, "services.json"));
        Assert.StartsWith("services.json: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void InitLine_seeds_only_absent_keys_and_a_value_that_does_not_parse_stores_nothing()
    {
        Install(ServiceSettings.Empty);
        var prefs = _runtime.Preferences;
        prefs.SetString("taken", "kept");
        // The last argument selects the stored type: 0 for an int, 1 for a float, 2 for a string.
        // "taken" already has a value, so the 5 is dropped.
        ZevGlobals.InitLine("taken", "5", 0);
        ZevGlobals.InitLine("count", "7", 0);
        ZevGlobals.InitLine("speed", "0.5", 1);
        ZevGlobals.InitLine("name", "hback", 2);
        // A type of 9 matches none of those, yet the key is still created and reads as the int 0
        // instead of the text.
        ZevGlobals.InitLine("odd", "whatever", 9);
        Assert.Equal("kept", prefs.GetString("taken"));
        Assert.Equal(7, prefs.GetInt("count"));
        Assert.Equal(0.5f, prefs.GetFloat("speed"));
        Assert.Equal("hback", prefs.GetString("name"));
        Assert.Equal(0, prefs.GetInt("odd"));
        Assert.True(prefs.HasKey("odd"));

        // Parsing has to come before storing: were the key written first, a later InitLine would
        // find it present and never seed it.
        Assert.Throws<FormatException>(() => ZevGlobals.InitLine("bad", "seven", 0));
        Assert.False(prefs.HasKey("bad"));
    }

    /// <summary>
    /// The ratios are about 1.33 for the tablet, 2.17 for the tall phone and 1.78 for neither. Zero
    /// heights need their own rows because a floating-point 1280/0 is infinity, which a bare "wider
    /// than" test would take for a tall phone.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true, false)]
    [InlineData(2436, 1125, false, true)]
    [InlineData(1280, 720, false, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(1280, 0, false, false)]
    public void The_screen_shape_tests(int width, int height, bool tablet, bool tallPhone)
    {
        Install(ServiceSettings.Empty);
        (_runtime.Screen.Width, _runtime.Screen.Height) = (width, height);
        Assert.Equal(tablet, ZevGlobals.isIPad());
        Assert.Equal(tallPhone, ZevGlobals.isiPhone8());
    }

    [Fact]
    public void The_local_data_folder_is_made_inside_the_games_data_folder()
    {
        Install(ServiceSettings.Empty);
        string path = ZevGlobals.GetLocalDataPath();
        Assert.StartsWith(_folder, path);
        Assert.True(Directory.Exists(path));
    }

    /// <summary>
    /// Both overloads must agree, and the row with Turkish letters fixes the encoding, since
    /// another one would give different bytes and so another digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("çağ", "f5e83a241b5cf26e6db2631f7f7de948")]
    public void MD5Sum_is_the_standard_digest_of_the_UTF8_bytes(string text, string digest)
    {
        Assert.Equal(digest, ZevMD5.MD5Sum(text));
        Assert.Equal(digest, ZevMD5.MD5Sum(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void MD5Encode_adds_the_text_backwards_and_the_suffix_and_Base64_goes_both_ways()
    {
        Install(ServiceSettings.Parse(Settings, "test"));
        // Reads as the digest of "abc", then "cba", then the md5Suffix entry "_parkplace", so this
        // needs the parsed settings installed.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72cba_parkplace", ZevMD5.MD5Encode("abc"));
        Assert.Null(ZevMD5.MD5Encode(null));
        foreach (var text in new[] { "", "Tight Spot", "dörtte üçte" })
            Assert.Equal(text, ZevGlobals.Base64ToString(ZevGlobals.StringToBase64(text)));
    }
}
