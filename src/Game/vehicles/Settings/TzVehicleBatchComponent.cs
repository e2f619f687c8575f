using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Marks a parked vehicle's parts as batched and gives them their own meshes back while the vehicle is entered;
/// a parked vehicle moved by a reset is batched again where it now stands. The renderer draws each part on its
/// own, so batching here only refreshes the parts' renderers; it changes nothing the player sees.
/// </summary>
public class TzVehicleBatchComponent : TzVehicleComponent
{
    public List<TzVehicleMeshReference> meshReferences = new();
    public List<GameObject> goReferences = new();
    public bool isBatched;

    public override void initComponent()
    {
        meshReferences.Clear();
        goReferences.Clear();
        foreach (var r in GetComponentsInChildren<TzVehicleMeshReference>(false))
        {
            if (r == null || r.ignoreMesh) continue;
            meshReferences.Add(r);
            goReferences.Add(r.gameObject);
        }
    }

    public override void enableComponent(bool enable)
    {
        if (enable)
        {
            foreach (var r in meshReferences) if (r != null) r.loadMesh();
            isBatched = false;
            return;
        }
        batch();
    }

    public override void ResetComponent()
    {
        if (isBatched) forceReset();
    }

    public void forceReset()
    {
        foreach (var r in meshReferences) if (r != null) r.loadMesh();
        batch();
    }

    void batch()
    {
        foreach (var go in goReferences)
        {
            if (go == null) continue;
            var renderer = go.GetComponent<MeshRenderer>();
            if (renderer == null) continue;
            renderer!.enabled = false;
            renderer.enabled = true;
        }
        isBatched = true;
    }
}
