/*
 * Explains why a mission is locked and offers ways on. Both initWindow overloads connect the
 * buttons, store the vehicle ids and the level, and let setupWindow lay out the groups. A click on
 * a vehicle or on the unlock button closes this window first and then continues on the page behind
 * contractSelectionScreen, in the shop popup or in a confirm window.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// What a locked mission requires: up to three vehicle buttons (more are only mentioned), the level, and, when only
/// the level is missing, a paid unlock.
/// </summary>
public class TzUIRequirementsWindow : TzUIModalWindow
{
    /// <summary>The contract page that takes the paid unlock and opens the vehicle pages.</summary>
    public static readonly TzLink<ITzMissionUnlock> contractSelectionScreen = new("TzUIRequirementsWindow", "contract selection page");

    public GameObject? groupVehicle, groupLevel, groupRequiredVehicleInfo, groupUnlockMission;
    public TzUIButton? tzButtonVehicle01, tzButtonVehicle02, tzButtonVehicle03;
    public UITexture? textureVehicle01, textureVehicle02, textureVehicle03;
    public TzUILabel? labelMoreVehicles;
    public List<string> requiredVehicles = new();
    public TzUILabel? labelRequiredLevelName, labelRequiredLevelIndex;
    public TzUIButton? tzButtonUnlockMission;
    public UIButton? buttonCloseWindow;
    public int levelRequirement;
    public Vector3 positionTop = new(0f, 100f, 0f);
    public Vector3 positionBottom = new(0f, -48f, 0f);
    public TzMissionData? currentMissionData;

    public void initWindow(TzMissionData missionData)
    {
        connect();
        currentMissionData = missionData;
        requiredVehicles = missionData.getRequiredVehicles(false);
        levelRequirement = missionData.getLevelRequirement();
        updateRequirements();
    }

    /// <summary>
    /// A generated mission may carry no mission data; it then counts as needing no vehicles and
    /// level 0, and unlockCost is 0.
    /// </summary>
    public void initWindow(TzGeneratedMission genMission)
    {
        connect();
        currentMissionData = genMission.missionData;
        requiredVehicles = genMission.missionData != null ? genMission.missionData!.getRequiredVehicles(false) : new List<string>();
        levelRequirement = genMission.missionData != null ? genMission.missionData!.getLevelRequirement() : 0;
        updateRequirements();
    }

    /// <summary>
    /// Each vehicle handler carries a fixed index into requiredVehicles, which is read at the time
    /// of the click.
    /// </summary>
    void connect()
    {
        if (buttonCloseWindow != null) UIEventListener.Get(buttonCloseWindow.gameObject).onClick += _ => onCloseWindow();
        if (tzButtonUnlockMission != null) { tzButtonUnlockMission.init(); tzButtonUnlockMission.addClickHandler(_ => onUnlockMission()); }
        if (tzButtonVehicle01 != null) { tzButtonVehicle01.init(); tzButtonVehicle01.addClickHandler(_ => onShowVehicle(0)); }
        if (tzButtonVehicle02 != null) { tzButtonVehicle02.init(); tzButtonVehicle02.addClickHandler(_ => onShowVehicle(1)); }
        if (tzButtonVehicle03 != null) { tzButtonVehicle03.init(); tzButtonVehicle03.addClickHandler(_ => onShowVehicle(2)); }
    }

    public void updateRequirements() => setupWindow();

    /// <summary>
    /// The vehicle group takes the top place when there are vehicles. The level group appears only
    /// if the player's level is too low, below the vehicles or, without any, in the top place
    /// itself.
    /// </summary>
    public void setupWindow()
    {
        int n = requiredVehicles.Count;
        show(groupVehicle, n > 0);
        if (n > 0)
        {
            if (groupVehicle != null) groupVehicle.transform.localPosition = positionTop;
            vehicleButton(tzButtonVehicle01, textureVehicle01, 0);
            vehicleButton(tzButtonVehicle02, textureVehicle02, 1);
            vehicleButton(tzButtonVehicle03, textureVehicle03, 2);
            // Four vehicles fill the three buttons and show this label; exactly three do not.
            if (labelMoreVehicles != null) labelMoreVehicles.gameObject.SetActive(n > 3);
        }
        if (TzPlayerManager.getPlayerLevel() < levelRequirement)
        {
            show(groupRequiredVehicleInfo, false);
            show(groupLevel, true);
            // Level indexes start at 0, so a requirement of 4 is shown as 5, while the name is
            // looked up with the index itself.
            if (labelRequiredLevelIndex != null) labelRequiredLevelIndex.setText((levelRequirement + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (labelRequiredLevelName != null) labelRequiredLevelName.setText(TzPlayerManager.getPlayerLevelName(levelRequirement));
            if (groupLevel != null) groupLevel.transform.localPosition = n > 0 ? positionBottom : positionTop;
            // Paying can replace only the level, so the unlock is offered just when no vehicle is
            // required.
            show(groupUnlockMission, n == 0);
            if (n == 0 && tzButtonUnlockMission != null)
                tzButtonUnlockMission.setLabelText(TzTextManager.GetText("donate") + "\n" + TzUtility.getMoneyString(unlockCost), true);
        }
        else
        {
            show(groupRequiredVehicleInfo, true);
            show(groupLevel, false);
        }
    }

    int unlockCost => currentMissionData != null ? currentMissionData!.getUnlockCost() : 0;

    void vehicleButton(TzUIButton? button, UITexture? picture, int index)
    {
        if (button == null) return;
        // Slots beyond the list are hidden; with two vehicles the third button goes.
        bool has = index < requiredVehicles.Count;
        button.gameObject.SetActive(has);
        if (!has || picture == null) return;
        var vehicle = TzVehicleManager.getVehicle(requiredVehicles[index]);
        // An id can name a vehicle or a trailer, and trailers are searched only when no vehicle
        // matches. If neither does, a warning is logged and the picture is cleared, but the button
        // stays.
        var trailer = vehicle == null ? TzVehicleManager.getTrailer(requiredVehicles[index]) : null;
        if (vehicle == null && trailer == null) Log.Warning($"TzUIRequirementsWindow: no vehicle \"{requiredVehicles[index]}\" to show");
        picture.mainTexture = vehicle != null ? vehicle!.getVehicleRenderingSmall() : trailer != null ? trailer!.getTrailerRenderingSmall() : null;
        picture.MakePixelPerfect();
        // MakePixelPerfect goes first, since the halving applies to the scale it leaves behind.
        picture.transform.localScale *= 0.5f;
    }

    static void show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    public void onCloseWindow() => closeWindow();

    public void onUnlockMission()
    {
        // The window closes before the price is checked, so the shop popup or the confirm window
        // follows it instead of opening on top. currentMissionData is still readable afterwards.
        closeWindow();
        // Having exactly the price is enough. With less, the player is sent to the shop popup and
        // the unlock ends here.
        if (TzPlayerManager.getPlayerMoney() < unlockCost)
        {
            TzDialogueManager.showShopPopup();
            return;
        }
        // Without mission data or a linked page there is nobody to carry out the unlock, so the
        // click only closes the window.
        if (currentMissionData == null || !contractSelectionScreen.tryGet(out var page)) return;
        // The page must know the mission before the confirm window opens, because that window is
        // handed the page's own accept and cancel methods. No money is taken in this method.
        page.setUnlockMissionData(currentMissionData!);
        TzDialogueManager.showConfirmWindow(TzTextManager.GetText("unlockWithBribeConfirmHeader"),
            TzTextManager.GetText("unlockWithBribeConfirmText") + " " + TzUtility.getMoneyString(unlockCost),
            page.acceptMissionUnlock, page.cancelMissionUnlock, false, 0.5f, true, "", "");
    }

    void onShowVehicle(int index)
    {
        // Guards against a list that has become shorter than the button's index.
        if (index >= requiredVehicles.Count) return;
        openVehicleDetails(requiredVehicles[index]);
    }

    /// <summary>
    /// Closes first, which ends this window's pause, then asks the page for the details; without a
    /// linked page only the close happens.
    /// </summary>
    public void openVehicleDetails(string vehicleId)
    {
        closeWindow();
        if (contractSelectionScreen.tryGet(out var page)) page.openVehicleDetailsScreen(vehicleId);
    }

    public override void openWindow() => openModal();

    public override void closeWindow() => closeModal(null);
}
