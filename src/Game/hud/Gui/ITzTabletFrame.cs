namespace Brumhall.Game;

/// <summary>The tablet frame over the heads-up display, registered by the tablet when it is created.</summary>
public interface ITzTabletFrame
{
    void initTablet();
    void showTablet();
    void closeTablet();
    void openScreen(TzScreenType screen);
    void openTutorialScreen();
}
