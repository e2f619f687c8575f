namespace Brumhall.Game;

/// <summary>The tablet's page controller, as the heads-up display sees it; found on the tablet panel when the display is created.</summary>
public interface ITzTabletFrame
{
    /// <summary>Registers the pages once, before the tablet is first shown.</summary>
    void initTablet();
    /// <summary>Shows the page of a type and hides the others.</summary>
    void openScreen(TzScreenType screen);
    void openTutorialScreen();
    /// <summary>Refreshes the pages that show (mission actions that change what a page lists).</summary>
    void updateActiveScreen();
}
