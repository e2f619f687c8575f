using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Town.Culling;

/// <summary>
/// Three areas side by side along x (A at 0, B at 100, C overlapping A at 20), a box renderer inside each, one
/// sticking out of every area, and a culling camera that starts at the origin.
/// </summary>
public sealed class CullingRig : IDisposable
{
    public readonly TestGame game = new();
    public readonly TzCullingArea_Auto a, b, c;
    public readonly MeshRenderer inA, inB, inC, stickingOut;
    public readonly TzCullingCamera_Auto camera;
    static readonly Material material = new(Color.white, "Test");

    public EngineHost host => game.host;

    public CullingRig(CullingCameraOption_OutsideAllAreas_Auto outside = CullingCameraOption_OutsideAllAreas_Auto.HideAllGroups, bool sites = true)
    {
        if (sites) new GameObject(TzCullingArea_Auto.ConstructionSitesName);
        a = area("A", new Vector3(0f, 0f, 0f), new Vector3(40f, 40f, 40f));
        b = area("B", new Vector3(100f, 0f, 0f), new Vector3(40f, 40f, 40f));
        c = area("C", new Vector3(30f, 0f, 0f), new Vector3(40f, 40f, 40f));
        inA = box("InA", a.transform, new Vector3(-10f, 0f, 0f));
        inB = box("InB", b.transform, new Vector3(100f, 0f, 0f));
        inC = box("InC", c.transform, new Vector3(40f, 0f, 0f));
        // Straddles A's border at x = 20 and lies below A (its own object's area).
        stickingOut = box("Straddling", a.transform, new Vector3(20f, 0f, 0f));
        var cam = new GameObject("Main Camera");
        cam.SetActive(false);
        camera = cam.AddComponent<TzCullingCamera_Auto>();
        camera.outsideAllAreas = outside;
        cam.SetActive(true);
        // The areas collect their renderers a second after they start.
        host.Tick(40);
    }

    static TzCullingArea_Auto area(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.transform.localScale = size;
        return go.AddComponent<TzCullingArea_Auto>();
    }

    static MeshRenderer box(string name, Transform parent, Vector3 at)
    {
        var go = MeshBuilder.CreateObject(name, MeshBuilder.Box(new Vector3(2f, 2f, 2f), Color.white), material);
        go.transform.SetParent(parent, false);
        go.transform.localScale = new Vector3(1f / parent.localScale.X, 1f / parent.localScale.Y, 1f / parent.localScale.Z);
        go.transform.position = at;
        return go.GetComponent<MeshRenderer>()!;
    }

    /// <summary>Moves the camera and lets the recalculation finish.</summary>
    public void MoveTo(float x, float y = 0f, float z = 0f)
    {
        camera.transform.position = new Vector3(x, y, z);
        host.Tick(10);
    }

    public string Shown() => string.Concat(new[] { ("A", inA), ("B", inB), ("C", inC), ("S", stickingOut) }.Select(p => p.Item2.enabled ? p.Item1 : "-"));

    public void Dispose() => game.Dispose();
}
