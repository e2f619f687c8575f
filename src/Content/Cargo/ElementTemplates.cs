using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The warning tapes site stages put round their work areas, under "Objects/Elements/": a tape one metre long
/// (stretched along z; its stripes repeat once a metre) and a tape barrier of two posts with the tape between.
/// </summary>
public static class ElementTemplates
{
    public const string Folder = "Objects/Elements/";
    public const string Tape = "WarningTape", Barrier = "WarningTapeBarrier";

    public static void RegisterAll(Material material)
    {
        var stripes = new Texture2D(2, 8, "WarningTapeStripes") { filterMode = FilterMode.Point };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 2; x++) stripes.SetPixel(x, y, (y / 2) % 2 == 0 ? new Color(0.85f, 0.12f, 0.10f) : Color.white);
        stripes.Apply();
        var tapeMaterial = new Material(Color.white, "WarningTape") { mainTexture = stripes, doubleSided = true };
        Resources.Register(Folder + Tape, tape(tapeMaterial));
        Resources.Register(Folder + Barrier, barrier(material, tapeMaterial));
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
