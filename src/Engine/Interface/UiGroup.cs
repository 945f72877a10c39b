namespace TightSpot.Engine;

/// <summary>
/// Settings that an element passes down to everything below it: an opacity multiplied into
/// their colours, whether their buttons act, and whether they take the pointer at all. At an
/// opacity of 0 the elements are invisible and cannot be hit.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the buttons below are shown disabled and ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the elements below to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
