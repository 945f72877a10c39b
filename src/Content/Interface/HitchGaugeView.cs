using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Keeps the hitch gauge on the articulation every frame, shows the badge while the trailer
/// steer assist is on, and the first time the rig reaches the stop in a stage offers the assist
/// for a few seconds. The gauge is hidden with the pedals, behind every panel.
/// </summary>
internal sealed class HitchGaugeView : Behaviour
{
    /// <summary>How long the hint stays up, in seconds of play.</summary>
    public const float HintSeconds = 6f;

    // The figures the gauge can show, made once: a frame never builds a string.
    private static readonly string[] Degrees = [.. Enumerable.Range(0, 181).Select(d => $"{d}°")];

    public TrailerSteerAssist? Assist { get; set; }
    public SceneObject? Plate { get; set; }
    public UiImage? Needle { get; set; }
    public UiText? Angle { get; set; }
    public SceneObject? Badge { get; set; }
    public SceneObject? Hint { get; set; }
    public float HalfBar { get; set; }

    private SceneObject? _pedals;
    private UiRect? _needle;
    private bool _hintOffered;
    private float _hintLeft;

    /// <summary>True while the hint offering the assist is up.</summary>
    public bool HintShown => Hint is { ActiveSelf: true };

    protected override void OnStart()
    {
        _pedals = Runtime.Find(Roster.Objects.PedalPanel);
        _needle = Needle!.Owner.GetComponent<UiRect>();
        Hint!.SetActive(false);
    }

    protected override void OnFrame()
    {
        var assist = Assist!;
        bool playing = _pedals is null || _pedals.ActiveInHierarchy;
        Plate!.SetActive(playing);
        Badge!.SetActive(playing && assist.On);

        if (assist.StopReached && !_hintOffered)
        {
            _hintOffered = true;
            _hintLeft = assist.On ? 0f : HintSeconds;
        }
        _hintLeft = MathF.Max(0f, _hintLeft - Runtime.Time.DeltaTime);
        Hint!.SetActive(playing && _hintLeft > 0f && !assist.On);
        if (!playing)
            return;

        float articulation = assist.Articulation;
        float share = Math.Clamp(articulation / assist.stopAngle, -1f, 1f);
        var needle = _needle!;
        needle.AnchoredPosition = new Vector2(share * HalfBar, needle.AnchoredPosition.Y);
        float size = MathF.Abs(share);
        Needle!.Color = size >= 1f - TrailerSteerAssist.StopMargin / assist.stopAngle ? Palette.Stop
            : size >= HitchWarning.WarnShare ? Palette.Reverse : Palette.Gold;
        Angle!.Text = Degrees[Math.Clamp((int)MathF.Round(MathF.Abs(articulation)), 0, Degrees.Length - 1)];
    }
}
