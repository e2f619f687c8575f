#if DEBUG
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// A development scene for looking at the fleet's models: the low-loader tractor and its trailer on a plate,
/// turned by dragging with the left mouse button, panned with the middle one, zoomed with the right one; the
/// gizmo's handles move a selected part. Only in debug builds, opened with --scene VehicleInspection.
/// </summary>
public sealed class VehicleInspectionScene : ISceneDefinition
{
    public string sceneName => "VehicleInspection";
    public int buildIndex => 161;

    public void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.58f);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(50f, -30f, 0f);
        RenderSettings.sun = sun.AddComponent<Light>();
        var material = new Material(Color.white, "InspectionVertexColour");
        var plate = MeshBuilder.CreateObject("Plate", MeshBuilder.Box(new Vector3(40f, 0.2f, 40f), new Color(0.6f, 0.62f, 0.65f)), material);
        plate.transform.position = new Vector3(0f, -0.1f, 0f);

        var truck = EngineObject.Instantiate(FleetBuilder.Build(FleetTrucks.LowLoaderTruck(), new Material(Color.white), Vector3.Zero, 0f), new Vector3(0f, 0f, 6f), Quaternion.Identity);
        var trailer = EngineObject.Instantiate(TrailerTemplates.All()[0].gameObject, new Vector3(0f, 0f, 6f - 1.2f), Quaternion.Identity);
        foreach (var body in new[] { truck.GetComponent<Rigidbody>(), trailer.GetComponent<Rigidbody>() })
            if (body != null) body.isKinematic = true;

        var pivot = new GameObject("InspectionPivot");
        pivot.transform.rotation = Quat.Euler(0f, 35f, 0f);
        var controller = pivot.AddComponent<TzOrbitInspectionController>();
        controller.targetRotationY = controller.rotationY = -25f;
        var camGo = new GameObject("Main Camera", pivot.transform) { tag = Camera.MainCameraTag };
        camGo.transform.localPosition = new Vector3(0f, 0f, -24f);
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 45f;
        cam.farClipPlane = 400f;
        cam.backgroundColor = new Color(0.2f, 0.22f, 0.26f);
        camGo.AddComponent<AudioListener>();
        camGo.AddComponent<TzOrbitInspectionCam>().targetPosition = new Vector3(0f, 0f, -24f);

        var gizmo = new GameObject("Gizmo");
        var g = gizmo.AddComponent<TzEditorGizmo>();
        g.xGizmoObject = handle(gizmo, "HandleX", TzGizmoDirection.x, new Vector3(1.5f, 0f, 0f), new Vector3(3f, 0.15f, 0.15f), new Color(0.9f, 0.2f, 0.2f), cam);
        g.yGizmoObject = handle(gizmo, "HandleY", TzGizmoDirection.y, new Vector3(0f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f), new Color(0.2f, 0.85f, 0.2f), cam);
        g.zGizmoObject = handle(gizmo, "HandleZ", TzGizmoDirection.z, new Vector3(0f, 0f, 1.5f), new Vector3(0.15f, 0.15f, 3f), new Color(0.2f, 0.4f, 0.95f), cam);
    }

    static GameObject handle(GameObject gizmo, string name, TzGizmoDirection direction, Vector3 at, Vector3 size, Color color, Camera cam)
    {
        var go = MeshBuilder.CreateObject(name, MeshBuilder.Box(size, color), new Material(Color.white), gizmo.transform);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider>().size = size;
        var h = go.AddComponent<TzEditorGizmoHandle>();
        h.direction = direction;
        h.cam = cam;
        return go;
    }
}
#endif
