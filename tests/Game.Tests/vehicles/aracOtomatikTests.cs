/*
 * Checks that aracOtomatik sets motor torques on its four wheels once its body's speed along x is
 * 0.5 or less, and leaves them set afterwards. Start builds the car with a given velocity, the
 * tests run physics steps, and Torques reads the result in the order of Wheels.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class aracOtomatikTests
{
    /// <summary>
    /// The order is shared: Start assigns the colliders by index and Torques reads them back the
    /// same way, so the first two values are the front pair (50) and the last two the rear pair
    /// (40).
    /// </summary>
    private static readonly string[] Wheels = ["wcOnSol", "wcOnSag", "wcArkaSol", "wcArkaSag"];

    private static Runtime Start(Vector3 velocity) => Scenes.Start(s =>
    {
        // Kinematic, so the torques don't change the speed and the velocity stays what the test
        // wrote.
        var car = s.CreateObject("otomatik").With<RigidBody>(b => { b.isKinematic = true; b.velocity = velocity; });
        var w = Wheels.Select(n => s.CreateObject(n, car).AddComponent<WheelCollider>()).ToArray();
        car.With<aracOtomatik>(a => (a.wcOnSol, a.wcOnSag, a.wcArkaSol, a.wcArkaSag) = (w[0], w[1], w[2], w[3]));
    });

    private static float[] Torques(Runtime r) => Wheels.Select(n => r.Get<WheelCollider>(n).motorTorque).ToArray();

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]   // at most 0.5 along x: pushed
    [InlineData(-3f, true)]    // running the other way counts as slow
    [InlineData(0.51f, false)]
    [InlineData(0f, true, 4f)] // fast along z, not along x: pushed
    public void It_pushes_itself_while_not_running_along_x_faster_than_half_a_metre_a_second(float alongX, bool pushed, float alongZ = 0f)
    {
        var r = Start(new Vector3(alongX, 0f, alongZ));
        r.RunPhysicsSteps(1);
        // The comparison is signed and includes the limit: 0.5 and -3 are pushed, 0.51 is not.
        Assert.Equal(pushed ? [50f, 50f, 40f, 40f] : new[] { 0f, 0f, 0f, 0f }, Torques(r));
    }

    [Fact]
    public void Once_pushed_it_keeps_the_torques_whatever_its_speed_and_a_fast_one_waits_until_it_slows()
    {
        var r = Start(new Vector3(2f, 0f, 0f));
        r.RunPhysicsSteps(5);
        Assert.Equal([0f, 0f, 0f, 0f], Torques(r));

        var body = r.Get<RigidBody>("otomatik");
        body.velocity = new Vector3(0.4f, 0f, 0f);
        r.RunPhysicsSteps(1);
        Assert.Equal([50f, 50f, 40f, 40f], Torques(r));

        body.velocity = new Vector3(8f, 0f, 0f);
        r.RunPhysicsSteps(5);
        Assert.Equal([50f, 50f, 40f, 40f], Torques(r));
    }
}
