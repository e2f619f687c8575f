using Brumhall.Engine;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

public partial class TzDiggingTerrain
{
    HeightfieldCollider? groundCollider;

    /// <summary>The tile's ground collider (added on first use); heights follow the tile's vertex array.</summary>
    public HeightfieldCollider? meshCollider => groundCollider;

    void createMesh()
    {
        if (transform.rotation != System.Numerics.Quaternion.Identity || transform.lossyScale != System.Numerics.Vector3.One)
            Log.Warning($"TzDiggingTerrain: tile \"{name}\" is turned or scaled; its collider follows only its position");
        if (groundCollider == null) groundCollider = gameObject.GetComponent<HeightfieldCollider>() ?? gameObject.AddComponent<HeightfieldCollider>();
        if (groundCollider.samplesX != TzDiggingPlane.Side || groundCollider.samplesZ != TzDiggingPlane.Side)
            groundCollider.Initialize(TzDiggingPlane.Side, TzDiggingPlane.Side, TzDiggingPlane.Spacing);
    }

    void releaseMesh() { }

    /// <summary>Pushes what changed since the last push: heights to the collider when a rebuild was asked for.</summary>
    internal void pushToEngine()
    {
        if (colliderDirty && groundCollider != null && groundCollider.heights.Length == vertices.Length)
        {
            var h = groundCollider.heights;
            for (int i = 0; i < h.Length; i++) h[i] = vertices[i].Y;
            groundCollider.MarkChanged(0, 0, TzDiggingPlane.Side - 1, TzDiggingPlane.Side - 1);
        }
        verticesDirty = normalsDirty = colorsDirty = colliderDirty = false;
    }
}
