/*
 * Queues objects for destruction and tears them down when the frame loop calls Flush, after the
 * end-of-frame routines. markedForDestroy means queued and prevents double entries, while
 * destroyed means the teardown has happened. DestroyNow skips the queue and chooses the teardown
 * by type; a Transform takes its whole object with it.
 */
namespace Brumhall.Engine;

/// <summary>Deferred destruction: objects are destroyed at the end of the frame and still get that frame's calls.</summary>
internal sealed class Destroyer
{
    readonly List<EngineObject> pending = new();
    readonly List<(EngineObject obj, float at)> timed = new();
    readonly List<EngineObject> working = new();

    public void Schedule(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            // The object is not marked yet, so an immediate Destroy can still overtake the delay.
            // Flush then drops the timed entry.
            timed.Add((obj, EngineHost.Current.time.time + delay));
            return;
        }
        if (obj.markedForDestroy) return;
        obj.markedForDestroy = true;
        pending.Add(obj);
    }

    public void Flush(float now)
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (timed[i].at > now) continue;
            var o = timed[i].obj;
            timed.RemoveAt(i);
            if (EngineObject.IsAlive(o) && !o.markedForDestroy) { o.markedForDestroy = true; pending.Add(o); }
        }
        // OnDestroy hooks may schedule more objects. They land in pending while working is walked,
        // and the next round destroys them in the same flush.
        while (pending.Count > 0)
        {
            working.Clear();
            working.AddRange(pending);
            pending.Clear();
            foreach (var o in working)
                if (!o.destroyed) DestroyNow(o);
        }
        working.Clear();
    }

    public void Clear()
    {
        pending.Clear();
        timed.Clear();
    }

    public static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
            // Assets (meshes, materials, textures, clips): the backend frees what it holds for them.
            default: obj.destroyed = true; break;
        }
    }

    static void DestroyComponent(Component c)
    {
        var go = c.gameObject;
        if (c is Behaviour b)
        {
            // Disable comes before OnDestroy, and OnDestroy runs only for a behaviour that was
            // awoken.
            if (b.enabledCalled) Lifecycle.Disable(b);
            EngineHost.Current.coroutines.StopAll(b);
            if (b.awoken) Safe.Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
        c.NotifyActive(false);
        c.destroyed = true;
        go.components.Remove(c);
        c.OnRemoved();
    }

    static void DestroyObject(GameObject go)
    {
        if (go.destroyed) return;
        // Disable hooks run parent first, as for a deactivation.
        if (go.activeInHierarchyFlag && !go.isTemplate)
        {
            // Deactivating first lets the disable hooks run before the first OnDestroy of the
            // tree.
            go.activeSelfFlag = false;
            Lifecycle.RefreshActive(go);
        }
        DestroyTree(go);
        var t = go.transform;
        // Parent and scene are read before the detach below, which clears the parent link. Only a
        // root hands its scene to Unregister.
        bool wasRoot = t.parent is null;
        var scene = go.scene;
        t.SetParentRaw(null);
        if (!go.isTemplate) EngineHost.Current.scenes.Unregister(go, wasRoot ? scene : null);
    }

    /// <summary>
    /// A parent's OnDestroy runs before its children are torn down, but its own components are
    /// marked destroyed only after them.
    /// </summary>
    static void DestroyTree(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b && b.awoken && !b.destroyed) Safe.Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
        // Iterates over a copy, since hooks may change the child list.
        foreach (var child in go.transform.children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in comps)
        {
            if (c is Behaviour b) EngineHost.Current.coroutines.StopAll(b);
            c.NotifyActive(false);
            c.destroyed = true;
            c.OnRemoved();
        }
        go.destroyed = true;
        // Nested objects are unregistered here; a root is left to DestroyObject.
        if (!go.isTemplate && go.transform.parent is not null)
            EngineHost.Current.scenes.Unregister(go, null);
    }
}
