using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Base of every tablet page. A page is a component on its own object under the tablet panel; the scene sets its
/// <see cref="screenType"/> (the key it is registered under: the first page of a type wins) and, optionally, its
/// <see cref="topBar"/> and <see cref="debugScreen"/>. The page's object being shown or hidden drives it:
/// <list type="bullet">
/// <item>first shown: the top bar's set-up, then <see cref="initScreen"/> (once in the page's life);</item>
/// <item>every time shown: <see cref="enableScreen"/>, then the event "screenEnabled";</item>
/// <item>every time hidden: <see cref="disableScreen"/>, then "screenDisabled" (both events carry "screenType");</item>
/// <item>every time the tablet closes, shown or not: <see cref="onTabletClose"/>. The whole panel is hidden then, so a
/// page asks its own flag (<c>gameObject.activeSelf</c>), not the hierarchy, to know whether it was the page shown;</item>
/// <item><see cref="updateScreen"/>: a refresh asked for from outside while the page shows.</item>
/// </list>
/// Pages switch through <see cref="TzUITabletController.openScreen"/>, or drill down to a detail page they hold
/// by hiding their own object and showing the other's. A debug page does nothing unless the debug flag is set.
/// </summary>
public abstract class TzScreen : Behaviour
{
    public TzScreenType screenType = TzScreenType.Unknown;
    public TzUITopBar? topBar;
    public bool debugScreen;
    public bool initialized;

    public abstract void initScreen();
    public abstract void enableScreen();
    public abstract void disableScreen();
    public abstract void onTabletClose();
    public virtual void updateScreen() { }

    bool skipped => debugScreen && !TzSystemSettings.isDebug;

    protected override void OnEnable()
    {
        if (skipped) return;
        if (!initialized)
        {
            if (topBar != null) topBar.init();
            initScreen();
            initialized = true;
        }
        enableScreen();
        fire("screenEnabled");
    }

    protected override void OnDisable()
    {
        if (skipped) return;
        disableScreen();
        fire("screenDisabled");
    }

    void fire(string eventName)
    {
        var p = new TzEventParameter();
        p.addParameter("screenType", screenType);
        TzEventManager.fireEvent(eventName, p);
    }
}
