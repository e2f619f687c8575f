using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;
using static Brumhall.Content.TabletPages.TutorialSelectionLayout;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The tutorial card template: the vehicle's picture and name, headline, description and pay, the New and played
/// badges, the start, abort and explain buttons, and the overlays of a card that cannot be started. It lies hidden;
/// the page makes the cards from it.
/// </summary>
public static class TutorialCardLayout
{
    const int D = DEPTH;

    public static TzUITutorialInfo Build(Transform parent)
    {
        var go = Group(parent, "TutorialInfo");
        var card = go.AddComponent<TzUITutorialInfo>();
        var t = go.transform;
        Frame(t, "SpriteBackground", "Tablet_Tile", CARD_W, CARD_H, 0f, 0f, D, InterfacePalette.cardTop);
        UIBuild.Collider(go, CARD_W, CARD_H);
        go.AddComponent<UIDragPanelContents>();
        var glow = Frame(t, "Highlight", "PanelOutline", CARD_W + 6f, CARD_H + 6f, 0f, 0f, D + 1, InterfacePalette.yellow);
        card.highlight = go.AddComponent<TzUIHighlight>();
        card.highlight.spriteHighlight = glow;
        glow.gameObject.SetActive(false);

        float top = CARD_H / 2f, left = -CARD_W / 2f + 20f;
        var icon = UIBuild.Child(t, "SpriteTutorialIcon", left + 60f, top - 50f).AddComponent<UITexture>();
        icon.depth = D + 2;
        icon.transform.localScale = new System.Numerics.Vector3(120f, 80f, 1f);
        card.spriteTutorialIcon = icon;
        card.labelTutorialVehicleName = Text(t, "LabelTutorialVehicleName", "", 20f, left + 136f, top - 50f, D + 3, InterfacePalette.yellow, UIPivot.Left,
            bold: true, lineWidth: CARD_W - 250f);
        card.labelTutorialHeadline = Text(t, "LabelTutorialHeadline", "", 22f, left, top - 116f, D + 3, ink, UIPivot.Left, bold: true,
            lineWidth: CARD_W - 40f);
        card.labelTutorialDescription = Text(t, "LabelTutorialDescription", "", 16f, left, top - 140f, D + 3, inkMuted, UIPivot.TopLeft,
            lineWidth: CARD_W - 40f);
        float bottom = -CARD_H / 2f;
        Text(t, "LabelReward", "contractRevenue", 16f, left, bottom + 80f, D + 3, inkMuted, UIPivot.Left);
        card.labelTutorialReward = Text(t, "LabelTutorialReward", "", 20f, left + 110f, bottom + 80f, D + 3, InterfacePalette.yellow, UIPivot.Left,
            bold: true);

        float buttonY = bottom + 34f;
        card.buttonStartTutorial = PageButton(t, "ButtonStartTutorial", "startTutorial", CARD_W / 2f - 120f, buttonY, 200f, InterfacePalette.green).button;
        card.buttonAbortTutorial = PageButton(t, "ButtonAbortTutorial", "abortMission", CARD_W / 2f - 120f, buttonY, 200f, InterfacePalette.red).button;
        // The card's own drag collider ranks with its topmost picture (the New badge), so the two buttons are drawn
        // above the badges: otherwise a press on them would drag the card instead of starting or aborting.
        foreach (var b in new[] { card.buttonStartTutorial, card.buttonAbortTutorial })
            if (b != null) foreach (var w in b.GetComponentsInChildren<UIWidget>(true)) w.depth += 10;
        // The explain button lies above the overlay, so that a dimmed card still answers why.
        card.buttonShowDetails = Button(t, "ButtonShowDetails", 48f, 48f, CARD_W / 2f - 44f, buttonY, D + 9, InterfacePalette.blue, "IconInfo", 30f).button;
        foreach (var b in new[] { card.buttonStartTutorial, card.buttonAbortTutorial, card.buttonShowDetails })
            if (b != null) b.gameObject.SetActive(false);

        card.spriteLockedOverlay = Frame(t, "SpriteLockedOverlay", "Tablet_Tile", CARD_W, CARD_H, 0f, 0f, D + 6, new Color(0f, 0f, 0f, 0.55f));
        card.spriteLockedOverlay.gameObject.SetActive(false);
        card.spriteLockedIcon = Sprite(t, "SpriteLockedIcon", "IconPadlock", 96f, 96f, 0f, 0f, D + 7, color: InterfacePalette.yellow);
        card.spriteLockedIcon.gameObject.SetActive(false);
        var badge = Group(t, "NewTutorialIndicator", CARD_W / 2f - 50f, top - 30f);
        Frame(badge.transform, "Plate", "Hud_Button", 80f, 34f, 0f, 0f, D + 8, InterfacePalette.red);
        Text(badge.transform, "LabelNew", "missionsNew", 17f, 0f, 0f, D + 9, InterfacePalette.text, bold: true);
        card.newTutorialIndicator = badge;
        badge.SetActive(false);
        var played = Group(t, "TutorialCompletedIndicator", CARD_W / 2f - 60f, top - 30f);
        Frame(played.transform, "Plate", "Hud_Button", 100f, 34f, 0f, 0f, D + 8, InterfacePalette.green);
        Text(played.transform, "LabelPlayed", "tutorialPlayed", 16f, 0f, 0f, D + 9, InterfacePalette.text, bold: true);
        card.tutorialCompletedIndicator = played;
        played.SetActive(false);
        go.SetActive(false);
        return card;
    }
}
