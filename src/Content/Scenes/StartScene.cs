using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Build index 1: the administration object with the managers that live as long as it does. Everything sits
/// below it, so exit to title (which destroys it and reloads this scene) never leaves a duplicate behind.
/// </summary>
public sealed class StartScene : ISceneDefinition
{
    public string sceneName => "StartScene";
    public int buildIndex => 1;

    public void Build(Scene scene)
    {
        var admin = new GameObject("Administration");
        var a = admin.AddComponent<TzAdministration>();
        a.fakePhone = false;
        a.fakeDebug = false;
        a.focusPause = false;
        a.testShaderKeywords = false;
        a.inAppPurchases = true;
        a.versionNumber = 1f;
        a.showCameraMovement = true;
        a.terrainScene = "01-Mobile-Terrain";
        a.terrainScenePhone = "01-Mobile-TerrainPhone";
        a.startScene = "StartScene";
        AdministrationManagers.Build(admin);
    }
}
