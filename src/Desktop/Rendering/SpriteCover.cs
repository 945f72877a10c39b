using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Where a sprite has anything to show: its picture cut into a grid of cells, and the cells in
/// which some texel, or one that bilinear filtering reaches from the cell, is not fully clear.
/// An interface image is drawn as those cells alone where that leaves out much of a large
/// picture (the red edges of a hit, stretched over the whole window, are clear in the middle),
/// so the software renderer does not blend pixels that stay as they were.
/// </summary>
/// <remarks>
/// The software renderer shades in blocks of 4×4 pixels, a block once for every triangle that
/// touches it: each edge between cells costs a row of blocks shaded twice. Measured on the
/// steering wheel (315 pixels, cells of 10), its cells cost 40,000 more fragments a frame than
/// the whole square; so small cells, or a picture mostly shown, are drawn whole.
/// </remarks>
internal sealed class SpriteCover
{
    /// <summary>Cells along each side of the picture.</summary>
    public const int Cells = 32;

    /// <summary>The share of the picture that must be left out for its cells to pay.</summary>
    public const float LeastSaving = 0.4f;

    /// <summary>The fewest pixels a cell must span on the screen, each way, for its cells to pay.</summary>
    public const float LeastCellPixels = 16f;

    // A bilinear sample at u blends texels floor(u - 0.5) and the one after: texel t colours the
    // samples from t - 0.5 to t + 1.5, so every texel that reaches a cell lies within one texel of it.
    private const int Reach = 1;

    private readonly bool[] _shown = new bool[Cells * Cells];

    public SpriteCover(TextureImage picture)
    {
        var pixels = picture.Pixels;
        int width = picture.Width, height = picture.Height;
        for (int row = 0; row < Cells; row++)
        {
            int top = Math.Max(0, row * height / Cells - Reach), bottom = Math.Min(height, ((row + 1) * height + Cells - 1) / Cells + Reach);
            for (int column = 0; column < Cells; column++)
            {
                int left = Math.Max(0, column * width / Cells - Reach), right = Math.Min(width, ((column + 1) * width + Cells - 1) / Cells + Reach);
                bool shown = false;
                for (int y = top; y < bottom && !shown; y++)
                    for (int x = left; x < right && !shown; x++)
                        shown = pixels[(y * width + x) * 4 + 3] != 0;
                _shown[row * Cells + column] = shown;
                if (shown)
                    ShownCount++;
            }
        }
    }

    public int ShownCount { get; }

    /// <summary>Whether drawing only the shown cells, the picture drawn <paramref name="width"/> by <paramref name="height"/> pixels, costs less than drawing it whole.</summary>
    public bool PaysAt(float width, float height) =>
        ShownCount <= (1f - LeastSaving) * Cells * Cells && MathF.Min(width, height) >= LeastCellPixels * Cells;

    /// <summary>Whether the cell in the given row (from the picture's top) and column has anything to show.</summary>
    public bool IsShown(int row, int column) => _shown[row * Cells + column];
}
