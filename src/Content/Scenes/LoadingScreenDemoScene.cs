using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>A scene to look at the loading overlay: it fades in half way and shows the spinner (open with --scene).</summary>
public sealed class LoadingScreenDemoScene : ISceneDefinition
{
    public string sceneName => "LoadingScreenDemo";
    public int buildIndex => 110;

    public void Build(Scene scene)
    {
        var holder = new GameObject("Demo");
        var root = InterfaceRoot.build(holder.transform);
        var behind = UIBuild.Panel(root, "Behind", 0);
        UIBuild.Sprite(behind.transform, "Stripe", TzUILoadingScreenAtlas.FILL_SPRITE, 900, 300, 0, UISpriteType.Sliced, new Color(0.95f, 0.6f, 0.1f), atlas: TzUILoadingScreenAtlas.ATLAS_NAME);
        UIBuild.Label(behind.transform, "Text", "Behind the overlay", 48, 1, Color.black);
        var panel = TzUILoadingScreenAtlas.build(root, InterfaceRoot.LOADING_SCREEN_DEPTH);
        holder.AddComponent<LoadingScreenDemo>().panel = panel;
    }
}
