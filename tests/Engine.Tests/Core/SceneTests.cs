/*
 * Checks how SceneManager loads registered scenes: replacing the old objects, finishing over
 * several frames, holding activation and reporting an unknown name. Register supplies two small
 * scenes whose builder callbacks create the objects, and each test runs them in its own TestHost.
 * LoadNow has the scene in place when it returns, while LoadSceneAsync returns an operation that
 * moves on only as the host ticks.
 */
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

public sealed class SceneTests
{
    static void Register()
    {
        SceneManager.RegisterScene("Boot", 0, s => new GameObject("bootThing"));
        SceneManager.RegisterScene("Town", 2, s =>
        {
            var a = new GameObject("townA");
            a.AddComponent<Recorder>().label = "townA";
            new GameObject("townChild", a.transform);
        });
    }

    [Fact]
    public void AsyncLoadReplacesSceneKeepsDontDestroyObjectsAndIsNeverDoneAtOnce()
    {
        using var t = new TestHost();
        Register();
        SceneManager.LoadNow("Boot");
        var kept = new GameObject("admin");
        EngineObject.DontDestroyOnLoad(kept);
        var boot = GameObject.Find("bootThing");
        Assert.NotNull(boot);

        // The scene is registered as "Town", so this also shows that the name lookup ignores case.
        var op = SceneManager.LoadSceneAsync("town")!;
        Assert.False(op.isDone);
        int frames = 0;
        // The limit of 20 frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        while (!op.isDone && frames < 20) { t.host.Tick(1); frames++; Assert.InRange(op.progress, 0f, 1f); }
        Assert.True(op.isDone);
        Assert.True(frames > 1);
        Assert.Equal("Town", SceneManager.GetActiveScene().name);
        // The variable still holds a reference; the comparison is true because the engine's
        // equality treats a destroyed object as null.
        Assert.True(boot == null);
        Assert.NotNull(GameObject.Find("townA"));
        Assert.NotNull(GameObject.Find("townA/townChild"));
        Assert.True(kept != null && kept.activeInHierarchy);
    }

    [Fact]
    public void HeldActivationWaitsAtNinetyPercent()
    {
        using var t = new TestHost();
        Register();
        // Here 2 is the index given to Town at registration, not a name.
        var op = SceneManager.LoadSceneAsync(2)!;
        op.allowSceneActivation = false;
        t.host.Tick(10);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress, 3);
        op.allowSceneActivation = true;
        // One frame is enough after the release, because only the activation was still
        // outstanding.
        t.host.Tick(1);
        Assert.True(op.isDone);
    }

    [Fact]
    public void SceneObjectsAwakeAfterTheWholeSceneIsBuilt()
    {
        using var t = new TestHost();
        bool sawSecond = false;
        SceneManager.RegisterScene("S", 5, s =>
        {
            var first = new GameObject("first");
            var r = first.AddComponent<Recorder>();
            // The hook is attached after AddComponent has returned, so an Awake run inside
            // AddComponent would miss it and leave sawSecond false.
            r.onHook = (_, hook) => { if (hook == "Awake") sawSecond = GameObject.Find("second") != null; };
            new GameObject("second");
        });
        SceneManager.LoadNow("S");
        Assert.True(sawSecond);
    }

    [Fact]
    public void UnknownSceneIsLoggedNotThrown()
    {
        using var t = new TestHost();
        Assert.Null(SceneManager.LoadSceneAsync("nowhere"));
        Assert.True(t.host.log.Contains("no scene nowhere", LogLevel.Error));
    }
}
