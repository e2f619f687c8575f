using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The flatbed's container crane at work (--scene ContainerDemo): the spreader locked onto a container and lifting
/// it beside the truck with its tie lines drawn, and a second container strapped on another flatbed's bed. Keys 1
/// and 2 look at the lift and at the loaded truck.
/// </summary>
public sealed class ContainerDemoScene : ISceneDefinition
{
    public string sceneName => "ContainerDemo";
    public int buildIndex => 154;

    public void Build(Scene scene)
    {
        DemoStage.MachineManagers();
        new GameObject("ContainerDemoDriver").AddComponent<ContainerDemoDriver>();

        var camGo = DemoStage.Camera(500f);
        ContainerDemoDriver.look(camGo.transform, 0);
    }
}
