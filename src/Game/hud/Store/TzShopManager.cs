using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The coin store: declares the five coin packages to the purchasing service, starts purchases for the coin shop
/// page and passes the outcomes on as its own events, which <see cref="TzStoreEventHandler"/> hears. While a
/// purchase is waiting for its outcome the page's buy buttons do nothing.
/// </summary>
public partial class TzShopManager : Behaviour, ITzGameFlowStep
{
    public static TzShopManager? instance;
    public static TzStoreEventHandler? eventHandler;

    static TzShopManager() => TzGameStatics.register(typeof(TzShopManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        eventHandler = null;
    }

    /// <summary>The money each package credits, in catalogue order.</summary>
    [TzFixedStatic("the catalogue, never changed")]
    static readonly IReadOnlyDictionary<string, int> catalogue = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [TzIStoreAssets.COIN_PACKAGE_01_ID] = TzIStoreAssets.COIN_PACKAGE_01_VALUE,
        [TzIStoreAssets.COIN_PACKAGE_02_ID] = TzIStoreAssets.COIN_PACKAGE_02_VALUE,
        [TzIStoreAssets.COIN_PACKAGE_03_ID] = TzIStoreAssets.COIN_PACKAGE_03_VALUE,
        [TzIStoreAssets.COIN_PACKAGE_04_ID] = TzIStoreAssets.COIN_PACKAGE_04_VALUE,
        [TzIStoreAssets.COIN_PACKAGE_05_ID] = TzIStoreAssets.COIN_PACKAGE_05_VALUE,
    };

    public static IReadOnlyDictionary<string, int> Catalogue => catalogue;

    /// <summary>The purchasing service this store runs on (the local test store unless one is set).</summary>
    [NonSerialized] public ITzStoreController purchasingService = new TzTestStore();
    /// <summary>The service once it has answered that it is ready; buying does nothing before.</summary>
    [NonSerialized] ITzStoreController? _storeController;
    /// <summary>The coin shop page, set by the page itself.</summary>
    [NonSerialized] public ITzShopScreen? shopscreen;
    /// <summary>Starts true, so that a purchase left unfinished earlier and delivered at start is credited.</summary>
    public bool purchaseWaiting = true;

    public event Action? OnInitializedEvent;
    public event Action<string>? OnPurchaseCompleteEvent;
    public event Action<string>? OnPurchaseFailedEvent;
    public event Action<string, TzPurchaseFailureReason>? OnPurchaseCancelledEvent;

    public bool isInitialized => _storeController != null;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        TzAdministration.registerFlowStep(TzGameFlowRole.Shop, this);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Shop, this);
        if (eventHandler != null) eventHandler.detach();
        eventHandler = null;
        instance = null;
    }

    void ITzGameFlowStep.onGameStart() => Init();

    /// <summary>At every start of play, when the game sells coin packages: a fresh handler and a fresh initialisation.</summary>
    public static void Init()
    {
        var m = instance;
        var admin = TzAdministration.instance;
        if (m == null || !Application.isPlaying || admin == null || !admin.inAppPurchases) return;
        // The old handler steps down, so that a purchase is credited once however often play started.
        if (eventHandler != null) eventHandler.detach();
        eventHandler = new TzStoreEventHandler(m);
        m.purchasingService.Initialize(m, new List<string>(catalogue.Keys));
    }

    /// <summary>A buy button of the shop page: starts the purchase of a package.</summary>
    public static void ButItem(string coinPackID)
    {
        var m = instance;
        if (m == null || m._storeController == null)
        {
            Log.Warning("TzShopManager: the store is not ready; " + coinPackID + " is not bought");
            return;
        }
        SetPurchaseWaiting(true);
        m._storeController.InitiatePurchase(coinPackID);
    }

    public static void SetPurchaseWaiting(bool value)
    {
        var m = instance;
        if (m == null) return;
        m.purchaseWaiting = value;
        if (m.shopscreen != null) m.shopscreen.purchaseAlreadyActive = value;
    }

    public static bool isPurchaseWaiting() => instance != null && instance.purchaseWaiting;

    /// <summary>The shop page was shown.</summary>
    public static void storeOpening() { }

    /// <summary>The shop page was hidden.</summary>
    public static void storeClosing() { }

    public static void closeLoadingScreen(string debugLine)
    {
        if (TzLoadingScreen.isActive()) TzLoadingScreen.showLoadingScreen(false, null, false);
        Log.Info("TzShopManager (closeLoadingScreen): " + debugLine);
    }
}
