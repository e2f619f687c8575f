namespace Brumhall.Game;

/// <summary>The quick selection of the player's vehicles over the heads-up display.</summary>
public interface ITzVehicleQuickSelection
{
    void showVehicleSelection();
    void closeVehicleSelection();
    bool isVehicleQuickSelectionActive();
}
