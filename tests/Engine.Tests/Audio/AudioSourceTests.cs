/*
 * Checks an audio source's bookkeeping with no sound device: whether it plays, how far it has got,
 * and which one-shots wait for a mixer. Time passes only when a test steps or frames the runtime,
 * so positions can be worked out exactly from the seconds stepped and the pitch. One-shots sit in
 * a queue of their own, which TakeOneShots empties as a mixer would.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class AudioSourceTests
{
    private static (Runtime, AudioSource) Create(float clipSeconds = 1f)
    {
        var runtime = new Runtime();
        var source = runtime.CreateObject("ARAC").AddComponent<AudioSource>();
        // At 100 samples a second in one channel a sample is a frame, so the default clip has 100
        // of them and lasts one second.
        source.Clip = new AudioClip("motor", 100, 1, new float[(int)(clipSeconds * 100)]);
        return (runtime, source);
    }

    [Theory]
    [InlineData(1f, 1f, 0.95f, 1.05f)]
    [InlineData(2f, 1f, 0.45f, 0.55f)]
    [InlineData(1.5f, 0f, 0.6f, 0.7f)] // the failure sound at pitch 1.5, with the level frozen behind the panel
    public void A_clip_plays_for_its_length_over_the_pitch_in_real_time(float pitch, float timeScale, float stillPlayingAt, float overAt)
    {
        var (runtime, source) = Create();
        runtime.Time.Scale = timeScale;
        source.Pitch = pitch;
        source.Play();

        // One long frame reaches the first check and a second one the other. At pitch 2 the clip
        // lasts 0.5 seconds: after 0.45 it stands at 0.9, and by 0.55 it is over.
        runtime.Step(1, stillPlayingAt);
        Assert.True(source.IsPlaying);
        Assert.Equal(stillPlayingAt * pitch, source.PlaybackPosition, 3);
        runtime.Step(1, overAt - stillPlayingAt);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The lower bound acts on the stored value, the upper one only on what the mixer plays, and
    /// NaN is stored as full volume.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0.4f)]
    [InlineData(1.4f, 1.4f, 1f)]   // a loudness formula past its top reads back as computed; the mixer plays 1
    [InlineData(-0.5f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 1f)]
    public void The_volume_keeps_what_was_written_and_the_mixer_plays_at_most_full_volume(float written, float kept, float played)
    {
        var (_, source) = Create();
        source.Volume = written;
        Assert.Equal((kept, played), (source.Volume, source.PlayedVolume));
    }

    [Fact]
    public void A_pitch_change_while_playing_speeds_up_only_the_rest_of_the_clip()
    {
        var (runtime, source) = Create();
        source.Play();
        runtime.Step(1, 0.5f);
        source.Pitch = 2f;
        runtime.Step(1, 0.2f);
        // Half a second at pitch 1 and 0.2 at pitch 2 make 0.5 + 0.4 = 0.9. Applying the new pitch
        // to the whole time would give 1.4 and end the clip early. The next 0.06 seconds add 0.12
        // and pass the end.
        Assert.Equal(0.9f, source.PlaybackPosition, 3);
        Assert.True(source.IsPlaying);
        runtime.Step(1, 0.06f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_position()
    {
        var (runtime, source) = Create();
        source.Loop = true;
        source.Play();
        // A single step passes the end twice, so the position has to drop two whole lengths, not
        // one.
        runtime.Step(1, 2.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.PlaybackPosition, 3);
    }

    [Fact]
    public void Switching_the_source_or_its_object_off_stops_it_and_switching_on_restarts_a_play_on_wake_source()
    {
        // The engine sound stops behind a panel and comes back when play resumes.
        var (runtime, source) = Create();
        source.Loop = true;
        source.PlayOnWake = true;
        source.Play();
        int serial = source.PlaySerial;

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Play on a disabled source does nothing and leaves the serial alone, so the rise of one
        // checked below comes from switching it on again.
        source.Play();
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(serial + 1, source.PlaySerial);

        // The source itself stays enabled here; its object's state alone stops and restarts it.
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Owner.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_play_on_wake_source_starts_when_its_scene_wakes()
    {
        AudioSource? music = null;
        var runtime = SceneFixture.Load(r =>
        {
            music = r.CreateObject("music").AddComponent<AudioSource>();
            music.Clip = new AudioClip("muzik", 100, 1, new float[100]);
            // Set while the scene is being built, before it wakes; the test never calls Play.
            music.PlayOnWake = true;
        });
        runtime.Frame(0.01f);
        Assert.True(music!.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_playback_until_the_next_play()
    {
        var (runtime, source) = Create();
        source.Play();
        source.Clip = new AudioClip("basari", 100, 1, new float[100]);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_wait_for_the_mixer_apart_from_the_playback_and_never_pile_up_without_one()
    {
        var (_, source) = Create();
        var warning = new AudioClip("uyari1", 100, 1, new float[50]);
        source.PlayOneShot(warning, 0.1f);
        Assert.False(source.IsPlaying);

        var taken = new List<OneShot>();
        source.TakeOneShots(taken);
        Assert.Equal(new[] { new OneShot(warning, 0.1f) }, taken);
        Assert.Equal(0, source.PendingOneShotCount);

        // The scales run from 0 upwards and five more are queued than fit. The oldest five are
        // dropped, so the first one taken has scale 5.
        for (int i = 0; i < AudioSource.MaxPendingOneShots + 5; i++)
            source.PlayOneShot(warning, i);
        taken.Clear();
        source.TakeOneShots(taken);
        Assert.Equal(AudioSource.MaxPendingOneShots, taken.Count);
        Assert.Equal(5f, taken[0].VolumeScale);
    }

    [Fact]
    public void Beeps_that_no_mixer_takes_allocate_nothing_from_the_first_on()
    {
        var warning = new AudioClip("uyari1", 100, 1, new float[50]);
        long fewest = long.MaxValue;
        // Each round takes a new source and measures it once, because a queue that grew on first
        // use would show up only then. The fewest of the three rounds counts, so an allocation
        // that strikes one round alone does not fail the test.
        for (int round = 0; round < 3; round++)
        {
            var (_, source) = Create();
            fewest = Math.Min(fewest, AllocationMeter.FewestBytes(() =>
            {
                // Twice the limit, so that both filling the queue and dropping from a full one are
                // measured.
                for (int i = 0; i < AudioSource.MaxPendingOneShots * 2; i++)
                    source.PlayOneShot(warning);
            }, rounds: 1));
            Assert.Equal(AudioSource.MaxPendingOneShots, source.PendingOneShotCount);
        }
        Assert.Equal(0, fewest);
    }
}
