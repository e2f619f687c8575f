/*
 * Checks templates, cloning, the null behaviour of destroyed objects and lookup in the resource
 * registry. Linker is the probe: its fields hold references inside and outside the template as
 * well as plain data, and its Awake records how often it ran and whether its peer existed. Each
 * test builds its objects in a fresh TestHost and compares the clone with the template it came
 * from.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

public class Linker : Behaviour
{
    public GameObject? target;
    public Linker? peer;
    public List<GameObject> list = new();
    public int[] numbers = [1, 2];
    public Settings2 settings = new();
    public int awakeCount;
    protected internal override void Awake()
    {
        awakeCount++;
        // Both tests matter: the peer must be set on this clone and must already belong to a game
        // object when Awake runs.
        seenPeerAtAwake = peer != null && peer.gameObject != null;
    }
    public bool seenPeerAtAwake;
}

[Serializable]
public class Settings2
{
    public float speed = 1f;
}

public sealed class TemplateTests
{
    [Fact]
    public void TemplateRunsNoHooksAndCloneRemapsInsideReferencesKeepsOutside()
    {
        using var t = new TestHost();
        var outside = new GameObject("outside");
        var tpl = GameObject.CreateTemplate("Truck");
        var cab = tpl.CreateChild("cab");
        var a = tpl.AddComponent<Linker>();
        var b = cab.AddComponent<Linker>();
        // The two components point at each other, so the copy must cope with a cycle; only
        // b.target leads out of the template.
        a.target = cab; a.peer = b; b.peer = a; b.target = outside;
        a.list.Add(cab); a.list.Add(outside);
        a.settings.speed = 7f;
        Assert.Equal(0, a.awakeCount);
        // Nobody switched the template off, yet it does not count as active in the hierarchy,
        // which goes with its Awake not running.
        Assert.False(tpl.activeInHierarchy);

        var clone = EngineObject.Instantiate(tpl, new Vector3(5, 0, 0), Quaternion.Identity);
        var ca = clone.GetComponent<Linker>()!;
        var cb = clone.transform.Find("cab")!.GetComponent<Linker>()!;
        Assert.Equal("Truck(Clone)", clone.name);
        Assert.Same(cb.gameObject, ca.target);
        Assert.Same(cb, ca.peer);
        Assert.Same(ca, cb.peer);
        Assert.Same(outside, cb.target);
        // List elements follow the same rule as fields: the cab entry becomes the clone's cab, and
        // the outside entry stays as it was.
        Assert.Equal([cb.gameObject, outside], ca.list);
        // The list, the array and the serializable settings object must be separate copies, or a
        // change to one clone would show in the template.
        Assert.NotSame(a.list, ca.list);
        Assert.NotSame(a.numbers, ca.numbers);
        Assert.NotSame(a.settings, ca.settings);
        Assert.Equal(7f, ca.settings.speed);
        // Awake of each component runs after every component of the instantiate exists.
        Assert.Equal(1, ca.awakeCount);
        Assert.True(ca.seenPeerAtAwake);
        Assert.Equal(0, a.awakeCount);
        Assert.Equal(new Vector3(5, 0, 0), clone.transform.position);
    }

    /// <summary>
    /// The template's own active flag is copied, so Awake waits for SetActive(true) and then runs
    /// once.
    /// </summary>
    [Fact]
    public void InactiveTemplateGivesInactiveCloneThatAwakesWhenActivated()
    {
        using var t = new TestHost();
        var tpl = GameObject.CreateTemplate("Off");
        tpl.SetActive(false);
        tpl.AddComponent<Linker>();
        var clone = EngineObject.Instantiate(tpl);
        Assert.False(clone.activeSelf);
        Assert.Equal(0, clone.GetComponent<Linker>()!.awakeCount);
        clone.SetActive(true);
        Assert.Equal(1, clone.GetComponent<Linker>()!.awakeCount);
    }

    [Fact]
    public void DestroyedObjectEqualsNullButIsNotAReferenceNull()
    {
        using var t = new TestHost();
        var go = new GameObject("x");
        var l = go.AddComponent<Linker>();
        EngineObject.DestroyImmediate(go);
        Assert.True(go == null);
        Assert.True(l == null);
        Assert.False(go);
        // The cast to object bypasses the engine's overloaded comparison and shows that the
        // managed instance is still there.
        Assert.NotNull((object?)go);
        Assert.True(go!.Equals(null));
    }

    /// <summary>
    /// Lookup ignores case. Rooted paths and paths with parent steps give null and log a refusal;
    /// the empty path gives null too, but no log entry is demanded for it.
    /// </summary>
    [Theory]
    [InlineData("Objects/Cargo/Pallet01", true)]
    [InlineData("objects/cargo/PALLET01", true)]
    [InlineData("/etc/passwd", false)]
    [InlineData("../secret", false)]
    [InlineData("Objects/../../x", false)]
    [InlineData("C:\\Windows", false)]
    [InlineData("", false)]
    public void ResourcePathsAreConfinedToTheRegistry(string path, bool found)
    {
        using var t = new TestHost();
        var tpl = GameObject.CreateTemplate("Pallet01");
        Resources.Register("Objects/Cargo/Pallet01", tpl);
        Assert.Equal(found, Resources.Load<GameObject>(path) is not null);
        if (!found && path.Length > 0) Assert.True(t.host.log.Contains("Resources: refused", LogLevel.Error));
    }
}
