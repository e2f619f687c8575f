using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The tablet's page registry, on the tablet panel so that it is enabled and disabled with it. Shown, it opens the
/// home page, runs the open callback and pauses the game (only if it was running); hidden, it tells every page that
/// the tablet closed and gives the pause back only if it took it. The heads-up display finds it on the panel.
/// </summary>
public partial class TzUITabletController : Behaviour, ITzTabletFrame
{
    public static TzUITabletController? instance;
    /// <summary>The registered pages by type, in the order they were found.</summary>
    public static Dictionary<TzScreenType, TzScreen> tabletScreens = new();

    static TzUITabletController() => TzGameStatics.register(typeof(TzUITabletController), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        tabletScreens = new Dictionary<TzScreenType, TzScreen>();
    }

    /// <summary>The tablet's own button, which closes it again.</summary>
    public UIButton? tabletButton;
    public bool initialized;
    /// <summary>The tablet paused the game when it opened and owes the unpause.</summary>
    public bool pausedGame;

    void ITzTabletFrame.initTablet() => init();
    void ITzTabletFrame.openScreen(TzScreenType screen) => openScreen(screen);
    void ITzTabletFrame.openTutorialScreen() => openTutorialScreen();
    void ITzTabletFrame.updateActiveScreen() => updateActiveScreen();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        TzGUIManager.tabletFrame.unregister(this);
    }

    /// <summary>Registers every page under the panel, inactive ones too, in hierarchy order; runs once.</summary>
    public void init()
    {
        if (initialized) return;
        initialized = true;
        instance = this;
        if (tabletButton != null)
        {
            if (TzSystemSettings.tzPlatform.isPhone) tabletButton!.gameObject.SetActive(false);
            else tabletButton!.onClick = _ => TzGUIManager.showTablet();
        }
        tabletScreens = new Dictionary<TzScreenType, TzScreen>();
        foreach (var screen in GetComponentsInChildren<TzScreen>(true))
        {
            if (screen == null || tabletScreens.ContainsKey(screen.screenType)) continue;
            if (screen.debugScreen && !TzSystemSettings.isDebug) continue;
            tabletScreens.Add(screen.screenType, screen);
            screen.gameObject.SetActive(screen.screenType == TzScreenType.Home);
        }
    }

    protected override void OnEnable()
    {
        init();
        openedFrame = Time.frameCount;
        openScreen(TzScreenType.Home);
        if (TzGUIManager.instance != null) TzGUIManager.instance.onTabletEnable(true);
        if (!TzAdministration.gamePaused)
        {
            TzAdministration.SetGamePaused(true, true);
            pausedGame = true;
        }
    }

    protected override void OnDisable()
    {
        foreach (var screen in tabletScreens.Values)
            if (screen != null) screen.onTabletClose();
        if (pausedGame)
        {
            pausedGame = false;
            TzAdministration.SetGamePaused(false, true);
        }
        if (TzGUIManager.instance != null) TzGUIManager.instance.onTabletEnable(false);
    }

    /// <summary>Hides every page of another type, then shows the page of this type; a type without a page leaves none shown.</summary>
    public static void openScreen(TzScreenType screenType)
    {
        TzScreen? shown = null;
        foreach (var (type, screen) in tabletScreens)
        {
            if (screen == null) continue;
            if (type == screenType) shown = screen;
            else screen.gameObject.SetActive(false);
        }
        if (shown != null) shown.gameObject.SetActive(true);
    }

    public static TzScreen? getScreen(TzScreenType screenType) =>
        tabletScreens.TryGetValue(screenType, out var screen) && screen != null ? screen : null;

    public static void openShopScreen() => openScreen(TzScreenType.Shop);
    public static void openTutorialScreen() => openScreen(TzScreenType.TutorialSelection);

    /// <summary>Refreshes every page that shows, in registry order (mission actions that change what a page lists).</summary>
    public static void updateActiveScreen()
    {
        foreach (var screen in tabletScreens.Values.ToList())
            if (screen != null && screen.gameObject.activeInHierarchy) screen.updateScreen();
    }
}
