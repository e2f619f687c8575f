namespace Brumhall.Game;

/// <summary>The action group the vehicle details page shows.</summary>
public enum TzVehicleDetailsScreenOptionType
{
    buyCoins = 2,
    purchaseVehicle = 3,
    ownVehicle = 4,
    unknown = 5,
}
