/*
 * Builds the page on which the player buys the builder licence and stores its live widgets in the
 * screen component. Captions get fixed text ids, while the cost, balance and level values are left
 * to be filled later. The price part sits on a card; the level requirement is a group of its own,
 * so it can be shown or hidden as a whole.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletBuilder;

/// <summary>The builder licence: its price, the balance, the level needed while it is out of reach, and the buy button.</summary>
public static class BuilderLicencePageLayout
{
    public static TzBuilderMissionLicenseScreen Build(Transform screens)
    {
        var (page, t) = Page<TzBuilderMissionLicenseScreen>(screens, "BuilderMissionLicenseScreen", TzScreenType.BuilderMissionLicense,
            "builderLicenseTitle", TzScreenType.MissionOverview);
        Frame(t, "Card", "Tablet_Tile", 560f, 330f, 0f, 20f, DEPTH);
        Sprite(t, "Icon", "IconHome", 90f, 90f, 0f, 120f, DEPTH + 1, color: InterfacePalette.yellowDark);
        Text(t, "CaptionLicence", "builderLicenseText", 19f, 0f, 44f, DEPTH + 2, tileInk, lineWidth: 520f);
        Text(t, "CaptionCost", "builderLicenseCost", 18f, -120f, -14f, DEPTH + 2, tileInk);
        page.labelBuilderLicenseCost = Value(t, "LabelBuilderLicenseCost", 120f, -14f, 22f, pivot: Engine.UI.UIPivot.Center, color: tileInk);
        Text(t, "CaptionBalance", "playerBalance", 18f, -120f, -46f, DEPTH + 2, tileInk);
        page.labelPlayerBalance = Value(t, "LabelPlayerBalance", 120f, -46f, 22f, pivot: Engine.UI.UIPivot.Center, color: tileInk);
        page.tzButtonBuyBuilderLicense = Button(t, "ButtonBuyBuilderLicense", 300f, 56f, 0f, -106f, DEPTH + 2, InterfacePalette.green,
            "IconCoin", 30f, "buyBuilderLicense", 20f);
        // The card spans y -145 to 185, so this group at -190 lies below it. The children's
        // positions count from the group's origin, not the page's.
        var group = Group(t, "GroupLevelRequirement", 0f, -190f);
        page.groupLevelRequirement = group;
        Caption(group.transform, "CaptionLevelRequirement", "builderLicenseLevelRequirement", -270f, 0f, 18f);
        page.labelLevelRequirementIndex = Value(group.transform, "LabelLevelRequirementIndex", 60f, 0f, 22f, color: InterfacePalette.yellow);
        page.labelLevelRequirement = Value(group.transform, "LabelLevelRequirement", 100f, 0f, 20f, color: InterfacePalette.yellow);
        return page;
    }
}
