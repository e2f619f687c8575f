using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Base of every queued window. A window is created hidden from its template, shown when its channel makes it
/// current, and destroys its own object when it closes.
/// </summary>
public abstract class TzUIWindow : Behaviour
{
    public TzUIWindowType windowType = TzUIWindowType.Unknown;
    public TzUIWindowCategory windowCategory = TzUIWindowCategory.Big;
    public int zDepth = -15;
    public float windowDelay = 0.5f;
    public bool showImmediately;
    public bool keepAlive = true;
    public int windowId;
    public Vector3 phoneScale = Vector3.One;

    /// <summary>The channel made this window current and showed it.</summary>
    public abstract void openWindow();

    /// <summary>The window closes and destroys its object.</summary>
    public abstract void closeWindow();

    /// <summary>Runs a step of another part for a window; a failing step is logged and the window goes on.</summary>
    public static void runStep(Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Log.Error($"TzUIWindow: {what} failed: {e.GetType().Name}: {e.Message}"); }
    }

    /// <summary>Hides the window at once (so it is not drawn in its last frame) and destroys it at the end of the frame.</summary>
    protected void destroyWindow()
    {
        if (gameObject == null) return;
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
