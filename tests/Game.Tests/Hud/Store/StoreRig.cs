using Brumhall.Engine;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Hud.Store;

/// <summary>
/// The window manager with its real windows, a player with no money and no points, a current profile and the coin
/// store over the local test store, started as play starts.
/// </summary>
public sealed class StoreRig : IDisposable
{
    public readonly HudRig hud = new();
    public readonly TzShopManager shop;
    public readonly TzTestStore store = new();
    public readonly TestShopScreen screen = new();
    public int saves;

    public sealed class TestShopScreen : ITzShopScreen
    {
        public bool purchaseAlreadyActive { get; set; }
        public int updates;
        public void updateScreen() => updates++;
    }

    public StoreRig(bool inAppPurchases = true)
    {
        var adminGo = new GameObject("Administration");
        adminGo.SetActive(false);
        TzAdministration.instance = adminGo.AddComponent<TzAdministration>();
        TzAdministration.instance.inAppPurchases = inAppPurchases;
        var go = new GameObject("Player");
        go.SetActive(false);
        var player = go.AddComponent<TzPlayerManager>();
        player.restorableObjectId = "player";
        player.playerMoney = 0;
        go.SetActive(true);
        TzProfileManager.currentProfile = TzProfileManager.createProfile(0, "P");
        TzProfileManager.profileSaved += () => saves++;
        shop = new GameObject("Shop").AddComponent<TzShopManager>();
        shop.purchasingService = store;
        shop.shopscreen = screen;
        TzShopManager.Init();
    }

    public int money => TzPlayerManager.getPlayerMoney();

    /// <summary>The window in front, once the queue has shown it.</summary>
    public TzUIWindow? front()
    {
        hud.Tick(8);
        return TzDialogueManager.instance!.currentWindowBig;
    }

    public TzUIConfirmWindow confirmation() => Assert.IsType<TzUIConfirmWindow>(front());

    /// <summary>Presses a buy button, answers the test store's window, and closes the outcome's pop-up.</summary>
    public void buy(string id, bool accept)
    {
        TzShopManager.ButItem(id);
        var w = confirmation();
        if (accept) w.onAccept(); else w.onDecline();
        closePopup();
    }

    public string closePopup()
    {
        var popup = Assert.IsType<TzUIPopupWindow>(front());
        var header = popup.labelHeader!.text;
        popup.closeWindow();
        hud.Tick(8);
        return header;
    }

    public void Dispose() => hud.Dispose();
}
