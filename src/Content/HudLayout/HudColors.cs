/*
 * Keeps the display's shared colours, with channels from 0 to 1. The plate, its edge and the
 * shadow are drawn into the atlas when it is built, while text and button are default tints the
 * widgets apply.
 */
using Brumhall.Engine;

namespace Brumhall.Content.HudLayout;

/// <summary>The heads-up display's colours: dark translucent plates, construction yellow, white controls.</summary>
public static class HudColors
{
    public static readonly Color plate = new(0.10f, 0.12f, 0.16f, 0.78f);
    public static readonly Color plateEdge = new(1f, 1f, 1f, 0.16f);
    public static readonly Color yellow = new(1f, 0.76f, 0.11f);
    public static readonly Color yellowDark = new(0.86f, 0.58f, 0.05f);
    public static readonly Color green = new(0.35f, 0.72f, 0.30f);
    public static readonly Color lightGreen = new(0.62f, 0.88f, 0.45f);
    public static readonly Color red = new(0.85f, 0.28f, 0.22f);
    public static readonly Color text = new(0.97f, 0.97f, 0.96f);
    public static readonly Color textMuted = new(0.74f, 0.78f, 0.84f);
    /// <summary>
    /// IconButton derives its hover and pressed colours from this: red 0.22 becomes 0.415 on hover
    /// and 0.154 when pressed.
    /// </summary>
    public static readonly Color button = new(0.22f, 0.26f, 0.33f, 0.92f);
    public static readonly Color shadow = new(0f, 0f, 0f, 0.5f);
}
