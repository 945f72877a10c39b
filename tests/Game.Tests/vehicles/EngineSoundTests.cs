/*
 * Checks how two engine sound scripts turn a vehicle's speed into the pitch and volume of its
 * audio source. Start builds a scene with a body moving at a given speed, and one frame lets the
 * script write its values. For aracSes the scene's name selects the pitch curve; araba_ses works
 * from its own top speed.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class EngineSoundTests
{
    /// <summary>
    /// The velocity is split 0.6 up and 0.8 ahead, so its length is exactly the speed: 10 gives (0,
    /// 6, 8). A script that ignored the vertical part would fail.
    /// </summary>
    private static Runtime Start<T>(string scene, float speed, Action<T>? setUp = null) where T : Behaviour, new() =>
        Scenes.Start(s => s.CreateObject(Roster.Objects.Vehicle)
            .With<RigidBody>(b => { b.isKinematic = true; b.velocity = new Vector3(0f, speed * 0.6f, speed * 0.8f); })
            .With<AudioSource>()
            .With(setUp), scene);

    /// <summary>
    /// The rows follow 1.15 + 0.15 × speed for cars and 0.5 + 0.3 × speed for trucks, with volume
    /// 0.2 + 0.06 × speed for both.
    /// </summary>
    [Theory]
    [InlineData("sedan", 0f, 1.15f, 0.2f)]
    [InlineData("kamyon", 0f, 0.5f, 0.2f)]
    [InlineData("sedan", 10f, 2.65f, 0.8f)]
    [InlineData("kamyon", 10f, 3.5f, 0.8f)]
    [InlineData("hback", 10f, 2.65f, 0.8f)]
    [InlineData("klasik", 10f, 2.65f, 0.8f)]
    [InlineData("pickup", 10f, 2.65f, 0.8f)]
    [InlineData("minibus", 10f, 2.65f, 0.8f)]
    [InlineData("minikamyon", 10f, 3.5f, 0.8f)] // four wheels, a truck's sound
    [InlineData("midibus", 10f, 3.5f, 0.8f)]
    [InlineData("kasalitir", 4f, 1.7f, 0.44f)]
    [InlineData("sedan", 20f, 4.15f, 1.4f)]     // kept as computed; the mixer plays it at 1
    public void The_pitch_and_volume_follow_the_speed_with_the_levels_curve(string scene, float speed, float pitch, float volume)
    {
        var r = Start<aracSes>(scene, speed);
        r.Frame(Scenes.Frame);

        var sound = r.Get<AudioSource>(Roster.Objects.Vehicle);
        Assert.Equal(pitch, sound.Pitch, 4);
        Assert.Equal(volume, sound.Volume, 4);
        Assert.Equal(MathF.Min(volume, 1f), sound.PlayedVolume, 4);
        // The expected pitch tells which curve the row uses; the private field holds the speed's
        // share without the offset, such as 1.5 of 2.65. The curves meet near speed 4.33, where
        // this test could not tell them apart.
        bool carLaw = MathF.Abs(pitch - (speed * 0.15f + 1.15f)) < 1e-3f;
        Assert.Equal(speed * (carLaw ? 0.15f : 0.3f), PrivateFields.Read<float>(r.Get<aracSes>(Roster.Objects.Vehicle), "pitch"), 4);
    }

    /// <summary>
    /// Pitch is 0.7 + 10 × speed / topspeed: 5 of 10 gives 5.7.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 10.7f)]
    [InlineData(0f, 1f, 0.7f)]
    [InlineData(5f, 10f, 5.7f)]
    public void The_simple_engine_sound_plays_at_a_fixed_volume_and_ten_times_the_speed_share(float speed, float topspeed, float pitch)
    {
        var r = Start<araba_ses>("test", speed, a => a.topspeed = topspeed);
        r.Frame(Scenes.Frame);

        var sound = r.Get<AudioSource>(Roster.Objects.Vehicle);
        Assert.Equal(pitch, sound.Pitch, 4);
        Assert.Equal(0.35f, sound.Volume);
        Assert.Equal(speed, PrivateFields.Read<float>(r.Get<araba_ses>(Roster.Objects.Vehicle), "currentSpeed"), 4);
    }

    [Fact]
    public void The_sound_keeps_following_the_speed_while_its_source_is_switched_off()
    {
        var r = Start<aracSes>("kamyon", 0f);
        var sound = r.Get<AudioSource>(Roster.Objects.Vehicle);
        sound.Enabled = false;
        r.Get<RigidBody>(Roster.Objects.Vehicle).velocity = new Vector3(2f, 0f, 0f);
        r.Frame(Scenes.Frame);
        // 0.5 + 0.3 × 2 on the truck curve.
        Assert.Equal(1.1f, sound.Pitch, 4);
    }
}
