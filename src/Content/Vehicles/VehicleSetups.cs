using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Every vehicle set-up the game has, by vehicle id: the one place the levels, the menu's
/// carousel and the tools take a vehicle's physics and model from. A vehicle of the roster
/// without a set-up here has no level yet.
/// </summary>
public static class VehicleSetups
{
    private static readonly IReadOnlyList<VehicleSetup> All =
    [
        Hatchback.Setup,
        Minibus.Setup,
        MiniTruck.Setup,
        Pickup.Setup,
        Sedan.Setup,
        ClassicCar.Setup,
        Midibus.Setup,
        Kamyon.Setup,
        Tir.Setup,
        KasaliTir.Setup,
        KasaliKamyon.Setup,
    ];

    /// <summary>The set-up of <paramref name="vehicleId"/>, or null while that vehicle has none.</summary>
    public static VehicleSetup? ById(string vehicleId)
    {
        foreach (var setup in All)
            if (setup.Id == vehicleId)
                return setup;
        return null;
    }

    /// <summary>The set-ups in the roster's chain order, so the level scenes' build indices follow it.</summary>
    public static IEnumerable<VehicleSetup> InChainOrder()
    {
        foreach (var vehicle in Roster.Vehicles)
            if (ById(vehicle.Id) is { } setup)
                yield return setup;
    }
}
