namespace TightSpot.Engine;

/// <summary>
/// Fades an element's opacity: its group's when it has one (everything under it fades together),
/// otherwise the alpha of its text's and picture's colours, keeping their other channels.
/// </summary>
internal sealed class FadeTween : Tween
{
    private readonly UiGroup? _group;
    private readonly UiText? _text;
    private readonly UiImage? _image;
    private readonly float _to;
    private readonly float _groupFrom, _textFrom, _imageFrom;

    public FadeTween(SceneObject target, float to, float duration, Ease ease, long madeInFrame)
        : base(target, duration, ease, madeInFrame)
    {
        _to = to;
        _group = target.GetComponent<UiGroup>();
        if (_group is not null)
        {
            _groupFrom = _group.Alpha;
            return;
        }
        _text = target.GetComponent<UiText>();
        _image = target.GetComponent<UiImage>();
        _textFrom = _text?.Color.A ?? 0f;
        _imageFrom = _image?.Color.A ?? 0f;
    }

    private protected override void Apply(float share)
    {
        if (_group is not null)
            _group.Alpha = Lerp(_groupFrom, share);
        if (_text is not null)
            _text.Color = _text.Color.WithAlpha(Lerp(_textFrom, share));
        if (_image is not null)
            _image.Color = _image.Color.WithAlpha(Lerp(_imageFrom, share));
    }

    private float Lerp(float from, float share) => from + (_to - from) * share;
}
