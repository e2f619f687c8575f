/*
 * Drives coin purchases through the shop manager and a local test store, and checks the money, the
 * saves, the windows and the log that follow. Most tests build a StoreRig, call
 * TzShopManager.ButItem, answer the confirmation window and then read the outcome's pop-up through
 * closePopup. The rig's window helpers tick the game before they look, so the queue has time to
 * bring the next window forward. The shop manager and the current language are reached through
 * static members, so a test sets the language after building its rig.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Hud.Store;

public sealed class CoinStoreTests
{
    static string Header(string id) => TzTextManager.GetText(id);

    /// <summary>
    /// The player starts with no money, so the balance after the purchase equals the package's
    /// amount. The check for zero before onAccept proves that opening the question credits nothing.
    /// </summary>
    [Theory]
    [InlineData("coin_package_01", 200000)]
    [InlineData("coin_package_03", 1100000)]
    [InlineData("coin_package_05", 11500000)]
    public void AConfirmedPackageCreditsItsMoneyWithoutExperienceSavesAndThanks(string id, int credited)
    {
        using var rig = new StoreRig();
        TzShopManager.ButItem(id);
        Assert.True(rig.screen.purchaseAlreadyActive);
        var confirm = rig.confirmation();
        // The window says plainly that nothing real is charged.
        Assert.Equal(Header("testStoreHeader"), confirm.labelHeader!.text);
        Assert.Contains(TzUtility.getMoneyString(credited), confirm.labelText!.text);
        Assert.Equal(0, rig.money);
        confirm.onAccept();
        Assert.Equal(Header("purchaseHeader"), rig.closePopup());
        Assert.Equal(credited, rig.money);
        Assert.Equal(0, TzPlayerManager.getPlayerPoints());
        // The rig subscribes to profileSaved after it has created the profile, so this one save
        // comes from the purchase.
        Assert.Equal(1, rig.saves);
        Assert.False(rig.screen.purchaseAlreadyActive);
        Assert.Equal(1, rig.screen.updates);
    }

    public static TheoryData<string> Languages => new(TzTextManager.tableLanguages);

    /// <summary>The test store's question, with the largest package's amount, fits its window in every language.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTestStoreConfirmationIsLaidOutInEveryLanguage(string language)
    {
        // The language is set before ButItem opens the window, so its texts are looked up in the
        // language under test.
        using var rig = new StoreRig();
        TzTextManager.currentLanguage = language;
        TzShopManager.ButItem("coin_package_05");
        var w = rig.confirmation();
        Hud.WindowLayoutTests.AssertLaidOut(w.gameObject, "Window");
    }

    [Fact]
    public void TwoPurchasesInARowAreBothCredited()
    {
        using var rig = new StoreRig();
        // The helper also closes the thank-you pop-up. Left open, it would still be in front when
        // the second purchase expects its confirmation window.
        rig.buy("coin_package_03", true);
        rig.buy("coin_package_02", true);
        Assert.Equal(1100000 + 500000, rig.money);
        Assert.Equal(2, rig.saves);
        Assert.False(TzShopManager.isPurchaseWaiting());
    }

    [Fact]
    public void ACancelledPurchaseShowsTheErrorCreditsNothingAndFreesTheButtons()
    {
        using var rig = new StoreRig();
        TzShopManager.ButItem("coin_package_04");
        rig.confirmation().onDecline();
        Assert.Equal(Header("purchaseErrorHeader"), rig.closePopup());
        Assert.Equal(0, rig.money);
        Assert.Equal(0, rig.saves);
        Assert.False(rig.screen.purchaseAlreadyActive);
        Assert.True(rig.hud.game.Logged("Purchase cancelled [UserCancelled]: coin_package_04"));
        // A purchase after the cancelled one shows that no waiting state was left behind to block
        // it.
        rig.buy("coin_package_01", true);
        Assert.Equal(200000, rig.money);
    }

    /// <summary>
    /// A payment that completes after its purchase was reported as failed (so nothing is waiting any more) is
    /// still paid for: it is credited, once, even after play started twice in the run.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ALateCompletionIsCreditedOnce(int gameStarts)
    {
        using var rig = new StoreRig();
        // The rig has already called Init once, so 1 adds no call and 2 adds one. If the extra
        // start made the completion count twice, the balance would be 2200000 instead of 1100000.
        for (int i = 1; i < gameStarts; i++) TzShopManager.Init();
        TzShopManager.ButItem("coin_package_03");
        var confirm = rig.confirmation();
        // The failure is reported directly while the confirmation is still open. Accepting that
        // window afterwards therefore completes a payment nobody is waiting for.
        rig.shop.OnPurchaseFailed("coin_package_03", TzPurchaseFailureReason.ExistingPurchasePending, "deferred");
        Assert.False(TzShopManager.isPurchaseWaiting());
        confirm.onAccept();
        Assert.Equal(1100000, rig.money);
        Assert.Equal(1, rig.saves);
        // The pop-ups come in the order of their events: the failure first, then the thanks. The
        // money is read again after both to show that closing them credits nothing more.
        Assert.Equal(Header("purchaseErrorHeader"), rig.closePopup());
        Assert.Equal(Header("purchaseHeader"), rig.closePopup());
        Assert.Equal(1100000, rig.money);
        Assert.True(rig.hud.game.Logged("No Purchase waiting."));
    }

    [Fact]
    public void AProductOutsideTheCatalogueCreditsNothing()
    {
        using var rig = new StoreRig();
        Assert.True(rig.shop.ProcessPurchase("coin_package_99"));
        Assert.Equal(0, rig.money);
        Assert.Equal(0, rig.saves);
        TzShopManager.ButItem("coin_package_99");
        Assert.Equal(Header("purchaseErrorHeader"), rig.closePopup());
        Assert.Equal(0, rig.money);
    }

    [Fact]
    public void WithoutCoinSalesTheStoreStaysInertAndBuyingDoesNothing()
    {
        using var rig = new StoreRig(inAppPurchases: false);
        Assert.False(rig.shop.isInitialized);
        TzShopManager.ButItem("coin_package_03");
        Assert.Null(rig.front());
        // No id reached the test store, so the request stopped in the shop manager and not at a
        // hidden window.
        Assert.Null(rig.store.pendingProductId);
        Assert.Equal(0, rig.money);
    }

    [Fact]
    public void ASecondStoreManagerRemovesItself()
    {
        using var rig = new StoreRig();
        var second = new GameObject("Shop2").AddComponent<TzShopManager>();
        rig.hud.Tick();
        // The variable was assigned just above, so this relies on the engine's own comparison, by
        // which a destroyed component equals null. The tick before it lets the removal happen.
        Assert.True(second == null);
        Assert.Same(rig.shop, TzShopManager.instance);
    }
}
