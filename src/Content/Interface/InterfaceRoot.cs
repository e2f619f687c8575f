using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

/// <summary>
/// The interface's root below the administration object, so it survives the town load and goes with the
/// administration on exit to title. The heads-up display, windows and start screen hang below it too.
/// </summary>
public static class InterfaceRoot
{
    public const string NAME = "UI Root";
    /// <summary>Above every window and the tablet.</summary>
    public const int LOADING_SCREEN_DEPTH = 1000;

    public static Transform build(Transform parent, string name = NAME)
    {
        var go = new GameObject(name, parent);
        int layer = Layers.NameToLayer("UI");
        go.layer = layer >= 0 ? layer : 0;
        go.AddComponent<UIRoot>();
        go.AddComponent<UICamera>();
        return go.transform;
    }
}
