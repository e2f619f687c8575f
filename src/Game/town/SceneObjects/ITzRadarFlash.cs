namespace Brumhall.Game;

/// <summary>The white flash over the screen when a speed trap catches the player; the display shows it.</summary>
public interface ITzRadarFlash
{
    void showRadarFlash();
}
