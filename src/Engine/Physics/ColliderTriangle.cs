using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

/// <summary>One triangle of a mesh collider that knows its collider.</summary>
internal sealed class ColliderTriangle : TriangleShape
{
    /// <summary>How far outside an edge (m) a ray still counts as on the triangle.</summary>
    internal const float EdgeTolerance = 1e-4f;

    internal readonly Collider collider;

    internal ColliderTriangle(Collider collider, TriangleMesh mesh, int index) : base(mesh, index) => this.collider = collider;

    /// <summary>
    /// The ray against the triangle with its edges and corners counted as inside: the physics library's own test
    /// leaves them out, so a ray straight down the edge two triangles share slipped between both. Back faces are
    /// culled as there.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly var t = ref Mesh.Indices[Index];
        JVector a = Mesh.Vertices[t.IndexA], b = Mesh.Vertices[t.IndexB], c = Mesh.Vertices[t.IndexC];
        normal = t.Normal;
        lambda = 0f;
        float facing = JVector.Dot(direction, normal);
        if (!(facing < 0f)) return false;
        lambda = JVector.Dot(a - origin, normal) / facing;
        if (lambda < 0f) return false;
        var p = origin + lambda * direction;
        // The winding's own normal gives every edge test the same sign, whichever way the stored normal was made.
        var n = JVector.Cross(b - a, c - a);
        return Inside(a, b, p, n) && Inside(b, c, p, n) && Inside(c, a, p, n);
    }

    /// <summary>Whether the point lies on the inner side of the edge from <paramref name="from"/> to <paramref name="to"/>, or within the tolerance of it.</summary>
    static bool Inside(in JVector from, in JVector to, in JVector p, in JVector n)
    {
        var edge = to - from;
        float side = JVector.Dot(JVector.Cross(edge, p - from), n);
        // side is the distance from the edge's line times |edge| |n|.
        return side >= -EdgeTolerance * edge.Length() * n.Length();
    }
}
