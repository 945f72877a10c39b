/*
 * Checks the lookup of vehicle set-ups against the roster: ids keep the roster's order without
 * repeats, each id returns the same set-up instance on repeated lookups, and an unknown id returns
 * null.
 */
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class VehicleSetupsTests
{
    [Fact]
    public void Each_listed_vehicle_gives_its_own_set_up_in_the_roster_chain_order()
    {
        var ids = VehicleSetups.IdsInChainOrder().ToList();

        Assert.Equal(Roster.Vehicles.Select(v => v.Id).Where(ids.Contains), ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        foreach (string id in ids)
        {
            var setup = VehicleSetups.ById(id)!;
            Assert.Equal(id, setup.Id);
            Assert.Same(setup, VehicleSetups.ById(id));
        }
        Assert.Null(VehicleSetups.ById("bisiklet"));
    }
}
