/*
 * Draws the larger pictures: the start screen's background, the helmet logo, the achievement cup
 * and the level badge, and passes on the advisor's figure, which is defined by its own class. One
 * iterator yields them all, and the background has its own method because loops generate its
 * skyline. Depth comes purely from the order of the shapes, from back to front.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>
    /// Enumerating this again builds the definitions anew, the background's loops included.
    /// </summary>
    static IEnumerable<UISpriteDefinition> Pictures()
    {
        yield return StartBackground();
        yield return AdvisorFigure.Define();
        // The brim comes after the dome and covers its lower edge.
        yield return new UISpriteDefinition("Hud_LogoHelmet", 128, 96)
            .Add(UIShape.Polygon(InterfacePalette.yellow, Arc(64, 70, 50, 48, 24)))
            .Add(UIShape.Rect(4, 64, 120, 16, 8, InterfacePalette.yellowDark))
            .Add(UIShape.Rect(56, 20, 16, 46, 6, W(0.35f)));
        // The handles are whole rings; the bowl, added later, covers their inner parts. The stem
        // overlaps both bowl and foot, so no seam shows.
        yield return new UISpriteDefinition("achievementIcon_generic", 128, 128)
            .Add(UIShape.Circle(64, 64, 62, InterfacePalette.blue.WithAlpha(0.35f), softness: 2f))
            .Add(UIShape.Ring(26, 46, 14, 7f, InterfacePalette.yellowDark))
            .Add(UIShape.Ring(102, 46, 14, 7f, InterfacePalette.yellowDark))
            .Add(UIShape.Polygon(InterfacePalette.yellow, new Vector2(28, 24), new Vector2(100, 24), new Vector2(92, 64), new Vector2(74, 80), new Vector2(54, 80), new Vector2(36, 64)))
            .Add(UIShape.Rect(56, 78, 16, 16, 2, InterfacePalette.yellowDark))
            .Add(UIShape.Rect(38, 92, 52, 14, 4, InterfacePalette.yellow, InterfacePalette.yellowDark))
            .Add(UIShape.Polygon(W(0.9f), Star(64, 46, 14, 6, 5)));
        // The darker star is larger and 4 pixels lower, which gives a rim and some depth. The
        // disc's radius of 52 stays within the front star's inner radius of 54.
        yield return new UISpriteDefinition("Hud_LevelBadge", 200, 200)
            .Add(UIShape.Circle(100, 100, 80, InterfacePalette.yellow.WithAlpha(0.35f), softness: 18f))
            .Add(UIShape.Polygon(InterfacePalette.yellowDark, Star(100, 104, 92, 58, 8)))
            .Add(UIShape.Polygon(InterfacePalette.yellow, Star(100, 100, 86, 54, 8)))
            .Add(UIShape.Circle(100, 100, 52, new Color(0.14f, 0.17f, 0.23f)));
    }

    /// <summary>Dusk over the town: a sky gradient, a low sun, rooftops and a tower crane in silhouette.</summary>
    static UISpriteDefinition StartBackground()
    {
        // Add changes this object, so the statements below can ignore what it returns.
        var d = new UISpriteDefinition("Hud_StartBackground", 1024, 640);
        d.Add(UIShape.Rect(0, 0, 1024, 640, 0, new Color(0.08f, 0.16f, 0.32f), new Color(0.90f, 0.56f, 0.34f), softness: 0.01f));
        // A wide, faint glow around the same centre as the sun's disc.
        d.Add(UIShape.Circle(760, 470, 110, new Color(1f, 0.80f, 0.50f, 0.30f), softness: 90f));
        d.Add(UIShape.Circle(760, 470, 46, new Color(1f, 0.88f, 0.62f, 0.95f), softness: 3f));
        var far = new Color(0.30f, 0.27f, 0.42f, 0.75f);
        // Top edges, one for each 64-pixel column: 16 × 64 = 1024, the full width. Another count
        // would leave a gap or overrun.
        float[] farRoofs = [486, 470, 492, 455, 478, 500, 462, 488, 474, 496, 458, 484, 470, 490, 480, 466];
        // Heights run down to the canvas's bottom: a top of 486 gives 154. A width of 60 leaves
        // 4-pixel gaps.
        for (int i = 0; i < farRoofs.Length; i++) d.Add(UIShape.Rect(i * 64, farRoofs[i], 60, 640 - farRoofs[i], 2, far, softness: 1f));
        var near = new Color(0.08f, 0.10f, 0.16f);
        (float x, float w, float top)[] blocks = [(0, 130, 520), (120, 90, 548), (300, 150, 505), (440, 80, 560), (600, 120, 530), (710, 70, 556), (860, 164, 512)];
        foreach (var b in blocks) d.Add(UIShape.Rect(b.x, b.top, b.w, 640 - b.top, 3, near, softness: 1f));
        // The building going up: a frame of floors and columns.
        for (int f = 0; f < 5; f++) d.Add(UIShape.Line(520, 600 - f * 34, 640, 600 - f * 34, 4, near));
        // Columns stand at x 520 to 640 and rise to 464, the top floor's height (600 - 4 × 34).
        for (int c = 0; c < 4; c++) d.Add(UIShape.Line(520 + c * 40, 600, 520 + c * 40, 464, 4, near));
        // The tower crane: lattice mast, jib, counter-jib, cable and hook.
        var crane = new Color(0.06f, 0.07f, 0.11f);
        d.Add(UIShape.Line(232, 640, 232, 150, 5, crane)).Add(UIShape.Line(256, 640, 256, 150, 5, crane));
        // Each brace climbs 17 pixels across the mast; the last, k = 13, runs from y 188 to 171,
        // below the mast's top at 150.
        for (int k = 0; k < 14; k++) d.Add(UIShape.Line(232, 630 - k * 34, 256, 613 - k * 34, 2.5f, crane));
        d.Add(UIShape.Line(120, 156, 700, 156, 6, crane)).Add(UIShape.Line(244, 110, 700, 156, 2.5f, crane));
        d.Add(UIShape.Line(244, 110, 120, 156, 2.5f, crane)).Add(UIShape.Line(244, 110, 244, 156, 5, crane));
        d.Add(UIShape.Rect(124, 156, 50, 26, 2, crane));
        // Added last so that the ground hides the feet of the mast and houses.
        d.Add(UIShape.Rect(0, 604, 1024, 36, 0, new Color(0.05f, 0.06f, 0.09f), softness: 0.01f));
        return d;
    }
}
