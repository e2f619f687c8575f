/*
 * Checks how a mesh tracks its changes, and how copies and bounds behave. Marked vertices gather
 * into one dirty range until ClearDirtyRange empties it, and dataVersion moves with them. A new
 * vertex count or new triangles move topologyVersion instead. The last two tests cover deep
 * copies, bounds under a transform and ray hits.
 */
using System.Numerics;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class MeshDataTests
{
    public static TheoryData<int[], int, int> Ranges => new()
    {
        // pairs of (first, count) marked, expected start and count of the union on a 121-vertex plane
        { new[] { 10, 5 }, 10, 5 },
        { new[] { 10, 5, 40, 2 }, 10, 32 },
        { new[] { 50, 10, 20, 5 }, 20, 40 },
        { new[] { 115, 20 }, 115, 6 },
        { new[] { -5, 10 }, 0, 5 },
        { new[] { 3, 0 }, 0, 0 },
        { new[] { 200, 4 }, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void DirtyRangesUniteAndClamp(int[] marks, int start, int count)
    {
        var m = MeshBuilder.Plane();
        Assert.False(m.hasDirtyRange);
        int data = m.dataVersion;
        // There is one range, so gaps are swallowed: (10, 5) and (40, 2) span 10 to 42, a count of
        // 32. Clamping cuts (-5, 10) to the vertices 0 to 4.
        for (int i = 0; i < marks.Length; i += 2) m.MarkVerticesDirty(marks[i], marks[i + 1]);
        Assert.Equal(count > 0, m.hasDirtyRange);
        Assert.Equal(start, m.dirtyStart);
        Assert.Equal(count, m.dirtyCount);
        Assert.Equal(count > 0, m.dataVersion != data);
        m.ClearDirtyRange();
        Assert.False(m.hasDirtyRange);
    }

    [Fact]
    public void ReplacingDataOfTheSameSizeIsADataChangeAndResizingRebuilds()
    {
        var m = MeshBuilder.Plane();
        int topo = m.topologyVersion;
        m.vertices = (Vector3[])m.vertices.Clone();
        Assert.Equal(topo, m.topologyVersion);
        Assert.Equal(121, m.dirtyCount);
        // Cleared first, so the 121 below can come only from assigning the colours.
        m.ClearDirtyRange();
        m.colors = new Color[121];
        Assert.Equal(topo, m.topologyVersion);
        Assert.Equal(121, m.dirtyCount);

        m.vertices = new Vector3[50];
        Assert.NotEqual(topo, m.topologyVersion);
        Assert.False(m.hasDirtyRange, "a rebuild uploads everything; no range is left over");
        topo = m.topologyVersion;
        m.SetTriangles(new[] { 0, 1, 2 }, 0);
        Assert.NotEqual(topo, m.topologyVersion);
    }

    [Fact]
    public void CopyIsDeepAndBoundsFollowTheVertices()
    {
        var m = MeshBuilder.Box(new Vector3(2, 2, 2), Color.green);
        var c = m.Copy();
        c.vertices[0] = new Vector3(9, 9, 9);
        Assert.NotEqual(c.vertices[0], m.vertices[0]);
        // Writing an array element does not pass through the vertices setter, so the bounds are
        // recalculated explicitly.
        c.RecalculateBounds();
        Assert.Equal(new Vector3(9, 9, 9), c.bounds.max);
        Assert.Equal(new Vector3(1, 1, 1), m.bounds.max);
    }

    [Fact]
    public void BoundsTransformedByARotationEncloseTheCorners()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        // Row-vector order: the box turns first and then moves. Swapped, the rotation would also
        // swing the offset and the centre would leave x = 10.
        var rot = Matrix4x4.CreateFromQuaternion(Quat.Euler(0, 45, 0)) * Matrix4x4.CreateTranslation(10, 0, 0);
        var w = b.Transformed(rot);
        Assert.Equal(10f, w.center.X, 1e-5f);
        // A half-size of 1 turned 45 degrees reaches cos 45 + sin 45 = √2 along X, while Y, the
        // axis of rotation, keeps 1.
        Assert.Equal(MathF.Sqrt(2), w.extents.X, 1e-4f);
        Assert.Equal(1f, w.extents.Y, 1e-5f);
        Assert.True(new Bounds(Vector3.Zero, Vector3.One).IntersectRay(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), out float d));
        // From z = -5 to the near face at z = -0.5.
        Assert.Equal(4.5f, d, 1e-5f);
        Assert.False(new Bounds(Vector3.Zero, Vector3.One).IntersectRay(new Ray(new Vector3(0, 3, -5), Vector3.UnitZ)));
    }
}
