namespace TightSpot.Engine;

/// <summary>
/// A sound player on an object: its clip, how loud, at what pitch, and where in the clip it is.
/// The desktop mixer reads it after each frame and plays accordingly; nothing here makes sound.
/// </summary>
/// <remarks>
/// Playback runs on real time, not game time: the failure and success sounds start in the very
/// operation that sets the time scale to 0, and they must still be heard behind the panel. So a
/// clip of length L at pitch p plays for L / p real seconds whatever the time scale. A disabled
/// source, or one whose object is inactive, is stopped; switching it back on (or activating the
/// object) starts it again when <see cref="PlayOnWake"/> is set, which is how the engine sound
/// returns when play resumes.
/// </remarks>
public sealed class AudioSource : Component
{
    /// <summary>One-shots the mixer has not taken yet beyond this many are dropped, oldest first (a host without sound never takes them).</summary>
    public const int MaxPendingOneShots = 32;

    private readonly List<OneShot> _pendingOneShots = new(MaxPendingOneShots);
    private AudioClip? _clip;
    private bool _attached;
    private bool _enabled = true;
    private bool _playing;
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _priority = 128;
    private double _positionAtMark;
    private double _markTime;

    /// <summary>The clip that <see cref="Play"/> plays; changing it stops the playback.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            _playing = false;
        }
    }

    /// <summary>
    /// Loudness from 0 up; the mixer plays anything above 1 at 1, but the value is kept as
    /// written, so a sound whose loudness follows a formula reads back what the formula gave.
    /// </summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Max(value, 0f) : 1f;
    }

    /// <summary>The loudness the mixer plays: <see cref="Volume"/> kept within 0..1.</summary>
    public float PlayedVolume => Math.Min(_volume, 1f);

    /// <summary>Playback speed: 1 is the recorded pitch, 2 an octave up and twice as fast. Below 0 it holds still.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            MarkPosition();
            _pitch = float.IsFinite(value) ? value : 1f;
        }
    }

    /// <summary>0 is the most important, 256 the least; the mixer drops the least important voices first.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    public bool Loop { get; set; }

    /// <summary>Plays on silently: the position moves, nothing is heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Mixed at the player's music volume rather than the effects volume.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Starts the clip when the object wakes or activates, and when the source is switched back on.</summary>
    public bool PlayOnWake { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!value)
                Halt();
            else if (PlayOnWake && IsLive)
                Play();
        }
    }

    /// <summary>Goes up at every start of the clip, so the mixer can tell a restart from a playback going on.</summary>
    public int PlaySerial { get; private set; }

    /// <summary>The clip is sounding: started, not stopped, and not yet at its end (a looping clip has none). An empty clip never plays.</summary>
    public bool IsPlaying => _playing && _clip is { IsEmpty: false } && (Loop || Elapsed < _clip.Length);

    /// <summary>Seconds into the clip, at the clip's own speed; 0 when nothing plays.</summary>
    public float PlaybackPosition
    {
        get
        {
            if (!_playing || _clip is not { IsEmpty: false } clip)
                return 0f;
            double elapsed = Elapsed;
            return (float)(Loop ? elapsed % clip.Length : Math.Min(elapsed, clip.Length));
        }
    }

    /// <summary>Starts the clip from its beginning (again, if it was playing). Nothing happens while disabled or inactive.</summary>
    public void Play()
    {
        if (!IsLive)
            return;
        _playing = true;
        _positionAtMark = 0;
        _markTime = Now;
        PlaySerial++;
    }

    public void Stop() => _playing = false;

    /// <summary>Fires a clip once over whatever the source plays; it does not count as playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsLive || clip is null || clip.IsEmpty)
            return;
        if (_pendingOneShots.Count == MaxPendingOneShots)
            _pendingOneShots.RemoveAt(0);
        _pendingOneShots.Add(new OneShot(clip, Math.Max(0f, volumeScale)));
    }

    /// <summary>The mixer moves the one-shots fired since it last looked into its own list.</summary>
    public void TakeOneShots(List<OneShot> into)
    {
        into.AddRange(_pendingOneShots);
        _pendingOneShots.Clear();
    }

    public int PendingOneShotCount => _pendingOneShots.Count;

    protected internal override void OnAttached() => _attached = true;

    protected internal override void OnActivated()
    {
        if (_enabled && PlayOnWake)
            Play();
    }

    protected internal override void OnDeactivated() => Halt();

    protected internal override void OnRemoved() => Halt();

    private bool IsLive => _attached && _enabled && Owner.ActiveInHierarchy && !Owner.IsRemoved;

    private double Now => _attached ? Runtime.Time.RealTimeSinceStart : 0;

    private double Elapsed => _positionAtMark + (Now - _markTime) * Math.Max(_pitch, 0f);

    private void MarkPosition()
    {
        _positionAtMark = Elapsed;
        _markTime = Now;
    }

    private void Halt()
    {
        _playing = false;
        _pendingOneShots.Clear();
    }
}
