using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The town's fixtures side by side on a field: the sliding gate in a stretch of fence, a yard barrier, a speed
/// trap and a wind turbine, under the sky. A cart drives through the gate and the barrier and back, so both open
/// and close. Opened with --scene TownObjectsDemo.
/// </summary>
public sealed class TownObjectsDemoScene : ISceneDefinition
{
    public string sceneName => "TownObjectsDemo";
    public int buildIndex => 170;
    /// <summary>Where the barrier's post stands, clear of the fence.</summary>
    public const float BarrierX = 44f;

    public void Build(Scene scene)
    {
        OutdoorLight.Apply(120f, 420f);
        var material = new Material(Color.white, "DemoVertexColour");
        DemoStage.Field(240f, new Color(0.36f, 0.53f, 0.24f), material);

        var root = new GameObject("Fixtures");
        var lamp = new Material(new Color(1f, 0.62f, 0.10f), "GateLampUnlit");
        var fence = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
            fence.AddBox(new Vector3(side * (TownGates.HomeGateWidth * 0.5f + 12f), 0.9f, 0f), new Vector3(24f, 1.8f, 0.1f), new Color(0.35f, 0.36f, 0.38f));
        MeshBuilder.CreateObject("Fence", fence.ToMesh("DemoFence"), material, root.transform);
        TownGates.HomeGate(root.transform, Vector3.Zero, material, lamp);
        TownGates.Barrier(root.transform, "Barrier", new Vector3(BarrierX, 0f, 0f), 0f, material);
        TownRoadside.SpeedTrap(root.transform, "SpeedTrap", new Vector3(-28f, 0f, 4f), Vector2.UnitY, material);
        TownRoadside.Turbine(root.transform, "WindTurbine", new Vector3(10f, 0f, 70f), 1.1f, material);

        var cart = MeshBuilder.CreateObject("Cart", MeshBuilder.Box(new Vector3(2.4f, 2f, 5f), new Color(0.95f, 0.75f, 0.15f)), material);
        cart.AddComponent<BoxCollider>().size = new Vector3(2.4f, 2f, 5f);
        cart.AddComponent<Rigidbody>().isKinematic = true;
        cart.AddComponent<TownObjectsDemoCart>();

        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camGo.transform.position = new Vector3(12f, 10f, -38f);
        camGo.transform.LookAt(new Vector3(14f, 5f, 6f));
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 800f;
        cam.backgroundColor = RenderSettings.fogColor;
        camGo.AddComponent<AudioListener>();
        TownSky.Build(camGo.transform);
    }
}
