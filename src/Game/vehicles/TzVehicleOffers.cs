namespace Brumhall.Game;

/// <summary>The fleet's vehicles for sale, as the player record's notice of affordable vehicles asks for them.</summary>
public sealed class TzVehicleOffers : ITzVehicleOffers
{
    public List<string> getAffordableVehicleNames(int money)
    {
        var result = new List<string>();
        foreach (var v in TzVehicleManager.getVehiclesAvailable())
            if (v != null && v.getVehiclePrice() <= money) result.Add(v.getVehicleName());
        return result;
    }
}
