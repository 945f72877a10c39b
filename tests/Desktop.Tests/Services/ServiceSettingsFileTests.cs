/*
 * Checks how service settings are read and loaded, and how links are handled when opening is
 * switched off. Load reports trouble to both the developer log and the console writer and falls
 * back to ServiceSettings.Empty, so the tests look at all three.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Desktop.Tests;

public class ServiceSettingsFileTests
{
    [Fact]
    public void The_settings_file_that_ships_with_the_game_is_complete_and_its_links_are_https()
    {
        var console = new StringWriter();
        var settings = ServiceSettingsFile.Load(ServiceSettingsFile.Read(ServiceSettingsFile.DefaultPath), new DeveloperLog(), console);
        // A silent console and settings other than Empty together rule out the fallback.
        Assert.Equal("", console.ToString());
        Assert.NotEqual(ServiceSettings.Empty, settings);
        Assert.True(ServiceSettings.IsValidBundleId(settings.BundleId));
        Assert.True(ServiceSettings.IsHttpsAddress(settings.StoreAppPage + settings.BundleId));
        Assert.True(ServiceSettings.IsHttpsAddress(settings.StoreDeveloperPage));
        // The ad server is stored as Base64, so its scheme shows only after decoding.
        Assert.StartsWith("https://", ZevGlobals.Base64ToString(settings.AdServer));
    }

    [Fact]
    public void A_missing_or_broken_file_warns_and_the_game_goes_on_without_store_links()
    {
        string broken = Path.GetTempFileName();
        try
        {
            File.WriteAllText(broken, "{ \"appId\": ");
            // One path holds JSON cut off after a key, the other does not exist; neither Read nor
            // Load may throw.
            foreach (var path in new[] { broken, broken + ".absent" })
            {
                var console = new StringWriter();
                var log = new DeveloperLog();
                Assert.Same(ServiceSettings.Empty, ServiceSettingsFile.Load(ServiceSettingsFile.Read(path), log, console));
                Assert.Contains("service settings not loaded", console.ToString());
                Assert.True(log.Contains("service settings not loaded"));
            }
        }
        finally
        {
            File.Delete(broken);
        }
    }

    [Fact]
    public void A_headless_or_scripted_run_only_logs_a_link_and_anything_but_https_is_refused()
    {
        var log = new DeveloperLog();
        var opener = new DesktopLinkOpener(log, mayOpen: false);
        opener.Open("https://apps.example.com/details?id=com.tightspot.parking");
        opener.Open("file:///etc/passwd");
        opener.Open("https://x.example.com/\"; rm -rf ~");
        Assert.True(log.Contains("link not opened in a headless or scripted run: https://apps.example.com/details?id=com.tightspot.parking"));
        Assert.True(log.Contains("link refused, only https addresses open: file:///etc/passwd"));
        // No address may be opened, not even the last, which begins with https but carries a quote
        // and a shell command.
        Assert.DoesNotContain(log.Lines, l => l.Contains("opening link", StringComparison.Ordinal));
    }
}
