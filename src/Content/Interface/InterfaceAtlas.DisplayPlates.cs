/*
 * Yields the heads-up display's backgrounds, with borders on those that must stretch without
 * bending their corners.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>The heads-up display's plates, button faces and gauges, sliced.</summary>
    static IEnumerable<UISpriteDefinition> Plates()
    {
        // The 16-pixel borders leave a 16-pixel middle to stretch; the shadow lies 2 pixels lower
        // than the plate.
        yield return new UISpriteDefinition("HudPlate", 48, 48).Border(16)
            .Add(UIShape.Rect(2, 4, 44, 42, 12, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Rect(2, 2, 44, 42, 12, InterfacePalette.plate))
            .Add(UIShape.Outline(2, 2, 44, 42, 12, 1.5f, InterfacePalette.plateEdge));
        // Two borders of 22 leave 20 of the 64 pixels to stretch.
        yield return new UISpriteDefinition("HudButton", 64, 64).Border(22)
            .Add(UIShape.Rect(3, 6, 58, 56, 16, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Rect(3, 3, 58, 56, 16, W(), new Color(0.82f, 0.82f, 0.84f)))
            .Add(UIShape.Outline(3, 3, 58, 56, 16, 1.5f, W(0.5f)));
        // The shadow is 3 pixels lower than the disc and ends at 51 + 44 = 95.
        yield return new UISpriteDefinition("HudRound", 96, 96)
            .Add(UIShape.Circle(48, 51, 44, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Circle(48, 48, 44, W()))
            .Add(UIShape.Ring(48, 48, 44, 2f, W(0.55f)));
        // Corners end at 1 + 9 = 10, exactly the border.
        yield return new UISpriteDefinition("HudGaugeBack", 24, 24).Border(10)
            .Add(UIShape.Rect(1, 1, 22, 22, 9, new Color(0f, 0f, 0f, 0.55f)))
            .Add(UIShape.Outline(1, 1, 22, 22, 9, 1.5f, W(0.35f)));
        // Corners end at 3 + 7 = 10, so the fill slices where its back does.
        yield return new UISpriteDefinition("HudGaugeFill", 24, 24).Border(10)
            .Add(UIShape.Rect(3, 3, 18, 18, 7, W(), new Color(0.85f, 0.85f, 0.85f)));
        // Fills the whole canvas without rounding, so it has no corners to protect.
        yield return new UISpriteDefinition("HudWhite", 8, 8).Add(UIShape.Rect(0, 0, 8, 8, 0, W(), softness: 0.01f));
    }
}
