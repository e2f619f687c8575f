using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The part of every <see cref="TzLink{T}"/> that the start check and a fresh start see.</summary>
public abstract class TzLinkBase
{
    [TzFixedStatic("every link made, kept so that the start check and a reset reach them")]
    static readonly List<TzLinkBase> all = new();

    // A fresh session starts with no manager registered anywhere.
    static TzLinkBase() => TzGameStatics.register(typeof(TzLinkBase), TzStaticScope.Session, resetAll);

    readonly string owner;
    readonly string role;
    protected bool reported;

    protected TzLinkBase(string owner, string role)
    {
        this.owner = owner;
        this.role = role;
        lock (all) all.Add(this);
    }

    public abstract bool isRegistered { get; }

    protected abstract void clear();

    /// <summary>Logs the absence of the manager, once until it registers.</summary>
    protected void report()
    {
        if (reported) return;
        reported = true;
        Log.Error($"{owner}: no {role} is registered");
    }

    /// <summary>Logs every link in the list that nothing has registered with; false when one is missing.</summary>
    public static bool checkRegistered(params TzLinkBase[] links)
    {
        bool complete = true;
        foreach (var link in links)
        {
            if (link.isRegistered) continue;
            complete = false;
            link.report();
        }
        return complete;
    }

    /// <summary>Forgets every registration and every reported absence (a fresh start of the game, and tests).</summary>
    public static void resetAll()
    {
        lock (all)
            foreach (var link in all)
            {
                link.clear();
                link.reported = false;
            }
    }
}
