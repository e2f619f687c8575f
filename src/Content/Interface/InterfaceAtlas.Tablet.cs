using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>The tablet: its dark body with rounded corners, the lit screen, the pages' title bar and tiles.</summary>
    static IEnumerable<UISpriteDefinition> TabletFrames()
    {
        // The device: a soft shadow, a near-black body with a faint rim, rounded like a real tablet.
        yield return new UISpriteDefinition("Tablet_Body", 128, 128).Border(52)
            .Add(UIShape.Rect(10, 16, 108, 106, 40, new Color(0f, 0f, 0f, 0.55f), softness: 10f))
            .Add(UIShape.Rect(10, 8, 108, 108, 38, new Color(0.13f, 0.14f, 0.16f), new Color(0.07f, 0.08f, 0.09f)))
            .Add(UIShape.Outline(10, 8, 108, 108, 38, 2f, W(0.18f)));
        // The screen inside the body, a slate that darkens downwards.
        yield return new UISpriteDefinition("Tablet_Screen", 64, 64).Border(22)
            .Add(UIShape.Rect(1, 1, 62, 62, 16, new Color(0.21f, 0.25f, 0.31f), new Color(0.13f, 0.16f, 0.21f)));
        // A page's title bar: construction yellow, rounded at the top only.
        yield return new UISpriteDefinition("Tablet_TopBar", 64, 48).Border(18, 18, 18, 2)
            .Add(UIShape.Rect(1, 1, 62, 70, 16, InterfacePalette.yellow, InterfacePalette.yellowDark));
        // A tile or card on a page: a lighter slate with a hair-line rim, white so that it can be tinted.
        yield return new UISpriteDefinition("Tablet_Tile", 64, 64).Border(20)
            .Add(UIShape.Rect(2, 4, 60, 58, 12, new Color(0, 0, 0, 0.35f), softness: 4f))
            .Add(UIShape.Rect(2, 2, 60, 58, 12, W(), new Color(0.86f, 0.88f, 0.92f)))
            .Add(UIShape.Outline(2, 2, 60, 58, 12, 1.5f, W(0.35f)));
        // Behind a map pin of a place the running mission uses: a yellow halo around the pin's head, 64 x 80 like the pins.
        yield return new UISpriteDefinition("TabletMapMarker01_Active", 64, 80)
            .Add(UIShape.Circle(32, 30, 31, InterfacePalette.yellow.WithAlpha(0.45f), softness: 8f))
            .Add(UIShape.Ring(32, 30, 29, 4, InterfacePalette.yellow));
        // The camera dot on the body's rim.
        yield return new UISpriteDefinition("Tablet_Camera", 16, 16)
            .Add(UIShape.Circle(8, 8, 5, new Color(0.22f, 0.24f, 0.28f)))
            .Add(UIShape.Circle(8, 8, 2.2f, new Color(0.05f, 0.06f, 0.08f)));
    }
}
