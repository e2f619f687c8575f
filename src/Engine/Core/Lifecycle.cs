/*
 * Turns changes of the active flags into Awake, OnEnable and OnDisable calls in a fixed order.
 * RefreshActive compares the derived state with the cached one and, on a change, walks the subtree
 * through Activate or Deactivate. While the host's batchDepth is above zero, activation hooks are
 * queued in pendingActivation instead of run. Enable and Disable keep the host's behaviour
 * registry in step, and the flags on each behaviour stop a hook from running twice when calls
 * nest.
 */
namespace Brumhall.Engine;

/// <summary>The creation, enable and disable rules shared by objects, components, instantiation and scene loads.</summary>
internal static class Lifecycle
{
    /// <summary>Re-derives active-in-hierarchy for an object and its descendants after a flag or parent change.</summary>
    public static void RefreshActive(GameObject go)
    {
        if (go.isTemplate || go.destroyed) return;
        var parent = go.transform.parent;
        bool now = go.activeSelfFlag && (parent is null || parent.gameObject.activeInHierarchyFlag);
        // An unchanged result ends the work here, because the descendants depend on this object
        // only through this flag.
        if (now == go.activeInHierarchyFlag) return;
        if (now) Activate(go);
        else Deactivate(go);
    }

    static void Activate(GameObject go)
    {
        var host = EngineHost.Current;
        go.activeInHierarchyFlag = true;
        bool first = !go.everActive;
        go.everActive = true;
        if (host.batchDepth > 0)
        {
            // Creation hooks of a load or instantiate wait until every object of it exists.
            host.pendingActivation.Add(go);
        }
        else
        {
            RunActivationHooks(go, first);
        }
        // Parent before children, each child's own flag re-checked when reached.
        for (int i = 0; i < go.transform.children.Count; i++)
        {
            var child = go.transform.children[i].gameObject;
            // A hook that has just run may have deactivated this object again; going on would
            // activate children under an inactive parent.
            if (!go.activeInHierarchyFlag) break;
            if (child.activeSelfFlag && !child.activeInHierarchyFlag && !child.destroyed) Activate(child);
        }
    }

    internal static void RunActivationHooks(GameObject go, bool first)
    {
        var comps = go.components;
        // Indexed, with Count read each time, because a hook may add components, and changing the
        // list would make a foreach throw. The object's state is checked again before each
        // component for the same reason.
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go.activeInHierarchyFlag || go.destroyed) return;
            var c = comps[i];
            if (c.destroyed) continue;
            c.NotifyActive(true);
            if (c is Behaviour b)
            {
                if (!b.awoken)
                {
                    // Set before the call, so a nested activation from within Awake can't run it
                    // again. Later activations go straight to Enable.
                    b.awoken = true;
                    Safe.Call(b, static x => x.Awake(), "Awake");
                }
                // Awake may have disabled or destroyed the behaviour or deactivated the object, so
                // all three are checked after it.
                if (b.enabled && go.activeInHierarchyFlag && !b.destroyed) Enable(b);
            }
        }
    }

    static void Deactivate(GameObject go)
    {
        go.activeInHierarchyFlag = false;
        var host = EngineHost.Current;
        // An object switched off during a batch must not stay queued for activation hooks.
        host.pendingActivation.Remove(go);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            // Tests enabledCalled rather than enabled, so OnDisable goes only to behaviours that
            // were enabled through Enable.
            if (c is Behaviour b && b.enabledCalled) Disable(b);
            c.NotifyActive(false);
        }
        host.coroutines.StopAllOn(go);
        for (int i = 0; i < go.transform.children.Count; i++)
        {
            var child = go.transform.children[i].gameObject;
            if (child.activeInHierarchyFlag) Deactivate(child);
        }
    }

    /// <summary>A component added to an object that is already active.</summary>
    public static void ComponentAdded(Component c)
    {
        var host = EngineHost.Current;
        var go = c.gameObject;
        if (host.batchDepth > 0)
        {
            // One entry per object is enough, since RunActivationHooks goes through its whole
            // component list.
            if (!host.pendingActivation.Contains(go)) host.pendingActivation.Add(go);
            return;
        }
        c.NotifyActive(true);
        if (c is Behaviour b)
        {
            b.awoken = true;
            Safe.Call(b, static x => x.Awake(), "Awake");
            if (b.enabled && go.activeInHierarchyFlag && !b.destroyed) Enable(b);
        }
    }

    public static void Enable(Behaviour b)
    {
        if (b.enabledCalled) return;
        b.enabledCalled = true;
        var host = EngineHost.Current;
        host.behaviours.Register(b);
        // A behaviour switched off and on before its start still has startQueued set, so it isn't
        // queued twice.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            host.pendingStart.Add(b);
        }
        Safe.Call(b, static x => x.OnEnable(), "OnEnable");
    }

    public static void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        // Cleared and unregistered before the hook, so a nested Disable from OnDisable returns at
        // once.
        b.enabledCalled = false;
        EngineHost.Current.behaviours.Unregister(b);
        Safe.Call(b, static x => x.OnDisable(), "OnDisable");
    }
}
