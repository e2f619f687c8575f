/*
 * Yields the definitions of the district button and plot type icons, each drawn from a few shapes
 * in a fixed box: 64 for the small icons, 96 for the big ones.
 */
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>The builder game's icons: the district buttons' magnifier and coin, and the plot types, all white to be tinted.</summary>
    static IEnumerable<UISpriteDefinition> BuilderIcons()
    {
        // The plus is centred on the lens at (27, 27), and the handle starts at (39, 39), about 17
        // from there, which is right on the ring.
        yield return new UISpriteDefinition("HudIconsSmall02_ZoomIn", 64, 64)
            .Add(UIShape.Ring(27, 27, 17, 6, W())).Add(UIShape.Line(39, 39, 55, 55, 9, W()))
            .Add(UIShape.Rect(19, 24.5f, 16, 5, 1.5f, W())).Add(UIShape.Rect(24.5f, 19, 5, 16, 1.5f, W()));
        yield return new UISpriteDefinition("HudIconsSmall02_Money", 64, 64)
            .Add(UIShape.Ring(32, 32, 24, 6, W())).Add(UIShape.Ring(32, 32, 14, 3, W(0.7f))).Add(UIShape.Rect(29.5f, 23, 5, 18, 2, W()));
        // Symmetrical about x = 48, with the roof reaching 10 past the walls on both sides.
        yield return new UISpriteDefinition("TabletIconsBig01_SiteTypeResidential", 96, 96)
            .Add(UIShape.Polygon(W(), P(48, 14), P(84, 46), P(74, 46), P(74, 82), P(22, 82), P(22, 46), P(12, 46)))
            .Add(UIShape.Rect(42, 58, 12, 24, 2, W(0.4f)));
        yield return new UISpriteDefinition("TabletIconsBig01_SiteTypeResidentialBig", 96, 96)
            .Add(UIShape.Polygon(W(), P(48, 8), P(80, 30), P(72, 30), P(72, 86), P(24, 86), P(24, 30), P(16, 30)))
            .Add(UIShape.Rect(32, 38, 10, 10, 2, W(0.4f))).Add(UIShape.Rect(54, 38, 10, 10, 2, W(0.4f)))
            .Add(UIShape.Rect(32, 56, 10, 10, 2, W(0.4f))).Add(UIShape.Rect(54, 56, 10, 10, 2, W(0.4f)));
        // One closed outline: three roof teeth, each 20 wide and sloping from y 44 to 56, then a
        // chimney from x 70 to 84. The points must stay in this order.
        yield return new UISpriteDefinition("TabletIconsBig01_SiteTypeIndustryBig", 96, 96)
            .Add(UIShape.Polygon(W(), P(10, 84), P(10, 44), P(30, 56), P(30, 44), P(50, 56), P(50, 44), P(70, 56), P(70, 18), P(84, 18), P(84, 84)));
    }
}
