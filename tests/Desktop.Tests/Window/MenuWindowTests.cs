/*
 * Walks through the menus in a single scripted run, saving eight pictures and printing scene names
 * and a few object values on the way. The shots dictionary links the two halves of the test: the
 * script takes its paths from it, and the checks look the loaded pictures up by the same keys.
 * Printed values are checked first, then Count measures how many pixels of a colour lie in a fixed
 * box. A lower limit shows that something is drawn, and an upper limit that it is absent.
 */
namespace TightSpot.Desktop.Tests;

/// <summary>
/// The menus in a real window from a fresh start: the splash, the carousel on an open and on a
/// locked vehicle, the stage list, an instruction page in each language, the level selection and
/// the terms form. The pictures are kept in the test output's screenshots folder (and copied to
/// TIGHTSPOT_SHOTS_DIR when set) for a person to look at.
/// </summary>
public class MenuWindowTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots", "menus");

    private static string Shot(string name)
    {
        Directory.CreateDirectory(Folder);
        return Path.Combine(Folder, name + ".png");
    }

    /// <summary>How many pixels in a box (1280×720 from the top-left) match <paramref name="colour"/>.</summary>
    private static int Count(PngImage image, int left, int top, int right, int bottom, Func<(byte R, byte G, byte B), bool> colour)
    {
        // Left and top are inclusive, right and bottom exclusive, so a box from 580 to 700 is 120
        // pixels wide. The limits used with this count depend on the box's size and must be
        // revised if a box changes.
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (colour(image[x, y]))
                    count++;
        return count;
    }

    /// <summary>
    /// The low limit on blue keeps white out: (255, 255, 255) passes the first two tests and fails
    /// the third.
    /// </summary>
    private static bool Gold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 150 && c.B < 110;

    /// <summary>
    /// Red and blue are both capped, so greys and white do not count however bright they are.
    /// </summary>
    private static bool Green((byte R, byte G, byte B) c) => c.G > 150 && c.R < 120 && c.B < 130;

    /// <summary>
    /// Green is left free, so a cyan such as (0, 255, 255) counts as blue too.
    /// </summary>
    private static bool Blue((byte R, byte G, byte B) c) => c.B > 190 && c.R < 120;

    private static bool White((byte R, byte G, byte B) c) => c.R > 220 && c.G > 220 && c.B > 220;

    [WindowFact]
    public void From_the_splash_through_the_carousel_stage_list_pages_and_side_screens()
    {
        string[] names = ["splash", "carousel-open", "carousel-locked", "stage-list", "page-english", "page-turkish", "level-selection", "terms-form"];
        // Every key used in the script or the checks must be in names; a missing one throws when
        // it is looked up.
        var shots = names.ToDictionary(n => n, Shot);
        // Each step starts from the screen the last one left. The welcome card is closed before
        // the carousel is used, and Right is undone by Left so that btn_play is tapped on the open
        // vehicle. The 3-second waits give the carousel time to settle. Escape closes a page
        // before the next is opened, and the language preference is changed between the two
        // openings of the instruction page.
        var run = GameProcess.Run("--mute --frame-time 0.0166667", $"""
            seconds 0.3
            scene
            screenshot {shots["splash"]}
            seconds 1.2
            scene
            tap uyari_tamam
            seconds 0.3
            screenshot {shots["carousel-open"]}
            key tap Right
            seconds 3
            get KONTROL.seviyeSecimKameraDongusu.durum
            get arabaKam.DriftCamera.konumNesne
            get !btn_play.UiImage.Sprite
            screenshot {shots["carousel-locked"]}
            key tap Left
            seconds 3
            tap btn_play
            seconds 0.3
            screenshot {shots["stage-list"]}
            key tap Escape
            seconds 0.2
            tap btn_nasil
            seconds 0.3
            screenshot {shots["page-english"]}
            key tap Escape
            pref set dilsecimi 2
            tap btn_nasil
            seconds 0.3
            screenshot {shots["page-turkish"]}
            key tap Escape
            tap btn_tum_asamalar
            seconds 0.3
            scene
            screenshot {shots["level-selection"]}
            key tap Escape
            seconds 0.3
            tap btn_sartlar
            seconds 0.3
            scene
            screenshot {shots["terms-form"]}
            """, windowed: true, timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        // The first two names also pin the splash's timing: it is still up at 0.3 seconds and has
        // given way to the menu by 1.5.
        Assert.Equal(["scene = ACILIS", "scene = anamenu", "scene = 0-levelSecimi", "scene = Form"],
            run.Output.Where(l => l.StartsWith("scene = ", StringComparison.Ordinal)));
        // These three values were read after the Right key, and show that the carousel moved on
        // and that the play button took its locked sprite.
        Assert.Contains("KONTROL.seviyeSecimKameraDongusu.durum = 2", run.Output);
        Assert.Contains("arabaKam.DriftCamera.konumNesne = konum2", run.Output);
        Assert.Contains("!btn_play.UiImage.Sprite = buton_play_kilit", run.Output);
        if (Environment.GetEnvironmentVariable("TIGHTSPOT_SHOTS_DIR") is { Length: > 0 } copies)
        {
            Directory.CreateDirectory(copies);
            // The prefix is added only to the copies: splash.png becomes menu-splash.png in the
            // shared folder.
            foreach (var file in shots.Values)
                File.Copy(file, Path.Combine(copies, "menu-" + Path.GetFileName(file)), overwrite: true);
        }

        var images = shots.ToDictionary(s => s.Key, s => PngImage.Load(s.Value));
        Assert.True(Count(images["splash"], 330, 260, 950, 350, Gold) > 3000, "the splash shows the game's name");
        // This check and the next use the same box of 120 × 120 = 14,400 pixels: over 4,000 green
        // when open, under 200 when locked. Together they show that the colour follows the lock.
        Assert.True(Count(images["carousel-open"], 580, 560, 700, 680, Green) > 4000, "the open play button is green");
        Assert.True(Count(images["carousel-locked"], 580, 560, 700, 680, Green) < 200, "a locked vehicle's play button is not");
        Assert.True(Count(images["carousel-open"], 460, 95, 820, 145, White) > 300, "the vehicle's name is written");
        Assert.True(Count(images["stage-list"], 460, 140, 820, 190, White) > 300, "the stage list names its vehicle");
        foreach (var page in new[] { "page-english", "page-turkish" })
        {
            // Only the presence of text and a title is measured, so this does not tell the English
            // page from the Turkish one.
            Assert.True(Count(images[page], 400, 290, 880, 400, White) > 1500, $"{page}: the page has lines of text");
            Assert.True(Count(images[page], 500, 225, 780, 270, Gold) > 300, $"{page}: the page has a title");
        }
        // The first stage's box holds 80 × 80 = 6,400 pixels and must be over 2,000 blue. The
        // taller box below it covers the following stages and allows fewer than 100.
        Assert.True(Count(images["level-selection"], 60, 150, 140, 230, Blue) > 2000, "the hatchback's first stage shows open");
        Assert.True(Count(images["level-selection"], 60, 240, 140, 420, Blue) < 100, "its other stages are locked");
        Assert.True(Count(images["terms-form"], 350, 250, 930, 420, White) > 1500, "the form has its lines");
    }
}
