using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    static readonly Color Disc = new(0.08f, 0.09f, 0.11f, 0.92f);

    /// <summary>A marker icon: a dark disc with a white edge, its symbol white, so the map's tint colours edge and symbol.</summary>
    static UISpriteDefinition Marker(string kind) =>
        new UISpriteDefinition("HudMinimapMarker01_" + kind, 48, 48)
            .Add(UIShape.Circle(24, 24, 22, Disc))
            .Add(UIShape.Ring(24, 24, 21, 3, W()));

    static IEnumerable<UISpriteDefinition> MinimapSprites()
    {
        // The home base: a house.
        yield return Marker("Homebase")
            .Add(UIShape.Polygon(W(), P(24, 10), P(37, 22), P(11, 22)))
            .Add(UIShape.Rect(14, 21, 20, 15, 1, W()))
            .Add(UIShape.Rect(21, 27, 6, 9, 0, Disc));
        // The sandbox: a mound with a shovel in it.
        yield return Marker("Sandbox")
            .Add(UIShape.Polygon(W(), P(9, 35), P(18, 24), P(30, 22), P(39, 35)))
            .Add(UIShape.Line(30, 10, 26, 24, 3, W()))
            .Add(UIShape.Rect(27, 8, 8, 4, 1, W()));
        // The iron foundry: a works with a chimney.
        yield return Marker("IronFoundry")
            .Add(UIShape.Polygon(W(), P(10, 36), P(10, 24), P(18, 19), P(18, 24), P(26, 19), P(26, 24), P(30, 24), P(30, 10), P(35, 10), P(35, 36)));
        // The harbour: a ship's hull under a mast with a flag.
        yield return Marker("Harbour")
            .Add(UIShape.Polygon(W(), P(9, 28), P(39, 28), P(34, 36), P(14, 36)))
            .Add(UIShape.Line(23, 11, 23, 28, 3, W()))
            .Add(UIShape.Polygon(W(), P(25, 12), P(35, 24), P(25, 24)));
        // The sawmill: a saw blade.
        yield return Marker("Sawmill")
            .Add(UIShape.Polygon(W(), Star(24, 24, 14, 10, 12)))
            .Add(UIShape.Circle(24, 24, 4, Disc));
        // The materials trader: stacked crates.
        yield return Marker("MaterialsTrader")
            .Add(UIShape.Rect(10, 25, 13, 11, 1, W()))
            .Add(UIShape.Rect(25, 25, 13, 11, 1, W()))
            .Add(UIShape.Rect(17, 12, 14, 11, 1, W()));
        // A construction site: a little crane.
        yield return Marker("Mission")
            .Add(UIShape.Line(17, 37, 17, 11, 4, W()))
            .Add(UIShape.Line(12, 12, 37, 12, 4, W()))
            .Add(UIShape.Line(33, 13, 33, 24, 2, W()))
            .Add(UIShape.Rect(29, 24, 8, 6, 1, W()))
            .Add(UIShape.Rect(11, 33, 13, 4, 1, W()));
        // An event: a star.
        yield return Marker("Event").Add(UIShape.Polygon(W(), Star(24, 25, 14, 6, 5)));
        // Any other place: a dot.
        yield return Marker("Template").Add(UIShape.Circle(24, 24, 8, W()));
        // The current mission's target: cross hairs.
        yield return new UISpriteDefinition("HudMinimapTarget", 48, 48)
            .Add(UIShape.Ring(24, 24, 19, 5, Disc))
            .Add(UIShape.Ring(24, 24, 18, 3, W()))
            .Add(UIShape.Circle(24, 24, 5, W()))
            .Add(UIShape.Line(24, 2, 24, 12, 3, W()))
            .Add(UIShape.Line(24, 36, 24, 46, 3, W()))
            .Add(UIShape.Line(2, 24, 12, 24, 3, W()))
            .Add(UIShape.Line(36, 24, 46, 24, 3, W()));
        // The vehicle's arrow, pointing up the map at heading 0.
        yield return new UISpriteDefinition("HudMinimapArrow", 48, 48)
            .Add(UIShape.Polygon(Disc, P(24, 1), P(43, 45), P(24, 35), P(5, 45)))
            .Add(UIShape.Polygon(W(), P(24, 7), P(38, 40), P(24, 31), P(10, 40)));
        // The resize handle: two diagonal arrow heads.
        yield return new UISpriteDefinition("HudMinimapResize", 48, 48)
            .Add(UIShape.Circle(24, 24, 22, Disc))
            .Add(UIShape.Line(14, 34, 34, 14, 4, W()))
            .Add(UIShape.Polygon(W(), P(10, 38), P(10, 24), P(24, 38)))
            .Add(UIShape.Polygon(W(), P(38, 10), P(38, 24), P(24, 10)));
        // The show-minimap button: a folded map.
        yield return Icon("HudIcons_Minimap", 64)
            .Add(UIShape.Polygon(W(), P(6, 14), P(22, 8), P(22, 50), P(6, 56)))
            .Add(UIShape.Polygon(W(0.75f), P(24, 8), P(40, 14), P(40, 56), P(24, 50)))
            .Add(UIShape.Polygon(W(), P(42, 14), P(58, 8), P(58, 50), P(42, 56)));
        // The quick vehicle selection button: a truck.
        yield return Icon("HudIcons_Vehicles", 64)
            .Add(UIShape.Rect(4, 18, 34, 24, 3, W()))
            .Add(UIShape.Polygon(W(), P(40, 24), P(52, 24), P(60, 34), P(60, 42), P(40, 42)))
            .Add(UIShape.Circle(16, 46, 7, W()))
            .Add(UIShape.Circle(48, 46, 7, W()));
    }
}
