/*
 * Pairs each product id with the coins it pays: TzShopManager builds its catalogue from both sets,
 * declares the ids to the purchasing service, and TzStoreEventHandler credits the matching value.
 */
namespace Brumhall.Game;

/// <summary>The coin packages on sale: their product ids and the money each one credits.</summary>
public class TzIStoreAssets
{
    public const string COIN_PACKAGE_01_ID = "coin_package_01";
    public const string COIN_PACKAGE_02_ID = "coin_package_02";
    public const string COIN_PACKAGE_03_ID = "coin_package_03";
    public const string COIN_PACKAGE_04_ID = "coin_package_04";
    public const string COIN_PACKAGE_05_ID = "coin_package_05";

    /// <summary>
    /// Changing a value changes both the credit and the price window's coin text.
    /// </summary>
    public const int COIN_PACKAGE_01_VALUE = 200000;
    public const int COIN_PACKAGE_02_VALUE = 500000;
    public const int COIN_PACKAGE_03_VALUE = 1100000;
    public const int COIN_PACKAGE_04_VALUE = 2200000;
    public const int COIN_PACKAGE_05_VALUE = 11500000;

    public const string COINS_CURRENCY_ITEM_ID = "currency_coin";
}
