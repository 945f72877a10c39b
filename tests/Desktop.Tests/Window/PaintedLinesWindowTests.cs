using System.Globalization;
using System.Text.RegularExpressions;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// The test yard's painted lines in a real window without multisampling (the low preset): the
/// picture with the lines against the same frame's picture without them, so what the lines add
/// is all that is measured. Where a line must fall is asked of the game's own camera.
/// </summary>
public class PaintedLinesWindowTests
{
    private const float Height = 0.017f;

    private static string Shot(string name) => Path.Combine(Path.GetTempPath(), $"tightspot-{Environment.ProcessId}-{name}.png");

    private static double Luma((byte R, byte G, byte B) p) => 0.299 * p.R + 0.587 * p.G + 0.114 * p.B;

    /// <summary>The light the lines add to a pixel, in luma levels.</summary>
    private static double Added(PngImage with, PngImage without, int x, int y) => Math.Max(0.0, Luma(with[x, y]) - Luma(without[x, y]));

    private static readonly Regex Point = new(@"WorldToScreenPoint = \(([-\d.E]+), ([-\d.E]+), ([-\d.E]+)\)");

    /// <summary>The screen points the script asked for, in order, as image pixels (y down from the top).</summary>
    private static List<(double X, double Y)> Points(GameProcess.Result run, int imageHeight) =>
        run.Output.Select(line => Point.Match(line)).Where(m => m.Success)
            .Select(m => (double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), imageHeight - double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))
            .ToList();

    private static string Ask(float x, float z) => FormattableString.Invariant($"call Camera.Camera.WorldToScreenPoint ({x}, {Height}, {z})");

    [WindowFact]
    public void A_line_far_off_stays_unbroken_with_the_light_it_truly_covers_a_near_one_keeps_its_width_and_a_bay_lies_on_top()
    {
        string with = Shot("paint-with"), without = Shot("paint-without");
        var run = GameProcess.Run("--scene test --frame-time 0.0166667 --quality low", $"""
            frames 3
            {Ask(-2f, 34f)}
            {Ask(2f, 34f)}
            {Ask(0f, 33.95f)}
            {Ask(0f, 34.05f)}
            {Ask(2.425f, 6f)}
            {Ask(2.575f, 6f)}
            {Ask(2.5f, 9f)}
            screenshot {with}
            set PaintedLines.MeshRenderer.Enabled false
            set PaintedBay.MeshRenderer.Enabled false
            screenshot {without}
            """, windowed: true);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        var lines = PngImage.Load(with);
        var bare = PngImage.Load(without);
        var p = Points(run, lines.Height);
        Assert.Equal(7, p.Count);

        // The near line, 15 cm wide about 21 m off: several pixels, drawn at its own width in full paint.
        int nearRow = (int)Math.Round((p[4].Y + p[5].Y) / 2);
        double nearWidth = Math.Abs(p[5].X - p[4].X);
        int nearMiddle = (int)Math.Round((p[4].X + p[5].X) / 2);
        double full = Added(lines, bare, nearMiddle, nearRow);
        Assert.True(Luma(lines[nearMiddle, nearRow]) > 200, $"the near line's middle is {lines[nearMiddle, nearRow]}: not the paint's full colour");
        double nearCovered = 0;
        for (int x = nearMiddle - 12; x <= nearMiddle + 12; x++)
            nearCovered += Added(lines, bare, x, nearRow) / full;
        Assert.True(Math.Abs(nearCovered - nearWidth) < 1.0, $"the near line covers {nearCovered:0.00} pixels of row {nearRow}; it is {nearWidth:0.00} wide there");

        // Where the yellow bay outline lies over the white line, the outline shows.
        var (r, g, b) = lines[(int)Math.Round(p[6].X), (int)Math.Round(p[6].Y)];
        Assert.True(r > 180 && g > 140 && b < 0.6 * r, $"where the bay's outline lies over the line the picture is {(r, g, b)}, not the outline's yellow");

        // The far line, 10 cm wide about 48 m off, seen at a glancing angle: a fraction of a pixel.
        double farWidth = Math.Abs(p[3].Y - p[2].Y);
        Assert.True(farWidth < 0.5, $"the far line is {farWidth:0.00} pixels wide: too wide to test anything");
        int left = (int)Math.Ceiling(Math.Min(p[0].X, p[1].X)), right = (int)Math.Floor(Math.Max(p[0].X, p[1].X));
        var columns = new List<double>();
        for (int x = left; x <= right; x++)
        {
            int row = (int)Math.Round(p[0].Y + (p[1].Y - p[0].Y) * (x - p[0].X) / (p[1].X - p[0].X));
            double light = 0;
            for (int y = row - 4; y <= row + 4; y++)
                light += Added(lines, bare, x, y);
            columns.Add(light / full);
        }
        columns.Sort();
        double median = columns[columns.Count / 2];
        // The haze takes up to a third of the paint's contrast at that distance; a line widened without
        // its alpha cut, or one not widened at all, misses this by several times.
        Assert.InRange(median, 0.35 * farWidth, 1.5 * farWidth);
        Assert.True(columns[0] > 0.5 * median && columns[^1] < 1.6 * median,
            $"along the far line each column gets {columns[0]:0.000} to {columns[^1]:0.000} pixels of paint (median {median:0.000}): it is broken, not steady");
        File.Delete(with);
        File.Delete(without);
    }
}
