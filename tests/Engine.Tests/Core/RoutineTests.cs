/*
 * Checks when a coroutine resumes after each kind of wait and when it ends for good. Each test
 * opens its own TestHost, starts a routine on a RoutineHost component and advances frames by hand
 * with Tick, so the number of ticks decides how much time has passed. The routines add labels to
 * the component's log, which shows what resumed and in what order.
 */
using System.Collections;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

public class RoutineHost : Behaviour
{
    public List<string> log = new();
}

public sealed class RoutineTests
{
    /// <summary>
    /// The wait object is yielded as it stands, so this one routine serves for null, a wait
    /// instruction or the handle of another coroutine.
    /// </summary>
    static IEnumerator Waits(RoutineHost h, object wait, string label)
    {
        yield return wait;
        h.log.Add(label);
    }

    public static TheoryData<string, int, bool> TimeScaleZeroCases => new()
    {
        // wait kind, frames at time scale 0, resumed?
        { "gameSeconds", 60, false },
        { "realSeconds", 60, true },
        { "nextFrame", 2, true },
        { "until", 3, true },
    };

    /// <summary>
    /// Game time stands still at time scale 0, so 60 frames bring the 1 s game wait no nearer,
    /// while at 1/30 s a frame they make 2 s of real time, enough for the 1 s real wait.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimeScaleZeroCases))]
    public void WaitsAtTimeScaleZero(string kind, int frames, bool resumed)
    {
        using var t = new TestHost();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        // The until condition counts its own calls and turns true on the second, so it must be
        // polled again after a first false; three frames leave room for that.
        int counter = 0;
        object wait = kind switch
        {
            "gameSeconds" => new WaitForSeconds(1f),
            "realSeconds" => new WaitForSecondsRealtime(1f),
            "nextFrame" => null!,
            _ => new WaitUntil(() => ++counter >= 2),
        };
        Time.timeScale = 0f;
        h.StartCoroutine(Waits(h, wait, "done"));
        t.host.Tick(frames);
        Assert.Equal(resumed, h.log.Contains("done"));
    }

    [Fact]
    public void NullWaitResumesNextFrameNotTheFrameItStarted()
    {
        using var t = new TestHost();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        h.StartCoroutine(Waits(h, null!, "resumed"));
        Assert.Empty(h.log);
        t.host.Tick(1);
        Assert.Equal(["resumed"], h.log);
    }

    [Fact]
    public void GameSecondsWaitResumesAfterItsTime()
    {
        using var t = new TestHost();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        h.StartCoroutine(Waits(h, new WaitForSeconds(0.5f), "half"));
        t.host.Tick(14); // 0.467 s
        Assert.Empty(h.log);
        // 16 frames make 0.533 s, just past the 0.5 s wait.
        t.host.Tick(2);
        Assert.Equal(["half"], h.log);
    }

    static IEnumerator Outer(RoutineHost h)
    {
        h.log.Add("outer-start");
        yield return Inner(h);
        h.log.Add("outer-end");
    }

    static IEnumerator Inner(RoutineHost h)
    {
        yield return null;
        h.log.Add("inner");
    }

    [Fact]
    public void NestedRoutineAndWaitingOnAnother()
    {
        using var t = new TestHost();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        var first = h.StartCoroutine(Outer(h));
        // Waiting on the handle of the first routine puts this label after outer-end, and Outer
        // itself stays suspended until Inner has run out.
        h.StartCoroutine(Waits(h, first, "after-outer"));
        t.host.Tick(3);
        Assert.Equal(["outer-start", "inner", "outer-end", "after-outer"], h.log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void RoutineEndsWithItsHost(string how)
    {
        using var t = new TestHost();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        // The list is held apart from the component so that it can still be read once the
        // component is destroyed.
        var log = h.log;
        var co = h.StartCoroutine(Waits(h, new WaitForSecondsRealtime(0.1f), "late"));
        if (how == "destroy") EngineObject.Destroy(h.gameObject);
        else h.gameObject.SetActive(false);
        // Ten frames are about 0.33 s, so the 0.1 s wait would have ended if the routine were
        // still alive.
        t.host.Tick(10);
        Assert.Empty(log);
        Assert.False(co.isRunning);
    }

    [Fact]
    public void EndOfFrameRunsAfterLateUpdateInTheSameFrame()
    {
        using var t = new TestHost();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        int frameAtStart = Time.frameCount;
        int frameAtResume = -1;
        IEnumerator R() { yield return WaitForEndOfFrame.Instance; frameAtResume = Time.frameCount; }
        t.host.Tick(1);
        h.StartCoroutine(R());
        t.host.Tick(1);
        // One frame passes before the routine starts and one after, so a resume put off to the
        // following frame would leave -1 here.
        Assert.Equal(frameAtStart + 2, frameAtResume);
    }
}
