/*
 * Attaches one tips component to the given object and fills it with a fixed list, where each entry
 * pairs a text id with just the conditions that differ from the entry type's defaults.
 */
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.Tablet;

/// <summary>The advisor's tips, in the order they are tested, with the standing each one is meant for.</summary>
public static class TabletTips
{
    public static TzMavoTipps Build(GameObject parent)
    {
        var tips = parent.AddComponent<TzMavoTipps>();
        // An entry that sets no condition, like the first three, runs on the defaults of
        // TzMavoTipp.
        tips.tipps =
        [
            new TzMavoTipp { textId = "tipTabletMap" },
            new TzMavoTipp { textId = "tipQuickSelection" },
            new TzMavoTipp { textId = "tipSendHome" },
            new TzMavoTipp { textId = "tipFirstContracts", maxLevel = 1 },
            new TzMavoTipp { textId = "tipSaveForVehicle", money = 1, notEnoughtMoneyForVehicle = true, maxLevel = 2 },
            new TzMavoTipp { textId = "tipDeliveryCosts", money = 5000 },
            new TzMavoTipp { textId = "tipHalfpipe", halfpipeTruckAvailable = true },
            new TzMavoTipp { textId = "tipDistricts", EnoughtMoneyForMapDistrict = true, minLevel = 2 },
        ];
        return tips;
    }
}
