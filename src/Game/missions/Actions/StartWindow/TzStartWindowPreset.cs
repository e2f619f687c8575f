/*
 * Names the sets of briefing rows that TzStartWindowPresets holds and TzActionStartWindow chooses
 * from.
 */
namespace Brumhall.Game;

/// <summary>The fixed sets of briefing rows a task can name.</summary>
public enum TzStartWindowPreset
{
    /// <summary>
    /// None has no rows in the table; it makes the action build them from its own item fields. A
    /// new value needs an entry there too.
    /// </summary>
    None, Digging, ConcreteCeiling, ConcreteWall, DeliverCargo, DeliverGravel, DeliverRoofElements, SetRoofElements,
    DeliverWallElements, DeliverToilette, Rolling, DeliverCompressor, DeliverGarage, Ceiling, DeliverRoofCargo,
    DeliverContainerHarbour, DeliverContainerGravelPit, RemoveDigging, DeliverLittleCargo, DeliverContainerConstructionSite,
    DeliverWindgenerator, DeliverWindgenerator02, DeliverPool, DeliverTerraces, UnloadCargoInArea, DeliverLittleCargoInArea,
    DeliverLittleCargoOnConstructionArea, DeliverToilettes, DeliverTwoContainerHarbour,
}
