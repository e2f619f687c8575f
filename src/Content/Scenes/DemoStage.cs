using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>What the demo scenes set up alike: their camera, and the managers the machine demos drive their machines with.</summary>
public static class DemoStage
{
    /// <summary>The main camera with its listener, seeing <paramref name="farClip"/> metres into the fog.</summary>
    public static GameObject Camera(float farClip)
    {
        var camGo = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        var cam = camGo.AddComponent<Engine.Camera>();
        cam.fieldOfView = 50f;
        cam.farClipPlane = farClip;
        cam.backgroundColor = RenderSettings.fogColor;
        camGo.AddComponent<AudioListener>();
        return camGo;
    }

    /// <summary>
    /// Daylight, inputs, sound and a vehicle display that stays quiet, for a scene whose machines a driver of its own
    /// places; the driver comes after, once the input manager is awake, as it starts from an empty table of inputs.
    /// </summary>
    public static void MachineManagers()
    {
        OutdoorLight.Apply(80f, 300f);
        new GameObject("InputManager").AddComponent<TzInputManager>().inputGroups = StartSceneInputs.Groups();
        new GameObject("AudioManager").AddComponent<TzAudioManager>();
        TzVehicleManager.display.register(TzQuietVehicleDisplay.instance);
    }
}
