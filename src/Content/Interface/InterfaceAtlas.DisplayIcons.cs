/*
 * Supplies the factory for square icons and uses it for the action icons and the small button
 * icons of the heads-up display. The factory gives back an empty named canvas, the iterators chain
 * shapes onto it and yield the result when enumerated. Later shapes cover earlier ones, and the
 * coordinates have to suit the canvas size that was passed.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>
    /// Shapes are not scaled to the size here: the middle is 48 on the default canvas but 32 on a
    /// 64-pixel one, so changing the size means redrawing the icon.
    /// </summary>
    static UISpriteDefinition Icon(string name, int size = 96) => new(name, size, size);

    /// <summary>
    /// Drawn on the default 96-pixel canvas, so shapes cannot be copied unchanged into the 64-pixel
    /// icons.
    /// </summary>
    static IEnumerable<UISpriteDefinition> ActionIcons()
    {
        // A tow hitch: bar with a ball.
        yield return Icon("HudActionIcons02_Trailer")
            .Add(UIShape.Rect(10, 52, 50, 12, 4, W()))
            .Add(UIShape.Circle(70, 58, 14, W()))
            .Add(UIShape.Rect(18, 30, 10, 34, 3, W()));
        // A crane hook.
        yield return Icon("HudActionIcons02_Hook")
            .Add(UIShape.Rect(42, 8, 12, 30, 4, W()))
            .Add(UIShape.Ring(48, 58, 22, 10, W()))
            .Add(UIShape.Rect(20, 32, 28, 26, 0, new Color(0, 0, 0, 0)))
            .Add(UIShape.Polygon(W(), P(22, 44), P(34, 36), P(30, 56)));
        // A pump: a drop above a pipe.
        yield return Icon("HudActionIcons02_Pump")
            .Add(UIShape.Polygon(W(), P(48, 10), P(66, 42), P(30, 42)))
            .Add(UIShape.Circle(48, 50, 18, W()))
            .Add(UIShape.Rect(12, 76, 72, 10, 4, W()));
        // Vibration: three waves.
        yield return Icon("HudActionIcons02_Vibrate")
            .Add(UIShape.Line(12, 30, 84, 30, 8, W()))
            .Add(UIShape.Line(12, 48, 84, 48, 8, W()))
            .Add(UIShape.Line(12, 66, 84, 66, 8, W()))
            .Add(UIShape.Line(24, 20, 24, 76, 4, W(0.7f)))
            .Add(UIShape.Line(72, 20, 72, 76, 4, W(0.7f)));
        // Turning both ways: two curved arrows.
        yield return Icon("HudActionIcons02_RotateBoth")
            .Add(UIShape.Ring(48, 48, 28, 9, W()))
            .Add(UIShape.Polygon(W(), P(60, 8), P(82, 22), P(58, 34)))
            .Add(UIShape.Polygon(W(), P(36, 88), P(14, 74), P(38, 62)));
    }

    /// <summary>
    /// Passes 64 for each icon. The two reset icons share the same ring and arrow head and differ
    /// only in the sign inside.
    /// </summary>
    static IEnumerable<UISpriteDefinition> SmallIcons()
    {
        // Reset while driving: a circular arrow round a wheel.
        yield return Icon("HudIconsSmall01_ResetVehicleDrive", 64)
            .Add(UIShape.Ring(32, 32, 20, 6, W()))
            .Add(UIShape.Circle(32, 32, 7, W()))
            .Add(UIShape.Polygon(W(), P(44, 4), P(58, 16), P(42, 22)));
        // Reset of the working parts: a circular arrow round a small arm.
        yield return Icon("HudIconsSmall01_ResetVehicleFunction", 64)
            .Add(UIShape.Ring(32, 32, 20, 6, W()))
            .Add(UIShape.Line(24, 40, 36, 24, 6, W()))
            .Add(UIShape.Polygon(W(), P(44, 4), P(58, 16), P(42, 22)));
        // The dot sits at x 32, the middle of the frame (10 + 44 / 2).
        yield return Icon("HudIcons_Tablet", 64)
            .Add(UIShape.Outline(10, 8, 44, 48, 6, 5, W()))
            .Add(UIShape.Circle(32, 48, 3, W()));
        // The lens starts at x 46, the body's right edge (6 + 40).
        yield return Icon("HudIcons_Camera", 64)
            .Add(UIShape.Rect(6, 18, 40, 30, 6, W()))
            .Add(UIShape.Polygon(W(), P(46, 28), P(60, 18), P(60, 48), P(46, 38)));
        // Each shaft runs 2 pixels into its arrow head, which hides the joint.
        yield return Icon("HudIcons_SwitchMode", 64)
            .Add(UIShape.Line(10, 22, 48, 22, 6, W()))
            .Add(UIShape.Polygon(W(), P(46, 10), P(60, 22), P(46, 34)))
            .Add(UIShape.Line(16, 44, 54, 44, 6, W()))
            .Add(UIShape.Polygon(W(), P(18, 32), P(4, 44), P(18, 56)));
        // The dot ends at 18 + 4.5 = 22.5 and the stem starts at 26, which keeps them apart.
        yield return Icon("HudIcons_MissionInfo", 64)
            .Add(UIShape.Ring(32, 32, 24, 5, W()))
            .Add(UIShape.Rect(28, 26, 8, 22, 3, W()))
            .Add(UIShape.Circle(32, 18, 4.5f, W()));
        yield return Icon("HudIcons_Horn", 64)
            .Add(UIShape.Polygon(W(), P(8, 24), P(22, 24), P(44, 10), P(44, 54), P(22, 40), P(8, 40)))
            .Add(UIShape.Line(50, 22, 58, 18, 4, W()))
            .Add(UIShape.Line(50, 42, 58, 46, 4, W()));
        // The darker ring must follow the full disc, which would otherwise cover it. The colours
        // are fixed in the shapes.
        yield return Icon("HudIcons_Coin", 64)
            .Add(UIShape.Circle(32, 32, 24, InterfacePalette.yellow))
            .Add(UIShape.Ring(32, 32, 18, 3, InterfacePalette.yellowDark));
    }
}
