/*
 * Pins the order and timing of component hooks as objects are made, switched on and off, and
 * destroyed. Tests attach Recorders, advance the host by whole frames with Tick and compare the
 * journal with the expected sequence. Most actions inside a frame are injected through onHook.
 * Journals are cleared after the set-up, so that the asserts see just the step under test.
 */
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Journal and label are set after AddComponent returns. On an active object Awake and OnEnable
    /// have run by then and went to the recorder's own first list, so they are missing from the
    /// shared one.
    /// </summary>
    static Recorder Add(GameObject go, List<string> journal, string label)
    {
        var r = go.AddComponent<Recorder>();
        r.journal = journal;
        r.label = label;
        return r;
    }

    [Fact]
    public void NewObjectRunsAwakeEnableAtOnceThenStartBeforeFirstUpdate()
    {
        using var t = new TestHost();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        Assert.Equal([":Awake", ":OnEnable"], r.journal);
        t.host.Tick(1);
        // 1/30 s per frame covers one 0.02 s physics step in the first frame.
        Assert.Equal([":Awake", ":OnEnable", ":Start", ":FixedUpdate", ":Update", ":LateUpdate"], r.journal);
    }

    [Fact]
    public void DisabledComponentAwakesButDoesNotStartUntilEnabled()
    {
        using var t = new TestHost();
        var j = new List<string>();
        var go = new GameObject("a");
        // Switching the object off before the component is added holds Awake back until the shared
        // journal is in place.
        go.SetActive(false);
        var r = Add(go, j, "a");
        r.enabled = false;
        Assert.Empty(j);
        go.SetActive(true);
        Assert.Equal(["a:Awake"], j);
        t.host.Tick(1);
        Assert.Equal(["a:Awake"], j);
        r.enabled = true;
        t.host.Tick(1);
        // Start waits for the next frame, whose remaining hooks follow these three and are left
        // out.
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start"], j.Take(3));
    }

    /// <summary>A recorded parent "p" with children "c1" and "c2", all active, sharing one journal.</summary>
    static (List<string> journal, GameObject p, GameObject c1, GameObject c2) Family()
    {
        var j = new List<string>();
        var p = new GameObject("p");
        var c1 = new GameObject("c1", p.transform);
        var c2 = new GameObject("c2", p.transform);
        Add(p, j, "p"); Add(c1, j, "c1"); Add(c2, j, "c2");
        return (j, p, c1, c2);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenParentFirstAndReactivatingSkipsInactiveChild()
    {
        using var t = new TestHost();
        var (j, p, c1, c2) = Family();
        j.Clear();
        p.SetActive(false);
        Assert.Equal(["p:OnDisable", "c1:OnDisable", "c2:OnDisable"], j);
        j.Clear();
        // Under an inactive parent c2 is already off in the hierarchy, so clearing its own flag
        // calls no hook. The flag still counts when the parent returns.
        c2.SetActive(false);
        Assert.Empty(j);
        p.SetActive(true);
        Assert.Equal(["p:OnEnable", "c1:OnEnable"], j);
        Assert.False(c2.activeInHierarchy);
    }

    [Fact]
    public void HookThatDeactivatesALaterSiblingIsHonouredWhenTheSiblingIsReached()
    {
        using var t = new TestHost();
        var (j, p, c1, c2) = Family();
        p.SetActive(false);
        j.Clear();
        var r1 = c1.GetComponent<Recorder>()!;
        // c1 is reached before c2, so c2 loses its active flag while the parent's activation is
        // still under way. It must then get no OnEnable, and no OnDisable either, as it was never
        // enabled again.
        r1.onHook = (_, hook) => { if (hook == "OnEnable") c2.SetActive(false); };
        p.SetActive(true);
        Assert.Equal(["p:OnEnable", "c1:OnEnable"], j);
    }

    [Fact]
    public void DestroyIsDeferredToFrameEndAndObjectStillGetsThatFramesCalls()
    {
        using var t = new TestHost();
        var j = new List<string>();
        var victim = new GameObject("v");
        var rv = Add(victim, j, "v");
        var killer = new GameObject("k");
        var rk = Add(killer, j, "k");
        t.host.Tick(1);
        j.Clear();
        // Destroy is called during the Update pass; the victim's LateUpdate in the same frame
        // shows that it only takes effect later.
        rk.onHook = (_, hook) => { if (hook == "Update") EngineObject.Destroy(victim); };
        t.host.Tick(1);
        Assert.Contains("v:LateUpdate", j);
        // The prefix "v:O" picks OnEnable, OnDisable and OnDestroy, so this also proves that no
        // second OnEnable came.
        Assert.Equal(["v:OnDisable", "v:OnDestroy"], j.Where(s => s.StartsWith("v:O")).ToArray());
        // The == operator reports a destroyed object as null, while "is null" tests the bare
        // reference, which still points to the C# object.
        Assert.True(victim == null);
        Assert.True(rv == null);
        Assert.False(victim is null);
        Assert.Null(GameObject.Find("v"));
    }

    [Fact]
    public void ObjectActivatedMidFrameStartsBeforeItsFirstUpdate()
    {
        using var t = new TestHost();
        var j = new List<string>();
        var late = new GameObject("late");
        late.SetActive(false);
        Add(late, j, "late");
        var trigger = new GameObject("t");
        var rt = Add(trigger, j, "t");
        t.host.Tick(1);
        j.Clear();
        rt.onHook = (_, hook) => { if (hook == "Update") late.SetActive(true); };
        t.host.Tick(1);
        // Enabled during the Update pass: no Update or LateUpdate before Start.
        Assert.Equal(["late:Awake", "late:OnEnable"], j.Where(s => s.StartsWith("late")).ToArray());
        j.Clear();
        // Without the trigger's hook this frame shows only what the engine does with the object
        // enabled a frame ago.
        rt.onHook = null;
        t.host.Tick(1);
        var lateHooks = j.Where(s => s.StartsWith("late")).ToArray();
        Assert.Equal("late:Start", lateHooks[0]);
        Assert.Contains("late:Update", lateHooks);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsStepsButNotFrames()
    {
        using var t = new TestHost();
        var j = new List<string>();
        Add(new GameObject("a"), j, "a");
        t.host.Tick(1);
        j.Clear();
        Time.timeScale = 0f;
        t.host.Tick(10);
        Assert.DoesNotContain("a:FixedUpdate", j);
        Assert.Equal(10, j.Count(s => s == "a:Update"));
        Time.timeScale = 1f;
        j.Clear();
        t.host.Tick(30); // one second: 50 physics steps
        // 30 frames of 1/30 s hold 1 / 0.02 = 50 steps. The 0.0133 s left over from the first
        // frame is too short to add another.
        Assert.Equal(50, j.Count(s => s == "a:FixedUpdate"));
    }

    [Fact]
    public void ExceptionInOneComponentIsLoggedAndOthersStillRun()
    {
        using var t = new TestHost();
        var j = new List<string>();
        var bad = Add(new GameObject("bad"), j, "bad");
        // The throw comes in each of the two frames, and the good recorder must still get its
        // Update in both.
        bad.onHook = (_, hook) => { if (hook == "Update") throw new InvalidOperationException("boom"); };
        Add(new GameObject("good"), j, "good");
        t.host.Tick(2);
        Assert.Equal(2, j.Count(s => s == "good:Update"));
        Assert.True(t.host.log.Contains("boom", LogLevel.Error));
    }
}
