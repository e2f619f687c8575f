using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>What the demo scenes set up alike: their camera, a flat field to stand on, and the managers the machine demos drive their machines with.</summary>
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

    /// <summary>A square solid field <paramref name="size"/> metres across, its top at height 0.</summary>
    public static GameObject Field(float size, Color colour, Material material)
    {
        var field = MeshBuilder.CreateObject("Field", MeshBuilder.Box(new Vector3(size, 1f, size), colour), material);
        field.transform.position = new Vector3(0f, -0.5f, 0f);
        field.AddComponent<BoxCollider>().size = new Vector3(size, 1f, size);
        return field;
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
