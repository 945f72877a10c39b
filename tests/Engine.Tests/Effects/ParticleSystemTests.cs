/*
 * Exercises a ParticleSystem from emission to death: rate, bursts, limits, start values, motion,
 * stopping and the memory it uses. Each test takes a fresh emitter from Create, sets its rate and
 * its Main settings, calls Play and lets runtime frames emit and age the particles. A burst leaves
 * inside Play itself, so some tests inspect the particles without running a frame. The two
 * allocation tests run frames through AllocationMeter and depend on when the particle storage
 * grows.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class ParticleSystemTests
{
    /// <summary>
    /// The fixed seed gives every run the same random draws, so the checks on random values do not
    /// vary.
    /// </summary>
    private static (Runtime, ParticleSystem) Create()
    {
        var runtime = new Runtime(seed: 7);
        var smoke = runtime.CreateObject("duman").AddComponent<ParticleSystem>();
        return (runtime, smoke);
    }

    [Fact]
    public void Emission_waits_at_the_maximum_count_and_particles_already_flying_outlive_a_lower_maximum()
    {
        var (runtime, smoke) = Create();
        // At 1000 a second a frame of 1/30 s brings about 33 particles, so the second frame would
        // already pass 50. The lifetime of 10 s outlasts the whole test, so no death hides an
        // overshoot.
        smoke.EmissionRate = 1000f;
        smoke.Main.StartLifetime = 10f;
        smoke.Main.MaxParticles = 50;
        smoke.Play();
        for (int i = 0; i < 30; i++)
        {
            runtime.Frame(1f / 30f);
            Assert.True(smoke.AliveCount <= 50);
        }
        Assert.Equal(50, smoke.AliveCount);

        smoke.Main.MaxParticles = 80;
        runtime.Frame(1f / 30f);
        // Raising the limit makes room for 30 more, which one frame of about 33 fills.
        Assert.Equal(80, smoke.AliveCount);

        smoke.Main.MaxParticles = 20;
        runtime.Step(10, 1f / 30f);
        // A lower limit only blocks new particles: the 80 in flight stay, though 20 are allowed.
        Assert.Equal(80, smoke.AliveCount);
        Assert.Equal(80, smoke.Particles.Length);
    }

    [Fact]
    public void A_burst_lives_for_its_lifetime_and_a_round_that_does_not_loop_then_stops_playing()
    {
        var (runtime, smoke) = Create();
        smoke.EmissionRate = 0f;
        smoke.BurstCount = 10;
        smoke.Main.Loop = false;
        smoke.Main.Duration = 0.1f;
        smoke.Main.StartLifetime = 1f;
        smoke.Play();
        Assert.Equal(10, smoke.AliveCount);

        // 19 × 0.05 = 0.95 s: the round ended at 0.1 s, so emission is over, but the system counts
        // as playing while particles live. Two more frames reach 1.05 s, past their lifetime of 1
        // s.
        runtime.Step(19, 0.05f);
        Assert.Equal(10, smoke.AliveCount);
        Assert.True(smoke.IsPlaying);
        Assert.False(smoke.IsEmitting);
        Assert.All(smoke.Particles.ToArray(), p => Assert.Equal(0.95f, p.Age, 4));

        runtime.Step(2, 0.05f);
        Assert.Equal(0, smoke.AliveCount);
        Assert.False(smoke.IsPlaying);
    }

    [Fact]
    public void Random_start_values_stay_between_their_two_constants_in_either_order_and_leave_within_the_cone()
    {
        // Idle exhaust: lifetime "between 0.6 and 0.4"; thick exhaust: speed between 2 and 3.
        var (_, smoke) = Create();
        smoke.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // forward is +x
        // The larger bound is given first on purpose; the range checked below is the same as for
        // the ordered pair.
        smoke.Main.StartLifetime = MinMaxValue.Between(0.6f, 0.4f);
        smoke.Main.StartSpeed = MinMaxValue.Between(2f, 3f);
        smoke.Main.StartColor = new Color(0.1f, 0.1f, 0.1f, 0.3f);
        smoke.BurstCount = 300;
        smoke.Play();

        var particles = smoke.Particles.ToArray();
        Assert.Equal(300, particles.Length);
        Assert.All(particles, p =>
        {
            Assert.InRange(p.Lifetime, 0.4f, 0.6f);
            Assert.InRange(p.Velocity.Length(), 2f, 3f);
            // The angle in degrees between the velocity and the emitter's forward axis. Rounding
            // can push the dot product slightly past 1, where Acos returns NaN, hence the clamp.
            float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(tilt, 0f, smoke.ConeAngle + 0.01f);
            Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0.3f), p.Color);
        });
        // Staying in range is not enough, as a constant would do that too. Each strip of 0.02 is a
        // tenth of the 0.2 range, so 300 draws should reach both ends.
        Assert.True(particles.Min(p => p.Lifetime) < 0.42f && particles.Max(p => p.Lifetime) > 0.58f);
    }

    [Fact]
    public void Particles_fall_with_the_gravity_modifier_and_stand_still_at_time_scale_0()
    {
        var (runtime, smoke) = Create();
        smoke.Main.StartSpeed = 0f;
        smoke.Main.GravityModifier = 0.5f;
        smoke.EmissionRate = 0f;
        smoke.BurstCount = 1;
        smoke.Play();
        runtime.Step(10, 0.1f);
        var fallen = smoke.Particles[0];
        // Half of 9.81 over one second gives 4.905 downwards. The distance is about 2.45, but its
        // exact value depends on how the frames are summed, so only more than 2 is asked for.
        Assert.Equal(-4.905f, fallen.Velocity.Y, 3);
        Assert.True(fallen.Position.Y < -2f);

        runtime.Time.Scale = 0f;
        runtime.Step(10, 0.1f);
        Assert.Equal(fallen, smoke.Particles[0]);
    }

    [Fact]
    public void Stopping_ends_the_emission_at_once_and_the_particles_in_flight_live_out()
    {
        var (runtime, smoke) = Create();
        smoke.EmissionRate = 100f;
        smoke.Main.StartLifetime = 0.5f;
        smoke.Play();
        // 30 × 0.25 = 7.5 s.
        runtime.Step(30, 0.25f); // past the default round of 5 seconds: a looping system goes on
        Assert.True(smoke.IsEmitting);
        int alive = smoke.AliveCount;

        smoke.Stop();
        // After Stop the system no longer counts as playing even with particles in flight, unlike
        // a round that ran out by itself.
        Assert.False(smoke.IsPlaying);
        runtime.Step(1, 0.25f);
        // A quarter second is half the lifetime, so the older particles are gone and the younger
        // remain. Another 0.5 s outlasts them all.
        Assert.InRange(smoke.AliveCount, 1, alive - 1);
        runtime.Step(5, 0.1f);
        Assert.Equal(0, smoke.AliveCount);

        smoke.Play();
        runtime.Step(2, 0.1f);
        // Clear removes living particles at once, without waiting for a frame.
        smoke.Clear();
        Assert.Equal(0, smoke.AliveCount);
    }

    [Fact]
    public void An_exhaust_switched_between_thick_and_idle_smoke_every_frame_allocates_nothing_once_grown()
    {
        var (runtime, smoke) = Create();
        smoke.EmissionRate = 400f;
        smoke.Play();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Four thick frames, then three idle ones, so the settings switch back and forth
                // many times during the measurement.
                bool thick = i % 7 < 4;
                smoke.Main.StartSpeed = thick ? MinMaxValue.Between(2f, 3f) : 2f;
                smoke.Main.StartLifetime = thick ? 0.8f : MinMaxValue.Between(0.6f, 0.4f);
                smoke.Main.MaxParticles = thick ? 2000 : 500;
                smoke.Main.StartColor = thick ? new Color(0.1f, 0.1f, 0.1f, 0.3f) : new Color(0.3f, 0.3f, 0.3f, 0.3f);
                runtime.Frame(1f / 60f);
            }
        }
        // Lets the storage grow before measuring; without this the growth would count as
        // allocation.
        Frames(20);

        long allocated = AllocationMeter.FewestBytes(() => Frames(200));

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes mean something only if smoke was really
        // flowing.
        Assert.InRange(smoke.AliveCount, 100, 500);
    }

    [Fact]
    public void An_idling_exhaust_keeps_room_for_a_few_dozen_particles_and_grows_none_when_the_throttle_first_thickens_it()
    {
        long fewestAtStart = long.MaxValue, fewestThickening = long.MaxValue;
        int idling = 0, thick = 0;
        // Storage grows only once for an emitter, so each round builds a new one and measures it
        // in a single pass. The smallest figure of three rounds is kept, which leaves out a stray
        // allocation in one of them.
        for (int round = 0; round < 3; round++)
        {
            var (runtime, smoke) = Create();
            smoke.EmissionRate = 45f;
            smoke.Play();
            void Frames(int count, bool thickSmoke)
            {
                for (int i = 0; i < count; i++)
                {
                    smoke.Main.StartLifetime = thickSmoke ? 0.8f : MinMaxValue.Between(0.6f, 0.4f);
                    smoke.Main.MaxParticles = thickSmoke ? 2000 : 500;
                    runtime.Frame(1f / 60f);
                }
            }
            fewestAtStart = Math.Min(fewestAtStart, AllocationMeter.FewestBytes(() => Frames(120, thickSmoke: false), rounds: 1));
            idling = smoke.AliveCount;
            fewestThickening = Math.Min(fewestThickening, AllocationMeter.FewestBytes(() => Frames(120, thickSmoke: true), rounds: 1));
            thick = smoke.AliveCount;
        }

        // Thick smoke at 45 a second living 0.8 s comes to about 36 particles, more than idling
        // keeps but within the room already made. The next check confirms that the number really
        // rose.
        Assert.Equal(0, fewestThickening);
        Assert.True(thick > idling, $"{thick} thick particles, {idling} idle");
        // Room for the 27 it keeps alive and as many again, not for the 500 it is allowed.
        Assert.InRange(fewestAtStart, 1, 100 * Unsafe.SizeOf<Particle>());
    }

    [Fact]
    public void An_emitter_grows_past_its_first_room_when_more_live_than_its_emission_promised_up_to_the_maximum()
    {
        var (runtime, smoke) = Create();
        smoke.EmissionRate = 10f;
        smoke.Main.StartLifetime = 100f;
        smoke.Main.MaxParticles = 5000;
        smoke.Play();
        runtime.Step(10, 0.1f);
        // The rate and lifetime promise 10 × 100 = 1000 particles at most, and one second has
        // brought 10 of them.
        Assert.Equal(10, smoke.AliveCount);

        smoke.BurstCount = 4000;
        // Calling Play on a running system fires the burst again and keeps what is alive: 10 +
        // 4000 = 4010. Of the next 4000 only 990 fit under the limit of 5000.
        smoke.Play();
        Assert.Equal(4010, smoke.AliveCount);
        smoke.Play();
        Assert.Equal(5000, smoke.AliveCount);
        runtime.Step(10, 0.1f);
        Assert.Equal(5000, smoke.AliveCount);
    }
}
