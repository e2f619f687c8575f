using System.Numerics;

namespace Brumhall.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    [NotCloned] MeshFilter? filter;

    /// <summary>The filter on the same object (found once, looked up again if it goes away).</summary>
    public MeshFilter? meshFilter
    {
        get
        {
            if (filter == null) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    public override Mesh? drawnMesh => meshFilter?.sharedMesh;

    public override Bounds bounds
    {
        get
        {
            var m = drawnMesh;
            if (m == null) return new Bounds(transform.position, Vector3.Zero);
            return m!.bounds.Transformed(transform.localToWorldMatrix);
        }
    }
}
