using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Where every class of the game that keeps state in statics registers how to drop it. A class registers from its
/// static constructor, so a class whose statics were never touched is not listed and still holds its initial
/// values. Exit to title drops the session state; a test fixture drops all of it. A reset only assigns fresh
/// values: it must not read the state it replaces, which may be half torn down.
/// </summary>
public static class TzGameStatics
{
    sealed record Entry(Type owner, TzStaticScope scope, Action reset);

    [TzFixedStatic("the registry itself: one entry per class, added once when the class is first used")]
    static readonly List<Entry> entries = new();

    [TzFixedStatic("guards the registry; test threads may load classes side by side")]
    static readonly Lock gate = new();

    /// <summary>Called from the class's static constructor, once per scope its statics have.</summary>
    public static void register(Type owner, TzStaticScope scope, Action reset)
    {
        lock (gate)
        {
            if (entries.Exists(e => e.owner == owner && e.scope == scope)) return;
            entries.Add(new Entry(owner, scope, reset));
        }
    }

    /// <summary>Drops the state of the session (exit to title); the device and run settings stay.</summary>
    public static void resetSession() => reset(TzStaticScope.Session);

    /// <summary>Drops every static of the game, as a fresh process would have it (test fixtures).</summary>
    public static void resetAll() => reset(null);

    public static bool isRegistered(Type owner)
    {
        lock (gate) return entries.Exists(e => e.owner == owner);
    }

    static void reset(TzStaticScope? only)
    {
        Entry[] list;
        lock (gate) list = entries.ToArray();
        foreach (var e in list)
        {
            if (only != null && e.scope != only) continue;
            try { e.reset(); }
            catch (Exception ex) { Log.Error($"TzGameStatics: dropping the statics of {e.owner.Name} failed: {ex.GetType().Name}: {ex.Message}"); }
        }
    }
}
