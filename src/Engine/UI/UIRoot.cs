using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// The top of a UI hierarchy. Pixel-perfect: one unit is one screen pixel, the origin is the screen centre and y points up,
/// so the root keeps a unit scale whatever the screen size; children lay themselves out again on resize (anchors, stretch).
/// </summary>
public sealed class UIRoot : Behaviour
{
    /// <summary>The screen size the UI is laid out for, in pixels.</summary>
    public static Vector2 screenSize
    {
        get
        {
            var b = EngineHost.Current.backend;
            return new Vector2(Math.Max(1, b.screenWidth), Math.Max(1, b.screenHeight));
        }
    }

    public int activeWidth => (int)screenSize.X;
    public int activeHeight => (int)screenSize.Y;

    protected internal override void OnEnable()
    {
        transform.localScale = Vector3.One;
        UISystem.current.AddRoot(this);
    }

    protected internal override void OnDisable() => UISystem.current.RemoveRoot(this);

    /// <summary>Makes a root object with a UI camera: the usual start of a UI.</summary>
    public static UIRoot Create(string name = "UI Root")
    {
        var go = new GameObject(name);
        go.layer = Layers.NameToLayer("UI") is int l and >= 0 ? l : 0;
        var root = go.AddComponent<UIRoot>();
        go.AddComponent<UICamera>();
        return root;
    }
}
