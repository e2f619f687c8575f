/*
 * Draws the advisor as a single vector sprite definition. Define adds the shapes from back to
 * front, each covering what was added before it, so the order of the calls is part of the drawing.
 * Coordinates start at the top left, with y growing downwards.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

/// <summary>Mavo, the advisor: a friendly site foreman in hard hat and hi-vis vest, pointing to his speech bubble.</summary>
public static class AdvisorFigure
{
    public const string SpriteName = "Hud_Mavo";
    /// <summary>
    /// The shapes use absolute coordinates within this 180 by 300 box, so changing the width or
    /// height does not scale the figure.
    /// </summary>
    public const int Width = 180;
    public const int Height = 300;

    public static UISpriteDefinition Define()
    {
        var skin = new Color(0.96f, 0.76f, 0.60f);
        var skinShade = new Color(0.86f, 0.62f, 0.48f);
        var shirt = new Color(0.22f, 0.42f, 0.70f);
        var shirtDark = new Color(0.15f, 0.29f, 0.50f);
        var vest = new Color(1f, 0.50f, 0.10f);
        var stripe = new Color(0.90f, 0.92f, 0.95f);
        var dark = new Color(0.16f, 0.12f, 0.10f);
        var d = new UISpriteDefinition(SpriteName, Width, Height);
        // Shoulders and body.
        d.Add(UIShape.Rect(24, 176, 132, 128, 44, shirt, shirtDark));
        // The arm raised towards the bubble, behind the vest.
        d.Add(UIShape.Line(136, 214, 168, 150, 26, shirt));
        // The hand covers the end of the arm line, and the finger starts inside the hand.
        d.Add(UIShape.Circle(168, 140, 14, skin));
        d.Add(UIShape.Line(171, 128, 176, 112, 8, skin));
        // The vest with its reflective stripes, open in front.
        d.Add(UIShape.Polygon(vest, new Vector2(30, 206), new Vector2(62, 178), new Vector2(80, 178), new Vector2(78, 300), new Vector2(26, 300)));
        // The left half mirrored about x = 90 (30 becomes 150, 62 becomes 118); the gap between
        // the halves shows the shirt.
        d.Add(UIShape.Polygon(vest, new Vector2(150, 206), new Vector2(118, 178), new Vector2(100, 178), new Vector2(102, 300), new Vector2(154, 300)));
        // The stripes follow the vest's slanted outer edge: it runs from x 30 at y 206 to 26 at y
        // 300, so it is at about 28 here and 27 at y 276. Move them together with the vest.
        d.Add(UIShape.Line(28, 252, 78, 252, 8, stripe)).Add(UIShape.Line(102, 252, 152, 252, 8, stripe));
        d.Add(UIShape.Line(27, 276, 78, 276, 8, stripe)).Add(UIShape.Line(102, 276, 153, 276, 8, stripe));
        // Neck, ears and head.
        d.Add(UIShape.Rect(76, 146, 28, 36, 10, skinShade));
        // Added before the head, whose edge is near x = 46, so only the outer part of each ear
        // shows.
        d.Add(UIShape.Circle(47, 118, 10, skinShade)).Add(UIShape.Circle(133, 118, 10, skinShade));
        d.Add(UIShape.Circle(90, 114, 44, skin));
        // Face: brows, eyes, nose, moustache, smile.
        d.Add(UIShape.Line(66, 102, 82, 99, 4, dark)).Add(UIShape.Line(98, 99, 114, 102, 4, dark));
        d.Add(UIShape.Circle(75, 114, 5, dark)).Add(UIShape.Circle(105, 114, 5, dark));
        // Both glints are shifted by the same (2, -2) from the pupil rather than mirrored, so the
        // light seems to come from one side.
        d.Add(UIShape.Circle(77, 112, 1.6f, Color.white)).Add(UIShape.Circle(107, 112, 1.6f, Color.white));
        d.Add(UIShape.Circle(90, 127, 7, skinShade));
        d.Add(UIShape.Polygon(new Color(0.45f, 0.30f, 0.20f), new Vector2(70, 138), new Vector2(90, 132), new Vector2(110, 138), new Vector2(104, 142), new Vector2(90, 139), new Vector2(76, 142)));
        d.Add(UIShape.Line(76, 147, 90, 154, 4, new Color(0.62f, 0.25f, 0.22f))).Add(UIShape.Line(90, 154, 104, 147, 4, new Color(0.62f, 0.25f, 0.22f)));
        // The hard hat: dome, ridge and brim.
        d.Add(UIShape.Polygon(InterfacePalette.yellow, InterfaceAtlas.Arc(90, 90, 50, 52, 24)));
        // Translucent white, so it lightens the dome below it. It reaches down to y 90, where the
        // brim, which starts at 84 and is added last, hides its end.
        d.Add(UIShape.Rect(82, 40, 16, 50, 6, new Color(1f, 1f, 1f, 0.3f)));
        d.Add(UIShape.Rect(30, 84, 120, 15, 7, InterfacePalette.yellowDark));
        return d;
    }
}
