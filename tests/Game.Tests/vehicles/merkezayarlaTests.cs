/*
 * Checks that merkezayarla sets a body's centre of mass at start for two cases only: the vehicle
 * whose bilesenler kind is Tir, and the object named as the Tir trailer. Others keep their own
 * centre. The tests add the component to a fresh body with a known centre, start the level and
 * read the centre back; one also varies originAboveRoad, which lowers or raises the result.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class merkezayarlaTests
{
    public static TheoryData<string, bilesenler.AracTuru?, Vector3> Cases => new()
    {
        // the object's name, the kind on its vehicle activation (none: no activation), the centre it ends with
        { Roster.Objects.Vehicle, bilesenler.AracTuru.Tir, new Vector3(-0.5f, 1.2f, 0.7f) },
        { Roster.Objects.TirTrailer, null, new Vector3(0f, 0.8f, 4.25f) },
        { Roster.Objects.TirTrailer, bilesenler.AracTuru.Tir, new Vector3(0f, 0.8f, 4.25f) }, // the trailer rule comes last
        { Roster.Objects.Vehicle, bilesenler.AracTuru.Kamyon, new Vector3(0.1f, 0.2f, 0.3f) }, // another truck keeps its own
        { Roster.Objects.TruckTrailer, null, new Vector3(0.1f, 0.2f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tractor_unit_and_its_trailer_get_their_centre_of_mass_once_at_start(string name, bilesenler.AracTuru? kind, Vector3 centre)
    {
        var r = DrivingRig.Start(null, extra: s =>
        {
            // This starting centre differs from both target centres, so the cases that must keep
            // it can be told from those that are set.
            var body = s.CreateObject(name).With<RigidBody>(b => b.centerOfMass = new Vector3(0.1f, 0.2f, 0.3f));
            // konum and target point at the object itself, which gives bilesenler valid references
            // without building an anchor and a look point.
            if (kind is { } k)
                body.With<bilesenler>(b => { b.AracSecimi = k; b.konum = body.Transform; b.target = body.Transform; });
            body.AddComponent<merkezayarla>();
        });
        // The name alone may not be unique, because the rig can already hold an object with it, so
        // the search also asks for the component under test.
        var moved = r.Objects.First(o => o.Name == name && o.GetComponent<merkezayarla>() is not null);

        Assert.Equal(centre, moved.GetComponent<RigidBody>()!.centerOfMass);
        // The log shows the centre as it was before the change, so the same text is expected even
        // where the centre ends up different.
        Assert.Contains("(0.1, 0.2, 0.3)", r.Log.Lines);

        // Later changes by others stand.
        moved.GetComponent<RigidBody>()!.centerOfMass = Vector3.One;
        // The component acts at start only: half a second of running must not bring its own value
        // back.
        r.Run(0.5f);
        Assert.Equal(Vector3.One, moved.GetComponent<RigidBody>()!.centerOfMass);
    }

    /// <summary>The centres stand as high above the road whatever height the object's origin rides at.</summary>
    [Theory]
    [InlineData(Roster.Objects.Vehicle, 0.933f, -0.5f, 0.267f, 0.7f)]
    [InlineData(Roster.Objects.TirTrailer, -0.376f, 0f, 1.176f, 4.25f)]
    public void The_centres_are_measured_from_the_road_under_the_object_s_origin(string name, float originAboveRoad, float x, float y, float z)
    {
        var r = DrivingRig.Start(null, extra: s =>
        {
            var body = s.CreateObject(name).With<RigidBody>(_ => { });
            if (name == Roster.Objects.Vehicle)
                body.With<bilesenler>(b => { b.AracSecimi = bilesenler.AracTuru.Tir; b.konum = body.Transform; b.target = body.Transform; });
            // The height is subtracted from the centre's y: 1.2 - 0.933 = 0.267 for the vehicle,
            // and 0.8 - (-0.376) = 1.176 for the trailer, whose origin lies below the road.
            body.AddComponent<merkezayarla>().originAboveRoad = originAboveRoad;
        });
        var moved = r.Objects.First(o => o.Name == name && o.GetComponent<merkezayarla>() is not null);
        var centre = moved.GetComponent<RigidBody>()!.centerOfMass;
        // Only y comes out of a subtraction and can carry a rounding error; x and z are passed on
        // unchanged and compared exactly.
        Assert.Equal((x, y, z), (centre.X, MathF.Round(centre.Y, 4), centre.Z));
    }
}
