/*
 * Supplies the sprite definitions for window frames and for the icons used on them, each drawn
 * from vector shapes in sprite pixels with y running down. WindowFrames and WindowIcons are lazy
 * iterators that All() walks in turn, and Register() builds the atlas from the result when the
 * toolkit has none yet. The sprite names are the keys InterfaceKit asks for, such as Hud_Button in
 * Button and Hud_White in Dimmer, so a rename must be made in both places. Shapes are listed back
 * to front: shadow, then body, then rim or detail.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>The windows' and the title screen's frames.</summary>
    static IEnumerable<UISpriteDefinition> WindowFrames()
    {
        // Solid to its edges and sliced, so a layer stretched over the whole screen keeps hard edges.
        yield return new UISpriteDefinition("Hud_White", 32, 32).Border(6).Add(UIShape.Rect(-8, -8, 48, 48, 0, Color.white, softness: 0.01f));

        // A window: soft drop shadow, slate body, a hair-line rim.
        yield return new UISpriteDefinition("Hud_Window", 72, 72).Border(26)
            .Add(UIShape.Rect(6, 9, 60, 60, 16, InterfacePalette.shadow, softness: 7f))
            .Add(UIShape.Rect(6, 4, 60, 60, 14, InterfacePalette.panelTop, InterfacePalette.panelBottom))
            .Add(UIShape.Outline(6, 4, 60, 60, 14, 1.5f, W(0.14f)));

        // The header strip of a window: construction yellow with a darker lower edge.
        yield return new UISpriteDefinition("Hud_Header", 48, 48).Border(16)
            .Add(UIShape.Rect(0, 0, 48, 48, 14, InterfacePalette.yellow, InterfacePalette.yellowDark));

        // A button face, white so the button colour tints it.
        yield return new UISpriteDefinition("Hud_Button", 64, 64).Border(24)
            .Add(UIShape.Rect(4, 8, 56, 54, 14, new Color(0, 0, 0, 0.45f), softness: 4f))
            .Add(UIShape.Rect(4, 4, 56, 54, 14, W(), new Color(0.80f, 0.80f, 0.80f)))
            .Add(UIShape.Outline(4, 4, 56, 54, 14, 1.5f, W(0.45f)));

        // A profile slot card.
        yield return new UISpriteDefinition("Hud_Card", 72, 72).Border(26)
            .Add(UIShape.Rect(6, 9, 60, 60, 16, InterfacePalette.shadow, softness: 7f))
            .Add(UIShape.Rect(6, 4, 60, 60, 14, InterfacePalette.cardTop, InterfacePalette.cardBottom))
            .Add(UIShape.Outline(6, 4, 60, 60, 14, 2f, InterfacePalette.yellow.WithAlpha(0.55f)));

        // A text field.
        yield return new UISpriteDefinition("Hud_Input", 48, 48).Border(16)
            .Add(UIShape.Rect(2, 2, 44, 44, 10, new Color(0.06f, 0.08f, 0.11f)))
            .Add(UIShape.Outline(2, 2, 44, 44, 10, 2f, InterfacePalette.yellow));

        // The advisor's speech bubble (white, tinted by the window) and its tail.
        yield return new UISpriteDefinition("Hud_Bubble", 72, 72).Border(26)
            .Add(UIShape.Rect(6, 9, 60, 60, 18, new Color(0, 0, 0, 0.4f), softness: 7f))
            .Add(UIShape.Rect(6, 4, 60, 60, 18, W(), new Color(0.93f, 0.94f, 0.96f)));
        // The tail has no border because it is drawn whole, not sliced. Its 30-pixel base lies
        // flush on the right edge (x 48) so it can meet a bubble standing to its right, and the
        // tip points down and left to (2, 44).
        yield return new UISpriteDefinition("Hud_BubbleTail", 48, 48)
            .Add(UIShape.Polygon(W(), new Vector2(48, 6), new Vector2(48, 36), new Vector2(2, 44)));

        // A notice strip: dark, rounded, with a yellow edge on the left.
        yield return new UISpriteDefinition("Hud_Notice", 64, 48).Border(22, 16, 16, 16)
            .Add(UIShape.Rect(2, 4, 60, 42, 12, new Color(0, 0, 0, 0.45f), softness: 4f))
            .Add(UIShape.Rect(2, 2, 60, 42, 12, new Color(0.10f, 0.12f, 0.16f, 0.94f)))
            .Add(UIShape.Rect(2, 2, 10, 42, 5, InterfacePalette.yellow));
    }

    /// <summary>
    /// Icons share a 64 by 64 canvas and have no slicing border. White parts take the widget's
    /// tint, while the darker details keep their contrast because they are drawn after the white
    /// and stay dark under a tint.
    /// </summary>
    static IEnumerable<UISpriteDefinition> WindowIcons()
    {
        // Both strokes use the point (27, 47), which keeps the corner of the tick closed; move it
        // in both or a gap opens.
        yield return new UISpriteDefinition("Hud_IconCheck", 64, 64)
            .Add(UIShape.Line(14, 34, 27, 47, 8, W())).Add(UIShape.Line(27, 47, 51, 18, 8, W()));
        yield return new UISpriteDefinition("Hud_IconCross", 64, 64)
            .Add(UIShape.Line(17, 17, 47, 47, 8, W())).Add(UIShape.Line(47, 17, 17, 47, 8, W()));
        // The shaft runs on to x 44, inside the head that spans x 34 to 54, so its square or round
        // end is hidden and no seam shows.
        yield return new UISpriteDefinition("Hud_IconArrowRight", 64, 64)
            .Add(UIShape.Line(12, 32, 44, 32, 8, W()))
            .Add(UIShape.Polygon(W(), new Vector2(34, 14), new Vector2(54, 32), new Vector2(34, 50)));
        yield return new UISpriteDefinition("Hud_IconPlus", 64, 64)
            .Add(UIShape.Line(32, 12, 32, 52, 8, W())).Add(UIShape.Line(12, 32, 52, 32, 8, W()));
        // The handle overlaps the lid by 2 pixels to read as one piece, while the 3 pixels left
        // clear between the lid's bottom (20) and the bin's top (23) separate the two. The ribs
        // are translucent black, so they darken whatever tint the bin gets.
        yield return new UISpriteDefinition("Hud_IconTrash", 64, 64)
            .Add(UIShape.Rect(12, 14, 40, 6, 3, W()))
            .Add(UIShape.Rect(25, 8, 14, 8, 3, W()))
            .Add(UIShape.Polygon(W(), new Vector2(16, 23), new Vector2(48, 23), new Vector2(45, 56), new Vector2(19, 56)))
            .Add(UIShape.Line(26, 30, 27, 50, 3, new Color(0, 0, 0, 0.35f)))
            .Add(UIShape.Line(38, 30, 37, 50, 3, new Color(0, 0, 0, 0.35f)));
        // A radius of 11 on a body 22 high rounds its ends fully. The head ends at y 34 and the
        // body starts at 38, leaving a 4-pixel neck gap.
        yield return new UISpriteDefinition("Hud_IconUser", 64, 64)
            .Add(UIShape.Circle(32, 22, 12, W()))
            .Add(UIShape.Rect(12, 38, 40, 22, 11, W()));
        // The two dark strokes cross at (23, 33) to form the direction pad, and the two dark
        // circles are the buttons on the other side.
        yield return new UISpriteDefinition("Hud_IconGamepad", 64, 64)
            .Add(UIShape.Rect(6, 18, 52, 30, 15, W()))
            .Add(UIShape.Line(18, 33, 28, 33, 4, new Color(0.15f, 0.18f, 0.24f)))
            .Add(UIShape.Line(23, 28, 23, 38, 4, new Color(0.15f, 0.18f, 0.24f)))
            .Add(UIShape.Circle(42, 29, 3.5f, new Color(0.15f, 0.18f, 0.24f)))
            .Add(UIShape.Circle(48, 36, 3.5f, new Color(0.15f, 0.18f, 0.24f)));
        // Star returns ten points, alternating radius 29 and 12 and starting at the top, so this
        // one reaches from y 4 down to about 56.
        yield return new UISpriteDefinition("Hud_IconStar", 64, 64).Add(UIShape.Polygon(W(), Star(32, 33, 29, 12, 5)));
        yield return new UISpriteDefinition("Hud_IconShop", 64, 64)
            .Add(UIShape.Polygon(W(), new Vector2(8, 14), new Vector2(56, 14), new Vector2(50, 40), new Vector2(16, 40)))
            .Add(UIShape.Circle(21, 50, 5, W())).Add(UIShape.Circle(45, 50, 5, W()));
        // SpinnerDots returns an array, which goes through this class's own Add extension to be
        // added shape by shape.
        yield return new UISpriteDefinition("Hud_Spinner", 64, 64).Add(SpinnerDots());
    }

    /// <summary>Eight dots fading round a circle; turning the sprite makes it spin.</summary>
    static UIShape[] SpinnerDots()
    {
        // The count is tied to the angle step below: eight steps of PI / 4 make one full turn.
        // Changing one without the other leaves a gap or stacks dots.
        var dots = new UIShape[8];
        for (int i = 0; i < dots.Length; i++)
        {
            // Dot 0 sits at the right, (54, 32). With y down, rising angles go clockwise, so dot 2
            // is at the bottom, (32, 54).
            float a = i * MathF.PI / 4f;
            // From first to last the radius grows from 3 to 6.15 and the alpha from 0.25 to 0.95,
            // so the brightest dot leads a clockwise turn. The farthest reach from the centre is
            // 22 + 6.15 = 28.15, under the 32 available, so the ring stays within the sprite.
            dots[i] = UIShape.Circle(32 + 22 * MathF.Cos(a), 32 + 22 * MathF.Sin(a), 3f + i * 0.45f, W(0.25f + i * 0.1f));
        }
        return dots;
    }
}
