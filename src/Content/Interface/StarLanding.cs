using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Brings a grade's stars onto the result card one by one: each earned star drops in large and
/// settles to its place with a chime a little higher than the last; the missing ones show grey
/// from the start. It runs on real time, as the card shows over a paused level, and waits while
/// an ad covers the screen, so the player sees every star land.
/// </summary>
internal sealed class StarLanding : Behaviour
{
    /// <summary>When the first star lands after the card opens, and the time between stars, in seconds.</summary>
    public const float FirstStar = 0.8f;
    public const float BetweenStars = 0.45f;

    /// <summary>How long a star takes to settle, and how much larger than its place it starts.</summary>
    public const float Settle = 0.22f;
    public const float StartScale = 2.2f;

    public StarRow? row;
    public AudioSource? speaker;

    private float _since;
    private int _earned;
    private int _landed;
    private AudioClip? _chime;

    /// <summary>The stars that have landed so far.</summary>
    public int Landed => _landed;

    protected override void OnStart() => _chime = Runtime.Clips.Load(GameSounds.StarChime);

    /// <summary>Starts the landing of <paramref name="earned"/> stars.</summary>
    public void Begin(int earned)
    {
        (_since, _earned, _landed) = (0f, earned, 0);
        row!.Show(0);
        for (int i = 0; i < 3; i++)
            row.Scale(i, 1f);
    }

    protected override void OnFrame()
    {
        if (row is null || _landed >= _earned && _since > FirstStar + _earned * BetweenStars + Settle)
            return;
        if (Runtime.Ads.OnScreen is not null)
            return;
        _since += Runtime.Time.UnscaledDeltaTime;
        for (int i = 0; i < _earned; i++)
        {
            float local = _since - FirstStar - i * BetweenStars;
            if (local < 0f)
            {
                row.Scale(i, 0f);
                continue;
            }
            if (i >= _landed)
            {
                _landed = i + 1;
                row.Light(i);
                if (speaker is not null && _chime is not null)
                {
                    speaker.Pitch = 1f + 0.12f * i;
                    speaker.PlayOneShot(_chime);
                }
            }
            float t = Math.Clamp(local / Settle, 0f, 1f);
            row.Scale(i, StartScale + (1f - StartScale) * (1f - (1f - t) * (1f - t)));
        }
    }
}
