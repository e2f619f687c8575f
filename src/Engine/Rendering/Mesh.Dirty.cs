namespace Brumhall.Engine;

/// <summary>Change tracking between the mesh data and the backend's GPU copy.</summary>
public sealed partial class Mesh
{
    int dirtyFirst = int.MaxValue;
    int dirtyEnd = -1;

    /// <summary>Bumped when the vertex count, the triangles or the set of attributes change: the GPU copy is rebuilt.</summary>
    public int topologyVersion { get; private set; } = 1;

    /// <summary>Bumped on every change of vertex data.</summary>
    public int dataVersion { get; private set; } = 1;

    /// <summary>What the backend keeps for this mesh (GPU buffers); engine code leaves it alone.</summary>
    public object? backendData;

    public bool hasDirtyRange => dirtyEnd > dirtyFirst;
    /// <summary>First vertex whose data changed since the last upload.</summary>
    public int dirtyStart => hasDirtyRange ? dirtyFirst : 0;
    /// <summary>Number of vertices from <see cref="dirtyStart"/> whose data changed since the last upload.</summary>
    public int dirtyCount => hasDirtyRange ? dirtyEnd - dirtyFirst : 0;

    /// <summary>Vertices first..first+count-1 changed in place (positions, normals, colours or UVs): upload that range.</summary>
    public void MarkVerticesDirty(int first, int count)
    {
        if (count <= 0) return;
        int lo = Math.Max(0, first);
        int hi = Math.Min(positions.Length, first + count);
        if (hi <= lo) return;
        if (lo < dirtyFirst) dirtyFirst = lo;
        if (hi > dirtyEnd) dirtyEnd = hi;
        dataVersion++;
    }

    /// <summary>The backend took the dirty range.</summary>
    public void ClearDirtyRange()
    {
        dirtyFirst = int.MaxValue;
        dirtyEnd = -1;
    }

    void MarkTopologyChanged()
    {
        topologyVersion++;
        dataVersion++;
        ClearDirtyRange();
    }

    // The GPU copy always has colour and UV buffers (white and zero where the mesh has none), so a new array is a data change.
    void MarkAttributesChanged() => MarkVerticesDirty(0, positions.Length);
}
