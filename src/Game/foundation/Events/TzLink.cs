using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Where a manager of a higher folder makes itself known to a lower one, which must not name it: the manager
/// registers when it is created and unregisters when destroyed. Asking while nothing is registered is logged as an
/// error, once until the next registration, so a missing manager is found without filling the log every frame.
/// </summary>
public sealed class TzLink<T> : TzLinkBase where T : class
{
    T? target;
    readonly T? standIn;

    /// <param name="owner">The class that holds the link, for the log line.</param>
    /// <param name="role">What the registered manager does, for the log line.</param>
    /// <param name="standIn">What <see cref="use"/> answers while nothing is registered: the least sound answer, doing nothing.</param>
    public TzLink(string owner, string role, T? standIn = null) : base(owner, role) => this.standIn = standIn;

    public void register(T manager)
    {
        target = manager;
        reported = false;
    }

    /// <summary>Drops the registration only if it is still this manager's.</summary>
    public void unregister(T manager)
    {
        if (ReferenceEquals(target, manager)) target = null;
    }

    /// <summary>The registered manager, or null with a logged error (once per absence).</summary>
    public T? get()
    {
        // A manager destroyed without unregistering counts as absent.
        if (target is EngineObject o && o == null) target = null;
        if (target == null) report();
        return target;
    }

    /// <summary>The registered manager, if there is one; its absence is logged as with <see cref="get"/>.</summary>
    public bool tryGet([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? manager)
    {
        manager = get();
        return manager != null;
    }

    /// <summary>The registered manager, or the stand-in with a logged error (once per absence).</summary>
    public T use() => get() ?? standIn ?? throw new InvalidOperationException("TzLink: no stand-in for " + typeof(T).Name);

    public override bool isRegistered => target != null && !(target is EngineObject o && o == null);

    protected override void clear() => target = null;
}
