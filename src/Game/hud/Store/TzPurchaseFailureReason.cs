namespace Brumhall.Game;

/// <summary>Why the purchasing service could not complete a purchase.</summary>
public enum TzPurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
