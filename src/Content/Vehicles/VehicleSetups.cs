using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Every vehicle set-up the game has, by vehicle id: the one place the levels, the menu's
/// carousel and the tools take a vehicle's physics and model from. A set-up is made the first
/// time it is asked for, so knowing which vehicles have one costs nothing. A vehicle of the
/// roster without a set-up here has no level yet.
/// </summary>
public static class VehicleSetups
{
    private static readonly (string Id, Func<VehicleSetup> Setup)[] All =
    [
        (Hatchback.Id, () => Hatchback.Setup),
        (Minibus.Id, () => Minibus.Setup),
        (MiniTruck.Id, () => MiniTruck.Setup),
        (Pickup.Id, () => Pickup.Setup),
        (Sedan.Id, () => Sedan.Setup),
        (ClassicCar.Id, () => ClassicCar.Setup),
        (Midibus.Id, () => Midibus.Setup),
        (Kamyon.Id, () => Kamyon.Setup),
        (Tir.Id, () => Tir.Setup),
        (KasaliTir.Id, () => KasaliTir.Setup),
        (KasaliKamyon.Id, () => KasaliKamyon.Setup),
    ];

    /// <summary>The set-up of <paramref name="vehicleId"/>, or null while that vehicle has none.</summary>
    public static VehicleSetup? ById(string vehicleId)
    {
        foreach (var (id, setup) in All)
            if (id == vehicleId)
                return setup();
        return null;
    }

    /// <summary>The ids of the vehicles with a set-up, in the roster's chain order, so the level scenes' build indices follow it.</summary>
    public static IEnumerable<string> IdsInChainOrder()
    {
        foreach (var vehicle in Roster.Vehicles)
            foreach (var (id, _) in All)
                if (id == vehicle.Id)
                    yield return id;
    }
}
