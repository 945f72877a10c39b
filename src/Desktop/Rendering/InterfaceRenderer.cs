using System.Numerics;
using Raylib_cs;
using TightSpot.Engine;
using RlColor = Raylib_cs.Color;

namespace TightSpot.Desktop;

/// <summary>
/// Draws the interface over the scene: the canvases' pictures and texts as the engine laid them
/// out (already scaled to the window, turned and faded by their groups), then the immediate-mode
/// controls. The engine's screen pixels have y up; raylib's have y down.
/// </summary>
internal sealed unsafe class InterfaceRenderer : IDisposable
{
    private readonly UiFont _font;
    private readonly GpuTextureCache _sprites = new(repeat: false);
    private readonly Dictionary<string, TextureImage> _builtIns = new(StringComparer.Ordinal);
    private readonly Dictionary<TextureImage, (SpriteCover Cover, int Version)> _covers = new();
    private readonly TextureImage _neutral = BuiltInSprites.Paint(BuiltInSprites.Neutral);

    public InterfaceRenderer(DeveloperLog log) => _font = new UiFont(log);

    public void Draw(Runtime runtime)
    {
        float height = runtime.Screen.Height;
        var items = runtime.Interface.BuildDrawList();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Color.A <= 0f)
                continue;
            var scale = item.ScreenScale;
            var pivot = item.ScreenPivot;
            var size = item.Size * scale;
            var dest = new Rectangle(pivot.X, height - pivot.Y, size.X, size.Y);
            // From the rectangle's top-left to its pivot, in raylib's y-down pixels.
            var origin = new Vector2(-item.LocalMin.X * scale.X, (item.LocalMin.Y + item.Size.Y) * scale.Y);
            float rotation = -item.RotationDegrees;
            var color = RaylibConvert.ToRaylib(item.Color);
            if (item.Kind == UiDrawKind.Image)
                DrawImage(runtime, item.Sprite, dest, origin, rotation, color);
            else if (item.Kind == UiDrawKind.FocusRing)
                DrawFocusRing(new Rectangle(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height), color);
            else
            {
                if (item.Outline.A > 0f)
                    DrawRim(item, dest, origin, rotation);
                DrawText(item.Text, item.FontSizePixels, item.Alignment, dest, origin, rotation, color);
            }
        }
        DrawImmediate(runtime.Interface.Gui.Commands);
    }

    /// <summary>A strip along the bottom of the window with one line on it, over everything else.</summary>
    public void DrawNotice(string text, int width, int height)
    {
        float size = MathF.Max(14f, height * 0.026f);
        float strip = size * 1.7f;
        // A long line (a path in it) is set smaller rather than cut off at the window's edges.
        float wide = _font.Measure(text, size).X;
        if (wide > width * 0.96f)
            size = MathF.Max(8f, size * width * 0.96f / wide);
        var box = new Rectangle(0f, height - strip, width, strip);
        Raylib.DrawRectangleRec(box, new RlColor(120, 24, 20, 230));
        DrawText(text, size, TextAlignment.MiddleCenter, box, Vector2.Zero, 0f, new RlColor(255, 236, 200, 255));
    }

    private void DrawImage(Runtime runtime, string sprite, Rectangle dest, Vector2 origin, float rotation, RlColor color)
    {
        if (sprite.Length == 0)
        {
            Raylib.DrawRectanglePro(dest, origin, rotation, color);
            return;
        }
        var picture = runtime.Sprites.Find(sprite) ?? BuiltIn(sprite);
        var texture = _sprites.Get(picture);
        var cover = Cover(picture);
        if (cover.PaysAt(dest.Width, dest.Height))
            DrawShownCells(texture, cover, dest, origin, rotation, color);
        else
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, origin, rotation, color);
    }

    private SpriteCover Cover(TextureImage picture)
    {
        if (_covers.TryGetValue(picture, out var entry) && entry.Version == picture.Version)
            return entry.Cover;
        var cover = new SpriteCover(picture);
        _covers[picture] = (cover, picture.Version);
        return cover;
    }

    /// <summary>
    /// The picture as raylib draws it over <paramref name="dest"/> (turned about its pivot), but
    /// only the cells of it that show anything. Every cell's corners are points of one grid on
    /// the quad, so neighbouring cells share their edges exactly and no pixel is blended twice or
    /// left out.
    /// </summary>
    private static void DrawShownCells(Texture2D texture, SpriteCover cover, Rectangle dest, Vector2 origin, float rotation, RlColor color)
    {
        // The quad's corners as raylib works them out for DrawTexturePro.
        Vector2 topLeft, topRight, bottomLeft;
        if (rotation == 0f)
        {
            float x = dest.X - origin.X, y = dest.Y - origin.Y;
            topLeft = new Vector2(x, y);
            topRight = new Vector2(x + dest.Width, y);
            bottomLeft = new Vector2(x, y + dest.Height);
        }
        else
        {
            float sin = MathF.Sin(rotation * (MathF.PI / 180f)), cos = MathF.Cos(rotation * (MathF.PI / 180f));
            float dx = -origin.X, dy = -origin.Y;
            topLeft = new Vector2(dest.X + dx * cos - dy * sin, dest.Y + dx * sin + dy * cos);
            topRight = new Vector2(dest.X + (dx + dest.Width) * cos - dy * sin, dest.Y + (dx + dest.Width) * sin + dy * cos);
            bottomLeft = new Vector2(dest.X + dx * cos - (dy + dest.Height) * sin, dest.Y + dx * sin + (dy + dest.Height) * cos);
        }
        var across = (topRight - topLeft) / SpriteCover.Cells;
        var down = (bottomLeft - topLeft) / SpriteCover.Cells;
        Rlgl.CheckRenderBatchLimit(cover.ShownCount * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Unturned, a row's neighbouring cells merge into one quad: their edges are then all
        // lines of whole rows and columns, the same to the bit wherever they meet. Turned, each
        // cell is its own quad, so that no quad's corner falls along another's edge.
        bool merge = rotation == 0f;
        for (int row = 0; row < SpriteCover.Cells; row++)
            for (int column = 0; column < SpriteCover.Cells; column++)
            {
                if (!cover.IsShown(row, column))
                    continue;
                int end = column + 1;
                while (merge && end < SpriteCover.Cells && cover.IsShown(row, end))
                    end++;
                Corner(topLeft, across, down, column, row);
                Corner(topLeft, across, down, column, row + 1);
                Corner(topLeft, across, down, end, row + 1);
                Corner(topLeft, across, down, end, row);
                column = end - 1;
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 topLeft, Vector2 across, Vector2 down, int column, int row)
    {
        var at = topLeft + across * column + down * row;
        Rlgl.TexCoord2f((float)column / SpriteCover.Cells, (float)row / SpriteCover.Cells);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>The text's rim: the text in the rim's colour, shifted round eight ways by a fraction of its size.</summary>
    private void DrawRim(in UiDrawItem item, Rectangle dest, Vector2 origin, float rotation)
    {
        var text = item.Text;
        float size = item.FontSizePixels;
        if (text.Length == 0 || size <= 0f)
            return;
        var rim = RaylibConvert.ToRaylib(item.Outline);
        float width = MathF.Max(1f, size * 0.08f);
        var place = origin - Offset(text, size, item.Alignment, dest);
        if (_font.DrawRim(text, new Vector2(dest.X, dest.Y), place, rotation, size, rim, width))
            return;
        for (int i = 0; i < TextRimShader.Shifts; i++)
            _font.Draw(text, new Vector2(dest.X, dest.Y), place - TextRimShader.Shift(i, width), rotation, size, rim);
    }

    /// <summary>
    /// A bright ring along the inside of the button's edge with a dark line within it, so it reads
    /// on light and dark alike and never reaches over a neighbour. (raylib draws a rounded
    /// rectangle's lines outward from the rectangle given.)
    /// </summary>
    private static void DrawFocusRing(Rectangle box, RlColor color)
    {
        float side = MathF.Min(box.Width, box.Height);
        float thickness = Math.Clamp(side * 0.05f, 2f, 4f);
        float edge = side < 40f ? 1.5f : 2f;
        var ring = Inset(box, thickness);
        Raylib.DrawRectangleRoundedLinesEx(Inset(ring, edge), 0.25f, 8, edge, new RlColor(20, 16, 8, 220));
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.25f, 8, thickness, color);
    }

    private static Rectangle Inset(Rectangle box, float by) => new(box.X + by, box.Y + by, box.Width - 2f * by, box.Height - 2f * by);

    private TextureImage BuiltIn(string name)
    {
        if (_builtIns.TryGetValue(name, out var picture))
            return picture;
        picture = BuiltInSprites.Shapes.ContainsKey(name) ? BuiltInSprites.Paint(name) : _neutral;
        _builtIns[name] = picture;
        return picture;
    }

    private void DrawText(string text, float fontSize, TextAlignment alignment, Rectangle box, Vector2 origin, float rotation, RlColor color)
    {
        if (text.Length == 0 || fontSize <= 0f)
            return;
        _font.Draw(text, new Vector2(box.X, box.Y), origin - Offset(text, fontSize, alignment, box), rotation, fontSize, color);
    }

    /// <summary>Where a text of the alignment starts in its box, from the box's top-left.</summary>
    private Vector2 Offset(string text, float fontSize, TextAlignment alignment, Rectangle box)
    {
        var measured = _font.Measure(text, fontSize);
        float x = alignment switch
        {
            TextAlignment.TopCenter or TextAlignment.MiddleCenter or TextAlignment.BottomCenter => (box.Width - measured.X) * 0.5f,
            TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => box.Width - measured.X,
            _ => 0f,
        };
        float y = alignment switch
        {
            TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => (box.Height - measured.Y) * 0.5f,
            TextAlignment.BottomLeft or TextAlignment.BottomCenter or TextAlignment.BottomRight => box.Height - measured.Y,
            _ => 0f,
        };
        return new Vector2(x, y);
    }

    private void DrawImmediate(ReadOnlySpan<GuiCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            var r = new Rectangle(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height);
            var tint = RaylibConvert.ToRaylib(command.Color);
            float size = command.FontSize;
            switch (command.Kind)
            {
                case GuiCommandKind.Button:
                    Raylib.DrawRectangleRounded(r, 0.3f, 6, Shade(tint, command.Value > 0f ? 0.55f : 0.3f));
                    Raylib.DrawRectangleRoundedLinesEx(r, 0.3f, 6, 1f, Shade(tint, 0.8f));
                    DrawText(command.Text, size, TextAlignment.MiddleCenter, r, Vector2.Zero, 0f, tint);
                    break;
                case GuiCommandKind.Label:
                    DrawText(command.Text, size, TextAlignment.TopLeft, r, Vector2.Zero, 0f, tint);
                    break;
                case GuiCommandKind.VerticalSlider:
                    Raylib.DrawRectangleRec(new Rectangle(r.X + r.Width * 0.5f - 2f, r.Y, 4f, r.Height), Shade(tint, 0.35f));
                    float thumb = r.Y + (r.Height - 12f) * command.Value;
                    Raylib.DrawRectangleRounded(new Rectangle(r.X, thumb, r.Width, 12f), 0.5f, 4, tint);
                    break;
                case GuiCommandKind.Toggle:
                    var box = new Rectangle(r.X, r.Y + (r.Height - 16f) * 0.5f, 16f, 16f);
                    Raylib.DrawRectangleLinesEx(box, 2f, tint);
                    if (command.Value > 0f)
                        Raylib.DrawRectangleRec(new Rectangle(box.X + 4f, box.Y + 4f, 8f, 8f), tint);
                    DrawText(command.Text, size, TextAlignment.MiddleLeft, new Rectangle(r.X + 22f, r.Y, r.Width - 22f, r.Height), Vector2.Zero, 0f, tint);
                    break;
            }
        }
    }

    private static RlColor Shade(RlColor c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));

    public void Dispose()
    {
        _sprites.Dispose();
        _font.Dispose();
    }
}
