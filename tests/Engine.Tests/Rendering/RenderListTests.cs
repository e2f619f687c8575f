/*
 * Checks what the render world holds for drawing, and the rules of sharing around it. Renderers
 * enter and leave W.renderers with their enabled and active state, while single-frame draws sit in
 * W.frameDraws until the tick ends. Other tests cover templates and clones, private copies of
 * materials and meshes, shader keywords kept per host, and line points. MakeRenderer supplies a
 * box object that is already in the list.
 */
using System.Numerics;
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    readonly TestHost t = new();
    RenderWorld W => t.host.GetSystem<RenderWorld>();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Each call makes a new mesh and material, so two renderers share one only where a test
    /// assigns it.
    /// </summary>
    static MeshRenderer MakeRenderer(string name, Transform? parent = null)
    {
        var go = MeshBuilder.CreateObject(name, MeshBuilder.Box(Vector3.One, Color.white), new Material(Color.white), parent);
        return go.GetComponent<MeshRenderer>()!;
    }

    [Fact]
    public void RenderersJoinAndLeaveTheListWithTheirActiveState()
    {
        var a = MakeRenderer("A");
        var b = MakeRenderer("B");
        Assert.Equal(2, W.renderers.Count);
        a.enabled = false;
        Assert.Equal(new Renderer[] { b }, W.renderers);
        a.enabled = true;
        b.gameObject.SetActive(false);
        Assert.Equal(new Renderer[] { a }, W.renderers);
        b.gameObject.SetActive(true);
        EngineObject.Destroy(a.gameObject);
        // Destroy takes effect during the tick, so A is still listed here; DestroyImmediate below
        // removes its renderer at once.
        Assert.Equal(2, W.renderers.Count);
        t.host.Tick();
        Assert.Equal(new Renderer[] { b }, W.renderers);
        EngineObject.DestroyImmediate(b);
        Assert.Empty(W.renderers);
    }

    [Fact]
    public void TemplatesDrawOnlyAsClonesAndInactiveClonesWait()
    {
        var template = GameObject.CreateTemplate("Crate");
        template.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(Vector3.One, Color.white);
        template.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white);
        var child = template.CreateChild("Lid");
        child.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(Vector3.One, Color.white);
        child.AddComponent<MeshRenderer>();
        Assert.Empty(W.renderers);

        var clone = EngineObject.Instantiate(template);
        // One renderer each for Crate and Lid. The clone's own renderer is among them, so
        // IsChildOf must also hold for a transform and itself.
        Assert.Equal(2, W.renderers.Count);
        Assert.All(W.renderers, r => Assert.True(r.transform.IsChildOf(clone.transform)));
        Assert.Same(template.GetComponent<MeshFilter>()!.sharedMesh, clone.GetComponent<MeshFilter>()!.sharedMesh);

        // The clone takes over the template's active flag, so this one stays out of the list until
        // it is switched on, and then adds two more.
        template.SetActive(false);
        var hidden = EngineObject.Instantiate(template);
        Assert.Equal(2, W.renderers.Count);
        hidden.SetActive(true);
        Assert.Equal(4, W.renderers.Count);
    }

    [Fact]
    public void InstanceMaterialsAndMeshesArePrivateCopies()
    {
        var shared = new Material(Color.red, "Paint");
        var a = MakeRenderer("A");
        var b = MakeRenderer("B");
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material swaps in a private copy, which sharedMaterial then returns too; later
        // reads give the same copy. The shared paint and B stay red.
        a.material!.color = Color.blue;
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal("Paint (Instance)", a.sharedMaterial!.name);
        Assert.Same(a.material, a.material);
        a.material!.SetTextureOffset(Material.MainTex, new Vector2(0.5f, 0));
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_MainTex"));
        Assert.Equal(new Vector2(0.5f, 0), a.sharedMaterial.mainTextureOffset);

        var fa = a.GetComponent<MeshFilter>()!;
        var fb = b.GetComponent<MeshFilter>()!;
        fb.sharedMesh = fa.sharedMesh;
        // Reading mesh gives this filter its own copy, while the other filter keeps the mesh they
        // shared.
        var own = fa.mesh!;
        Assert.NotSame(own, fb.sharedMesh);
        own.vertices[0] = new Vector3(5, 5, 5);
        Assert.NotEqual(own.vertices[0], fb.sharedMesh!.vertices[0]);
    }

    [Fact]
    public void ShadersResolveByNameAndKeywordsArePerHost()
    {
        Assert.Same(Shader.Find("Unlit/Color"), Shader.Find("Unlit/Color"));
        Assert.True(Shader.Find("Unlit/Color").unlit);
        Assert.False(Shader.Find("Custom/Ground").unlit);
        Shader.EnableKeyword("WET");
        Assert.True(Shader.IsKeywordEnabled("WET"));
        using (var other = new TestHost())
        {
            // The static Shader calls act on the current host, so each switch decides whose
            // keywords are read. The first host must be made current again before its keyword can
            // be disabled.
            other.host.MakeCurrent();
            Assert.False(Shader.IsKeywordEnabled("WET"));
        }
        t.host.MakeCurrent();
        Shader.DisableKeyword("WET");
        Assert.False(Shader.IsKeywordEnabled("WET"));
    }

    [Fact]
    public void LineRendererPointsAndBounds()
    {
        var lr = new GameObject("Cable").AddComponent<LineRenderer>();
        lr.positionCount = 3;
        lr.SetPosition(0, new Vector3(0, 0, 0));
        lr.SetPosition(1, new Vector3(4, 2, 0));
        lr.SetPosition(2, new Vector3(8, 0, 0));
        // With three points the last index is 2; index 3 is logged as an error and does not throw.
        lr.SetPosition(3, Vector3.One);
        Assert.True(t.host.log.Contains("LineRenderer: index 3 out of range", LogLevel.Error));
        Assert.Contains(lr, W.renderers);
        var b = lr.bounds;
        Assert.True(b.Contains(new Vector3(4, 2, 0)) && b.Contains(new Vector3(8, 0, 0)));
        lr.useWorldSpace = false;
        lr.transform.position = new Vector3(0, 10, 0);
        // In local space the point (4, 2, 0) is offset by the transform's height of 10.
        Assert.Equal(new Vector3(4, 12, 0), lr.GetWorldPosition(1));
    }

    [Fact]
    public void OneFrameDrawsLastUntilTheEndOfTheFrame()
    {
        var mesh = MeshBuilder.Box(Vector3.One, Color.white);
        Graphics.DrawMesh(mesh, Matrix4x4.Identity, new Material(Color.white), 0);
        Assert.Single(W.frameDraws);
        t.host.Tick();
        Assert.Empty(W.frameDraws);
    }
}
