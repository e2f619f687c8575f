namespace Brumhall.Game;

/// <summary>One of the advisor's tips with the conditions under which it may be shown; a condition left at its default does not restrict it.</summary>
public class TzMavoTipp
{
    [TzTextId] public string textId = "";
    /// <summary>Above 0: the player has at least this much money.</summary>
    public int money;
    /// <summary>Above 0: the player's level (counted from 0) is at least this.</summary>
    public int minLevel;
    /// <summary>Above 0: the player's level is at most this.</summary>
    public int maxLevel;
    public bool builderLicense;
    public bool halfpipeTruckAvailable;
    public bool enoughtMoneyForVehicle;
    public bool enoughtMoneyForBuilderLicence;
    public bool notEnoughtMoneyForVehicle;
    public bool notEnoughtMoneyForBuilderLicence;
    public bool EnoughtMoneyForMapDistrict;

    /// <summary>Every set condition holds for the player's standing.</summary>
    public bool holds(TzTipContext c)
    {
        if (money > 0 && c.money < money) return false;
        if (minLevel > 0 && c.level < minLevel) return false;
        if (maxLevel > 0 && c.level > maxLevel) return false;
        if (builderLicense && !c.builderLicense) return false;
        if (halfpipeTruckAvailable && !c.halfpipeTruckAvailable) return false;
        if (enoughtMoneyForVehicle && !c.lockedVehiclePrices.Exists(p => p <= c.money)) return false;
        if (enoughtMoneyForBuilderLicence && c.money < c.builderLicenseCost) return false;
        if (notEnoughtMoneyForBuilderLicence && c.money >= c.builderLicenseCost) return false;
        if (notEnoughtMoneyForVehicle && c.lockedVehiclePrices.Exists(p => p <= c.money)) return false;
        if (EnoughtMoneyForMapDistrict && !c.districtCosts.Exists(p => p <= c.money)) return false;
        return true;
    }
}
