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
        OutdoorLight.Apply(80f, 300f);
        new GameObject("InputManager").AddComponent<TzInputManager>().inputGroups = StartSceneInputs.Groups();
        new GameObject("AudioManager").AddComponent<TzAudioManager>();
        TzVehicleManager.display.register(TzQuietVehicleDisplay.instance);
        new GameObject("ContainerDemoDriver").AddComponent<ContainerDemoDriver>();

        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.farClipPlane = 500f;
        cam.backgroundColor = RenderSettings.fogColor;
        camGo.AddComponent<AudioListener>();
        ContainerDemoDriver.look(camGo.transform, 0);
    }
}
