/*
 * Defines the widget toolkit's basic frames and icons, mostly in white or translucent shades. One
 * iterator yields the frames and controls, the other the 64-pixel icons, and neither depends on
 * the other having run. Matching pairs, such as a panel and its outline, repeat the same rectangle
 * and border so that they can be laid over each other. Shapes are painted in the order they are
 * added, and one of them erases instead of painting.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>The widget toolkit's frames and controls.</summary>
    static IEnumerable<UISpriteDefinition> ToolkitFrames()
    {
        yield return new UISpriteDefinition("White", 4, 4).Add(UIShape.Rect(0, 0, 4, 4, 0, W()));
        // The half-pixel inset leaves an even margin (0.5 + 47 = 47.5 of 48); the corners end at
        // 12.5, inside the border of 16.
        yield return new UISpriteDefinition("Panel", 48, 48).Border(16).Add(UIShape.Rect(0.5f, 0.5f, 47, 47, 12, W()));
        // Keep its rectangle, radius and border equal to the panel's, or the line leaves the
        // panel's edge.
        yield return new UISpriteDefinition("PanelOutline", 48, 48).Border(16).Add(UIShape.Outline(0.5f, 0.5f, 47, 47, 12, 1.5f, W()));
        // The rectangle runs to y 60.5 on a 48-pixel canvas, so its lower corners are cut off and
        // the bottom edge is straight.
        yield return new UISpriteDefinition("PanelTop", 48, 48).Border(16)
            .Add(UIShape.Rect(0.5f, 0.5f, 47, 60, 12, W()));
        // The rectangle keeps at least 22 pixels from the canvas's edge to give the softness of 20
        // room to fade.
        yield return new UISpriteDefinition("Shadow", 96, 96).Border(40)
            .Add(UIShape.Rect(24, 26, 48, 48, 14, new Color(0, 0, 0, 0.6f), softness: 20f));
        yield return new UISpriteDefinition("Button", 48, 48).Border(14)
            .Add(UIShape.Rect(0.5f, 0.5f, 47, 47, 10, W(), new Color(0.84f, 0.84f, 0.86f)))
            .Add(UIShape.Outline(0.5f, 0.5f, 47, 47, 10, 1.2f, new Color(1, 1, 1, 0.35f)));
        // The button's shape without its gradient and rim.
        yield return new UISpriteDefinition("ButtonFlat", 48, 48).Border(14).Add(UIShape.Rect(0.5f, 0.5f, 47, 47, 10, W()));
        // Borders of 12 leave a middle of 24 × 16 to stretch.
        yield return new UISpriteDefinition("Field", 48, 40).Border(12).Add(UIShape.Rect(0.5f, 0.5f, 47, 39, 8, W()));
        yield return new UISpriteDefinition("FieldOutline", 48, 40).Border(12).Add(UIShape.Outline(0.5f, 0.5f, 47, 39, 8, 1.5f, W()));
        yield return new UISpriteDefinition("CheckFrame", 32, 32).Border(10).Add(UIShape.Outline(1, 1, 30, 30, 7, 2.2f, W()));
        // Same rectangle and radius as the frame, so the fill matches its outer edge.
        yield return new UISpriteDefinition("CheckFill", 32, 32).Border(10).Add(UIShape.Rect(1, 1, 30, 30, 7, W()));
        // Both strokes meet at (27, 45); move that point in both.
        yield return new UISpriteDefinition("Checkmark", 64, 64)
            .Add(UIShape.Line(15, 33, 27, 45, 8, W())).Add(UIShape.Line(27, 45, 49, 20, 8, W()));
        // Two borders of 6 use up the full height of 12, so only the 20-pixel middle of the width
        // can stretch. The radius of 5.5 is half the bar's height, which makes round ends.
        yield return new UISpriteDefinition("Track", 32, 12).Border(6).Add(UIShape.Rect(0.5f, 0.5f, 31, 11, 5.5f, W()));
        // The disc gets its darker lower colour through a changed copy. It is small for its canvas
        // because the shadow needs the room: 23.5 + 14 + 6 = 43.5 of 44.
        yield return new UISpriteDefinition("Knob", 44, 44)
            .Add(UIShape.Circle(22, 23.5f, 14, new Color(0, 0, 0, 0.45f), softness: 6f))
            .Add(UIShape.Circle(22, 22, 13, W()) with { bottomColor = new Color(0.9f, 0.9f, 0.92f) });
        yield return new UISpriteDefinition("Circle", 64, 64).Add(UIShape.Circle(32, 32, 31, W()));
        yield return new UISpriteDefinition("Ring", 64, 64).Add(UIShape.Ring(32, 32, 28, 6, W()));
        yield return new UISpriteDefinition("Dot", 16, 16).Add(UIShape.Circle(8, 8, 7, W()));
        // The core's radius is only 14; the softness of 34 makes the rest a long fade.
        yield return new UISpriteDefinition("Glow", 64, 64).Add(UIShape.Circle(32, 32, 14, W(), softness: 34f));
        // The highlight fades from an alpha of 0.16 at the top to 0 at the bottom.
        yield return new UISpriteDefinition("Sheen", 8, 32).Border(2, 2, 0, 0)
            .Add(UIShape.Rect(0, 0, 8, 32, 0, new Color(1, 1, 1, 0.16f), new Color(1, 1, 1, 0f)));
    }

    /// <summary>
    /// Sizes are written out for each icon, and 32 is the middle.
    /// </summary>
    static IEnumerable<UISpriteDefinition> ToolkitIcons()
    {
        yield return new UISpriteDefinition("IconClose", 64, 64).Add(UIShape.Line(18, 18, 46, 46, 7, W())).Add(UIShape.Line(46, 18, 18, 46, 7, W()));
        yield return new UISpriteDefinition("IconPlay", 64, 64).Add(UIShape.Polygon(W(), new(20, 14), new(52, 32), new(20, 50)));
        yield return new UISpriteDefinition("IconPause", 64, 64).Add(UIShape.Rect(16, 14, 11, 36, 3, W())).Add(UIShape.Rect(37, 14, 11, 36, 3, W()));
        yield return new UISpriteDefinition("IconArrowLeft", 64, 64).Add(UIShape.Line(40, 14, 22, 32, 8, W())).Add(UIShape.Line(22, 32, 40, 50, 8, W()));
        // The left arrow mirrored by 64 - x: 40 becomes 24 and 22 becomes 42.
        yield return new UISpriteDefinition("IconArrowRight", 64, 64).Add(UIShape.Line(24, 14, 42, 32, 8, W())).Add(UIShape.Line(42, 32, 24, 50, 8, W()));
        // The bar is centred, as 29.5 + 5 / 2 = 32.
        yield return new UISpriteDefinition("IconCoin", 64, 64)
            .Add(UIShape.Ring(32, 32, 24, 6, W())).Add(UIShape.Ring(32, 32, 14, 3, W(0.7f)))
            .Add(UIShape.Rect(29.5f, 23, 5, 18, 2, W()));
        yield return new UISpriteDefinition("IconInfo", 64, 64)
            .Add(UIShape.Ring(32, 32, 26, 5, W())).Add(UIShape.Circle(32, 21, 4, W())).Add(UIShape.Rect(28.5f, 28, 7, 19, 2.5f, W()));
        // The door is a notch in the outline, from (37, 54) round to (27, 54), so the background
        // shows through it.
        yield return new UISpriteDefinition("IconHome", 64, 64)
            .Add(UIShape.Polygon(W(), new(32, 10), new(56, 31), new(49, 31), new(49, 54), new(37, 54), new(37, 40), new(27, 40), new(27, 54), new(15, 54), new(15, 31), new(8, 31)));
        yield return new UISpriteDefinition("IconStar", 64, 64).Add(UIShape.Polygon(W(), Star(32, 33, 26, 11, 5)));
        // The erasing circle cuts a real hole and must follow the toothed wheel, as there is
        // nothing to cut before it.
        yield return new UISpriteDefinition("IconGear", 64, 64)
            .Add(UIShape.Polygon(W(), Star(32, 32, 27, 20, 8, toothed: true))).Add(UIShape.Circle(32, 32, 9, W()) with { erase = true });
        // The hubs are translucent black and follow the white wheels they darken.
        yield return new UISpriteDefinition("IconTruck", 64, 64)
            .Add(UIShape.Rect(4, 18, 34, 24, 3, W()))
            .Add(UIShape.Polygon(W(), new(40, 24), new(51, 24), new(60, 34), new(60, 42), new(40, 42)))
            .Add(UIShape.Circle(15, 46, 7, W())).Add(UIShape.Circle(49, 46, 7, W()))
            .Add(UIShape.Circle(15, 46, 3, new Color(0, 0, 0, 0.35f))).Add(UIShape.Circle(49, 46, 3, new Color(0, 0, 0, 0.35f)));
        // Both hands start at the ring's centre, (32, 32).
        yield return new UISpriteDefinition("IconClock", 64, 64)
            .Add(UIShape.Ring(32, 32, 25, 5, W())).Add(UIShape.Line(32, 32, 32, 17, 5, W())).Add(UIShape.Line(32, 32, 42, 38, 5, W()));
    }
}
