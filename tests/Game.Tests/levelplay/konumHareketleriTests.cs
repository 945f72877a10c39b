using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class konumHareketleriTests
{
    private static Runtime Start(Vector3 at, params string[] flags) => Scenes.Start(s =>
    {
        var prop = s.CreateObject("balon");
        prop.Transform.Position = at;
        var drift = prop.AddComponent<konumHareketleri>();
        foreach (var flag in flags)
            typeof(konumHareketleri).GetField(flag)!.SetValue(drift, true);
    });

    // Each leg ends on the frame after its progress reaches 1, so the drift falls a frame behind
    // the clock at every turn: a few millimetres after three legs.
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.025f, $"expected {expected}, was {actual}");

    public static TheoryData<string, Vector3, Vector3, Vector3> Drifts => new()
    {
        // flag, start, second point, third point
        { "hback", Vector3.Zero, new(0.5f, -0.5f, -3f), new(0.9f, -0.1f, -3f) },
        { "pickup", new(10f, 2f, -4f), new(10.7f, 1.7f, -4.5f), new(9.8f, 1f, -4f) },
        { "kasalikamyon", new(-3f, 5f, 1f), new(-2.6f, 7.4f, 0.2f), new(-3f, 8.7f, 1.5f) },
        { "minikamyon", Vector3.Zero, new(0.6f, 0.5f, -2f), new(0.2f, 0.1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void It_glides_to_the_second_point_the_third_and_back_ten_seconds_a_leg_for_ever(string flag, Vector3 start, Vector3 second, Vector3 third)
    {
        var r = Start(start, flag);
        var prop = r.Object("balon").Transform;

        r.Run(5f);
        AssertNear(Vector3.Lerp(start, second, 0.5f), prop.Position);
        r.Run(5f);
        AssertNear(second, prop.Position);
        r.Run(10f);
        AssertNear(third, prop.Position);
        Assert.DoesNotContain("tamam3!!!", r.Log.Lines);
        r.Run(10f);
        AssertNear(start, prop.Position);
        Assert.Single(r.Log.Lines, "tamam3!!!"); // the leg to the third point has ended
        r.Run(10f);
        AssertNear(second, prop.Position);
    }

    [Fact]
    public void With_no_flag_the_prop_stays_and_with_the_time_frozen_it_waits()
    {
        var still = Start(new Vector3(1f, 2f, 3f));
        still.Run(12f);
        Assert.Equal(new Vector3(1f, 2f, 3f), still.Object("balon").Transform.Position);

        var frozen = Start(Vector3.Zero, "hback");
        frozen.Run(5f);
        var halfWay = frozen.Object("balon").Transform.Position;
        frozen.Time.Scale = 0f;
        frozen.Run(20f);
        Assert.Equal(halfWay, frozen.Object("balon").Transform.Position);
    }

    [Fact]
    public void Two_flags_drive_two_chains_towards_the_last_flags_points()
    {
        // The hback flag's chain and the kamyon flag's chain both head for the kamyon points.
        var r = Start(Vector3.Zero, "hback", "kamyon");
        r.Run(10f);
        AssertNear(new Vector3(1f, 0.7f, -2f), r.Object("balon").Transform.Position);
        r.Run(10f);
        AssertNear(new Vector3(0.6f, 1.6f, 0f), r.Object("balon").Transform.Position);
    }
}
