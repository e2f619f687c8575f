namespace Brumhall.Game;

/// <summary>The purchasing service: the catalogue is declared once, then purchases are started by product id.</summary>
public interface ITzStoreController
{
    /// <summary>Declares the consumable products; the answer comes through the listener.</summary>
    void Initialize(ITzStoreListener listener, IReadOnlyCollection<string> consumableProductIds);
    void InitiatePurchase(string productId);
}
