using Brumhall.Engine;

namespace Brumhall.Content.Interface;

/// <summary>
/// The interface's colours: construction yellow and clear green and red answers throughout; slate windows with
/// white text; dark translucent plates and slightly brighter text on the heads-up display, which sits over the
/// moving scene; and the toolkit's own slate and amber for the widget demo.
/// </summary>
public static class InterfacePalette
{
    public static readonly Color yellow = new(1f, 0.76f, 0.11f);
    public static readonly Color yellowDark = new(0.86f, 0.58f, 0.05f);
    public static readonly Color red = new(0.85f, 0.28f, 0.22f);
    public static readonly Color green = new(0.27f, 0.68f, 0.33f);
    public static readonly Color blue = new(0.25f, 0.52f, 0.86f);
    /// <summary>The face of buttons that cancel or wait.</summary>
    public static readonly Color grey = new(0.38f, 0.42f, 0.50f);
    /// <summary>The face of a notice's small close button.</summary>
    public static readonly Color closeGrey = new(0.36f, 0.40f, 0.48f);

    // Windows and the title screen.
    public static readonly Color panelTop = new(0.20f, 0.24f, 0.31f);
    public static readonly Color panelBottom = new(0.12f, 0.15f, 0.20f);
    public static readonly Color cardTop = new(0.25f, 0.30f, 0.38f);
    public static readonly Color cardBottom = new(0.17f, 0.21f, 0.28f);
    public static readonly Color text = new(0.96f, 0.96f, 0.95f);
    public static readonly Color textMuted = new(0.72f, 0.76f, 0.82f);
    public static readonly Color textDark = new(0.12f, 0.13f, 0.16f);
    /// <summary>The advisor's words in his white speech bubble.</summary>
    public static readonly Color bubbleText = new(0.18f, 0.20f, 0.25f);
    public static readonly Color shadow = new(0f, 0f, 0f, 0.55f);

    // The heads-up display.
    public static readonly Color plate = new(0.10f, 0.12f, 0.16f, 0.78f);
    public static readonly Color plateEdge = new(1f, 1f, 1f, 0.16f);
    public static readonly Color displayGreen = new(0.35f, 0.72f, 0.30f);
    public static readonly Color displayLightGreen = new(0.62f, 0.88f, 0.45f);
    public static readonly Color displayText = new(0.97f, 0.97f, 0.96f);
    public static readonly Color displayTextMuted = new(0.74f, 0.78f, 0.84f);
    public static readonly Color displayButton = new(0.22f, 0.26f, 0.33f, 0.92f);
    public static readonly Color displayShadow = new(0f, 0f, 0f, 0.5f);

    // The widget toolkit's demo.
    public static readonly Color toolkitPanel = new(0.105f, 0.13f, 0.17f, 0.96f);
    public static readonly Color toolkitHeader = new(0.15f, 0.185f, 0.235f, 1f);
    public static readonly Color toolkitRow = new(0.17f, 0.205f, 0.255f, 1f);
    public static readonly Color toolkitRowHover = new(0.23f, 0.28f, 0.345f);
    public static readonly Color toolkitRowPressed = new(0.13f, 0.16f, 0.2f);
    public static readonly Color accent = new(0.96f, 0.66f, 0.13f);
    public static readonly Color accentHover = new(1f, 0.76f, 0.3f);
    public static readonly Color accentPressed = new(0.82f, 0.53f, 0.08f);
    public static readonly Color secondary = new(0.22f, 0.265f, 0.33f);
    public static readonly Color secondaryHover = new(0.29f, 0.345f, 0.42f);
    public static readonly Color secondaryPressed = new(0.17f, 0.2f, 0.25f);
    public static readonly Color toolkitText = new(0.94f, 0.95f, 0.97f);
    public static readonly Color toolkitTextDim = new(0.62f, 0.68f, 0.75f);
    public static readonly Color toolkitTextDark = new(0.1f, 0.11f, 0.13f);
    public static readonly Color track = new(0.07f, 0.09f, 0.12f);
}
