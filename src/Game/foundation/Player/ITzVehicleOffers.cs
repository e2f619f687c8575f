namespace Brumhall.Game;

/// <summary>The vehicles for sale (the vehicle manager), as the player record's notice of affordable vehicles sees them.</summary>
public interface ITzVehicleOffers
{
    /// <summary>The name text ids of the vehicles not yet owned whose price is at most <paramref name="money"/>.</summary>
    List<string> getAffordableVehicleNames(int money);
}
