/*
 * Builds one hidden contract card for the selection screen and stores its parts in the card
 * component, so that a card can be filled without searching for widgets. Contents are stacked
 * downwards from the top edge, with positions derived from the card's size. Depth decides what
 * covers what: face and texts at the bottom, then the dimming overlay and padlock, then the badge.
 * Most texts start empty and the optional parts start hidden, so the code that fills a card has to
 * switch on what applies.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;
using static Brumhall.Content.TabletPages.ContractSelectionLayout;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The contract card template: kind icon and title with five stars at the top, the headline, tasks and expected
/// pay, the kinds of work (five rows and a "more" row, hidden), the New badge, and the overlays of a card that
/// cannot be opened. It lies hidden; the page makes the cards from it.
/// </summary>
public static class ContractCardLayout
{
    const int D = DEPTH;

    public static TzUIContractInfo Build(Transform parent, TzContractSelectionScreen page)
    {
        var go = Group(parent, "ContractInfo");
        var card = go.AddComponent<TzUIContractInfo>();
        card.contractSelectionScreen = page;
        var t = go.transform;
        var face = Face(go, "Tablet_Tile", CARD_W, CARD_H, D, InterfacePalette.cardTop, Color.Lerp(InterfacePalette.cardTop, Color.white, 0.12f),
            InterfacePalette.cardBottom);
        go.AddComponent<UIDragPanelContents>();
        card.buttonContractDetails = face;
        card.spriteBackground = (UISprite)face.tweenTarget!;
        var glow = Frame(t, "Highlight", "PanelOutline", CARD_W + 6f, CARD_H + 6f, 0f, 0f, D + 1, InterfacePalette.yellow);
        card.highlight = go.AddComponent<TzUIHighlight>();
        card.highlight.spriteHighlight = glow;
        glow.gameObject.SetActive(false);

        float top = CARD_H / 2f, left = -CARD_W / 2f + 20f;
        card.spriteContractType = Sprite(t, "SpriteContractType", "TabletContractIcons02_NormalContract01", 48f, 48f, left + 24f, top - 40f, D + 2,
            color: InterfacePalette.yellow);
        // The line starts 80 units from the card's left edge and ends 170 before the right one,
        // clear of the badge, which begins 90 before it.
        card.labelContractTypeHeader = Text(t, "LabelContractTypeHeader", "", 20f, left + 60f, top - 30f, D + 3, InterfacePalette.yellow, UIPivot.Left,
            bold: true, lineWidth: CARD_W - 250f);
        // The array only serves the loop; the component keeps five separate fields, and the object
        // names count from 1 while the index counts from 0.
        var stars = new UISprite[5];
        for (int i = 0; i < 5; i++)
            stars[i] = Sprite(t, "SpriteDifficultyStar0" + (i + 1), "TabletIconsBig01_SiteTypeHero", 22f, 22f, left + 70f + 24f * i, top - 58f, D + 2,
                color: InterfacePalette.yellow);
        (card.spriteDifficultyStar01, card.spriteDifficultyStar02, card.spriteDifficultyStar03, card.spriteDifficultyStar04, card.spriteDifficultyStar05) =
            (stars[0], stars[1], stars[2], stars[3], stars[4]);
        card.labelContractTitle = Text(t, "LabelContractTitle", "", 22f, left, top - 100f, D + 3, ink, UIPivot.Left, bold: true, lineWidth: CARD_W - 40f);

        float figY = top - 145f;
        card.labelSubMissionCount = Text(t, "LabelSubMissionCount", "", 16f, left, figY, D + 3, inkMuted, UIPivot.Left);
        card.labelSubMissionCountText = Text(t, "LabelSubMissionCountText", "", 20f, left + 170f, figY, D + 3, ink, UIPivot.Left, bold: true);
        card.labelCostEstimate = Text(t, "LabelCostEstimate", "", 16f, left, figY - 30f, D + 3, inkMuted, UIPivot.Left);
        card.labelCostEstimateText = Text(t, "LabelCostEstimateText", "", 20f, left + 170f, figY - 30f, D + 3, InterfacePalette.yellow, UIPivot.Left,
            bold: true);
        card.labelTasks = Text(t, "LabelTasks", "", 16f, left, figY - 66f, D + 3, inkMuted, UIPivot.Left);

        var tasks = Group(t, "TasksParent", left, figY - 94f);
        card.tasksParent = tasks.transform;
        // Both arrays use the same index: label i is the text inside group i.
        card.taskGroups = new GameObject?[TzUIContractInfo.MAX_TASK_KINDS];
        card.taskLabels = new TzUILabel?[TzUIContractInfo.MAX_TASK_KINDS];
        for (int i = 0; i < TzUIContractInfo.MAX_TASK_KINDS; i++)
        {
            // Two columns: three rows on the left, two and the "more" row on the right.
            float x = i < 3 ? 0f : CARD_W / 2f - 10f, y = -26f * (i % 3);
            // For i = 3 this gives the right column and y 0, for i = 4 y -26. The next slot, y
            // -52, belongs to the "more" row, so a sixth kind would be drawn over it.
            var row = Group(tasks.transform, "TaskGroup0" + (i + 1), x, y);
            Sprite(row.transform, "Bullet", "Circle", 10f, 10f, 5f, 0f, D + 2);
            // The width stops a line in the left column 2 units before the middle of the card, and
            // the right column starts 10 after it.
            card.taskLabels[i] = Text(row.transform, "LabelTask", "", 15f, 18f, 0f, D + 3, ink, UIPivot.Left, lineWidth: CARD_W / 2f - 40f);
            card.taskGroups[i] = row;
            row.SetActive(false);
        }
        var more = Group(tasks.transform, "GroupTaskMore", CARD_W / 2f - 10f, -52f);
        Sprite(more.transform, "Bullet", "Circle", 10f, 10f, 5f, 0f, D + 2);
        Text(more.transform, "LabelMore", "missionsMoreTasks", 15f, 18f, 0f, D + 3, ink, UIPivot.Left);
        card.groupTaskMore = more;
        more.SetActive(false);

        // At D + 6 the overlay dims the contents, which end at D + 3, while the padlock and the
        // New badge above it stay bright. Overlay and padlock are separate objects, each hidden by
        // itself, so both have to be switched on.
        card.spriteLockedOverlay = Frame(t, "SpriteLockedOverlay", "Tablet_Tile", CARD_W, CARD_H, 0f, 0f, D + 6, new Color(0f, 0f, 0f, 0.55f));
        card.spriteLockedOverlay.gameObject.SetActive(false);
        card.spriteLockedIcon = Sprite(t, "SpriteLockedIcon", "IconPadlock", 96f, 96f, 0f, 0f, D + 7, color: InterfacePalette.yellow);
        card.spriteLockedIcon.gameObject.SetActive(false);
        var badge = Group(t, "NewMissionIndicator", CARD_W / 2f - 50f, top - 30f);
        Frame(badge.transform, "Plate", "Hud_Button", 80f, 34f, 0f, 0f, D + 8, InterfacePalette.red);
        Text(badge.transform, "LabelNew", "missionsNew", 17f, 0f, 0f, D + 9, InterfacePalette.text, bold: true);
        card.newMissionIndicator = badge;
        badge.SetActive(false);
        go.SetActive(false);
        return card;
    }
}
