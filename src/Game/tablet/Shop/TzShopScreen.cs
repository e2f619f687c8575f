using Brumhall.Engine;

namespace Brumhall.Game.TabletScreens;

/// <summary>
/// The coin shop: five coin packages and the balance. A tap hands the package to the coin store, which credits the
/// money when the purchase completes and then refreshes this page; the page itself never credits anything.
/// </summary>
public class TzShopScreen : TzScreen, ITzShopScreen
{
    /// <summary>The packages in button order, with the money each brings (the store's catalogue has the same).</summary>
    [TzFixedStatic("the packages, never changed")]
    public static readonly (string productId, int money)[] packages =
    [
        ("coin_package_01", 200000),
        ("coin_package_02", 500000),
        ("coin_package_03", 1100000),
        ("coin_package_04", 2200000),
        ("coin_package_05", 11500000),
    ];

    public GameObject? optionBuyCoins;
    public TzUIButton? buttonBuyCoins01, buttonBuyCoins02, buttonBuyCoins03, buttonBuyCoins04, buttonBuyCoins05;
    public TzUILabel? tzLabelCoins01, tzLabelCoins02, tzLabelCoins03, tzLabelCoins04, tzLabelCoins05;
    public TzUILabel? labelPlayerBalance;

    public bool purchaseAlreadyActive { get; set; }

    /// <summary>The store holds the page from its creation on, so a purchase completing later still refreshes it.</summary>
    protected override void Awake()
    {
        if (TzShopManager.instance != null) TzShopManager.instance.shopscreen = this;
    }

    protected override void OnDestroy()
    {
        var m = TzShopManager.instance;
        if (m != null && ReferenceEquals(m.shopscreen, this)) m.shopscreen = null;
    }

    public override void initScreen()
    {
        if (TzShopManager.instance != null) TzShopManager.instance.shopscreen = this;
        var buttons = new[] { buttonBuyCoins01, buttonBuyCoins02, buttonBuyCoins03, buttonBuyCoins04, buttonBuyCoins05 };
        var labels = new[] { tzLabelCoins01, tzLabelCoins02, tzLabelCoins03, tzLabelCoins04, tzLabelCoins05 };
        Action<GameObject>[] handlers = [OnBuyCoins01, OnBuyCoins02, OnBuyCoins03, OnBuyCoins04, OnBuyCoins05];
        for (int i = 0; i < packages.Length; i++)
        {
            if (buttons[i] != null) buttons[i]!.addClickHandler(handlers[i]);
            if (labels[i] != null) labels[i]!.setText(TzUtility.getMoneyString(packages[i].money));
        }
    }

    public override void enableScreen()
    {
        if (optionBuyCoins != null) optionBuyCoins.SetActive(true);
        TzShopManager.storeOpening();
        updateScreen();
    }

    public override void updateScreen()
    {
        if (labelPlayerBalance != null) labelPlayerBalance.setText(TzUtility.getMoneyString(TzPlayerManager.getPlayerMoney()));
    }

    public override void disableScreen() => TzShopManager.storeClosing();

    public override void onTabletClose() => TzShopManager.storeClosing();

    public void setPurchaseActive(bool purchaseActive) => purchaseAlreadyActive = purchaseActive;

    public void OnBuyCoins01(GameObject _) => buy(0);
    public void OnBuyCoins02(GameObject _) => buy(1);
    public void OnBuyCoins03(GameObject _) => buy(2);
    public void OnBuyCoins04(GameObject _) => buy(3);
    public void OnBuyCoins05(GameObject _) => buy(4);

    void buy(int package)
    {
        if (purchaseAlreadyActive) return;
        TzShopManager.ButItem(packages[package].productId);
    }
}
