using System.Diagnostics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Desktop;

/// <summary>
/// Opens an https address in the player's browser, and says so in the log. A headless or
/// scripted run (a test, a benchmark) only logs it: nothing outside the game is started then.
/// </summary>
internal sealed class DesktopLinkOpener(DeveloperLog log, bool mayOpen) : ILinkOpener
{
    public void Open(string url)
    {
        if (!ServiceSettings.IsHttpsAddress(url))
        {
            log.Error($"link refused, only https addresses open: {url}");
            return;
        }
        if (!mayOpen)
        {
            log.Write($"link not opened in a headless or scripted run: {url}");
            return;
        }
        log.Write($"opening link: {url}");
        try
        {
            // The address is one argument of its own, never a command line a shell would read.
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } };
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"the link could not be opened: {e.Message}");
        }
    }
}
