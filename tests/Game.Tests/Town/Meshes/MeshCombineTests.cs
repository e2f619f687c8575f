/*
 * Builds small hierarchies with child and strip, joins their meshes, and compares the result with
 * numbers worked out by hand. The combiner runs by an explicit combine call, while the merger runs
 * by itself when its object is activated, so that test has to build the parts first. Strip
 * vertices lie 0.01 apart along x, which lets a single index tell which part and which vertex a
 * position came from. Positions and normals are compared through Vector3Comparer, because they
 * have passed through rotations and matrices.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Town.Meshes;

/// <summary>Combining child meshes by material into chunks, and merging moving parts into one skinned mesh.</summary>
public sealed class MeshCombineTests
{
    /// <summary>
    /// Shared instances, because the tests recognise a material group by object identity: a second
    /// material of the same colour would not pass Assert.Same.
    /// </summary>
    static readonly Material red = new(Color.red, "Red"), blue = new(Color.blue, "Blue");

    /// <summary>A mesh of n vertices in a row along x, one triangle per three vertices, optionally coloured.</summary>
    static Mesh strip(int n, Color? colour = null, bool tangents = false)
    {
        var m = new Mesh("Strip" + n)
        {
            vertices = Enumerable.Range(0, n).Select(i => new Vector3(i * 0.01f, 0f, 0f)).ToArray(),
            normals = Enumerable.Repeat(Vector3.UnitY, n).ToArray(),
        };
        // Without a colour the mesh gets no colour array at all, rather than a white one; the
        // tests on filled-in white depend on that difference.
        if (colour is { } c) m.colors = Enumerable.Repeat(c, n).ToArray();
        if (tangents) m.tangents = Enumerable.Repeat(new Vector4(1f, 0f, 0f, -1f), n).ToArray();
        // Integer division drops an incomplete last triangle: 400 vertices give 133 * 3 = 399
        // indices. The leftover vertex belongs to no triangle but still counts in vertexCount,
        // which is what the chunk tests add up.
        m.SetTriangles(Enumerable.Range(0, n / 3 * 3).ToArray(), 0);
        return m;
    }

    /// <summary>
    /// Parents with worldPositionStays false, so a new part sits at its parent's origin until a
    /// test moves it. More than one material may be passed for a mesh with a single submesh.
    /// </summary>
    static GameObject child(GameObject parent, string name, Mesh mesh, params Material[] materials)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = materials;
        return go;
    }

    /// <summary>
    /// The limit is exclusive and is tested on the running sum in child order: 30000 + 25000 =
    /// 55000 fits, another 10000 would make 65000 and opens a new chunk, and 30000 + 30000 is
    /// exactly 60000 and is split too. A single mesh above the limit, such as 70000, is not cut but
    /// becomes a chunk of its own.
    /// </summary>
    [Theory]
    // vertex counts of the children (all one material) -> chunks as vertex counts; on the combiner itself when one
    [InlineData(new[] { 30000, 25000, 10000 }, new[] { 55000, 10000 }, false)]
    [InlineData(new[] { 600, 400 }, new[] { 1000 }, true)]
    [InlineData(new[] { 70000, 300 }, new[] { 70000, 300 }, false)]
    [InlineData(new[] { 59999 }, new[] { 59999 }, true)]
    [InlineData(new[] { 30000, 30000 }, new[] { 30000, 30000 }, false)]
    public void ChildrenOfOneMaterialAreCutIntoChunksBelow60000Vertices(int[] children, int[] chunks, bool onCombiner)
    {
        using var game = new TestGame();
        var root = new GameObject("Group") { layer = 9 };
        for (int i = 0; i < children.Length; i++) child(root, "Part" + i, strip(children[i]), red);
        var combiner = root.AddComponent<CombineChildrenIOSBuild>();
        var made = combiner.combine();
        // A lone chunk is put on the combiner's own object, so combine returns an empty list and
        // the mesh has to be read from the root; with several chunks each gets a new object.
        Assert.Equal(onCombiner ? 0 : chunks.Length, made.Count);
        var meshes = onCombiner ? new[] { root.GetComponent<MeshFilter>()!.sharedMesh! } : made.Select(g => g.GetComponent<MeshFilter>()!.sharedMesh!).ToArray();
        Assert.Equal(chunks, meshes.Select(m => m.vertexCount));
        Assert.All(made, g => Assert.Equal(CombineChildrenIOSBuild.CombinedObjectName, g.name));
        Assert.All(made, g => Assert.Equal(9, g.layer));
        Assert.All(meshes, m => Assert.Equal("Combined Mesh", m.name));
        // Every source is switched off; what is drawn now is the combined meshes only.
        Assert.All(root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled), r => Assert.Same(red, r.sharedMaterial));
        // The search includes the root itself, so the count holds in both cases: one enabled
        // renderer per chunk and none left from the sources.
        Assert.Equal(meshes.Length, root.GetComponentsInChildren<MeshRenderer>().Count(r => r.enabled));
        Assert.True(game.host.log.Contains("Combine Object: Group", LogLevel.Info));
    }

    [Fact]
    public void TwoMaterialSlotsOnAOneSubMeshMeshGiveItToBothGroups_AndSkippedSourcesStayAsTheyWere()
    {
        using var game = new TestGame();
        var root = new GameObject("Block");
        // The mesh has one submesh but two material slots, so all 30 vertices are wanted by the
        // red group and again by the blue one.
        var both = child(root, "Both", strip(30), red, blue);
        var off = child(root, "Off", strip(9), red);
        // A renderer that is already off must not be combined: its 9 vertices would otherwise
        // raise the red mesh from 30 to 39.
        off.GetComponent<MeshRenderer>()!.enabled = false;
        var empty = new GameObject("NoMesh");
        empty.transform.SetParent(root.transform, false);
        // The filter has no mesh, so there is nothing to take over; its renderer must stay on,
        // unlike that of a combined source.
        empty.AddComponent<MeshFilter>();
        empty.AddComponent<MeshRenderer>().sharedMaterial = red;
        var made = root.AddComponent<CombineChildrenIOSBuild>().combine();
        Assert.Equal(2, made.Count);
        Assert.Equal(new[] { red, blue }, made.Select(g => g.GetComponent<MeshRenderer>()!.sharedMaterial));
        Assert.All(made, g => Assert.Equal(30, g.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount));
        Assert.False(both.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(empty.GetComponent<MeshRenderer>()!.enabled);
        // A second combination leaves the first one's output and the switched-off sources alone.
        Assert.Empty(root.GetComponent<CombineChildrenIOSBuild>()!.combine());
        // Two groups made two objects, so nothing was placed on the root, and the empty second run
        // must not add a filter there either.
        Assert.Null(root.GetComponent<MeshFilter>());
        root.GetComponent<CombineChildrenIOSBuild>()!.decombine();
        Assert.Null(root.GetComponent<MeshFilter>());
        Assert.DoesNotContain(root.GetComponentsInChildren<Transform>(), t => t.gameObject.name == CombineChildrenIOSBuild.CombinedObjectName);
        // Decombining switches on the renderer that was off before combining as well, so it does
        // not bring back each source's earlier state.
        Assert.True(both.GetComponent<MeshRenderer>()!.enabled && off.GetComponent<MeshRenderer>()!.enabled);
    }

    [Fact]
    public void CombiningPlacesEveryPartWhereItStood_TurnsNormals_AndGivesMissingColoursWhite()
    {
        using var game = new TestGame();
        var root = new GameObject("Group");
        // Moves the combiner off the world origin: vertices written in world space would come out
        // 10 too far along x.
        root.transform.position = new Vector3(10f, 0f, 0f);
        var plain = child(root, "Plain", strip(3), red);
        plain.transform.localPosition = new Vector3(0f, 5f, 0f);
        // A quarter turn about z takes vertex 2 from (0.02, 0, 0) to (0, 0.02, 0), and the part's
        // offset of 5 lifts it to 5.02. The same turn takes the normal from +y to -x, without the
        // offset.
        plain.transform.localRotation = Quat.Euler(0f, 0f, 90f);
        child(root, "Green", strip(3, Color.green), red);
        root.AddComponent<CombineChildrenIOSBuild>().combine();
        var mesh = root.GetComponent<MeshFilter>()!.sharedMesh!;
        // In the combiner's space: the turned part's vertices go up from (0, 5, 0), its normals point along -x.
        Assert.Equal(new Vector3(0f, 5.02f, 0f), mesh.vertices[2], new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(-1f, 0f, 0f), mesh.normals[0], new Vector3Comparer(1e-4f));
        Assert.Equal(new[] { Color.white, Color.white, Color.white, Color.green, Color.green, Color.green }, mesh.colors);
        // The second strip's own indices 0, 1, 2 must be shifted by the 3 vertices before it, or
        // both triangles would draw the first strip.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, mesh.triangles);
    }

    [Fact]
    public void MergedPartsKeepMovingWithTheirBonesAndKeepTheirOwnTangentsAndColours()
    {
        using var game = new TestGame();
        var root = new GameObject("Car");
        // Kept inactive while it is built, so that the merger does not start before the parts and
        // their offsets are in place.
        root.SetActive(false);
        var body = child(root, "Body", strip(3, tangents: false), red);
        var wheel = child(root, "Wheel", strip(3, Color.green, tangents: true), red);
        var door = child(root, "Door", strip(3), red);
        wheel.transform.localPosition = new Vector3(2f, 0f, 0f);
        var merger = root.AddComponent<TzMeshMerger>();
        // Activation is what triggers the merge; no method of the merger is called here.
        root.SetActive(true);
        // The skinned renderer lands on the first part, whose name the merged mesh also takes.
        var skinned = body.GetComponent<SkinnedMeshRenderer>()!;
        Assert.NotNull(skinned);
        Assert.Equal(new[] { body.transform, wheel.transform, door.transform }, skinned.bones);
        Assert.All(new[] { body, wheel, door }, g => Assert.False(g.GetComponent<MeshRenderer>()!.enabled));
        var merged = skinned.sharedMesh!;
        Assert.Equal("Body", merged.name);
        // Only the wheel has tangents, so the other two parts are filled with zeros to keep the
        // array as long as the nine vertices.
        Assert.Equal(new[] { Vector4.Zero, Vector4.Zero, Vector4.Zero, new(1f, 0f, 0f, -1f), new(1f, 0f, 0f, -1f), new(1f, 0f, 0f, -1f), Vector4.Zero, Vector4.Zero, Vector4.Zero }, merged.tangents);
        Assert.Equal(Color.white, merged.colors[0]);
        Assert.Equal(Color.green, merged.colors[3]);
        // Each vertex hangs on the bone of its part, by position in the bones array: vertices 3 to
        // 5 use index 1, the wheel.
        Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2 }, merged.boneWeights.Select(w => w.boneIndex0));
        Assert.Single(merger.materialToMeshFilterDict);

        // Drawn where each part's own transform puts it, in the skinned renderer's space, and moved when a part moves.
        Assert.Equal(new Vector3(2f, 0f, 0f), skinned.drawnMesh!.vertices[3], new Vector3Comparer(1e-4f));
        // Vertex 3 is the wheel's first and must rise by 1 with it after a tick, while vertex 2,
        // the body's last, must stay at 0.02.
        wheel.transform.localPosition = new Vector3(2f, 1f, 0f);
        game.host.Tick(1);
        Assert.Equal(new Vector3(2f, 1f, 0f), skinned.drawnMesh!.vertices[3], new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0.02f, 0f, 0f), skinned.drawnMesh!.vertices[2], new Vector3Comparer(1e-4f));
    }

    [Theory]
    [InlineData(true, false, false, "RoofObject")]
    [InlineData(true, true, true, "RoofObject")]
    [InlineData(false, true, true, "WallObject")]
    [InlineData(false, false, true, "CellarObject")]
    [InlineData(false, false, false, "")]
    public void AMeshColourMarkerTagsRoofThenWallThenCellar(bool roof, bool wall, bool cellar, string tag)
    {
        using var game = new TestGame();
        var marker = new GameObject("Part").AddComponent<TzApplyMeshColor>();
        marker.setRoofColor = roof;
        marker.setWallColor = wall;
        marker.setCellarColor = cellar;
        Assert.Equal(tag, marker.getTag());
    }

    /// <summary>
    /// Equality within a distance, boundary included. Two vectors that count as equal may differ in
    /// their bits, so the hash is one constant for all; a hash of the components could separate
    /// equal values.
    /// </summary>
    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
