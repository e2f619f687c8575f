using Jitter2.Collision.Shapes;

namespace Brumhall.Engine;

/// <summary>One triangle of a mesh collider that knows its collider.</summary>
internal sealed class ColliderTriangle : TriangleShape
{
    internal readonly Collider collider;

    internal ColliderTriangle(Collider collider, TriangleMesh mesh, int index) : base(mesh, index) => this.collider = collider;
}
