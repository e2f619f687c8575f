/*
 * Holds the rows of the briefing presets in one table and turns them into the items that the start
 * window shows. The table keeps only short suffixes; getRows looks up a preset, puts the prefixes
 * in front and returns a fresh list, which TzActionStartWindow places in its briefing. allTextIds
 * goes through the same table and adds the same text prefix, so its ids match those that getRows
 * hands out. The static import lets the rows name their marker types without the enumeration's
 * name.
 */
using static Brumhall.Game.TzMapMarkerType;

namespace Brumhall.Game;

/// <summary>
/// The rows of each briefing preset: marker type, text suffix after "missionVehicleInstruction", first and second
/// control icon after "HudActionIcons02_" (empty: none).
/// </summary>
public static class TzStartWindowPresets
{
    /// <summary>
    /// Goes in front of each text suffix, so "Digging01" becomes the text id
    /// "missionVehicleInstructionDigging01". Both getRows and allTextIds use it, so a change here
    /// renames the text ids of all presets at once.
    /// </summary>
    public const string TEXT_PREFIX = "missionVehicleInstruction";
    /// <summary>
    /// Goes in front of icon names that are not empty, so "Pedal" becomes "HudActionIcons02_Pedal".
    /// </summary>
    public const string ICON_PREFIX = "HudActionIcons02_";

