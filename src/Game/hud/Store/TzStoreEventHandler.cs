using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Hands out the outcome of a purchase: the coins of a completed one, or the error window.</summary>
public sealed class TzStoreEventHandler
{
    readonly TzShopManager shopManager;

    public TzStoreEventHandler(TzShopManager shopManager)
    {
        this.shopManager = shopManager;
        shopManager.OnPurchaseCompleteEvent += OnPurchaseComplete;
        shopManager.OnPurchaseFailedEvent += OnPurchaseFailed;
        shopManager.OnPurchaseCancelledEvent += OnPurchaseCancelled;
    }

    /// <summary>Stops hearing the store, when a new handler takes over.</summary>
    public void detach()
    {
        shopManager.OnPurchaseCompleteEvent -= OnPurchaseComplete;
        shopManager.OnPurchaseFailedEvent -= OnPurchaseFailed;
        shopManager.OnPurchaseCancelledEvent -= OnPurchaseCancelled;
    }

    /// <summary>
    /// Credits the package. A purchase paid for while no purchase was waiting (a pending payment that completes
    /// after its failure was reported) is credited too: the service consumes it, so it would otherwise be lost.
    /// </summary>
    public void OnPurchaseComplete(string productId)
    {
        Log.Info("Purchase OK: " + productId);
        if (!TzShopManager.Catalogue.TryGetValue(productId, out int amount))
        {
            Log.Warning("TzStoreEventHandler: " + productId + " is not in the catalogue; nothing is credited");
            return;
        }
        if (!TzShopManager.isPurchaseWaiting()) Log.Info("No Purchase waiting. Crediting " + productId + " all the same");
        TzPlayerManager.addPlayerMoney(amount, true, "", true);
        TzPlayerManager.setUnfinishedPurchase(false);
        TzProfileManager.saveProfile();
        showPopup("purchaseHeader", "purchaseText");
        TzShopManager.SetPurchaseWaiting(false);
        var screen = shopManager.shopscreen;
        if (screen != null) screen.updateScreen();
    }

    public void OnPurchaseFailed(string productId)
    {
        showPopup("purchaseErrorHeader", "purchaseErrorText");
        TzShopManager.SetPurchaseWaiting(false);
    }

    public void OnPurchaseCancelled(string productId, TzPurchaseFailureReason reason)
    {
        Log.Info("Purchase cancelled [" + reason + "]: " + productId);
        TzShopManager.SetPurchaseWaiting(false);
    }

    static void showPopup(string headerId, string textId)
    {
        if (TzDialogueManager.instance == null) { Log.Warning("TzStoreEventHandler: no window for " + headerId); return; }
        TzDialogueManager.showPopupWindow(headerId, textId, true, false, false);
    }
}
