using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>Keeps the words on a page shown exactly while the page's own picture is.</summary>
internal sealed class ShowChildrenWithImage : Behaviour
{
    private UiImage? _image;

    protected override void OnStart()
    {
        _image = Owner.GetComponent<UiImage>();
        OnAfterFrame();
    }

    protected override void OnAfterFrame()
    {
        bool shown = _image is { Enabled: true };
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf != shown)
                children[i].Owner.SetActive(shown);
    }
}
