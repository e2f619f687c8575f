using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>A map pin in the place's colour: a round head with a dark rim over a point, 64 × 80 pixels.</summary>
    static UISpriteDefinition Pin(string name, Color colour) =>
        new UISpriteDefinition(name, 64, 80)
            .Add(UIShape.Circle(32, 74, 8, new Color(0f, 0f, 0f, 0.35f), softness: 6f))
            .Add(UIShape.Polygon(new Color(0.10f, 0.12f, 0.16f), P(14, 42), P(50, 42), P(32, 76)))
            .Add(UIShape.Circle(32, 30, 28, new Color(0.10f, 0.12f, 0.16f)))
            .Add(UIShape.Polygon(colour, P(18, 44), P(46, 44), P(32, 70)))
            .Add(UIShape.Circle(32, 30, 24, colour));

    /// <summary>The map's and the minimap's markers, one per kind of place, each with a white sign on its pin.</summary>
    static IEnumerable<UISpriteDefinition> MapMarkers()
    {
        // The home base: a house.
        yield return Pin("TabletMapMarker01_Homebase", InterfacePalette.yellowDark)
            .Add(UIShape.Polygon(W(), P(16, 30), P(32, 15), P(48, 30)))
            .Add(UIShape.Rect(21, 29, 22, 15, 1, W()))
            .Add(UIShape.Rect(29, 34, 7, 10, 1, InterfacePalette.yellowDark));
        // The sandbox: a heap of sand with a spade.
        yield return Pin("TabletMapMarker01_Sandbox", new Color(0.80f, 0.58f, 0.30f))
            .Add(UIShape.Polygon(W(), P(12, 42), P(26, 26), P(36, 32), P(52, 42)))
            .Add(UIShape.Line(40, 14, 40, 32, 3, W()))
            .Add(UIShape.Rect(35, 28, 10, 8, 2, W()));
        // The iron foundry: a hall with a chimney and smoke.
        yield return Pin("TabletMapMarker01_IronFoundry", new Color(0.62f, 0.30f, 0.22f))
            .Add(UIShape.Rect(14, 28, 36, 16, 1, W()))
            .Add(UIShape.Rect(38, 14, 7, 16, 1, W()))
            .Add(UIShape.Circle(44, 10, 4, W(0.7f)));
        // The harbour: an anchor.
        yield return Pin("TabletMapMarker01_Harbour", InterfacePalette.blue)
            .Add(UIShape.Ring(32, 16, 4, 3, W()))
            .Add(UIShape.Line(32, 20, 32, 46, 4, W()))
            .Add(UIShape.Line(22, 26, 42, 26, 4, W()))
            .Add(UIShape.Line(16, 38, 32, 46, 4, W()))
            .Add(UIShape.Line(48, 38, 32, 46, 4, W()));
        // The sawmill: a stack of logs.
        yield return Pin("TabletMapMarker01_Sawmill", new Color(0.45f, 0.30f, 0.16f))
            .Add(UIShape.Circle(22, 38, 7, W()))
            .Add(UIShape.Circle(42, 38, 7, W()))
            .Add(UIShape.Circle(32, 24, 7, W()))
            .Add(UIShape.Circle(22, 38, 2.5f, new Color(0.45f, 0.30f, 0.16f)))
            .Add(UIShape.Circle(42, 38, 2.5f, new Color(0.45f, 0.30f, 0.16f)))
            .Add(UIShape.Circle(32, 24, 2.5f, new Color(0.45f, 0.30f, 0.16f)));
        // The materials trader: a pallet of bricks.
        yield return Pin("TabletMapMarker01_MaterialsTrader", InterfacePalette.green)
            .Add(UIShape.Rect(14, 40, 36, 5, 1, W()))
            .Add(UIShape.Rect(15, 30, 16, 9, 1, W()))
            .Add(UIShape.Rect(33, 30, 16, 9, 1, W()))
            .Add(UIShape.Rect(24, 20, 16, 9, 1, W()));
        // A contract's site: a clipboard with a tick.
        yield return Pin("TabletMapMarker01_ContractIcon", InterfacePalette.red)
            .Add(UIShape.Rect(19, 14, 26, 32, 3, W()))
            .Add(UIShape.Rect(26, 11, 12, 6, 2, new Color(0.10f, 0.12f, 0.16f)))
            .Add(UIShape.Line(24, 30, 30, 37, 4, InterfacePalette.red))
            .Add(UIShape.Line(30, 37, 41, 23, 4, InterfacePalette.red));
        // The current target of a mission has no pin of its own: the map shows the minimap's event marker for it.
        // Any other place: a plain dot.
        yield return Pin("TabletMapMarker01_Template", InterfacePalette.grey)
            .Add(UIShape.Circle(32, 30, 9, W()));
    }
}
