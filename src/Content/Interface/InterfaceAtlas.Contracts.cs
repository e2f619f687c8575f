/*
 * Draws the icons of the missions pages as vector shapes, with no image data. The iterator runs as
 * its caller enumerates it, and each yield hands over one named definition whose chained shapes
 * are painted in the order they are added, so dark details follow the white bodies they sit on.
 * Coordinates are canvas pixels with y growing downwards, on a 96-pixel square unless the call
 * passes 64.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>The missions pages' icons: the kinds of work, difficulty stars, the padlock and the task marks.</summary>
    static IEnumerable<UISpriteDefinition> ContractIcons()
    {
        // A clipboard: the ordinary construction contract.
        yield return Icon("TabletContractIcons02_NormalContract01")
            .Add(UIShape.Rect(18, 14, 60, 74, 6, W()))
            .Add(UIShape.Rect(34, 6, 28, 14, 4, W()))
            .Add(UIShape.Rect(28, 34, 40, 6, 2, new Color(0, 0, 0, 0.45f)))
            .Add(UIShape.Rect(28, 50, 40, 6, 2, new Color(0, 0, 0, 0.45f)))
            .Add(UIShape.Rect(28, 66, 26, 6, 2, new Color(0, 0, 0, 0.45f)));
        // A town hall's front: a public contract.
        yield return Icon("TabletContractIcons02_PublicContract01")
            .Add(UIShape.Polygon(W(), P(10, 36), P(48, 10), P(86, 36)))
            .Add(UIShape.Rect(18, 40, 10, 36, 2, W())).Add(UIShape.Rect(43, 40, 10, 36, 2, W())).Add(UIShape.Rect(68, 40, 10, 36, 2, W()))
            .Add(UIShape.Rect(10, 78, 76, 8, 2, W()));
        // A flag on a pole: an event.
        yield return Icon("TabletContractIcons02_EventContract01")
            .Add(UIShape.Rect(20, 8, 8, 80, 3, W()))
            .Add(UIShape.Polygon(W(), P(28, 12), P(80, 24), P(28, 48)));
        // A pennant over a marked day: the event branch's big icon.
        yield return Icon("TabletIconsBig01_Events")
            .Add(UIShape.Rect(14, 40, 68, 48, 6, W()))
            .Add(UIShape.Rect(14, 40, 68, 12, 4, new Color(0, 0, 0, 0.45f)))
            .Add(UIShape.Rect(24, 6, 6, 40, 2, W()))
            .Add(UIShape.Polygon(W(), P(30, 8), P(70, 18), P(30, 30)))
            .Add(UIShape.Polygon(new Color(0, 0, 0, 0.45f), Star(48, 70, 13, 6, 5)));
        // The tick is one six-point polygon in translucent black, added after the sheet so that it
        // darkens it.
        yield return Icon("TabletContractIcons01_Contract")
            .Add(UIShape.Rect(18, 14, 60, 74, 6, W()))
            .Add(UIShape.Polygon(new Color(0, 0, 0, 0.45f), P(30, 52), P(40, 44), P(46, 52), P(64, 32), P(72, 40), P(46, 66)));
        // A mortarboard: a lesson.
        yield return Icon("TabletContractIcons01_Tutorial")
            .Add(UIShape.Polygon(W(), P(6, 40), P(48, 20), P(90, 40), P(48, 60)))
            .Add(UIShape.Rect(28, 50, 40, 24, 6, W()))
            .Add(UIShape.Rect(80, 40, 4, 30, 2, W()));
        // A house under a crane arm: the builder game.
        yield return Icon("TabletIconsBig01_BuilderMissions")
            .Add(UIShape.Rect(16, 10, 6, 78, 2, W())).Add(UIShape.Rect(16, 10, 66, 6, 2, W())).Add(UIShape.Rect(70, 16, 3, 18, 1, W()))
            .Add(UIShape.Polygon(W(), P(36, 56), P(60, 38), P(84, 56)))
            .Add(UIShape.Rect(42, 56, 36, 30, 2, W()));
        // The tips lie 28 from the centre (32, 33), which keeps the star inside the 64-pixel
        // canvas.
        yield return Icon("TabletIconsBig01_SiteTypeHero", 64).Add(UIShape.Polygon(W(), Star(32, 33, 28, 12, 5)));
        // Uses the same star numbers as the coloured one, so the two cover the same pixels; change
        // both together.
        yield return Icon("TabletIconsBig01_SiteTypeHero_Grey", 64).Add(UIShape.Polygon(new Color(0.45f, 0.45f, 0.45f, 1f), Star(32, 33, 28, 12, 5)));
        // The body starts at y 28 and hides the ring's lower half, leaving a shackle; the keyhole
        // has to come last.
        yield return Icon("IconPadlock", 64)
            .Add(UIShape.Ring(32, 26, 15, 6, W()))
            .Add(UIShape.Rect(12, 28, 40, 30, 5, W()))
            .Add(UIShape.Circle(32, 42, 5, new Color(0, 0, 0, 0.5f)));
        // The arrow head's tip is at y 14, the ring's top (34 - 20), so the circle seems to turn
        // clockwise.
        yield return Icon("IconRestart", 64)
            .Add(UIShape.Ring(32, 34, 20, 7, W()))
            .Add(UIShape.Polygon(W(), P(36, 4), P(50, 14), P(36, 24)));
        // The parts abut at x 30 and x 52, so moving one opens a gap.
        yield return Icon("IconSkip", 64)
            .Add(UIShape.Polygon(W(), P(8, 12), P(30, 32), P(8, 52)))
            .Add(UIShape.Polygon(W(), P(30, 12), P(52, 32), P(30, 52)))
            .Add(UIShape.Rect(52, 12, 6, 40, 2, W()));
    }
}
