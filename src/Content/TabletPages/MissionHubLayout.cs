/*
 * Lays out the mission hub and fills the fields of its page component. Build places three app
 * buttons above one card, and the card holds two groups on the same spot: the invitation to choose
 * and the summary of the running mission. The summary starts switched off, so the invitation is
 * what shows first. HubButton adds a count badge to an app button, and both it and the card's
 * mission button go through Highlight for their frame. Badges and frames start hidden and are
 * reachable through the button's own fields.
 */
using Brumhall.Content.Interface;
using Brumhall.Content.Tablet;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The missions hub: the tutorials, contracts and builder-game buttons in a row, each with a badge, and below them
/// one card that either invites the player to choose or sums up the running mission. The builder game's pages
/// (district map, licence, builder mission details) are set in by their own layout.
/// </summary>
public static class MissionHubLayout
{
    const float CARD_W = 600f, CARD_H = 190f, CARD_Y = -110f;

    public static TzMissionOverviewScreen Build(Transform screens)
    {
        var (page, t) = Page<TzMissionOverviewScreen>(screens, "MissionOverviewScreen", TzScreenType.MissionOverview, "tabletMissions");
        // The buttons stand 210 apart and are treated as 192 wide, which leaves 18 between
        // neighbours.
        var apps = Group(t, "Apps", 0f, 110f);
        page.tzButtonTutorials = HubButton(apps.transform, "ButtonTutorials", -210f, "TabletContractIcons01_Tutorial", "missionsButtonTutorials");
        page.tzButtonContracts = HubButton(apps.transform, "ButtonContracts", 0f, "TabletContractIcons01_Contract", "missionsButtonContracts");
        page.tzButtonBuilderMenu = HubButton(apps.transform, "ButtonBuilderMenu", 210f, "TabletIconsBig01_BuilderMissions", "missionsButtonBuilder");

        var card = Group(t, "MissionCard", 0f, CARD_Y);
        Frame(card.transform, "Card", "Tablet_Tile", CARD_W, CARD_H, 0f, 0f, DEPTH, InterfacePalette.cardTop);
        page.groupSelectMission = Group(card.transform, "GroupSelectMission");
        Text(page.groupSelectMission.transform, "LabelChoose", "missionsChooseHint", 22f, 0f, 0f, DEPTH + 2, ink, lineWidth: CARD_W - 60f);

        var active = Group(card.transform, "GroupActiveMission");
        page.groupActiveMission = active;
        var a = active.transform;
        // The button spans -280 to -150 on a card that starts at -300, so it keeps 20 to the
        // card's edge and 20 to the text at -130.
        page.tzButtonActiveMission = Button(a, "ButtonActiveMission", 130f, 130f, -CARD_W / 2f + 85f, 0f, DEPTH + 1, InterfacePalette.secondary,
            "TabletContractIcons01_Contract", 72f);
        Highlight(page.tzButtonActiveMission, 130f, 130f);
        // With a card 600 wide the text starts at -130 and may run 410, to 280, which leaves the
        // same margin of 20 on the right.
        const float textX = -CARD_W / 2f + 170f, textW = CARD_W - 190f;
        page.labelMissionCategoryText = Text(a, "LabelCategory", "", 16f, textX, 62f, DEPTH + 2, InterfacePalette.yellow, UIPivot.Left, bold: true,
            lineWidth: textW);
        page.labelMissionHeadlineText = Text(a, "LabelHeadline", "", 24f, textX, 30f, DEPTH + 2, ink, UIPivot.Left, bold: true, lineWidth: textW);
        // The tasks pair and the reward pair lie on the same spot and are both active after Build.
        // They can be read only while one pair is switched off, which is why the page gets the
        // captions as well as the values.
        page.labelMissionTasks = Caption(a, "CaptionTasks", "missionsTasks", textX, -30f, 18f, color: inkMuted);
        page.labelMissionTasksText = Value(a, "LabelTasks", textX + 170f, -30f, 22f);
        page.labelMissionReward = Caption(a, "CaptionReward", "missionsReward", textX, -30f, 18f, color: inkMuted);
        page.labelMissionRewardText = Value(a, "LabelReward", textX + 170f, -30f, 22f, color: InterfacePalette.yellow);
        Text(a, "LabelShowDetails", "missionsShowDetails", 15f, textX, -66f, DEPTH + 2, inkMuted, UIPivot.Left, lineWidth: textW);
        active.SetActive(false);
        return page;
    }

    /// <summary>A hub button: the tablet's app button with a numbered badge and the pulsing frame.</summary>
    static TzUIButton HubButton(Transform parent, string name, float x, string icon, string captionTextId)
    {
        var b = TabletKit.AppButton(parent, name, x, 0f, icon, captionTextId);
        // The offsets run from the button's centre to its top right corner, taking it as 192 x 94.
        // The dot of 32 at (78, 31) ends 2 inside the right edge and level with the top. A change
        // of button size must be made here and in the Highlight call.
        var badge = Group(b.transform, "Indicator", 192f / 2f - 18f, 94f / 2f - 16f);
        Sprite(badge.transform, "Dot", "Circle", 32f, 32f, 0f, 0f, DEPTH + 4, color: InterfacePalette.red);
        b.indicatorLabel = Text(badge.transform, "LabelCount", "", 17f, 0f, 0f, DEPTH + 5, InterfacePalette.text, bold: true);
        b.indicatorGroup = badge;
        badge.SetActive(false);
        Highlight(b, 192f, 94f);
        return b;
    }

    /// <summary>
    /// Gives a button an outline that stands out 3 on each side. It is drawn at DEPTH + 3, under
    /// the badge's dot and count at + 4 and + 5, so the number stays readable while the frame is
    /// lit.
    /// </summary>
    static void Highlight(TzUIButton b, float w, float h)
    {
        var glow = Frame(b.transform, "Highlight", "PanelOutline", w + 6f, h + 6f, 0f, 0f, DEPTH + 3, InterfacePalette.yellow);
        var hl = b.gameObject.AddComponent<TzUIHighlight>();
        hl.spriteHighlight = glow;
        glow.gameObject.SetActive(false);
        b.highlight = hl;
    }
}
