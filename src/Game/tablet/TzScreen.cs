using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Base of every tablet page: initialises once, then tells the game each time it is shown or hidden.</summary>
public abstract class TzScreen : Behaviour
{
    public TzScreenType screenType = TzScreenType.Unknown;
    public bool debugScreen;
    bool screenInitialized;

    public abstract void initScreen();
    public abstract void enableScreen();
    public abstract void disableScreen();
    public abstract void onTabletClose();
    public virtual void updateScreen() { }

    bool skipped => debugScreen && !TzSystemSettings.isDebug;

    protected override void OnEnable()
    {
        if (skipped) return;
        if (!screenInitialized)
        {
            screenInitialized = true;
            initScreen();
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
