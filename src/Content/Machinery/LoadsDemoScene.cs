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
        OutdoorLight.Apply(80f, 300f);
        new GameObject("InputManager").AddComponent<TzInputManager>().inputGroups = StartSceneInputs.Groups();
        new GameObject("AudioManager").AddComponent<TzAudioManager>();
        TzVehicleManager.display.register(TzQuietVehicleDisplay.instance);
        // The machines come once the input manager is awake: it starts from an empty table of inputs.
        new GameObject("LoadsDemoDriver").AddComponent<LoadsDemoDriver>();

        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.farClipPlane = 500f;
        cam.backgroundColor = RenderSettings.fogColor;
        camGo.AddComponent<AudioListener>();
        LoadsDemoDriver.look(camGo.transform, 0);
    }
}
