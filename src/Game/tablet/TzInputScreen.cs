namespace Brumhall.Game;

/// <summary>The key-binding page. While it is enabled and the game is paused, the input manager captures keys for the row it marked.</summary>
public class TzInputScreen : TzScreen
{
    public static TzInputScreen? instance;

    static TzInputScreen() => TzGameStatics.register(typeof(TzInputScreen), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    protected override void Awake()
    {
        instance = this;
        TzInputManager.captureScreen = this;
        screenType = TzScreenType.Input;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (TzInputManager.captureScreen == this) TzInputManager.captureScreen = null;
    }

    public override void initScreen() { }
    public override void enableScreen() { }

    /// <summary>Hiding the page ends any capture it started.</summary>
    public override void disableScreen() => TzInputManager.cancelCapture();

    public override void onTabletClose() => TzInputManager.cancelCapture();
}
