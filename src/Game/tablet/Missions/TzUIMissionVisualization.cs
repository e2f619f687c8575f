/*
 * Fills one contract row from a mission's data and passes a tap on it to the contract screen. init
 * stores the mission and the screen, writes the labels and then calls setMissionTypeIcon, which
 * asks iconFor for the sprite name. The tap handler reads the stored fields when it runs.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A contract row of the older contract list: its building type's icon (a public contract's star), headline, and the tasks it offers.</summary>
public class TzUIMissionVisualization : Behaviour
{
    public TzUILabel? labelMissionName, labelSubMissionInfo;
    public UIButton? buttonSelectMission;
    public UISprite? spriteMissionType;
    public TzMissionData? missionData;
    public TzContractOverviewScreen? contractsOverviewScreen;

    /// <summary>The icon for the mission's kind and building type; null keeps the template's.</summary>
    public static string? iconFor(TzMissionType type, TzSiteType siteType) =>
        type == TzMissionType.Hero ? "TabletIconsBig01_SiteTypeHero" : siteType switch
        {
            TzSiteType.IndustryBig => "TabletIconsBig01_SiteTypeIndustryBig",
            TzSiteType.BigResidentialBuilding => "TabletIconsBig01_SiteTypeResidentialBig",
            TzSiteType.ResidentialBuilding => "TabletIconsBig01_SiteTypeResidential",
            _ => null,
        };

    public void init(TzMissionData data, TzContractOverviewScreen overviewScreen)
    {
        if (buttonSelectMission != null) UIEventListener.Get(buttonSelectMission.gameObject).onClick += onSelectMission;
        // Must be set before setMissionTypeIcon runs, because the icon depends on the mission kind
        // read from this field as well as on the building type.
        missionData = data;
        contractsOverviewScreen = overviewScreen;
        if (labelMissionName != null) labelMissionName.setText(TzTextManager.GetText(data.getHeadline() ?? ""));
        // Reads as available out of total, for example "2 / 5" after the label text.
        if (labelSubMissionInfo != null)
            labelSubMissionInfo.setText(TzTextManager.GetText("availableSubMissions") + ": " + data.getAvailableSubMissionCount() + " / " + data.subMissions.Count);
        setMissionTypeIcon(data.siteType);
    }

    public void setMissionTypeIcon(TzSiteType siteType)
    {
        if (spriteMissionType == null) return;
        // With no mission stored, the kind falls back to Construction, so the building type alone
        // picks the icon.
        var icon = iconFor(missionData != null ? missionData.missionType : TzMissionType.Construction, siteType);
        if (icon != null) spriteMissionType.spriteName = icon;
        // Sizing runs even when the icon is null, so a sprite kept from the template is halved
        // like the others.
        spriteMissionType.MakePixelPerfect();
        spriteMissionType.transform.localScale *= 0.5f;
    }

    public void onSelectMission(GameObject _)
    {
        if (contractsOverviewScreen != null) contractsOverviewScreen.selectMission(missionData);
    }
}
