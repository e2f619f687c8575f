/*
 * Sets the global render and quality settings, then fills the scene with objects whose meshes come
 * from TestSceneModels and whose hum comes from TestSceneSounds. Build only sets things up: later
 * motion comes from the spinner on the rotor and the ripple on the pond. Order matters where a
 * step reads an earlier one, as when the camera copies the fog colour or the rotor is parented to
 * the mill.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// A small lit scene for the window, smoke tests and benchmarks: a ground, a few primitive models, a cable, a
/// turning windmill and a rippling pond, a camera looking along +z and the sun.
/// </summary>
public sealed class TestScene : ISceneDefinition
{
    public string sceneName => "TestScene";
    public int buildIndex => 120;

    public void Build(Scene scene)
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.70f, 0.80f, 0.90f);
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 160f;
        RenderSettings.ambientLight = new Color(0.45f, 0.48f, 0.55f);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 1.0f;
        light.shadows = LightShadows.Soft;
        light.shadowStrength = 0.7f;
        QualitySettings.shadows = ShadowQuality.All;

        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camGo.transform.position = new Vector3(0f, 7f, -16f);
        // The aim is worked out from the camera's position, so the position has to be set first.
        camGo.transform.LookAt(new Vector3(0f, 1f, 4f));
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.farClipPlane = 400f;
        // Matching the fog lets the ground fade into the background: straight ahead its edge is
        // 136 m from the camera, well inside the 40 to 160 m fog range.
        cam.backgroundColor = RenderSettings.fogColor;
        camGo.AddComponent<AudioListener>();

        var vertexColour = new Material(Color.white, "VertexColour");
        // Grounds only receive shadows.
        MeshBuilder.CreateObject("Ground", TestSceneModels.Ground(), vertexColour).GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        MeshBuilder.CreateObject("Road", TestSceneModels.Road(), vertexColour).GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        // Orientation markers: red on +x (right of the camera), blue on +z (ahead).
        Place(MeshBuilder.CreateObject("RedBox", MeshBuilder.Box(new Vector3(2f, 2f, 2f), new Color(0.85f, 0.18f, 0.15f)), vertexColour), new Vector3(6f, 1f, 2f), 20f);
        Place(MeshBuilder.CreateObject("BlueCylinder", MeshBuilder.Cylinder(1f, 3f, 24, new Color(0.20f, 0.35f, 0.85f)), vertexColour), new Vector3(0f, 1.5f, 10f), 0f);
        Place(MeshBuilder.CreateObject("YellowWedge", MeshBuilder.Wedge(new Vector3(3f, 1.5f, 4f), new Color(0.95f, 0.78f, 0.15f)), vertexColour), new Vector3(-6f, 0.75f, 3f), -30f);
        Place(MeshBuilder.CreateObject("Truck", TestSceneModels.Truck(), vertexColour), new Vector3(-1.5f, 0f, -2f), 35f);

        var mill = MeshBuilder.CreateObject("Windmill", TestSceneModels.MillTower(), vertexColour);
        Place(mill, new Vector3(10f, 0f, 14f), 0f);
        var rotor = MeshBuilder.CreateObject("Rotor", TestSceneModels.MillRotor(), vertexColour, mill.transform);
        // The mill's cap reaches z = -0.8, so at -0.9 the blades, 0.1 thick, turn just clear of
        // it. Their tips reach 4.9 from the hub and pass 2.1 above the ground.
        rotor.transform.localPosition = new Vector3(0f, 7f, -0.9f);
        rotor.AddComponent<TestSceneSpinner>().degreesPerSecond = 45f;
        var hum = mill.AddComponent<AudioSource>();
        hum.clip = TestSceneSounds.MillHum();
        hum.loop = true;
        hum.volume = 0.4f;
        // Fully positional, so the hum is heard from the mill relative to the listener on the
        // camera.
        hum.spatialBlend = 1f;
        hum.maxDistance = 60f;

        var pond = MeshBuilder.CreateObject("Pond", TestSceneModels.Pond(), new Material(new Color(1f, 1f, 1f, 0.8f), "Water"));
        Place(pond, new Vector3(-10f, 0.2f, 14f), 0f);
        pond.AddComponent<TestSceneRipple>();

        var cable = new GameObject("Cable").AddComponent<LineRenderer>();
        cable.positionCount = 3;
        // The ends meet the post tops: each post is 5 high and centred at y = 2.5. The middle
        // point sags by 1.4.
        cable.SetPosition(0, new Vector3(-14f, 5f, 20f));
        cable.SetPosition(1, new Vector3(-2f, 3.6f, 20f));
        cable.SetPosition(2, new Vector3(10f, 5f, 20f));
        cable.startWidth = cable.endWidth = 0.08f;
        cable.startColor = cable.endColor = new Color(0.1f, 0.1f, 0.1f);
        MeshBuilder.CreateObject("PostA", MeshBuilder.Cylinder(0.15f, 5f, 8, new Color(0.45f, 0.3f, 0.2f)), vertexColour).transform.position = new Vector3(-14f, 2.5f, 20f);
        MeshBuilder.CreateObject("PostB", MeshBuilder.Cylinder(0.15f, 5f, 8, new Color(0.45f, 0.3f, 0.2f)), vertexColour).transform.position = new Vector3(10f, 2.5f, 20f);
    }

    /// <summary>
    /// Sets the world pose. Centred primitives need y at half their height to stand on the ground
    /// (the 2 m box at 1), while the truck and mill models already start at y = 0.
    /// </summary>
    static void Place(GameObject go, Vector3 position, float yaw)
    {
        go.transform.position = position;
        go.transform.rotation = Quat.Euler(0f, yaw, 0f);
    }
}
