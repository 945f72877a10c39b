using System.Runtime.InteropServices;
using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Plays the audio sources of the running scene on the sound device after each frame: their clip
/// with their volume and pitch, looping ones again when they end, and their one-shots. With
/// <c>--mute</c> or without a sound device it stays silent and says so once in the log. Every clip
/// of the library goes on the device when it opens, so the first countdown beep, knock or sensor
/// beep of a run neither makes its samples nor allocates in the middle of play.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    private const int OneShotCopies = 4;

    private readonly bool _on;
    private readonly Dictionary<AudioClip, Raylib_cs.Sound> _sounds = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly Dictionary<AudioClip, OneShotVoices> _oneShotVoices = new();
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShot> _shots = new(AudioSource.MaxPendingOneShots);
    private int _loadCount = -1;

    public AudioPlayer(DeveloperLog log, bool mute, ClipLibrary clips)
    {
        if (mute)
        {
            log.Write("sound off (--mute)");
            return;
        }
        if (!NativeErrorsMuted.Run(Raylib.InitAudioDevice))
            log.Warning("the error output could not be given back after opening the sound device: native errors go unseen");
        _on = Raylib.IsAudioDeviceReady();
        if (!_on)
        {
            log.Warning("no sound device: the game plays in silence");
            return;
        }
        foreach (var clip in clips.All)
            if (!clip.IsEmpty)
                _oneShotVoices[clip] = new OneShotVoices(SoundOf(clip));
    }

    public void Update(Runtime runtime)
    {
        if (!_on)
            return;
        if (runtime.Scenes.LoadCount != _loadCount)
        {
            _loadCount = runtime.Scenes.LoadCount;
            ForgetRemovedSources();
        }
        _sources.Clear();
        runtime.FindComponents(_sources);
        // Read every frame: a volume moved in the settings panel is heard at once.
        float music = runtime.Mix.MusicVolume;
        float effects = runtime.Mix.EffectsVolume;
        for (int i = 0; i < _sources.Count; i++)
            Play(_sources[i], _sources[i].IsMusic ? music : effects);
    }

    private void Play(AudioSource source, float mix)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        var clip = source.Clip;
        if (!ReferenceEquals(voice.Clip, clip))
        {
            voice.Release();
            voice.Clip = clip;
            if (clip is { IsEmpty: false })
                voice.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            voice.Serial = -1;
        }
        if (voice.Sound is { } sound)
        {
            bool audible = source.IsPlaying && !source.Mute;
            if (audible && (voice.Serial != source.PlaySerial || (source.Loop && !Raylib.IsSoundPlaying(sound))))
                Raylib.PlaySound(sound);
            else if (!audible && Raylib.IsSoundPlaying(sound))
                Raylib.StopSound(sound);
            voice.Serial = source.PlaySerial;
            Raylib.SetSoundVolume(sound, source.PlayedVolume * mix);
            Raylib.SetSoundPitch(sound, Math.Max(0.05f, source.Pitch));
        }

        _shots.Clear();
        source.TakeOneShots(_shots);
        for (int i = 0; i < _shots.Count; i++)
        {
            if (!_oneShotVoices.TryGetValue(_shots[i].Clip, out var voices))
            {
                voices = new OneShotVoices(SoundOf(_shots[i].Clip));
                _oneShotVoices[_shots[i].Clip] = voices;
            }
            voices.Play(source.PlayedVolume * mix * _shots[i].VolumeScale, source.Pitch);
        }
    }

    /// <summary>The clip on the device: its samples as 32-bit floats, copied by raylib.</summary>
    private Raylib_cs.Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        var samples = clip.Samples.Span;
        var data = (float*)NativeMemory.Alloc((nuint)samples.Length, sizeof(float));
        samples.CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = (uint)clip.Channels, Data = data };
        sound = Raylib.LoadSoundFromWave(wave);
        NativeMemory.Free(data);
        _sounds[clip] = sound;
        return sound;
    }

    private void ForgetRemovedSources()
    {
        foreach (var source in _voices.Keys.ToArray())
            if (source.Owner.IsRemoved)
            {
                _voices[source].Release();
                _voices.Remove(source);
            }
    }

    public void Dispose()
    {
        if (!_on)
            return;
        foreach (var voice in _voices.Values)
            voice.Release();
        foreach (var voices in _oneShotVoices.Values)
            voices.Release();
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }

    /// <summary>What one source is playing on the device.</summary>
    private sealed class Voice
    {
        public AudioClip? Clip;
        public Raylib_cs.Sound? Sound;
        public int Serial = -1;

        public void Release()
        {
            if (Sound is { } sound)
                Raylib.UnloadSoundAlias(sound);
            Sound = null;
        }
    }

    /// <summary>A few copies of a clip for one-shots, so a quick second hit does not cut off the first.</summary>
    private sealed class OneShotVoices(Raylib_cs.Sound sound)
    {
        private readonly Raylib_cs.Sound[] _copies = Enumerable.Range(0, OneShotCopies).Select(_ => Raylib.LoadSoundAlias(sound)).ToArray();
        private int _next;

        public void Play(float volume, float pitch)
        {
            var copy = _copies[_next];
            _next = (_next + 1) % _copies.Length;
            Raylib.SetSoundVolume(copy, Math.Clamp(volume, 0f, 1f));
            Raylib.SetSoundPitch(copy, Math.Max(0.05f, pitch));
            Raylib.PlaySound(copy);
        }

        public void Release()
        {
            foreach (var copy in _copies)
                Raylib.UnloadSoundAlias(copy);
        }
    }
}
