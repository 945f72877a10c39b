using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>The vehicle driven into a parking bay and into a wall by the physics world itself.</summary>
public class ContactsThroughPhysicsTests
{
    /// <summary>Keeps the vehicle rolling forward at walking pace, as a held throttle would, and leaning sideways if asked.</summary>
    private sealed class Push : Behaviour
    {
        public float Forward = 3f;
        public float Sideways;

        protected override void OnPhysicsStep()
        {
            var body = Owner.GetComponent<RigidBody>()!;
            body.velocity = body.velocity with { Z = Forward };
            if (Sideways != 0f)
                body.velocity = body.velocity with { X = Sideways };
        }
    }

    private static Runtime StartCourse(Action<Runtime> place) =>
        TestLevel.Start("minibus", 1, extra: r =>
        {
            var ground = r.CreateObject("yer").With<BoxCollider>(c => c.Size = new Vector3(100f, 1f, 100f));
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            var car = r.Object(Roster.Objects.Vehicle);
            car.GetComponent<RigidBody>()!.isKinematic = false;
            car.GetComponent<RigidBody>()!.mass = 1000f;
            // The shape sits on a child, as on a vehicle whose body is a model of its own.
            r.CreateObject("kasa", car).With<BoxCollider>(c => c.Size = new Vector3(1.6f, 1.2f, 3.6f));
            car.AddComponent<Push>();
            place(r);
        }, beforeLoad: r => r.Preferences.SetInt(Roster.Keys.StageNumber, 0));

    [Fact]
    public void Rolling_into_the_bay_finishes_the_stage()
    {
        var r = StartCourse(s =>
        {
            s.CreateObject("unlocked");
            var bay = s.CreateObject("park yeri").With<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(3f, 2f, 5f); });
            bay.Transform.Position = new Vector3(0f, 1f, 8f);
            bay.With<basardi3>(b => { b.asamaNo = 1; b.unlocked = s.Object("unlocked"); });
            var car = s.Object(Roster.Objects.Vehicle);
            car.Transform.Position = new Vector3(0f, 0.62f, 0f);
            car.Tag = Roster.Tags.ParkingVehicle;
        });
        r.Timer().totalTime = 60f;
        r.RunPhysicsSteps(150);

        Assert.Equal(1, r.Preferences.GetInt("minibus_durum"));
        Assert.True(r.Shown("btn_sonraki"));
        Assert.False(r.Shown("park yeri"));
    }

    [Fact]
    public void Rolling_into_a_wall_costs_fifteen_seconds_once()
    {
        var r = StartCourse(s =>
        {
            var wall = s.CreateObject("duvar").With<BoxCollider>(c => c.Size = new Vector3(6f, 2f, 0.5f)).With<carpismalar>();
            wall.Transform.Position = new Vector3(0f, 1f, 6f);
            s.Object(Roster.Objects.Vehicle).Transform.Position = new Vector3(0f, 0.62f, 0f);
        });
        r.Timer().totalTime = 60f;
        r.RunPhysicsSteps(100); // pressing against the wall for about a second

        Assert.Equal(60f - 2f - 15f, r.Timer().totalTime, 1);
        Assert.True(r.Shown(Roster.Objects.HitEffect));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(5f)]
    public void Scraping_along_a_wall_costs_fifteen_seconds_at_the_first_touch(float speed)
    {
        var r = StartCourse(s =>
        {
            // A long wall on the right, its face 0.3 m from the car's side.
            var wall = s.CreateObject("duvar").With<BoxCollider>(c => c.Size = new Vector3(0.5f, 2f, 80f)).With<carpismalar>();
            wall.Transform.Position = new Vector3(1.35f, 1f, 30f);
            var car = s.Object(Roster.Objects.Vehicle);
            car.Transform.Position = new Vector3(0f, 0.62f, 0f);
            car.GetComponent<Push>()!.Forward = speed;
            car.GetComponent<Push>()!.Sideways = 0.3f;
        });
        r.Timer().totalTime = 60f;
        r.RunPhysicsSteps(100); // along the wall for two seconds

        Assert.True(r.Object(Roster.Objects.Vehicle).Transform.Position.Z > speed * 1.5f);
        Assert.Equal(60f - 2f - 15f, r.Timer().totalTime, 1);
    }
}
