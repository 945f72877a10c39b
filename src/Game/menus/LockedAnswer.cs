using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// How a locked stage icon or play button answers a press (pointer, key or pad): a short shake
/// sideways, a soft low note, and one line on <see cref="line"/> saying what opens it, gone again
/// after a few seconds.
/// </summary>
public class LockedAnswer : Behaviour
{
    public const float ShakeSeconds = 0.35f;
    public const float LineSeconds = 3f;

    private const float ShakeUnits = 9f;
    private const float ShakesPerSecond = 11f;

    public UiText? line;
    public AudioClip? sound;

    private UiRect? _rect;
    private AudioSource? _source;
    private Vector2 _rest;
    private float _shaking;
    private float _lineLeft;
    private string _written = "";

    protected override void OnWake()
    {
        _rect = Owner.GetComponent<UiRect>();
        _source = Owner.GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
    }

    public void Answer(string whatOpensIt)
    {
        if (_rect is not null && _shaking <= 0f)
            _rest = _rect.AnchoredPosition;
        _shaking = ShakeSeconds;
        if (sound is not null)
            _source?.PlayOneShot(sound, 0.6f);
        if (line is not null)
            line.Text = _written = whatOpensIt;
        _lineLeft = LineSeconds;
        Runtime.Log.Write($"locked: {whatOpensIt}");
    }

    /// <summary>The line for stage <paramref name="stage"/> of vehicle <paramref name="vehicleId"/>, as the stored progress has it.</summary>
    public static string WhatOpensStage(PreferenceStore store, string vehicleId, int stage)
    {
        int index = Roster.CarouselPosition(vehicleId);
        if (!StageIcons.IsOpen(store, index))
            return WhatOpensVehicle(index);
        return $"Park stage {stage - 1} of the {Roster.ById(vehicleId)!.DisplayName} to open stage {stage}";
    }

    /// <summary>The line for the vehicle at carousel position <paramref name="index"/> (2..11).</summary>
    public static string WhatOpensVehicle(int index)
    {
        if (index < 2 || index > Roster.Vehicles.Count)
            return "Locked";
        return $"Park all three stages of the {Roster.Vehicles[index - 2].DisplayName} to open the {Roster.Vehicles[index - 1].DisplayName}";
    }

    protected override void OnFrame()
    {
        float dt = Runtime.Time.UnscaledDeltaTime;
        if (_shaking > 0f && _rect is not null)
        {
            _shaking = MathF.Max(0f, _shaking - dt);
            float fade = _shaking / ShakeSeconds;
            float offset = MathF.Sin((ShakeSeconds - _shaking) * ShakesPerSecond * 2f * MathF.PI) * ShakeUnits * fade;
            _rect.AnchoredPosition = _rest + new Vector2(offset, 0f);
        }
        if (_lineLeft > 0f)
        {
            _lineLeft -= dt;
            // Another answer may have written the shared line since: leave that one.
            if (_lineLeft <= 0f && line is not null && line.Text == _written)
                line.Text = "";
        }
    }
}
