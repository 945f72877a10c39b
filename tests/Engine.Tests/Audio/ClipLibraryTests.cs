/*
 * Covers the clip library's lookup by name and the rules a clip keeps about its own data. An
 * unknown name yields an empty clip and a log line instead of null or an exception, so callers can
 * play the result unchecked. Clips are made either from ready samples or from a frame count and a
 * function that makes the samples when they are first read.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class ClipLibraryTests
{
    [Fact]
    public void A_registered_clip_loads_by_its_resource_name()
    {
        var runtime = new Runtime();
        var beep = new AudioClip("basari", 1000, 2, new float[3000]);
        runtime.Clips.Register(beep);

        Assert.Same(beep, runtime.Clips.Load("basari"));
        // 3000 samples in two channels are 1500 frames, which at 1000 a second last 1.5 seconds.
        Assert.Equal(1.5f, beep.Length);
        Assert.Equal(1500, beep.FrameCount);

        // Registering a second clip under a held name replaces the first, so the count stays at
        // one.
        var louder = new AudioClip("basari", 1000, 1, new float[500]);
        runtime.Clips.Register(louder);
        Assert.Same(louder, runtime.Clips.Load("basari"));
        Assert.Equal(1, runtime.Clips.Count);
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("Basari")] // names are exact
    [InlineData("")]
    [InlineData(null)]
    public void A_name_the_library_does_not_hold_gives_an_empty_clip_that_never_plays(string? name)
    {
        var runtime = new Runtime();
        runtime.Clips.Register(new AudioClip("basari", 1000, 1, new float[1000]));

        var clip = runtime.Clips.Load(name!);

        Assert.NotNull(clip);
        Assert.True(clip.IsEmpty);
        Assert.Equal(0f, clip.Length);
        // A null name becomes an empty one on the clip, and the log line shows it as empty quotes.
        Assert.Equal(name ?? "", clip.Name);
        Assert.True(runtime.Log.Contains($"no audio clip \"{name}\""));
        var source = runtime.CreateObject("0_KONTROL").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.PendingOneShotCount);
    }

    [Fact]
    public void A_clip_with_broken_data_is_refused_when_made()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", 0, 1, new float[10]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", 44100, 0, new float[10]));
        // Eleven samples cannot be shared evenly between two channels.
        Assert.Throws<ArgumentException>(() => new AudioClip("x", 44100, 2, new float[11]));
    }

    [Fact]
    public void A_clip_made_on_first_need_plays_its_length_before_any_sample_is_made()
    {
        int made = 0;
        var runtime = new Runtime();
        // 150 frames at 100 a second give 1.5 seconds; in two channels the function owes 300
        // samples.
        var clip = new AudioClip("muzik", 100, 2, 150, () =>
        {
            made++;
            return new float[300];
        });
        var source = runtime.CreateObject("muzik").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        runtime.Step(1, 1.4f);

        Assert.Equal(1.5f, clip.Length);
        Assert.False(clip.IsEmpty);
        Assert.True(source.IsPlaying);
        runtime.Step(1, 0.2f);
        Assert.False(source.IsPlaying);
        // Length and playback rest on the told frame count alone, so a whole play has not called
        // the function.
        Assert.Equal(0, made);

        Assert.Equal(300, clip.Samples.Length);
        // The second read must return the samples already made, or the count below would be 2.
        Assert.Equal(300, clip.Samples.Length);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_clip_whose_made_samples_are_not_the_length_it_told_is_refused_when_they_are_made()
    {
        // Construction cannot notice the missing sample, since the function has not run; the told
        // 15 frames hold until the first read compares them with the 14 made.
        var clip = new AudioClip("bip", 100, 1, 15, () => new float[14]);
        Assert.Equal(0.15f, clip.Length);
        var refused = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("15 frames", refused.Message);
    }
}
