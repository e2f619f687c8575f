using System.Numerics;
using Brumhall.Engine;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

/// <summary>
/// One tile of a ground: a private 11 × 11 plane whose local arrays are the truth. Edits only mark what changed;
/// the ground pushes each changed tile to its mesh and its collider once per frame.
/// </summary>
public partial class TzDiggingTerrain : TzRestorableObject
{
    public const string groundLayerName = "DiggingTerrain";
    /// <summary>The layer number the ground takes when no layer carries its name yet.</summary>
    public const int defaultGroundLayer = 8;
    public const string _storedProgressStr = "storedProgress-";
    public const string _startTargetPositionStr = "startTargetPosition-";

    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Color[] colors = [];
    public float[]? targetPosition;
    public float[]? currentPosition;
    public bool[] isVertexOnBorder = [];
    public Color[]? startColors;
    public bool[]? blockedVertices;
    public TzDiggingTerrainParent? parent;
    public float[]? loadedPosition;
    public bool[]? storedProgress;
    public int nbInChildren;
    public List<TzDiggingTerrain> neighbors = new();

    /// <summary>Index of this tile's first record in the ground's vertex list.</summary>
    internal int firstVertex;
    /// <summary>The profile whose saved values <see cref="loadedPosition"/> came from.</summary>
    TzProfile? loadedFrom;
    internal bool verticesDirty, normalsDirty, colorsDirty, colliderDirty, pending;

    public int vertexCount => vertices.Length;

    /// <summary>Starts the tile afresh: flat at local height 0, uncoloured, with a save id, registered with the profile.</summary>
    public void Initialize()
    {
        neighbors.Clear();
        vertices = TzDiggingPlane.CreateVertices();
        normals = new Vector3[vertices.Length];
        Array.Fill(normals, Vector3.UnitY);
        colors = new Color[vertices.Length];
        isVertexOnBorder = new bool[vertices.Length];
        if (string.IsNullOrEmpty(restorableObjectId)) restorableObjectId = "diggingTerrain-" + Guid.NewGuid().ToString("D");
        createMesh();
        gameObject.layer = groundLayer();
        markAll();
        registerObject();
        // Heights read from another profile must not show in this one.
        if (!ReferenceEquals(loadedFrom, TzProfileManager.currentProfile))
        {
            loadedPosition = null;
            storedProgress = null;
            loadedFrom = null;
        }
    }

    /// <summary>Engine normals of the tile, then the seam vertices take the mean of their neighbours' normals so seams shade smoothly.</summary>
    public void RecalculateNormals()
    {
        TzDiggingPlane.RecalculateNormals(vertices, normals);
        var ground = parent;
        if (ground != null && firstVertex + vertexCount <= ground.vertices.Count && ground.vertices.Count > 0)
        {
            int stamp = ++ground.normalStamp;
            for (int i = firstVertex; i < firstVertex + vertexCount; i++)
            {
                var v = ground.vertices[i];
                if (v.diggingTerrain != this || v.isOnBorder || v.correspondent.Count == 0 || v.normalStamp == stamp) continue;
                // A seam vertex without smoothing neighbours keeps its own normal rather than dividing by zero.
                if (v.neighbors.Count == 0) continue;
                var sum = Vector3.Zero;
                foreach (var n in v.neighbors) sum += n.GetNormalVector();
                var mean = sum / v.neighbors.Count;
                foreach (var c in v.correspondent)
                {
                    c.diggingTerrain.normals[c.indexInTerrain] = mean;
                    c.normalStamp = stamp;
                }
                normals[v.indexInTerrain] = mean;
            }
        }
        UpdateNormals();
        foreach (var t in neighbors) t.UpdateNormals();
    }

    /// <summary>The tiles' layer, which the tools cast their rays on; named on first use when the scene has not.</summary>
    public static int groundLayer()
    {
        int layer = Layers.NameToLayer(groundLayerName);
        if (layer >= 0) return layer;
        if (Layers.LayerToName(defaultGroundLayer).Length == 0)
        {
            Layers.SetName(defaultGroundLayer, groundLayerName);
            return defaultGroundLayer;
        }
        Log.Warning($"TzDiggingTerrain: no layer named \"{groundLayerName}\" and layer {defaultGroundLayer} is taken");
        return 0;
    }

    public void UpdateNormals() => mark(ref normalsDirty);

    /// <summary>The mesh takes the vertex array (at the next push).</summary>
    public void SetVerticesChanged() => mark(ref verticesDirty);

    public void SetColorsChanged() => mark(ref colorsDirty);

    /// <summary>The collider takes the mesh (at the next push).</summary>
    public void UpdateCollider() => mark(ref colliderDirty);

    internal void markAll()
    {
        verticesDirty = normalsDirty = colorsDirty = colliderDirty = true;
        if (parent != null) parent.queueUpload(this);
    }

    void mark(ref bool flag)
    {
        flag = true;
        if (parent != null) parent.queueUpload(this);
    }

    /// <summary>The local vertex at <paramref name="index"/> := the inverse tile transform of a world point.</summary>
    internal void setLocalFromWorld(int index, Vector3 world) => vertices[index] = Vector3.Transform(world, transform.worldToLocalMatrix);

    public float[]? getTargetPosition() => targetPosition;
    public void SetTargetPosition(float[]? array) => targetPosition = array;
    public void SetSpecificTargetPosition(int index, float value) { if (targetPosition != null && index >= 0 && index < targetPosition.Length) targetPosition[index] = value; }
    public bool IsTargetPositionSet() => targetPosition != null && targetPosition.Length == vertexCount;
    public float[]? GetCurrentPosition() => currentPosition;
    public void SetCurrentPosition(float[]? array) => currentPosition = array;
    public void SetSpecificCurrentPosition(int index, float value) { if (currentPosition != null && index >= 0 && index < currentPosition.Length) currentPosition[index] = value; }
    public Vector3 ToWorldPoint(Vector3 point) => transform.TransformPoint(point);
    public Vector3 ToLocalPoint(Vector3 point) => transform.InverseTransformPoint(point);

    /// <summary>A new array of the local heights.</summary>
    public float[] GetVerticesPosition()
    {
        var h = new float[vertices.Length];
        for (int i = 0; i < h.Length; i++) h[i] = vertices[i].Y;
        return h;
    }

    /// <summary>The current-height array := the present local heights, reusing the array when it fits.</summary>
    internal void takeCurrentPositions()
    {
        if (currentPosition == null || currentPosition.Length != vertices.Length) currentPosition = new float[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) currentPosition[i] = vertices[i].Y;
    }

    protected override void OnDestroy()
    {
        releaseMesh();
        // Only the registered holder of the id withdraws it, so a reloaded scene can register the id again.
        var profile = TzProfileManager.currentProfile;
        if (profile != null && profile.restorableObjects.TryGetValue(restorableObjectId ?? "", out var holder) && ReferenceEquals(holder, this))
            unregisterObject();
    }
}
