using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The load-handling machines at work (--scene LoadsDemo): the truck crane holding a pallet on its hook with the
/// tie lines drawn, the forklift carrying a pallet, the mini excavator strapped on the low loader, loose pallets.
/// The camera keys 1 to 4 look at the crane, the forklift, the low loader and the whole yard.
/// </summary>
public sealed class LoadsDemoScene : ISceneDefinition
{
    public string sceneName => "LoadsDemo";
    public int buildIndex => 152;

    public void Build(Scene scene)
    {
        DemoStage.MachineManagers();
        new GameObject("LoadsDemoDriver").AddComponent<LoadsDemoDriver>();

        var camGo = DemoStage.Camera(500f);
        LoadsDemoDriver.look(camGo.transform, 0);
    }
}