    /// <summary>
    /// The order of the rows is the order in the briefing. Suffixes are written out because they
    /// follow neither the preset's name nor the row number: ConcreteWall uses "WallConcrete01", and
    /// the second row of DeliverRoofElements is "DeliverRoofElements03". Some are shared between
    /// presets, such as "DeliverContainer01", so changing such a text changes several briefings. A
    /// preset entered twice would raise no error here; the later entry would replace the earlier
    /// one.
    /// </summary>
    [TzFixedStatic("the preset table is filled once and only read")]
    static readonly Dictionary<TzStartWindowPreset, (TzMapMarkerType marker, string text, string a, string b)[]> rows = new()
    {
        [TzStartWindowPreset.Digging] = [(Mission, "Digging01", "Pedal", ""), (Mission, "Digging02", "ShovelOpen", ""), (Sandbox, "Digging03", "Pedal", "")],
        [TzStartWindowPreset.ConcreteCeiling] = [(Sandbox, "ConcreteCeiling01", "Pedal", ""), (Mission, "ConcreteCeiling02", "Pedal", "MoveForward"), (Mission, "ConcreteCeiling03", "Stick", "Pump")],
        [TzStartWindowPreset.ConcreteWall] = [(Sandbox, "WallConcrete01", "Pedal", ""), (Mission, "WallConcrete02", "Pedal", "MoveForward"), (Mission, "WallConcrete03", "Stick", "Pump")],
        [TzStartWindowPreset.DeliverCargo] = [(MaterialsTrader, "DeliverCargo01", "Pedal", ""), (Mission, "DeliverCargo02", "Pedal", ""), (Mission, "DeliverCargo03", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverGravel] = [(Sandbox, "DeliverGravel01", "Pedal", ""), (Mission, "DeliverGravel02", "RotateUp", "")],
        [TzStartWindowPreset.DeliverRoofElements] = [(Sawmill, "DeliverRoofElements01", "Pedal", "Trailer"), (Mission, "DeliverRoofElements03", "Pedal", "Hook")],
        [TzStartWindowPreset.SetRoofElements] = [(Mission, "DeliverRoofElements03", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverWallElements] = [(IronFoundry, "DeliverWallElements01", "Pedal", "Trailer"), (Mission, "DeliverWallElements03", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverToilette] = [(Homebase, "DeliverToilette01", "Pedal", "Hook"), (Mission, "DeliverToilette03", "Pedal", "Hook")],
        [TzStartWindowPreset.Rolling] = [(Mission, "Rolling01", "Pedal", ""), (Mission, "Rolling02", "Pedal", "Vibrate")],
        [TzStartWindowPreset.DeliverCompressor] = [(IronFoundry, "DeliverCompressor01", "Pedal", "Hook"), (Mission, "DeliverCompressor03", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverGarage] = [(IronFoundry, "DeliverGarage01", "Pedal", "Hook"), (Mission, "DeliverGarage02", "Pedal", "Hook")],
        [TzStartWindowPreset.Ceiling] = [(IronFoundry, "DeliverCeilingElements01", "Pedal", "Trailer"), (Mission, "DeliverCeilingElements03", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverRoofCargo] = [(MaterialsTrader, "DeliverRoofCargo01", "Pedal", ""), (Mission, "DeliverRoofCargo02", "Pedal", ""), (Mission, "DeliverRoofCargo03", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverContainerHarbour] = [(Mission, "DeliverContainer01", "Pedal", ""), (Harbour, "DeliverContainerHarbour02", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverContainerGravelPit] = [(Mission, "DeliverContainer01", "Pedal", ""), (Sandbox, "DeliverContainerGravelPit02", "Pedal", "Hook")],
        [TzStartWindowPreset.RemoveDigging] = [(Mission, "RemoveDigging01", "Pedal", ""), (Mission, "RemoveDigging02", "ShovelOpen", "")],
        [TzStartWindowPreset.DeliverLittleCargo] = [(MaterialsTrader, "DeliverLittleCargo01", "Pedal", ""), (Mission, "DeliverLittleCargo02", "Pedal", "")],
        [TzStartWindowPreset.DeliverContainerConstructionSite] = [(Sandbox, "DeliverContainer02", "Pedal", ""), (Mission, "DeliverContainerConstructionSite02", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverWindgenerator] = [(Harbour, "DeliverWindgenerator01", "Pedal", "Hook"), (Mission, "DeliverWindgenerator03", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverWindgenerator02] = [(Mission, "DeliverWindgenerator04", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverPool] = [(IronFoundry, "DeliverPool01", "Pedal", "Trailer"), (Mission, "DeliverPool02", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverTerraces] = [(IronFoundry, "DeliverTerraces01", "Pedal", "Trailer"), (Mission, "DeliverTerraces02", "Pedal", "Hook")],
        [TzStartWindowPreset.UnloadCargoInArea] = [(MaterialsTrader, "DeliverCargo01", "Pedal", ""), (Mission, "DeliverCargo02", "Pedal", ""), (Mission, "UnloadCargoInArea03", "MoveDown", "Hook")],
        [TzStartWindowPreset.DeliverLittleCargoInArea] = [(MaterialsTrader, "DeliverLittleCargo01", "Pedal", ""), (Mission, "DeliverLittleCargoInArea02", "Pedal", "")],
        [TzStartWindowPreset.DeliverLittleCargoOnConstructionArea] = [(MaterialsTrader, "DeliverLittleCargo01", "Pedal", ""), (Mission, "DeliverLittleCargoOnConstructionArea02", "Pedal", "")],
        [TzStartWindowPreset.DeliverToilettes] = [(Homebase, "DeliverToilette06", "Pedal", "Hook"), (Mission, "DeliverToilette04", "Pedal", "Hook")],
        [TzStartWindowPreset.DeliverTwoContainerHarbour] = [(Mission, "DeliverTwoContainer01", "Pedal", ""), (Harbour, "DeliverTwoContainerHarbour02", "Pedal", "Hook")],
    };

    /// <summary>New rows of a fixed preset; None and values outside the enumeration give an empty list.</summary>
    public static List<TzMissionStartWindowItemData> getRows(TzStartWindowPreset preset)
    {
        // A new list with new items on each call, so a caller may change what it gets without
        // touching the table.
        var list = new List<TzMissionStartWindowItemData>();
        // A value without an entry ends here with the empty list instead of an exception, so a
        // preset missing from the table shows as a briefing without rows.
        if (!rows.TryGetValue(preset, out var table)) return list;
        // The first row of Digging, (Mission, "Digging01", "Pedal", ""), becomes an item with
        // marker Mission, text "missionVehicleInstructionDigging01", first icon
        // "HudActionIcons02_Pedal" and an empty second icon.
        foreach (var (marker, text, a, b) in table)
            list.Add(new TzMissionStartWindowItemData(marker, TEXT_PREFIX + text, icon(a), icon(b)));
        return list;
    }

    /// <summary>
    /// An empty name stays empty, as the prefix alone would look like the name of an icon. It
    /// expects no null, and the table holds none.
    /// </summary>
    static string icon(string name) => name.Length == 0 ? "" : ICON_PREFIX + name;

    /// <summary>Every text id any preset uses, each once.</summary>
    public static IEnumerable<string> allTextIds() => rows.Values.SelectMany(r => r).Select(r => TEXT_PREFIX + r.text).Distinct();
}
