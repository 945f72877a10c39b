using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>Three stars side by side, lit gold up to a count: the result card and the stage icons show grades with it.</summary>
internal sealed class StarRow
{
    public static readonly Color Earned = new(1f, 0.78f, 0.16f);
    public static readonly Color Missing = new(0.38f, 0.4f, 0.46f, 0.85f);

    private readonly UiImage[] _stars = new UiImage[3];
    private readonly float _starSize;

    public StarRow(Runtime runtime, string name, SceneObject parent, Vector2 anchor, Vector2 position, float starSize)
    {
        _starSize = starSize;
        Row = UiKit.Frame(runtime, name, parent, anchor, position, new Vector2(starSize * 3.3f, starSize));
        for (int i = 0; i < _stars.Length; i++)
        {
            _stars[i] = UiKit.Panel(runtime, $"{name}_{i + 1}", Row, UiKit.Centre, new Vector2((i - 1) * starSize * 1.1f, 0f),
                new Vector2(starSize), Missing, GameSprites.Star);
            _stars[i].RaycastTarget = false;
        }
    }

    public SceneObject Row { get; }

    /// <summary>Lights the first <paramref name="count"/> stars.</summary>
    public void Show(int count)
    {
        for (int i = 0; i < _stars.Length; i++)
            _stars[i].Color = i < count ? Earned : Missing;
    }

    /// <summary>Lights one star.</summary>
    public void Light(int index) => _stars[index].Color = Earned;

    /// <summary>Draws one star at a multiple of its size (0 hides it), about its own middle.</summary>
    public void Scale(int index, float scale) => _stars[index].Owner.GetComponent<UiRect>()!.Size = new Vector2(_starSize * scale);
}
