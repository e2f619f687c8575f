/*
 * Lets bodies, triggers and rays meet a height grid without storing a shape per triangle. Heights,
 * origin and spacing are read from the collider on each call, so an edit counts at once, but the
 * tree must be told through its Update when the box changes, which WakeEdited does. Collide and
 * Overlaps reduce a box to cells with CellRange and build each triangle on the fly with Triangle,
 * while RayCast steps from cell to cell. The collider creates the proxy in Bind, after setting its
 * origin and height range and reserving the block of ids that starts at firstId.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brumhall.Engine;

/// <summary>
/// The heightfield in Jitter2's tree: one proxy for the whole grid. The broad-phase filter hands it each
/// (ground, shape) pair; it tests the triangles under the shape and registers the contacts itself.
/// </summary>
internal sealed class GroundProxy : IDynamicTreeProxy, IRayCastable
{
    internal readonly HeightfieldCollider ground;
    internal readonly ulong firstId;

    public GroundProxy(HeightfieldCollider ground, ulong firstId)
    {
        this.ground = ground;
        this.firstId = firstId;
    }

    /// <summary>
    /// Two ids per cell, the same count that Bind reserves: a grid of 3x3 samples has 4 cells and
    /// owns firstId to firstId + 7.
    /// </summary>
    internal bool OwnsId(ulong id) => id >= firstId && id < firstId + (ulong)(2 * (ground.samplesX - 1) * (ground.samplesZ - 1));

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox
    {
        get
        {
            var g = ground;
            var o = g.origin;
            // The 0.05 margin keeps the box from having zero thickness when the ground is flat.
            return new JBoundingBox(
                new JVector(o.X, o.Y + g.minHeight - 0.05f, o.Z),
                new JVector(o.X + (g.samplesX - 1) * g.spacing, o.Y + g.maxHeight + 0.05f, o.Z + (g.samplesZ - 1) * g.spacing));
        }
    }

    /// <summary>Corner k (0..2) of triangle t (0 or 1) of cell (i, j), in world space.</summary>
    internal TriSupport Triangle(int i, int j, int t)
    {
        var g = ground;
        int n = g.samplesX;
        var h = g.heights;
        float s = g.spacing;
        var o = g.origin;
        JVector P(int x, int z) => new(o.X + x * s, o.Y + h[z * n + x], o.Z + z * s);
        // Both corner orders turn the same way, so the cross product of the edges from the first
        // corner points up. The shared diagonal runs from (i+1, j) to (i, j+1) and must match
        // SampleHeight.
        return t == 0
            ? new TriSupport(P(i, j), P(i, j + 1), P(i + 1, j))
            : new TriSupport(P(i + 1, j), P(i, j + 1), P(i + 1, j + 1));
    }

    /// <summary>The cell range under a world box; false when it misses the grid.</summary>
    internal bool CellRange(in JBoundingBox box, out int i0, out int j0, out int i1, out int j1)
    {
        var g = ground;
        float s = g.spacing;
        var o = g.origin;
        // Floor, not a plain cast, which would round -0.3 up to cell 0 and hide a miss. With 5
        // samples at spacing 1, a box from -0.3 to 1.2 gives -1 and 1, clamped below to cells 0 to
        // 1. The outputs are only usable when the result is true.
        i0 = (int)MathF.Floor((box.Min.X - o.X) / s);
        j0 = (int)MathF.Floor((box.Min.Z - o.Z) / s);
        i1 = (int)MathF.Floor((box.Max.X - o.X) / s);
        j1 = (int)MathF.Floor((box.Max.Z - o.Z) / s);
        if (i1 < 0 || j1 < 0 || i0 > g.samplesX - 2 || j0 > g.samplesZ - 2) return false;
        i0 = Math.Max(i0, 0); j0 = Math.Max(j0, 0);
        i1 = Math.Min(i1, g.samplesX - 2); j1 = Math.Min(j1, g.samplesZ - 2);
        return true;
    }

    /// <summary>Contacts between the ground and one shape of a dynamic awake body.</summary>
    internal void Collide(Jitter2.World world, RigidBodyShape shape)
    {
        var box = shape.WorldBoundingBox;
        if (!CellRange(box, out int i0, out int j0, out int i1, out int j1)) return;
        ref var data = ref shape.RigidBody.Data;
        int cellsX = ground.samplesX - 1;
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
                for (int t = 0; t < 2; t++)
                {
                    var tri = Triangle(i, j, t);
                    if (tri.MinY > box.Max.Y || tri.MaxY < box.Min.Y) continue;
                    // The triangle is already in world space, so only the shape's pose is passed.
                    // pA lies on the ground and pB on the shape.
                    if (!NarrowPhase.MprEpa(tri, shape, data.Orientation, data.Position, out var pA, out var pB, out var mprNormal, out _)) continue;
                    // The contact takes the face normal, not the one from MprEpa, so inner edges
                    // of the grid do not push a sliding body sideways. For unit normals, the 0.5
                    // below rejects results tilted more than 60 degrees from the face.
                    var normal = tri.Normal;
                    // Deep overlaps (the ground raised through a body) can resolve the wrong way; push out along the face instead.
                    if ((pA - pB) * normal < 0f || MathF.Abs(mprNormal * normal) < 0.5f) DeepContact(tri, normal, shape, data.Orientation, data.Position, out pA, out pB);
                    // The id depends only on the cell and triangle, so it stays the same from step
                    // to step. With 4 cells per row, triangle 1 of cell (1, 2) gets firstId + 19.
                    ulong id = firstId + (ulong)((j * cellsX + i) * 2 + t);
                    world.RegisterContact(shape.ShapeId, id, world.NullBody, shape.RigidBody, pA, pB, normal);
                }
    }

    static void DeepContact(in TriSupport tri, JVector normal, RigidBodyShape shape, in JQuaternion q, in JVector pos, out JVector pA, out JVector pB)
    {
        // SupportMap works in the shape's local axes, so the downward direction is rotated in and
        // the deepest point rotated back out.
        var qn = (System.Numerics.Quaternion)q;
        var local = (JVector)System.Numerics.Vector3.Transform(-(System.Numerics.Vector3)normal, System.Numerics.Quaternion.Conjugate(qn));
        shape.SupportMap(local, out var deepest);
        pB = pos + (JVector)System.Numerics.Vector3.Transform(deepest, qn);
        tri.GetCenter(out var c);
        // Projects pB along the normal onto the triangle's plane: over flat ground at height 0, a
        // point at -0.3 gives pA at 0. The result may lie outside the triangle itself.
        pA = pB + normal * ((c - pB) * normal);
    }

    /// <summary>Whether a shape at a pose overlaps the ground surface (triggers).</summary>
    internal bool Overlaps<T>(in T support, in JBoundingBox box, in JQuaternion orientation, in JVector position) where T : ISupportMappable
    {
        if (!CellRange(box, out int i0, out int j0, out int i1, out int j1)) return false;
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
                for (int t = 0; t < 2; t++)
                {
                    var tri = Triangle(i, j, t);
                    if (tri.MinY > box.Max.Y || tri.MaxY < box.Min.Y) continue;
                    // Only the surface counts: a shape wholly below it touches no triangle and
                    // gives false.
                    if (NarrowPhase.Overlap(tri, support, JQuaternion.Identity, orientation, JVector.Zero, position)) return true;
                }
        return false;
    }

    /// <summary>Ray against the grid: walks the cells the ray crosses in order. Lambda is in units of the direction's length.</summary>
    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var box = WorldBoundingBox;
        if (!box.RayIntersect(origin, direction, out float enter)) return false;
        var g = ground;
        float s = g.spacing;
        var o = g.origin;
        // A ray that starts inside the box starts its walk at its origin. The clamps below keep a
        // point exactly on the far edge in the last cell.
        var p = origin + Math.Max(enter, 0f) * direction;
        int i = Math.Clamp((int)MathF.Floor((p.X - o.X) / s), 0, g.samplesX - 2);
        int j = Math.Clamp((int)MathF.Floor((p.Z - o.Z) / s), 0, g.samplesZ - 2);
        int stepI = direction.X > 0f ? 1 : -1, stepJ = direction.Z > 0f ? 1 : -1;
        float invX = MathF.Abs(direction.X) > 1e-12f ? 1f / direction.X : float.PositiveInfinity;
        float invZ = MathF.Abs(direction.Z) > 1e-12f ? 1f / direction.Z : float.PositiveInfinity;
        // More than any straight walk needs: 5x5 samples have 4x4 cells, of which a ray crosses at
        // most 7, against a guard of 14.
        int guard = g.samplesX + g.samplesZ + 4;
        while (guard-- > 0)
        {
            float best = float.MaxValue;
            for (int t = 0; t < 2; t++)
            {
                var tri = Triangle(i, j, t);
                if (tri.Ray(origin, direction, out float l) && l < best) { best = l; normal = tri.Normal; }
            }
            // Cells are visited in ray order, so the nearer hit within the first cell that has one
            // is the nearest overall.
            if (best < float.MaxValue) { lambda = best; return true; }
            // The next cell boundary the ray reaches.
            float nextX = o.X + (i + (stepI > 0 ? 1 : 0)) * s, nextZ = o.Z + (j + (stepJ > 0 ? 1 : 0)) * s;
            // Measured from the ray's origin, in the same units as lambda. An axis the ray does
            // not move along gets MaxValue and is never stepped; a vertical ray has both and ends
            // after one cell.
            float tx = float.IsInfinity(invX) ? float.MaxValue : (nextX - origin.X) * invX;
            float tz = float.IsInfinity(invZ) ? float.MaxValue : (nextZ - origin.Z) * invZ;
            if (tx == float.MaxValue && tz == float.MaxValue) return false;
            if (tx < tz) i += stepI; else j += stepJ;
            if (i < 0 || j < 0 || i > g.samplesX - 2 || j > g.samplesZ - 2) return false;
        }
        return false;
    }
}
