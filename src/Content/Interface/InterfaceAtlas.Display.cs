/*
 * Builds the heads-up display's working-mode icons, its touch controls and its stretchable plates
 * from vector shapes. Three independent iterators yield named definitions as they are enumerated
 * and share no changing state, only the palette and the small shape helpers. Shapes are painted in
 * the order they are added, which is why a shadow comes first, then the face, then the rim. Where
 * a border is set, rounded corners must stay inside it, or they would stretch with the middle.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>
    /// These icons take the default 96-pixel canvas, so 48 is the middle in both directions.
    /// </summary>
    static IEnumerable<UISpriteDefinition> ModeIcons()
    {
        // The spokes end 32 from the centre, inside the rim of radius 34 and thickness 9, so no
        // gap shows.
        yield return Icon("HudModeIcons_Drive")
            .Add(UIShape.Ring(48, 48, 34, 9, W()))
            .Add(UIShape.Circle(48, 48, 9, W()))
            .Add(UIShape.Line(16, 48, 80, 48, 8, W()))
            .Add(UIShape.Line(48, 48, 48, 80, 8, W()));
        // Boom and stick share the joint (44, 22), and the bucket overlaps the stick's end; move
        // them together.
        yield return Icon("HudModeIcons_Excavator")
            .Add(UIShape.Line(14, 78, 44, 22, 10, W()))
            .Add(UIShape.Line(44, 22, 72, 46, 9, W()))
            .Add(UIShape.Polygon(W(), P(64, 44), P(86, 50), P(80, 76), P(62, 64)));
        yield return Icon("HudModeIcons_Tipper")
            .Add(UIShape.Polygon(W(), P(14, 70), P(62, 30), P(84, 56), P(36, 84)))
            .Add(UIShape.Circle(20, 80, 8, W()));
        // The cable stops at y 56, just above the hook ring's top at 64 - 7 = 57.
        yield return Icon("HudModeIcons_Crane")
            .Add(UIShape.Rect(22, 14, 10, 72, 2, W()))
            .Add(UIShape.Line(20, 18, 86, 18, 8, W()))
            .Add(UIShape.Line(70, 18, 70, 56, 3, W()))
            .Add(UIShape.Ring(70, 64, 7, 4, W()));
        // The load's right edge, 40 + 40, lines up with the fork's, 22 + 58, both at x 80.
        yield return Icon("HudModeIcons_Forklift")
            .Add(UIShape.Rect(22, 12, 10, 70, 2, W()))
            .Add(UIShape.Rect(22, 74, 58, 9, 2, W()))
            .Add(UIShape.Rect(40, 46, 40, 22, 3, W(0.75f)));
        yield return Icon("HudModeIcons_Loader")
            .Add(UIShape.Line(12, 30, 54, 50, 9, W()))
            .Add(UIShape.Polygon(W(), P(50, 30), P(86, 34), P(80, 78), P(48, 70)));
        // Each boom section starts where the last one ends; the thinner final line is the hose
        // hanging straight down.
        yield return Icon("HudModeIcons_Pump")
            .Add(UIShape.Line(12, 80, 36, 30, 8, W()))
            .Add(UIShape.Line(36, 30, 66, 56, 8, W()))
            .Add(UIShape.Line(66, 56, 86, 20, 8, W()))
            .Add(UIShape.Line(86, 20, 86, 44, 5, W()));
        // The grey bars must follow the disc to be seen. Their ends stay within its radius of 34;
        // the farthest is about 31 from the centre.
        yield return Icon("HudModeIcons_Mixer")
            .Add(UIShape.Circle(48, 48, 34, W()))
            .Add(UIShape.Line(24, 28, 72, 68, 6, new Color(0.3f, 0.3f, 0.3f)))
            .Add(UIShape.Line(24, 52, 56, 78, 6, new Color(0.3f, 0.3f, 0.3f)))
            .Add(UIShape.Line(40, 20, 74, 46, 6, new Color(0.3f, 0.3f, 0.3f)));
        // The wedge stands on the bed's top edge at y 58 and ends flush with it at x 86.
        yield return Icon("HudModeIcons_Ramps")
            .Add(UIShape.Rect(10, 58, 76, 12, 3, W()))
            .Add(UIShape.Polygon(W(), P(62, 58), P(86, 24), P(86, 58)));
    }

    /// <summary>
    /// The arrows and the slider's thumb are square icons, while the pedals and the track set their
    /// own canvas sizes.
    /// </summary>
    static IEnumerable<UISpriteDefinition> DisplayControls()
    {
        // The smaller y is the upper one, so the tip at y 12 points up.
        yield return Icon("HudArrowUp", 64).Add(UIShape.Polygon(W(), P(32, 12), P(54, 46), P(10, 46)));
        // The up arrow mirrored by 64 - y: its tip moves from 12 to 52 and its base from 46 to 18.
        yield return Icon("HudArrowDown", 64).Add(UIShape.Polygon(W(), P(10, 18), P(54, 18), P(32, 52)));
        // The up arrow with x and y swapped, so all the arrows keep one size.
        yield return Icon("HudArrowLeft", 64).Add(UIShape.Polygon(W(), P(12, 32), P(46, 10), P(46, 54)));
        yield return Icon("HudArrowRight", 64).Add(UIShape.Polygon(W(), P(18, 10), P(52, 32), P(18, 54)));
        // The accelerator: a tall ribbed pedal.
        yield return new UISpriteDefinition("HudPedalGas", 64, 112)
            .Add(UIShape.Rect(6, 8, 52, 100, 12, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Rect(6, 4, 52, 100, 12, W(), new Color(0.8f, 0.8f, 0.82f)))
            .Add(UIShape.Line(18, 24, 46, 24, 5, new Color(0.45f, 0.48f, 0.52f)))
            .Add(UIShape.Line(18, 44, 46, 44, 5, new Color(0.45f, 0.48f, 0.52f)))
            .Add(UIShape.Line(18, 64, 46, 64, 5, new Color(0.45f, 0.48f, 0.52f)))
            .Add(UIShape.Line(18, 84, 46, 84, 5, new Color(0.45f, 0.48f, 0.52f)));
        // The brake: a wide ribbed pedal.
        yield return new UISpriteDefinition("HudPedalBrake", 96, 80)
            .Add(UIShape.Rect(6, 8, 84, 68, 12, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Rect(6, 4, 84, 68, 12, W(), new Color(0.8f, 0.8f, 0.82f)))
            .Add(UIShape.Line(22, 24, 74, 24, 5, new Color(0.45f, 0.48f, 0.52f)))
            .Add(UIShape.Line(22, 38, 74, 38, 5, new Color(0.45f, 0.48f, 0.52f)))
            .Add(UIShape.Line(22, 52, 74, 52, 5, new Color(0.45f, 0.48f, 0.52f)));
        // The face's corners end at 2 + 12 = 14, exactly the border, which leaves a 4-pixel middle
        // to stretch.
        yield return new UISpriteDefinition("HudSliderTrack", 32, 32).Border(14)
            .Add(UIShape.Rect(2, 4, 28, 26, 12, InterfacePalette.displayShadow, softness: 3f))
            .Add(UIShape.Rect(2, 2, 28, 26, 12, new Color(0.08f, 0.10f, 0.13f, 0.85f)))
            .Add(UIShape.Outline(2, 2, 28, 26, 12, 1.5f, W(0.3f)));
        // The shadow has the knob's radius but sits 2 pixels lower, so it shows only below.
        yield return Icon("HudSliderThumb", 64)
            .Add(UIShape.Circle(32, 34, 27, InterfacePalette.displayShadow, softness: 3f))
            .Add(UIShape.Circle(32, 32, 27, W()))
            .Add(UIShape.Ring(32, 32, 27, 3, InterfacePalette.yellow));
    }

    /// <summary>The heads-up display's plates, button faces and gauges, sliced.</summary>
    static IEnumerable<UISpriteDefinition> Plates()
    {
        // Corners end at 2 + 12 = 14, inside the border of 16.
        yield return new UISpriteDefinition("HudPlate", 48, 48).Border(16)
            .Add(UIShape.Rect(2, 4, 44, 42, 12, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Rect(2, 2, 44, 42, 12, InterfacePalette.plate))
            .Add(UIShape.Outline(2, 2, 44, 42, 12, 1.5f, InterfacePalette.plateEdge));
        // The larger radius needs a wider border: 3 + 16 = 19, within 22.
        yield return new UISpriteDefinition("HudButton", 64, 64).Border(22)
            .Add(UIShape.Rect(3, 6, 58, 56, 16, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Rect(3, 3, 58, 56, 16, W(), new Color(0.82f, 0.82f, 0.84f)))
            .Add(UIShape.Outline(3, 3, 58, 56, 16, 1.5f, W(0.5f)));
        // Has no border, as a circle has no straight part to stretch. The shadow already reaches y
        // 95 of 96.
        yield return new UISpriteDefinition("HudRound", 96, 96)
            .Add(UIShape.Circle(48, 51, 44, InterfacePalette.displayShadow, softness: 4f))
            .Add(UIShape.Circle(48, 48, 44, W()))
            .Add(UIShape.Ring(48, 48, 44, 2f, W(0.55f)));
        yield return new UISpriteDefinition("HudGaugeBack", 24, 24).Border(10)
            .Add(UIShape.Rect(1, 1, 22, 22, 9, new Color(0f, 0f, 0f, 0.55f)))
            .Add(UIShape.Outline(1, 1, 22, 22, 9, 1.5f, W(0.35f)));
        // Sits 2 pixels inside the gauge's back on all sides; the equal canvas and border keep the
        // two aligned when both are stretched to one size.
        yield return new UISpriteDefinition("HudGaugeFill", 24, 24).Border(10)
            .Add(UIShape.Rect(3, 3, 18, 18, 7, W(), new Color(0.85f, 0.85f, 0.85f)));
        // The tiny softness keeps the edges hard, so the square stays solid up to its border.
        yield return new UISpriteDefinition("HudWhite", 8, 8).Add(UIShape.Rect(0, 0, 8, 8, 0, W(), softness: 0.01f));
    }
}
