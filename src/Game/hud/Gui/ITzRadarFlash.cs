namespace Brumhall.Game;

/// <summary>The white flash over the screen when a speed trap catches the player.</summary>
public interface ITzRadarFlash
{
    void showRadarFlash();
}
