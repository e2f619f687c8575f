using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The cuts in the town's ground that stages hold open, on the ground's own object: each lowered sample keeps its
/// first height and a count of the stages that want it down, so a stage replacing another on the same plot
/// never lowers it twice, and the last to go lifts it back to where it was.
/// </summary>
public sealed class TownGroundCuts : Behaviour
{
    [NonSerialized] readonly Dictionary<int, (float height, int holders)> lowered = new();

    public void lower(List<int> samples, float drop)
    {
        var ground = GetComponent<HeightfieldCollider>();
        if (ground == null) return;
        var verts = vertices();
        foreach (int i in samples)
        {
            if (lowered.TryGetValue(i, out var held))
            {
                lowered[i] = (held.height, held.holders + 1);
                continue;
            }
            float h = ground!.heights[i];
            lowered[i] = (h, 1);
            set(ground!, verts, i, h - drop);
        }
        apply(verts);
    }

    public void raise(List<int> samples)
    {
        var ground = GetComponent<HeightfieldCollider>();
        if (ground == null) return;
        var verts = vertices();
        foreach (int i in samples)
        {
            if (!lowered.TryGetValue(i, out var held)) continue;
            if (held.holders > 1)
            {
                lowered[i] = (held.height, held.holders - 1);
                continue;
            }
            lowered.Remove(i);
            set(ground!, verts, i, held.height);
        }
        apply(verts);
    }

    /// <summary>How many samples are let down now.</summary>
    public int count => lowered.Count;

    Mesh? mesh
    {
        get
        {
            var filter = GetComponent<MeshFilter>();
            return filter != null ? filter!.sharedMesh : null;
        }
    }

    Vector3[]? vertices() => mesh != null ? mesh!.vertices : null;

    static void set(HeightfieldCollider ground, Vector3[]? verts, int i, float h)
    {
        ground.SetHeight(i % ground.samplesX, i / ground.samplesX, h);
        if (verts != null && i < verts.Length) verts[i].Y = h;
    }

    void apply(Vector3[]? verts)
    {
        var m = mesh;
        if (m == null || verts == null) return;
        m!.vertices = verts;
        m!.RecalculateNormals();
        m!.RecalculateBounds();
        var tiles = GetComponent<TownGroundTiles>();
        if (tiles != null) tiles!.refresh();
    }
}
