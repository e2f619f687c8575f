namespace Brumhall.Game;

/// <summary>What the purchasing service tells the store; always called on the main thread.</summary>
public interface ITzStoreListener
{
    void OnInitialized(ITzStoreController controller);
    void OnInitializeFailed(string reason, string? message);
    /// <summary>A paid purchase to hand out; true when it is done with and the service may consume it.</summary>
    bool ProcessPurchase(string productId);
    void OnPurchaseFailed(string productId, TzPurchaseFailureReason reason, string? message);
}
