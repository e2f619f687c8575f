using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using Brumhall.Game.TabletScreens;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>The coin shop: five package cards in a row, each with its coins and a buy button, and the balance.</summary>
public static class ShopPageLayout
{
    const float CARD_WIDTH = 170f;
    const float CARD_HEIGHT = 260f;
    const float CARD_GAP = 16f;

    public static TzShopScreen Build(Transform parent)
    {
        var page = Page<TzShopScreen>(parent, "ShopScreen", "pageShopTitle", TzScreenType.Shop);
        var t = page.transform;
        var offer = UIBuild.Child(t, "OptionBuyCoins", 0f, 40f);
        page.optionBuyCoins = offer;
        var buttons = new TzUIButton[5];
        var labels = new TzUILabel[5];
        float x = -2f * (CARD_WIDTH + CARD_GAP);
        for (int i = 0; i < 5; i++, x += CARD_WIDTH + CARD_GAP)
        {
            var card = UIBuild.Child(offer.transform, "Package0" + (i + 1), x, 0f);
            Frame(card.transform, "Card", "Panel", CARD_WIDTH, CARD_HEIGHT, 0f, 0f, DEPTH, Color.white);
            // One coin for the smallest package, up to five for the largest.
            for (int c = 0; c <= i; c++)
                Sprite(card.transform, "Coin" + c, "IconCoin", 44f, 44f, (c - i / 2f) * 22f, 70f + (c % 2) * 8f, DEPTH + 2 + c, color: InterfacePalette.yellowDark);
            Caption(card.transform, "CaptionPackage", "shopPackage", -CARD_WIDTH / 2f + 14f, 18f, 16f).setColor(inkMuted);
            labels[i] = Value(card.transform, "LabelCoins", 0f, -14f, 22f, pivot: UIPivot.Center);
            buttons[i] = PageButton(card.transform, "ButtonBuy", "shopBuy", 0f, -84f, CARD_WIDTH - 28f, InterfacePalette.green);
        }
        (page.buttonBuyCoins01, page.buttonBuyCoins02, page.buttonBuyCoins03, page.buttonBuyCoins04, page.buttonBuyCoins05) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        (page.tzLabelCoins01, page.tzLabelCoins02, page.tzLabelCoins03, page.tzLabelCoins04, page.tzLabelCoins05) =
            (labels[0], labels[1], labels[2], labels[3], labels[4]);

        float by = -PAGE_HEIGHT / 2f + 60f;
        Caption(t, "CaptionBalance", "shopBalance", LEFT, by, 22f);
        page.labelPlayerBalance = Value(t, "LabelPlayerBalance", LEFT + 200f, by, 26f);
        return page;
    }
}
