/*
 * Keeps one list per kind of hook and calls that hook along it. A behaviour stores its index in
 * each list in its slots, with -1 for absent, so Unregister reaches the entry without a search.
 * Removal only nulls the entry and counts a hole, which keeps the other indexes steady while Run
 * walks the list. Run closes the gaps afterwards through Compact, which rewrites the slots to
 * match.
 */
namespace Brumhall.Engine;

/// <summary>The enabled behaviours that take per-frame, late, physics-step and pre-render calls, in the order they were enabled.</summary>
internal sealed class BehaviourRegistry
{
    internal const int UpdateList = 0, LateList = 1, FixedList = 2, PreRenderList = 3;

    readonly List<Behaviour?>[] lists = [new(), new(), new(), new()];
    readonly int[] holes = new int[4];

    public void Register(Behaviour b)
    {
        var h = b.Hooks;
        if (h.update) Add(UpdateList, b);
        if (h.lateUpdate) Add(LateList, b);
        if (h.fixedUpdate) Add(FixedList, b);
        if (h.preRender) Add(PreRenderList, b);
    }

    void Add(int list, Behaviour b)
    {
        // A repeated Register leaves a list the behaviour is already in unchanged, so its hook is
        // not called twice in a pass.
        if (b.slots[list] >= 0) return;
        b.slots[list] = lists[list].Count;
        lists[list].Add(b);
    }

    public void Unregister(Behaviour b)
    {
        for (int l = 0; l < 4; l++)
        {
            int s = b.slots[l];
            if (s < 0) continue;
            lists[l][s] = null;
            b.slots[l] = -1;
            holes[l]++;
        }
    }

    public void Clear()
    {
        for (int l = 0; l < 4; l++)
        {
            foreach (var b in lists[l]) if (b is not null) b.slots[l] = -1;
            lists[l].Clear();
            holes[l] = 0;
        }
    }

    /// <summary>Calls the hook of one list on every started behaviour; behaviours enabled during the pass wait for the next one.</summary>
    public void Run(int list, Action<Behaviour> hook, string hookName)
    {
        var items = lists[list];
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            if (b is null || !b.started) continue;
            try { hook(b); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{hookName} on \"{b.gameObject.name}\""); }
        }
        // Compacting waits until the loop is over, since moving entries during it would skip
        // calls. With 100 entries it takes 26 holes, as 25 is not above 100 / 4; with 40 entries
        // it takes 17.
        if (holes[list] > 16 && holes[list] > items.Count / 4) Compact(list);
    }

    void Compact(int list)
    {
        var items = lists[list];
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            items[w] = b;
            b.slots[list] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes[list] = 0;
    }

    public int Count(int list) => lists[list].Count - holes[list];
}
