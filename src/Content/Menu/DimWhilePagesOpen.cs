using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>Darkens the menu behind the instruction pages, and keeps its buttons from a stray click, while a page is open.</summary>
internal sealed class DimWhilePagesOpen : Behaviour
{
    public yonerge_kontrol? Pages { get; set; }

    private UiImage? _image;

    protected override void OnStart()
    {
        _image = Owner.GetComponent<UiImage>();
        OnAfterFrame();
    }

    protected override void OnAfterFrame()
    {
        if (_image is not null)
            _image.Enabled = Pages is { IsOpen: true };
    }
}
