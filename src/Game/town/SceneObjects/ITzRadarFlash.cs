namespace Brumhall.Game;

/// <summary>The heads-up display's flash that a speed trap sets off.</summary>
public interface ITzRadarFlash
{
    void showRadarFlash();
}
