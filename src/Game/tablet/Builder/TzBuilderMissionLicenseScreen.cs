using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Sells the builder licence for in-game money once the player's level reaches the requirement, and opens the
/// district map after a confirmed purchase. The price and the level needed belong to the contract generator.
/// </summary>
public class TzBuilderMissionLicenseScreen : TzScreen
{
    public TzUIButton? tzButtonBuyBuilderLicense;
    public TzUILabel? labelBuilderLicenseCost, labelPlayerBalance, labelLevelRequirement, labelLevelRequirementIndex;
    public GameObject? groupLevelRequirement;

    static readonly Color GREY = new(0.5f, 0.5f, 0.5f, 1f);

    public override void initScreen()
    {
        if (tzButtonBuyBuilderLicense != null) tzButtonBuyBuilderLicense.addClickHandler(onBuyBuilderLicense);
    }

    public override void enableScreen() => updateScreen();
    public override void disableScreen() { }
    public override void onTabletClose() { }

    static int cost => TzMissionGenerator.instance == null ? 100000 : TzMissionGenerator.instance.builderLicenseCost;
    static int requirement => TzMissionGenerator.instance == null ? 3 : TzMissionGenerator.instance.builderLicenseLevelRequirement;

    /// <summary>The player's level is below the licence's requirement.</summary>
    public static bool levelTooLow(int level, int levelRequirement) => level < levelRequirement;

    public override void updateScreen()
    {
        int req = requirement;
        bool locked = levelTooLow(TzPlayerManager.getPlayerLevel(), req);
        if (groupLevelRequirement != null) groupLevelRequirement.SetActive(locked);
        if (locked)
        {
            if (labelLevelRequirement != null) labelLevelRequirement.setText(TzPlayerManager.getPlayerLevelName(req));
            if (labelLevelRequirementIndex != null) labelLevelRequirementIndex.setText((req + 1).ToString());
        }
        var b = tzButtonBuyBuilderLicense;
        if (b != null)
        {
            b.enableHighlight(!locked);
            b.enableButton(!locked, !locked);
            b.setIconColor(locked ? GREY : Color.white);
        }
        if (labelPlayerBalance != null) labelPlayerBalance.setText(TzUtility.getMoneyString(TzPlayerManager.getPlayerMoney()));
        if (labelBuilderLicenseCost != null) labelBuilderLicenseCost.setText(TzUtility.getMoneyString(cost));
    }

    public void onBuyBuilderLicense(GameObject go)
    {
        if (TzPlayerManager.getPlayerMoney() < cost)
        {
            TzDialogueManager.showShopPopup();
            return;
        }
        TzDialogueManager.showConfirmWindow(TzTextManager.GetText("buyBuilderLicense"),
            TzTextManager.GetText("buyBuilderLicenseConfirmText") + " " + TzUtility.getMoneyString(cost),
            buyBuilderLicense, null, false, 0.5f, true, null, null);
    }

    /// <summary>The generator checks the money again; the map opens in any case, where a missing licence sends the player back.</summary>
    public void buyBuilderLicense()
    {
        if (TzMissionGenerator.instance != null) TzMissionGenerator.instance.buyBuilderLicense();
        else Log.Error("TzBuilderMissionLicenseScreen: no mission generator to sell the licence");
        TzUITabletController.openScreen(TzScreenType.BuilderMissionMap);
    }
}
