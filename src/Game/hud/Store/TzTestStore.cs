using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The purchasing service of this build: a local test store. It takes no real money and uses no network; a
/// purchase completes when the player confirms it in a window that says so, and a declined one is cancelled.
/// </summary>
public sealed class TzTestStore : ITzStoreController
{
    ITzStoreListener? listener;
    readonly HashSet<string> products = new(StringComparer.Ordinal);

    /// <summary>The product whose confirmation is showing, or null.</summary>
    public string? pendingProductId { get; private set; }

    public void Initialize(ITzStoreListener listener, IReadOnlyCollection<string> consumableProductIds)
    {
        this.listener = listener;
        products.Clear();
        products.UnionWith(consumableProductIds);
        Log.Info("TzTestStore: local test store with " + products.Count + " products: no real money is charged, no network is used");
        listener.OnInitialized(this);
    }

    public void InitiatePurchase(string productId)
    {
        var l = listener;
        if (l == null) { Log.Warning("TzTestStore: purchase of " + productId + " before the store was initialised"); return; }
        if (!products.Contains(productId)) { l.OnPurchaseFailed(productId, TzPurchaseFailureReason.ProductUnavailable, "not in the catalogue"); return; }
        if (pendingProductId != null) { l.OnPurchaseFailed(productId, TzPurchaseFailureReason.ExistingPurchasePending, pendingProductId + " waits for its confirmation"); return; }
        var dialogue = TzDialogueManager.instance;
        if (dialogue == null || dialogue.confirmWindow == null)
        {
            l.OnPurchaseFailed(productId, TzPurchaseFailureReason.PurchasingUnavailable, "no window to confirm the purchase in");
            return;
        }
        pendingProductId = productId;
        TzDialogueManager.showConfirmWindow(TzTextManager.GetText("testStoreHeader"), confirmationText(productId), confirm, cancel,
            false, 0.5f, true, null, null);
    }

    static string confirmationText(string productId)
    {
        var money = TzShopManager.Catalogue.TryGetValue(productId, out int amount) ? TzUtility.getMoneyString(amount) : productId;
        return TzTextManager.GetText("testStoreText").Replace("{0}", money, StringComparison.Ordinal);
    }

    /// <summary>The player confirmed: the purchase completes.</summary>
    public void confirm()
    {
        var id = pendingProductId;
        pendingProductId = null;
        if (id == null || listener == null) return;
        listener.ProcessPurchase(id);
    }

    /// <summary>The player declined: the purchase is cancelled.</summary>
    public void cancel()
    {
        var id = pendingProductId;
        pendingProductId = null;
        if (id == null || listener == null) return;
        listener.OnPurchaseFailed(id, TzPurchaseFailureReason.UserCancelled, null);
    }
}
