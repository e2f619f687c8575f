using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The vehicles' calls to the heads-up display, the player's options and the player's money, answered by the
/// display manager and the player record. The display manager installs it when it is created, unless another
/// answer is already in place.
/// </summary>
public class TzGUIVehicleServices : TzVehicleServices
{
    /// <summary>A refusal the player must acknowledge (a blocked jump target), as a pop-up window over the game.</summary>
    public override void showPopupWindow(string headerId, string textId) => TzDialogueManager.showPopupWindow(headerId, textId, true, false, false);
    public override void closeTablet() => TzGUIManager.closeTablet();

    /// <summary>The vehicle's own switch only ever turns the button off; the components turn it on with their function.</summary>
    public override void showSpecialVehicleFunction(bool show) => TzGUIManager.showSpecialVehicleFunction(show, TzSpecialVehicleFunction.None);
    public override void showSpecialVehicleFunction(bool show, TzSpecialVehicleFunction function) => TzGUIManager.showSpecialVehicleFunction(show, function);
    public override void setSpecialVehicleFunctionActive(bool active) => TzGUIManager.setSpecialVehicleFunctionActive(active);
    public override void showFillState(bool show) => TzGUIManager.showFillState(show);
    public override void setFillState(float value) => TzGUIManager.setFillState(value);
    public override void showVehicleControls(string vehicleId, string mode, bool animate) => TzGUIManager.showVehicleControls(vehicleId, mode, animate);
    public override void hideVehicleControls(string vehicleId) => TzGUIManager.hideVehicleControls(vehicleId);
    public override void showVehicleModeButton(bool show) => TzGUIManager.showVehicleModeButton(show);
    public override void setVehicleIcon(string vehicleId, string mode) => TzGUIManager.setVehicleIcon(vehicleId, mode);
    public override void resetMobileInput() => TzGUIManager.resetMobileInput();
    public override bool isTabletOpen() => TzGUIManager.isTabletActive();
    public override void setCameraCount(int current, int max) => TzGUIManager.setCameraCount(current, max);
    public override void showHUD(bool show) => TzGUIManager.showHUD(show);
    public override void showCameraIcons(bool show) => TzGUIManager.showCameraIcons(show);

    public override bool subscribeBackgroundPanel(Action<Vector2> drag, Action<bool> press)
    {
        var m = TzGUIManager.instance;
        if (m == null || m.hudBackground == null || drag == null || press == null) return false;
        var listener = UIEventListener.Get(m.hudBackground!);
        listener.onDrag += (_, delta) => drag(delta);
        listener.onPress += (_, pressed) => press(pressed);
        return true;
    }

    public override bool getAccelerometer() => TzGUIManager.instance == null ? base.getAccelerometer() : TzGUIManager.getAccelerometer();
    public override float getAccelerometerSensitivity() => TzGUIManager.getAccelerometerSensitivity();
    public override bool getHorizontalTilt() => TzGUIManager.getHorizontalTilt();
    public override bool getAcceleratingSlider() => TzGUIManager.getAcceleratingSlider();
    public override bool getArcadeSteering() => TzGUIManager.getArcadeSteering();
    public override bool getEuroControls() => TzGUIManager.getEuroControls();

    public override int getPlayerMoney() => TzPlayerManager.getPlayerMoney();
    public override void addPlayerMoney(int amount, bool showOnScreen, string reason, bool coinPackage) =>
        TzPlayerManager.addPlayerMoney(amount, showOnScreen, reason, coinPackage);
    public override void updateAchievementValue(string id, float value, bool replaceValue) => TzPlayerManager.updateAchievementValue(id, value, replaceValue);
    public override void increaseAchievementQuantity(string id) => TzPlayerManager.increaseAchievementQuantity(id);
}
