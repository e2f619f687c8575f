namespace Brumhall.Game;

/// <summary>
/// The player's standing as the tips test it. The locked vehicles are the copies missions placed in the town,
/// not the vehicles for sale; the districts include those already unlocked.
/// </summary>
public sealed record TzTipContext(int money, int level, bool builderLicense, int builderLicenseCost, bool halfpipeTruckAvailable,
    List<int> lockedVehiclePrices, List<int> districtCosts);
