using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>
/// What the cockpit camera of each fleet machine sees of the machine itself, by rays against the faces the renderer
/// draws (faces turned towards the eye, beyond the near plane): the road ahead through the windscreen, a roof
/// overhead, and the same again once a slewing upper carriage has turned the cab aside.
/// </summary>
public sealed class CockpitViewTests
{
    const float NearPlane = 0.3f;

    public static TheoryData<string> Fleet()
    {
        var data = new TheoryData<string>();
        foreach (var b in FleetMachines.All()) data.Add(b.id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Fleet))]
    public void TheCockpitLooksOutOfACabWithARoof_AlsoWithTheUpperCarriageTurned(string id)
    {
        using var game = new TestGame();
        var blueprint = FleetMachines.All().Single(b => b.id == id);
        var v = EngineObject.Instantiate(FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0f), Vector3.Zero, Quaternion.Identity);
        var eye = v.GetComponentsInChildren<TzCameraTarget>(true).Single(t => t.cameraType == TzCameraType.CockpitCamera && t.vehicleMode == "drive").transform;
        assertView(v, eye, "standing");
        var turning = v.transform.FindDeep("UpperStructure") ?? v.transform.FindDeep("Slewing");
        if (turning == null) return;
        turning.localRotation = Quat.Euler(0f, 90f, 0f);
        assertView(v, eye, "turned");
    }

    static void assertView(TzVehicle v, Transform eye, string pose)
    {
        var faces = drawnFaces(v.gameObject);
        var p = eye.position;
        var forward = Vector3.Transform(Vector3.UnitZ, eye.rotation);
        var ahead = hit(faces, p, forward);
        Assert.True(ahead == null, $"{pose}: the {ahead?.part} fills the middle of the cockpit view");
        var blocking = new List<string>();
        int rays = 0;
        for (float yaw = -20f; yaw <= 20f; yaw += 5f)
        for (float pitch = -10f; pitch <= 6f; pitch += 4f)
        {
            rays++;
            var h = hit(faces, p, Vector3.Transform(Vector3.UnitZ, Quat.Euler(-pitch, yaw, 0f) * eye.rotation));
            if (h != null) blocking.Add(h.Value.part);
        }
        // A forklift's mast or an excavator's boom may stand in part of it; three quarters reach the outside.
        Assert.True(blocking.Count <= rays / 4,
            $"{pose}: {blocking.Count} of {rays} rays through the windscreen stop at " + string.Join(", ", blocking.Distinct()));
        // Above the driver, ahead and behind him: outside the view, so the near plane does not apply (a low cab's
        // roof may be close).
        foreach (float tilt in new[] { -40f, 0f, 40f })
        {
            var up = Vector3.Transform(Vector3.UnitY, Quat.Euler(tilt, 0f, 0f) * eye.rotation);
            var roof = hit(faces, p, up, 0.05f);
            Assert.True(roof is { distance: < 1.5f }, $"{pose}: no roof over the driver's head at {tilt} degrees");
        }
    }

    record struct Face(Vector3 a, Vector3 b, Vector3 c, Vector3 n, string part);

    /// <summary>Every triangle of the machine's meshes in world space, with the normal of its face and the part it belongs to.</summary>
    static List<Face> drawnFaces(GameObject root)
    {
        var faces = new List<Face>();
        foreach (var filter in root.GetComponentsInChildren<MeshFilter>(false))
        {
            var mesh = filter.sharedMesh;
            if (mesh == null || filter.GetComponent<MeshRenderer>() == null) continue;
            var m = filter.transform.localToWorldMatrix;
            var vs = mesh.vertices;
            var ns = mesh.normals;
            var tris = mesh.triangles;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var n = ns.Length == vs.Length ? ns[tris[i]] + ns[tris[i + 1]] + ns[tris[i + 2]] : Vector3.Zero;
                faces.Add(new Face(Vector3.Transform(vs[tris[i]], m), Vector3.Transform(vs[tris[i + 1]], m), Vector3.Transform(vs[tris[i + 2]], m),
                    Vector3.TransformNormal(n, m), filter.gameObject.name));
            }
        }
        return faces;
    }

    /// <summary>The nearest face turned towards the eye along the ray, beyond <paramref name="near"/>; null when the ray leaves the machine.</summary>
    static (float distance, string part)? hit(List<Face> faces, Vector3 origin, Vector3 dir, float near = NearPlane)
    {
        (float distance, string part)? best = null;
        foreach (var (a, b, c, n, part) in faces)
        {
            if (Vector3.Dot(n, dir) >= 0f) continue;
            var e1 = b - a;
            var e2 = c - a;
            var pv = Vector3.Cross(dir, e2);
            float det = Vector3.Dot(e1, pv);
            if (MathF.Abs(det) < 1e-9f) continue;
            var tv = origin - a;
            float u = Vector3.Dot(tv, pv) / det;
            if (u < 0f || u > 1f) continue;
            var qv = Vector3.Cross(tv, e1);
            float w = Vector3.Dot(dir, qv) / det;
            if (w < 0f || u + w > 1f) continue;
            float t = Vector3.Dot(e2, qv) / det;
            if (t > near && (best == null || t < best.Value.distance)) best = (t, part);
        }
        return best;
    }
}
