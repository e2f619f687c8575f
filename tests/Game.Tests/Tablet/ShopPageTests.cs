/*
 * Checks the shop page together with the store behind it, both supplied by a StoreRig. Show builds
 * the page under the rig's display and activates it. The tests then click a package's buy button,
 * answer the confirmation through the rig, and compare the money and the page's balance label.
 */
using Brumhall.Content.Interface;
using Brumhall.Content.TabletPages;
using Brumhall.Game.TabletScreens;
using Brumhall.Game.Tests.Hud.Store;

namespace Brumhall.Game.Tests.Tablet;

public sealed class ShopPageTests
{
    static TzShopScreen Show(StoreRig rig)
    {
        InterfaceAtlas.Register();
        var screens = Brumhall.Engine.UI.UIBuild.Child(rig.hud.root.transform, "Screens");
        // The parent stays hidden while the layout is built, so the page first runs when all its
        // parts are in place; the tick after activation lets it fill its labels.
        screens.SetActive(false);
        var page = ShopPageLayout.Build(screens.transform);
        screens.SetActive(true);
        rig.hud.Tick();
        return page;
    }

    [Fact]
    public void The_packages_show_their_money_and_the_page_takes_the_store_s_refreshes()
    {
        using var rig = new StoreRig();
        var page = Show(rig);
        Assert.Equal(["200.000 ¢", "500.000 ¢", "1.100.000 ¢", "2.200.000 ¢", "11.500.000 ¢"],
            new[] { page.tzLabelCoins01, page.tzLabelCoins02, page.tzLabelCoins03, page.tzLabelCoins04, page.tzLabelCoins05 }.Select(l => l!.text));
        // Once shown, this very page is the one the shop holds, which is how a new balance reaches
        // its label.
        Assert.Same(page, rig.shop.shopscreen);
        Assert.Equal("0 ¢", page.labelPlayerBalance!.text);
    }

    [Fact]
    public void Buying_package_3_shows_the_new_balance_while_the_page_stays_open()
    {
        using var rig = new StoreRig();
        var page = Show(rig);
        // The packages share the button name "ButtonBuy", so the search has to start at the
        // package meant.
        rig.hud.Click("ButtonBuy", page.transform.FindDeep("Package03")!);
        // The flag is up from the tap until the purchase is over and its popup closed, as the last
        // assertion shows.
        Assert.True(page.purchaseAlreadyActive);
        rig.confirmation().onAccept();
        rig.closePopup();
        Assert.Equal(1100000, rig.money);
        Assert.Equal("1.100.000 ¢", page.labelPlayerBalance!.text);
        Assert.False(page.purchaseAlreadyActive);
    }

    [Fact]
    public void While_a_purchase_waits_a_tap_does_not_reach_the_store()
    {
        using var rig = new StoreRig();
        var page = Show(rig);
        rig.hud.Click("ButtonBuy", page.transform.FindDeep("Package01")!);
        rig.confirmation();
        // Tapped while the first purchase is still unanswered: the pending product must stay
        // package 1, and package 5 must not even appear in the log.
        rig.hud.Click("ButtonBuy", page.transform.FindDeep("Package05")!);
        Assert.Equal("coin_package_01", rig.store.pendingProductId);
        Assert.False(rig.hud.game.Logged("coin_package_05"));
    }
}
