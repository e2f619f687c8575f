/*
 * Runs step routines as stacks of enumerators, of which only the top one is moved. Start advances
 * a routine to its first yield; after that the frame loop calls Run for each phase, which asks
 * Ready whether the wait is over and lets Advance move on and record the next wait. Stopping only
 * clears isRunning, and the entry leaves the list at the end of a later or current Run.
 */
using System.Collections;

namespace Brumhall.Engine;

/// <summary>A running step routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal object? waitingOn;
    /// <summary>
    /// Game time for WaitForSeconds but real time for WaitForSecondsRealtime; Ready picks the
    /// matching clock from waitingOn.
    /// </summary>
    internal float resumeAt;
    internal int yieldFrame;
    internal CoroutineScheduler.Phase phase;

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        this.owner = owner;
        stack.Push(root);
    }

    public bool isRunning { get; internal set; } = true;
}

/// <summary>Resumes step routines in the frame phases: per frame, after a physics step, and at the end of the frame.</summary>
internal sealed class CoroutineScheduler
{
    internal enum Phase { Frame, Fixed, EndOfFrame }

    readonly List<Coroutine> running = new();
    readonly List<Coroutine> added = new();
    /// <summary>
    /// While set, new routines go to the added list, so a routine started by another is not resumed
    /// again in the same pass.
    /// </summary>
    bool iterating;

    /// <summary>
    /// Stopped routines still count until a Run removes them.
    /// </summary>
    public int Count => running.Count + added.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // Only an inactive object prevents the start; a disabled behaviour on an active object can
        // still start routines. The returned routine is already finished, so another one that
        // yields it does not wait forever.
        if (!owner.isActiveAndEnabled && owner.gameObject is { } go && !go.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{go.name}' is inactive!");
            co.isRunning = false;
            return co;
        }
        // Runs at once up to its first yield.
        Advance(co);
        if (co.isRunning)
        {
            if (iterating) added.Add(co);
            else running.Add(co);
        }
        return co;
    }

    public void Stop(Coroutine? co)
    {
        // The lists stay untouched, so a routine may stop itself or others in the middle of a
        // pass.
        if (co is not null) co.isRunning = false;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var c in running) if (ReferenceEquals(c.owner, owner)) c.isRunning = false;
        foreach (var c in added) if (ReferenceEquals(c.owner, owner)) c.isRunning = false;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var c in running) if (ReferenceEquals(c.owner.gameObject, go)) c.isRunning = false;
        foreach (var c in added) if (ReferenceEquals(c.owner.gameObject, go)) c.isRunning = false;
    }

    public void Clear()
    {
        running.Clear();
        added.Clear();
    }

    /// <summary>Resumes every routine that waits on the given phase and whose wait is over.</summary>
    public void Run(Phase phase, TimeState time)
    {
        iterating = true;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.isRunning) continue;
            if (co.phase != phase) continue;
            if (!Ready(co, time)) continue;
            Advance(co);
        }
        iterating = false;
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
        // Runs after the merge, so routines stopped while still in the added list are dropped too.
        running.RemoveAll(static c => !c.isRunning);
    }

    static bool Ready(Coroutine co, TimeState time)
    {
        switch (co.waitingOn)
        {
            // A plain yield must wait for a later frame: one made in frame 10 is refused by that
            // frame's pass and resumes in frame 11. Fixed and end-of-frame waits need only their
            // next phase.
            case null: return co.phase != Phase.Frame || time.frameCount > co.yieldFrame;
            case WaitForSeconds: return time.time >= co.resumeAt;
            case WaitForSecondsRealtime: return time.realtimeSinceStartup >= co.resumeAt;
            case CustomYieldInstruction c:
                try { return !c.keepWaiting; }
                catch (Exception e) { Log.Exception(e, "step routine wait condition"); co.isRunning = false; return false; }
            case Coroutine other: return !other.isRunning;
            case AsyncOperation op: return op.isDone;
            default: return true;
        }
    }

    void Advance(Coroutine co)
    {
        var host = EngineHost.Current;
        while (true)
        {
            // Checked on every round, because the previous step may have destroyed the owner.
            if (co.owner.destroyed || co.owner.gameObject.destroyed) { co.isRunning = false; return; }
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"step routine of {co.owner.GetType().Name} on \"{co.owner.gameObject.name}\"");
                co.isRunning = false;
                return;
            }
            // The step may have stopped its own routine; what it yielded is then ignored.
            if (!co.isRunning) return;
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { co.isRunning = false; return; }
                continue; // the caller routine resumes in the same frame
            }
            var y = top.Current;
            // Frame is the default phase; only the two phase waits below change it, and they clear
            // waitingOn so that Ready lets them through.
            co.phase = Phase.Frame;
            co.waitingOn = y;
            co.yieldFrame = host.time.frameCount;
            switch (y)
            {
                case IEnumerator nested:
                    // The nested routine starts at once, in the same frame. Its own yields then
                    // overwrite the wait recorded above.
                    co.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    // Resumes in the first frame pass at or after this time: yielded at 2.0 with
                    // 0.5 seconds, not before 2.5.
                    co.resumeAt = host.time.time + w.seconds;
                    break;
                case WaitForSecondsRealtime w:
                    co.resumeAt = host.time.realtimeSinceStartup + w.seconds;
                    break;
                case WaitForEndOfFrame:
                    co.phase = Phase.EndOfFrame;
                    co.waitingOn = null;
                    break;
                case WaitForFixedUpdate:
                    co.phase = Phase.Fixed;
                    co.waitingOn = null;
                    break;
            }
            return;
        }
    }
}
