namespace Brumhall.Game;

/// <summary>The coin shop page as the store sees it: its buy buttons are blocked while a purchase runs.</summary>
public interface ITzShopScreen
{
    bool purchaseAlreadyActive { get; set; }
    /// <summary>Shows the player's money again.</summary>
    void updateScreen();
}
