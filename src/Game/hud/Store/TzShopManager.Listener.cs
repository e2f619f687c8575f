/*
 * Receives the purchasing service's answers and passes them on as the manager's events, which
 * TzStoreEventHandler turns into coins or windows. OnInitialized has to arrive before ButItem will
 * start a purchase.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzShopManager : ITzStoreListener
{
    public void OnInitialized(ITzStoreController controller)
    {
        Log.Info("In-App Purchasing successfully initialized");
        // Set before the event, so isInitialized is already true for its subscribers.
        _storeController = controller;
        OnInitializedEvent?.Invoke();
    }

    public void OnInitializeFailed(string reason, string? message)
    {
        var line = "Purchasing failed to initialize. Reason: " + reason + ".";
        if (!string.IsNullOrEmpty(message)) line += " More details: " + message;
        Log.Error(line);
    }

    public bool ProcessPurchase(string productId)
    {
        Log.Info("Purchase Complete - Product: " + productId);
        OnPurchaseCompleteEvent?.Invoke(productId);
        return true;
    }

    public void OnPurchaseFailed(string productId, TzPurchaseFailureReason reason, string? message)
    {
        Log.Warning("TzShopManager: purchase of " + productId + " failed: " + reason + (string.IsNullOrEmpty(message) ? "" : " (" + message + ")"));
        if (this == null) return;
        // Raised for each reason; the three below raise the cancelled event afterwards too, so
        // UserCancelled reaches both handlers.
        OnPurchaseFailedEvent?.Invoke(productId);
        if (reason is TzPurchaseFailureReason.UserCancelled or TzPurchaseFailureReason.PaymentDeclined or TzPurchaseFailureReason.DuplicateTransaction)
            OnPurchaseCancelledEvent?.Invoke(productId, reason);
    }
}
