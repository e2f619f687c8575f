/*
 * Builds the coin shop: a loop makes five package cards, and the balance goes below them. The loop
 * collects the coin labels and buy buttons in arrays, which are then spread over the page's
 * numbered fields, index 0 to 01 and so on. The cards hang under one group that the page also
 * receives, while the balance lies outside it and is not affected when that group is switched.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using Brumhall.Game.TabletScreens;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>The coin shop: five package tiles in a row, each with its coins and a buy button, and the balance below.</summary>
public static class ShopPageLayout
{
    const float CARD_GAP = 10f;
    /// <summary>
    /// Five cards and four gaps fill the body less 12 at each side. The count of five is also fixed
    /// in the start x, the arrays, the loop and the field assignments, so these must change
    /// together.
    /// </summary>
    const float CARD_WIDTH = (W - 24f - 4f * CARD_GAP) / 5f;
    const float CARD_HEIGHT = 250f;

    public static TzShopScreen Build(Transform screens)
    {
        var (page, t) = Page<TzShopScreen>(screens, "ShopScreen", TzScreenType.Shop, "pageShopTitle");
        var offer = UIBuild.Child(t, "OptionBuyCoins", 0f, 50f);
        page.optionBuyCoins = offer;
        var buttons = new TzUIButton[5];
        var labels = new TzUILabel[5];
        // Two steps left of the centre, which puts the third card at exactly 0.
        float x = -2f * (CARD_WIDTH + CARD_GAP);
        for (int i = 0; i < 5; i++, x += CARD_WIDTH + CARD_GAP)
        {
            var card = UIBuild.Child(offer.transform, "Package0" + (i + 1), x, 0f);
            Frame(card.transform, "Card", "Tablet_Tile", CARD_WIDTH, CARD_HEIGHT, 0f, 0f, DEPTH);
            // One coin for the smallest package, up to five for the largest.
            for (int c = 0; c <= i; c++)
                Sprite(card.transform, "Coin" + c, "IconCoin", 40f, 40f, (c - i / 2f) * 18f, 68f + (c % 2) * 8f, DEPTH + 2 + c,
                    color: InterfacePalette.yellowDark);
            Text(card.transform, "CaptionPackage", "shopPackage", 15f, 0f, 18f, DEPTH + 2, InterfacePalette.grey, bold: true,
                lineWidth: CARD_WIDTH - 16f);
            // Left empty for the page to write the amount into.
            labels[i] = Value(card.transform, "LabelCoins", 0f, -14f, 19f, pivot: UIPivot.Center, color: tileInk);
            buttons[i] = PageButton(card.transform, "ButtonBuy", "shopBuy", 0f, -84f, CARD_WIDTH - 24f, InterfacePalette.green);
        }
        (page.buttonBuyCoins01, page.buttonBuyCoins02, page.buttonBuyCoins03, page.buttonBuyCoins04, page.buttonBuyCoins05) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        (page.tzLabelCoins01, page.tzLabelCoins02, page.tzLabelCoins03, page.tzLabelCoins04, page.tzLabelCoins05) =
            (labels[0], labels[1], labels[2], labels[3], labels[4]);

        float by = -H / 2f + 40f;
        Caption(t, "CaptionBalance", "shopBalance", LEFT, by, 20f, color: inkMuted);
        page.labelPlayerBalance = Value(t, "LabelPlayerBalance", LEFT + 190f, by, 24f, color: InterfacePalette.yellow);
        return page;
    }
}
