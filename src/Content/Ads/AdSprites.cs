using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>The house ad's picture: one of our vehicles side on, painted white so each ad tints it its own colour.</summary>
internal static class AdSprites
{
    public const string Vehicle = "reklam_arac";

    // Painted on its first lookup, once for the whole process.
    private static readonly Lazy<TextureImage> Picture = new(PaintVehicle);

    public static void RegisterAll(SpriteLibrary sprites) => sprites.Register(Vehicle, Picture);

    private static TextureImage PaintVehicle()
    {
        const int Width = 512, Height = 256;
        var painter = new SpritePainter(Width, Height, Vehicle);
        var glass = new Color(0.16f, 0.2f, 0.28f);
        var tyre = new Color(0.1f, 0.1f, 0.12f);
        var rim = new Color(0.75f, 0.77f, 0.8f);
        // Rows run from the top: the wheels sit low, the cabin high.
        painter.Fill(p => SpritePainter.RoundedBox(p, new Vector2(256f, 150f), new Vector2(230f, 48f), 30f), Color.White);
        painter.Fill(p => SpritePainter.RoundedBox(p, new Vector2(236f, 92f), new Vector2(130f, 46f), 36f), Color.White);
        painter.Fill(p => SpritePainter.RoundedBox(p, new Vector2(180f, 92f), new Vector2(58f, 30f), 14f), glass);
        painter.Fill(p => SpritePainter.RoundedBox(p, new Vector2(300f, 92f), new Vector2(52f, 30f), 14f), glass);
        painter.Fill(p => SpritePainter.RoundedBox(p, new Vector2(470f, 140f), new Vector2(14f, 10f), 5f), new Color(1f, 0.9f, 0.55f));
        foreach (float x in new[] { 130f, 390f })
        {
            var hub = new Vector2(x, 200f);
            painter.Fill(p => SpritePainter.Circle(p, hub, 46f), tyre, hub, new Vector2(48f));
            painter.Fill(p => SpritePainter.Circle(p, hub, 22f), rim, hub, new Vector2(24f));
        }
        return painter.Finish();
    }
}
