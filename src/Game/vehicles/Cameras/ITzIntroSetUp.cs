namespace Brumhall.Game;

/// <summary>What the intro flight asks of the running mission before it flies: set its scene up, so the flight ends on it.</summary>
public interface ITzIntroSetUp
{
    void runSetUpActions();
}
