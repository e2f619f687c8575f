using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A small notice that closes itself once its time limit of real time has passed, or when its close button is pressed.</summary>
public abstract class TzUITimedWindow : TzUIWindow
{
    public bool isShown;
    public float timePassed;
    public float timeLimit = 3f;
    [NonSerialized] bool closed;

    protected override void Update()
    {
        if (!isShown) return;
        timePassed += TzAdministration.deltaTime;
        if (timePassed <= timeLimit) return;
        isShown = false;
        closeWindow();
    }

    public override void closeWindow()
    {
        if (closed) return;
        closed = true;
        isShown = false;
        destroyWindow();
    }
}
