using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Keeps the wheel and pedals in their corners at any window shape: on a landscape window the
/// canvas follows the height, so they keep their share of it; on a window narrower than the
/// layout's 16:9 it follows the width, so the two corners never crowd over the car.
/// </summary>
internal sealed class ControlsFit : Behaviour
{
    private Canvas? _canvas;

    protected override void OnStart() => _canvas = Owner.GetComponent<Canvas>();

    protected override void OnFrame()
    {
        var screen = Runtime.Screen;
        var canvas = _canvas!;
        bool narrow = screen.Height > 0 && screen.Width * canvas.ReferenceResolution.Y < screen.Height * canvas.ReferenceResolution.X;
        canvas.MatchHeight = narrow ? 0f : 1f;
    }
}
