/*
 * Holds a triangle mesh in local space and turns it into one physics shape per triangle. SetMesh
 * checks the data, stores the arrays and calls ShapeChanged; BuildShapes bakes scale, rotation and
 * position into the vertices. An empty mesh is accepted and gives a zero-sized box and no shapes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

/// <summary>
/// A triangle mesh, for static geometry (buildings, streets). Setting a new mesh rebuilds the collider, which
/// costs milliseconds for large meshes; for ground that changes every frame use <see cref="HeightfieldCollider"/>.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] meshVertices = [];
    int[] meshTriangles = [];

    /// <summary>
    /// This is the stored array itself, so changes go through SetMesh: writing here skips the index
    /// check and ShapeChanged.
    /// </summary>
    public Vector3[] vertices => meshVertices;
    public int[] triangles => meshTriangles;

    /// <summary>Vertices in the object's local space and three indices per triangle.</summary>
    public void SetMesh(Vector3[] newVertices, int[] newTriangles)
    {
        if (newVertices is null || newTriangles is null || newTriangles.Length % 3 != 0)
        {
            Log.Warning($"MeshCollider: mesh of \"{name}\" refused (missing data or index count not a multiple of 3)");
            return;
        }
        // All indices are checked before a field is assigned, so a refused mesh leaves the old one
        // in place. The uint cast joins two tests: -1 becomes 4294967295 and fails like an index
        // past the end.
        foreach (int i in newTriangles)
            if ((uint)i >= (uint)newVertices.Length)
            {
                Log.Warning($"MeshCollider: mesh of \"{name}\" refused (index {i} out of range)");
                return;
            }
        meshVertices = newVertices;
        meshTriangles = newTriangles;
        ShapeChanged();
    }

    internal override Bounds LocalBounds()
    {
        if (meshVertices.Length == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
        // Starts at the first vertex, as a box begun at the origin would take in the origin even
        // for a mesh far from it.
        var b = new Bounds(meshVertices[0], Vector3.Zero);
        foreach (var v in meshVertices) b.Encapsulate(v);
        return b;
    }

    internal override (Vector3 center, float volume) LocalMassCenter() => (Vector3.Zero, 0f);

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        if (meshTriangles.Length == 0) return;
        var verts = new JVector[meshVertices.Length];
        for (int i = 0; i < verts.Length; i++) verts[i] = pos + Vector3.Transform(meshVertices[i] * scale, rot);
        TriangleMesh mesh;
        try { mesh = new TriangleMesh(verts, meshTriangles, true); }
        catch (Exception e)
        {
            Log.Warning($"MeshCollider: mesh of \"{name}\" could not be built: {e.Message}");
            return;
        }
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangle(this, mesh, i));
    }
}
