using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzBuilderMissionMapScreen
{
    /// <summary>
    /// The card nearest the top of the visible column: the clip centre <paramref name="clipY"/> over the card pitch,
    /// rounded to the nearer card, in whole numbers; 0 for a pitch under one unit.
    /// </summary>
    public static int getSelectedSiteIndex(float clipY, float cellHeight)
    {
        int h = (int)cellHeight;
        if (h == 0) return 0;
        return (-(int)clipY + (int)(cellHeight * 0.5f)) / h;
    }

    public int getSelectedSiteIndex()
    {
        float y = subPanelConstructionSites == null ? 0f : subPanelConstructionSites.clipRange.Y;
        float h = gridAnchorConstructionSites == null ? 0f : gridAnchorConstructionSites.cellHeight;
        if ((int)h == 0) Log.Warning("TzBuilderMissionMapScreen: the site column has no card height");
        return getSelectedSiteIndex(y, h);
    }

    public void setSiteIndicator()
    {
        int index = Math.Abs(getSelectedSiteIndex());
        if (index >= constructionSiteInfoList.Count || constructionSiteInfoList[index] == null || currentDistrictInfo == null) return;
        currentDistrictInfo.setSiteIndicator(constructionSiteInfoList[index].getSiteId());
    }

    public void onUnlockDistrict(GameObject go)
    {
        var district = currentDistrict;
        if (district == null || district.isUnlocked) return;
        if (TzPlayerManager.getPlayerMoney() < district.unlockCost)
        {
            TzDialogueManager.showShopPopup();
            return;
        }
        TzDialogueManager.showConfirmWindow(TzTextManager.GetText("unlockDistrictConfirmHeader"),
            TzTextManager.GetText("unlockDistrictConfirmText") + "\n\n" + TzUtility.getMoneyString(district.unlockCost),
            unlockMapDistrict, null, false, 0.5f, true, null, null);
    }

    /// <summary>The accept of the unlock: the money is checked again, so a district is never unlocked unpaid.</summary>
    public void unlockMapDistrict()
    {
        var district = currentDistrict;
        if (district == null || district.isUnlocked) return;
        if (TzPlayerManager.getPlayerMoney() < district.unlockCost)
        {
            TzDialogueManager.showShopPopup();
            return;
        }
        district.unlockDistrict(true);
        TzPlayerManager.addPlayerMoney(-district.unlockCost, true, "mapDistrictUnlocked", false);
        TzAchievementManager.increaseAchievementQuantity("keyToCity");
        TzProfileManager.saveProfile();
        TzDialogueManager.showMessageWindow("mapDistrictUnlocked", 2f, true, false, 0);
        updateMapDistrictInfo();
    }

    /// <summary>Districts do not open while a mission runs.</summary>
    public static bool missionRunning() => TzMissionGenerator.instance != null && TzMissionGenerator.instance.currentMission != null;

    public static void showCompleteCurrentMissionFirst() =>
        TzDialogueManager.showPopupWindow("completeCurrentMissionFirstHeader", "completeCurrentMissionFirstText", true, false, false);
}
