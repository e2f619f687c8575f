using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The warning tapes site stages and delivery zones put round their areas, under "Objects/Elements/": a tape one
/// metre long (stretched along z; its stripes repeat once a metre), a tape barrier of two posts with the tape
/// between, and a zone: tape round a square of one by one, to be scaled with the zone it marks.
/// </summary>
public static class ElementTemplates
{
    public const string Folder = "Objects/Elements/";
    public const string Tape = "WarningTape", Barrier = "WarningTapeBarrier", Zone = "WarningTapeZone";

    public static void RegisterAll(Material material)
    {
        var stripes = new Texture2D(2, 8, "WarningTapeStripes") { filterMode = FilterMode.Point };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 2; x++) stripes.SetPixel(x, y, (y / 2) % 2 == 0 ? new Color(0.85f, 0.12f, 0.10f) : Color.white);
        stripes.Apply();
        var tapeMaterial = new Material(Color.white, "WarningTape") { mainTexture = stripes, doubleSided = true };
        Resources.Register(Folder + Tape, tape(tapeMaterial));
        Resources.Register(Folder + Barrier, barrier(material, tapeMaterial));
        Resources.Register(Folder + Zone, zone(tapeMaterial));
    }

    /// <summary>Four bands round the unit square at knee height, each its own tape so its stripes follow its length.</summary>
    static GameObject zone(Material tapeMaterial)
    {
        var root = GameObject.CreateTemplate(Zone);
        var mesh = MeshBuilder.Box(new Vector3(0.01f, 0.08f, 1f), Color.white, "WarningTape");
        for (int i = 0; i < 4; i++)
        {
            var band = MeshBuilder.CreateObject(Tape + i, mesh, tapeMaterial, root.transform);
            float yaw = i * 90f;
            var outward = Vector3.Transform(new Vector3(0.5f, 0f, 0f), Quat.Euler(0f, yaw, 0f));
            band.transform.localPosition = outward + new Vector3(0f, 0.5f, 0f);
            band.transform.localRotation = Quat.Euler(0f, yaw, 0f);
            band.AddComponent<TzWarningTapeMaterial>();
        }
        return root;
    }

    static GameObject tape(Material tapeMaterial)
    {
        var root = GameObject.CreateTemplate(Tape);
        root.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(0.01f, 0.08f, 1f), Color.white, "WarningTape");
        root.AddComponent<MeshRenderer>().sharedMaterial = tapeMaterial;
        root.AddComponent<TzWarningTapeMaterial>();
        return root;
    }

    static GameObject barrier(Material material, Material tapeMaterial)
    {
        const float length = 6f;
        var root = GameObject.CreateTemplate(Barrier);
        var posts = new MeshBuilder();
        foreach (float z in new[] { -length * 0.5f, length * 0.5f })
        {
            posts.AddCylinder(new Vector3(0f, 0f, z), 0.04f, 1.1f, 6, new Color(0.9f, 0.9f, 0.9f));
            posts.AddBox(new Vector3(0f, 0.03f, z), new Vector3(0.3f, 0.06f, 0.3f), new Color(0.2f, 0.2f, 0.2f));
        }
        MeshBuilder.CreateObject("Posts", posts.ToMesh(Barrier), material, root.transform);
        var band = MeshBuilder.CreateObject(Tape, MeshBuilder.Box(new Vector3(0.01f, 0.08f, 1f), Color.white, "WarningTape"), tapeMaterial, root.transform);
        band.transform.localPosition = new Vector3(0f, 1f, 0f);
        band.transform.localScale = new Vector3(1f, 1f, length);
        band.AddComponent<TzWarningTapeMaterial>();
        return root;
    }
}
