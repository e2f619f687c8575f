namespace Brumhall.Game;

/// <summary>Where the player's money is shown (the heads-up display).</summary>
public interface ITzPlayerDisplay
{
    /// <summary>Refreshes the money label.</summary>
    void setMoney();

    /// <summary>Refreshes the money label after a change, and shows the change when asked.</summary>
    void addMoney(int value, bool showOnScreen, string info);
}
