using System.Numerics;
using Brumhall.Engine;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

public partial class TzDiggingTerrain
{
    HeightfieldCollider? groundCollider;
    MeshFilter? filter;
    MeshRenderer? meshRenderer;
    Mesh? tileMesh;
    Color[] displayColors = [];

    /// <summary>The tile's private mesh, named after the tile; it shares the tile's vertex and normal arrays.</summary>
    public Mesh? mesh => tileMesh;
    public Mesh? defaultMesh => tileMesh;
    public MeshFilter? meshHolder => filter;
    /// <summary>The tile's ground collider; its heights follow the tile's vertex array at each rebuild.</summary>
    public HeightfieldCollider? meshCollider => groundCollider;

    /// <summary>
    /// Gives the tile its mesh and collider. The mesh object is made once and refilled on later calls, so
    /// re-initialising a tile never leaves an orphaned mesh behind.
    /// </summary>
    void createMesh()
    {
        if (transform.rotation != Quaternion.Identity || transform.lossyScale != Vector3.One)
            Log.Warning($"TzDiggingTerrain: tile \"{name}\" is turned or scaled; its collider follows only its position");
        if (groundCollider == null) groundCollider = gameObject.GetComponent<HeightfieldCollider>();
        if (groundCollider == null) groundCollider = gameObject.AddComponent<HeightfieldCollider>();
        if (groundCollider.samplesX != TzDiggingPlane.Side || groundCollider.samplesZ != TzDiggingPlane.Side)
            groundCollider.Initialize(TzDiggingPlane.Side, TzDiggingPlane.Side, TzDiggingPlane.Spacing);

        if (filter == null) filter = gameObject.GetComponent<MeshFilter>();

        if (filter == null) filter = gameObject.AddComponent<MeshFilter>();
        if (meshRenderer == null) meshRenderer = gameObject.GetComponent<MeshRenderer>();
        if (meshRenderer == null) meshRenderer = gameObject.AddComponent<MeshRenderer>();
        if (tileMesh == null)
        {
            tileMesh = new Mesh(name + "_DigMesh");
            tileMesh.MarkDynamic();
        }
        displayColors = new Color[vertices.Length];
        tileMesh.Clear();
        tileMesh.vertices = vertices;
        tileMesh.normals = normals;
        tileMesh.uv = TzDiggingPlane.CreateUVs();
        tileMesh.colors = displayColors;
        tileMesh.triangles = TzDiggingPlane.triangles;
        tileMesh.RecalculateBounds();
        filter.sharedMesh = tileMesh;
        meshRenderer.shadowCastingMode = ShadowCastingMode.Off;
        if (parent != null && parent.groundMaterial != null) meshRenderer.sharedMaterial = parent.groundMaterial;
    }

    void releaseMesh()
    {
        if (tileMesh != null) EngineObject.Destroy(tileMesh);
        tileMesh = null;
    }

    /// <summary>Pushes what changed since the last push: one mesh upload for the tile, and its heights to the collider when a rebuild was asked for.</summary>
    internal void pushToEngine()
    {
        if (tileMesh != null && (verticesDirty || normalsDirty || colorsDirty))
        {
            if (colorsDirty && parent != null)
            {
                bool concrete = parent.concreteTerrain, roller = parent.plattmakerTerrain && !concrete;
                for (int i = 0; i < colors.Length && i < displayColors.Length; i++)
                    displayColors[i] = TzGroundPalette.toDisplay(colors[i], concrete, roller, parent.maxPlattmakerStrength);
            }
            if (verticesDirty) tileMesh.RecalculateBounds();
            tileMesh.MarkVerticesDirty(0, vertices.Length);
        }
        if (colliderDirty && groundCollider != null && groundCollider.heights.Length == vertices.Length)
        {
            var h = groundCollider.heights;
            for (int i = 0; i < h.Length; i++) h[i] = vertices[i].Y;
            groundCollider.MarkChanged(0, 0, TzDiggingPlane.Side - 1, TzDiggingPlane.Side - 1);
        }
        verticesDirty = normalsDirty = colorsDirty = colliderDirty = false;
    }
}
