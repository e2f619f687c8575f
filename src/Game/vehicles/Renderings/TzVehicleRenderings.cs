using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The small and the big picture of every vehicle and trailer of the fleet, drawn once from their templates
/// when the town starts, on a neutral background, and kept by vehicle id for the quick selection and the tablet.
/// Each picture is taken in a studio far below the town, on a layer of its own, from the front right and above.
/// </summary>
public class TzVehicleRenderings : Behaviour
{
    public static TzVehicleRenderings? instance;

    static TzVehicleRenderings() => TzGameStatics.register(typeof(TzVehicleRenderings), TzStaticScope.Session, () => instance = null);

    public int smallWidth = 240, smallHeight = 160;
    public int bigWidth = 600, bigHeight = 400;
    public Color background = new(0.80f, 0.82f, 0.84f);
    public Vector3 studioPosition = new(0f, -3000f, 0f);
    /// <summary>The layer only the studio camera sees.</summary>
    public int studioLayer = 31;
    public float fieldOfView = 26f;

    readonly Dictionary<string, (RenderTexture small, RenderTexture big)> pictures = new(StringComparer.Ordinal);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var manager = TzVehicleManager.instance;
        if (manager == null)
        {
            Log.Warning("TzVehicleRenderings: no vehicle manager whose fleet to draw");
            return;
        }
        foreach (var v in manager!.vehicles)
            if (v != null) render(v!.vehicleID, v.gameObject, v.vehicleData);
        foreach (var t in manager.trailers)
            if (t != null) render(t!.vehicleID, t.gameObject, t.vehicleData);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        foreach (var (small, big) in pictures.Values)
        {
            Destroy(small);
            Destroy(big);
        }
        pictures.Clear();
    }

    public int count => pictures.Count;

    /// <summary>The picture of a vehicle or trailer by id, or null (logged) when none was drawn.</summary>
    public static Texture2D? get(string id, bool big)
    {
        if (instance != null && id != null && instance.pictures.TryGetValue(id, out var p)) return big ? p.big : p.small;
        Log.Warning("TzVehicleRenderings: no picture of " + id);
        return null;
    }

    /// <summary>Draws both pictures of a template; a template without anything to draw gets none.</summary>
    public void render(string id, GameObject template, TzVehicleData data)
    {
        if (string.IsNullOrEmpty(id) || pictures.ContainsKey(id)) return;
        var studio = new GameObject("VehicleStudio_" + id) { layer = studioLayer };
        // The machine turns its front right side to the camera, and the camera stands on the sun's side.
        var toCamera = cameraDirection();
        float yaw = MathF.Atan2(toCamera.X, toCamera.Z) * MathUtil.Rad2Deg - MathF.Atan2(FRONT_RIGHT.X, FRONT_RIGHT.Z) * MathUtil.Rad2Deg;
        studio.transform.SetPositionAndRotation(studioPosition, Quat.Euler(0f, yaw, 0f));
        var bounds = TzStudioCopy.copy(template.transform, studio.transform, studioLayer);
        if (bounds == null)
        {
            Log.Warning("TzVehicleRenderings: " + id + " has nothing to draw");
            studio.SetActive(false);
            Destroy(studio);
            return;
        }
        var small = new RenderTexture(smallWidth, smallHeight, data.vehicleRenderingSmall);
        var big = new RenderTexture(bigWidth, bigHeight, data.vehicleRenderingBig);
        var cam = studio.CreateChild("Camera").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = background;
        cam.cullingMask = 1 << studioLayer;
        cam.useFog = false;
        cam.fieldOfView = fieldOfView;
        aim(cam, bounds.Value, toCamera, smallWidth / (float)smallHeight);
        cam.targetTexture = small;
        cam.Render();
        cam.targetTexture = big;
        cam.Render();
        // The copy leaves the drawn scene at once; several are made in one frame.
        studio.SetActive(false);
        Destroy(studio);
        pictures[id] = (small, big);
    }

    /// <summary>Where the camera looks from, in the machine's own frame: front right, a little above.</summary>
    static readonly Vector3 FRONT_RIGHT = new(0.9f, 0f, 1.2f);

    /// <summary>Towards the sun on the ground plane, raised a little; front right without a sun.</summary>
    static Vector3 cameraDirection()
    {
        var sun = RenderSettings.sun;
        var flat = sun == null ? FRONT_RIGHT : new Vector3(-sun!.transform.forward.X, 0f, -sun.transform.forward.Z);
        if (flat.LengthSquared() < 1e-4f) flat = FRONT_RIGHT;
        flat = Vector3.Normalize(flat) * 1.5f;
        return Vector3.Normalize(new Vector3(flat.X, 0.55f, flat.Z));
    }

    /// <summary>Far enough along the direction that the whole machine fits the picture.</summary>
    void aim(Camera cam, Bounds box, Vector3 dir, float aspect)
    {
        float radius = MathF.Max(0.5f, box.extents.Length());
        float halfV = fieldOfView * 0.5f * MathUtil.Deg2Rad;
        float halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        // The bounding sphere is generous for a long, low machine: come closer than it asks.
        float distance = radius / MathF.Sin(MathF.Min(halfV, halfH)) * 0.74f;
        cam.transform.position = box.center + dir * distance;
        cam.transform.LookAt(box.center);
        cam.nearClipPlane = MathF.Max(0.05f, distance - radius * 2f);
        cam.farClipPlane = distance + radius * 2f;
    }
}
