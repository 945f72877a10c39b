namespace TightSpot.Content.Tests;

/// <summary>The dimensions the path prediction reads off the trucks' set-ups.</summary>
public class TruckShapeTests
{
    public static TheoryData<string> Trucks => ["kamyon", "tir", "kasalitir", "kasalikamyon"];

    /// <summary>
    /// The tractor units' centre line runs half a metre left of their frame's origin (the box
    /// truck's 0.155 m): the outline drawn ahead of them is still their own 2.5 m width.
    /// </summary>
    [Theory]
    [MemberData(nameof(Trucks))]
    public void A_trucks_predicted_outline_is_as_wide_as_the_truck_and_its_trailer(string id)
    {
        var setup = VehicleSetups.ById(id)!;
        var shape = RigShapes.Of(setup);
        Assert.Equal(1.25f, shape.HalfWidth, 3);
        Assert.Equal(setup.Trailer is not null, shape.HasTrailer);
        if (setup.Trailer is not null)
            Assert.Equal(1.25f, shape.TrailerHalfWidth, 3);
    }
}
