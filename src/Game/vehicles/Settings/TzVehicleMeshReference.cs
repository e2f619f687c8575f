using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A vehicle part whose own mesh is reloaded from the packaged resources while the vehicle is entered.</summary>
public class TzVehicleMeshReference : Behaviour
{
    public const string MESH_FOLDER = "Vehicles/Meshs/";

    public string meshId = "";
    public bool ignoreMesh;
    [NonSerialized] public MeshFilter? meshFilter;

    protected override void Awake()
    {
        meshFilter = GetComponent<MeshFilter>();
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null || renderer!.sharedMaterial == null) return;
        bool weakest = TzSystemSettings.tzPlatform.platformDetail == TzPlatformDetail.IPhone4 || (TzAdministration.instance != null && TzAdministration.instance!.testShaderKeywords);
        renderer.sharedMaterial!.shader.maximumLOD = weakest ? 100 : 1000;
    }

    /// <summary>The part's mesh becomes the packaged one named by its id; a missing one leaves the part as it is.</summary>
    public void loadMesh()
    {
        if (meshFilter == null) meshFilter = GetComponent<MeshFilter>();
        if (meshFilter == null || string.IsNullOrEmpty(meshId)) return;
        var mesh = Resources.Load<Mesh>(MESH_FOLDER + meshId);
        if (mesh == null)
        {
            Log.Warning("TzVehicleMeshReference: no mesh \"" + MESH_FOLDER + meshId + "\" for " + gameObject.name);
            return;
        }
        meshFilter!.sharedMesh = mesh;
    }
}
