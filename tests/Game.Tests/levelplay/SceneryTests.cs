/*
 * Checks the small moving parts of the scenery: scrolling textures, a butterfly, snow, turning
 * props and effects that remove themselves. Each test builds its objects through Start, lets
 * frames or seconds pass and compares the state with a value worked out by hand. Scrolling is
 * counted in frames, while the props and timed effects are measured in seconds.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class SceneryTests
{
    private static Runtime Start(Action<Runtime> build) => Scenes.Start(build);

    [Theory]
    [InlineData(typeof(shad))]
    [InlineData(typeof(sc_offsetKaydir))]
    public void A_scrolling_texture_moves_a_fixed_step_a_frame_on_its_own_material_and_stays_small(Type scroller)
    {
        // Two renderers share this material. Its offset must still be zero at the end, so the
        // scroller has to write to a material of its own, or the shore would scroll with the
        // water.
        var shared = new Material(Color.White);
        var r = Start(s =>
        {
            s.CreateObject("su").AddComponent(new MeshRenderer { Material = shared });
            s.Object("su").AddComponent((Component)Activator.CreateInstance(scroller)!);
            s.CreateObject("kiyi").AddComponent(new MeshRenderer { Material = shared });
        });
        // The start frame was the first; this is the 100th, which writes the offset for a counter of 99 steps.
        r.Step(99, Scenes.Frame);
        var offset = r.Get<MeshRenderer>("su").Material.MainTextureOffset;
        Assert.Equal(1f, offset.X);
        // −4 × 99 × 0.007 = −2.772: the same picture as −0.772, a whole number of textures away.
        Assert.Equal(-0.772f, offset.Y, 3);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);

        float least = 0f;
        for (int i = 0; i < 5000; i++)
        {
            r.Frame(Scenes.Frame);
            // Keeps the lowest offset seen over the 5,000 frames, so that one frame out of range
            // fails the check even if the last value is right.
            least = MathF.Min(least, r.Get<MeshRenderer>("su").Material.MainTextureOffset.Y);
        }
        Assert.InRange(least, -1f, 0f);
        // 5,100 frames in all: −4 × 5,099 × 0.007 = −142.772, again −0.772 as a picture.
        Assert.Equal(-0.772f, r.Get<MeshRenderer>("su").Material.MainTextureOffset.Y, 2);
    }

    [Fact]
    public void The_butterfly_speed_sets_its_flight_motion_and_the_snow_starts_with_the_level()
    {
        var r = Start(s =>
        {
            var butterfly = s.CreateObject("kelebek");
            var animation = butterfly.AddComponent<AnimationPlayer>();
            animation.AddState("kelebek yol", 4f);
            animation.AddState("kanat", 0.3f);
            butterfly.With<kelebekhiz>(k => k.hiz = 2.5f);
            s.CreateObject("kar").With<ParticleSystem>().With<simulate_kar>();
        });
        var states = r.Get<AnimationPlayer>("kelebek");
        Assert.Equal(2.5f, states.GetState("kelebek yol")!.Speed);
        // The other motion keeps speed 1, which shows that only the flight state was changed.
        Assert.Equal(1f, states.GetState("kanat")!.Speed);
        Assert.True(r.Get<ParticleSystem>("kar").IsPlaying);
    }

    [Fact]
    public void A_spinning_prop_turns_one_degree_a_second_about_the_vertical_keeping_its_tilt()
    {
        var r = Start(s => s.CreateObject("tabela").With<RotateY>(t => t.Transform.Rotation = Rotations.Euler(20f, 30f, 10f)));
        r.Run(15f);
        // 15 s at 1° a second take the yaw from 30° to 45°, while the pitch of 20° and the roll of
        // 10° stay.
        Assert.True(Rotations.Angle(Rotations.Euler(20f, 45f, 10f), r.Object("tabela").Transform.Rotation) < 0.05f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]  // no repeat: the start's pick stands (and no endless picking in one frame)
    [InlineData(-1f, false)]
    public void A_tumbling_prop_picks_a_new_orientation_every_period_and_settles_on_it(float period, bool picksAgain)
    {
        var r = Start(s => s.CreateObject("kutu").With<RandomRotate>(t => t.rotateEverySecond = period));
        var tumbler = r.Get<RandomRotate>("kutu");
        var first = PrivateFields.Read<Quaternion>(tumbler, "rotTarget");
        r.Run(0.9f);
        // Settled on the first pick well before the next.
        Assert.True(Rotations.Angle(first, r.Object("kutu").Transform.Rotation) < 0.5f);
        // This ends at 2.9 s, after the picks due at 1 s and 2 s for a period of 1.
        r.Run(2f);
        var later = PrivateFields.Read<Quaternion>(tumbler, "rotTarget");
        Assert.Equal(picksAgain, Rotations.Angle(first, later) > 0.01f);
        var rotation = r.Object("kutu").Transform.Rotation;
        // Repeated blending must leave a finite quaternion of length 1, or it would no longer be a
        // pure rotation.
        Assert.True(float.IsFinite(rotation.X) && MathF.Abs(rotation.Length() - 1f) < 1e-4f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_timed_effect_goes_after_its_time_out_and_its_children_stay_only_when_detached(bool detach, bool childStays)
    {
        var r = Start(s =>
        {
            var effect = s.CreateObject("patlama");
            effect.Transform.Position = new Vector3(3f, 0f, 0f);
            var ember = s.CreateObject("kivilcim", effect);
            ember.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            effect.With<TimedObjectDestructor>(d => { d.timeOut = 1.5f; d.detachChildren = detach; });
        });
        // The two runs end at 1.4 s and about 1.6 s, on either side of the time-out of 1.5 s.
        r.Run(1.4f);
        Assert.NotNull(r.Find("patlama"));
        r.Run(0.2f);
        Assert.Null(r.Find("patlama"));
        var ember = r.Find("kivilcim");
        Assert.Equal(childStays, ember is not null);
        if (ember is not null)
        {
            Assert.Null(ember.Transform.Parent);
            // Detaching keeps the place in the world: the parent's (3, 0, 0) plus the local (0, 1,
            // 0).
            Assert.Equal(new Vector3(3f, 1f, 0f), ember.Transform.Position);
        }
    }
}
