using Brumhall.Engine;

namespace Brumhall.Content.Hud;

/// <summary>
/// A scene to look at every window kind over the start screen (open with --scene WindowsDemo): the start scene as
/// the game builds it, and keys F1 to F9 that open a confirm window, a dialogue, a pop-up, the shop pop-up, a
/// level-up window, the rating window, a notice, an achievement notice and the advisor's explanation.
/// </summary>
public sealed class WindowsDemoScene : ISceneDefinition
{
    public string sceneName => "WindowsDemo";
    public int buildIndex => 140;

    public void Build(Scene scene)
    {
        new StartScene().Build(scene);
        var admin = GameObject.Find("Administration");
        if (admin == null) return;
        admin.CreateChild("WindowsDemo").AddComponent<WindowsDemo>();
    }
}
