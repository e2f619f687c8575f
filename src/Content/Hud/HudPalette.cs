/*
 * Gives interface code one shared, read-only set of colours, written as red, green and blue
 * fractions from 0 to 1 with alpha as an optional fourth value.
 */
using Brumhall.Engine;

namespace Brumhall.Content.Hud;

/// <summary>The colours of the interface: dark slate panels, construction yellow, clear green and red answers.</summary>
public static class HudPalette
{
    public static readonly Color panelTop = new(0.20f, 0.24f, 0.31f);
    public static readonly Color panelBottom = new(0.12f, 0.15f, 0.20f);
    /// <summary>
    /// Each card shade is 0.05 redder than its panel counterpart and lighter throughout, so a card
    /// stands out on a panel.
    /// </summary>
    public static readonly Color cardTop = new(0.25f, 0.30f, 0.38f);
    public static readonly Color cardBottom = new(0.17f, 0.21f, 0.28f);
    public static readonly Color yellow = new(1f, 0.76f, 0.11f);
    public static readonly Color yellowDark = new(0.86f, 0.58f, 0.05f);
    public static readonly Color green = new(0.27f, 0.68f, 0.33f);
    public static readonly Color red = new(0.85f, 0.28f, 0.22f);
    public static readonly Color blue = new(0.25f, 0.52f, 0.86f);
    public static readonly Color text = new(0.96f, 0.96f, 0.95f);
    public static readonly Color textMuted = new(0.72f, 0.76f, 0.82f);
    public static readonly Color textDark = new(0.12f, 0.13f, 0.16f);
    /// <summary>
    /// The fourth value is alpha: black at 55 percent.
    /// </summary>
    public static readonly Color shadow = new(0f, 0f, 0f, 0.55f);
}
