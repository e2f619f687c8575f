namespace Brumhall.Engine;

/// <summary>Sends trigger and contact reports to the enabled behaviours of a collider's object and of its body's object.</summary>
internal static class Reports
{
    internal enum Kind { Enter, Stay, Exit }

    [ThreadStatic] static List<Behaviour>? buffer;

    public static void Trigger(in TriggerPair p, Kind kind)
    {
        if (kind != Kind.Exit)
        {
            SendTrigger(p.a, p.bodyA, p.b, kind);
            SendTrigger(p.b, p.bodyB, p.a, kind);
            return;
        }
        // A collider detached from its body on the way out still answers that body during its exit.
        p.a.exitBody = p.bodyA;
        p.b.exitBody = p.bodyB;
        try
        {
            SendTrigger(p.a, p.bodyA, p.b, kind);
            SendTrigger(p.b, p.bodyB, p.a, kind);
        }
        finally { p.a.exitBody = p.b.exitBody = null; }
    }

    static void SendTrigger(Collider self, Rigidbody? body, Collider other, Kind kind) =>
        Send(Listeners(self, body, collision: false), other, kind, TriggerHooks);

    public static void Contact(Collider self, Rigidbody? body, Collision collision, Kind kind) =>
        Send(Listeners(self, body, collision: true), collision, kind, CollisionHooks);

    static readonly (Action<Behaviour, Collider> hook, string name)[] TriggerHooks =
    [
        (static (x, o) => x.OnTriggerEnter(o), "OnTriggerEnter"),
        (static (x, o) => x.OnTriggerStay(o), "OnTriggerStay"),
        (static (x, o) => x.OnTriggerExit(o), "OnTriggerExit"),
    ];

    static readonly (Action<Behaviour, Collision> hook, string name)[] CollisionHooks =
    [
        (static (x, c) => x.OnCollisionEnter(c), "OnCollisionEnter"),
        (static (x, c) => x.OnCollisionStay(c), "OnCollisionStay"),
        (static (x, c) => x.OnCollisionExit(c), "OnCollisionExit"),
    ];

    [ThreadStatic] static Behaviour[]? sendBuffer;

    // Listeners are copied out first: a hook may start another report that reuses the shared list.
    // The copy goes to a pooled array so stays every step allocate nothing.
    static void Send<T>(List<Behaviour> list, T arg, Kind kind, (Action<Behaviour, T> hook, string name)[] hooks)
    {
        int n = list.Count;
        if (n == 0) return;
        var items = sendBuffer is { } buf && buf.Length >= n && !sending ? buf : new Behaviour[Math.Max(4, n)];
        bool pooled = !sending;
        if (pooled) sendBuffer = items;
        list.CopyTo(items);
        list.Clear();
        var (hook, name) = hooks[(int)kind];
        bool wasSending = sending;
        sending = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = items[i];
                items[i] = null!;
                if (b.isActiveAndEnabled) Safe.Call(b, arg, hook, name);
            }
        }
        finally { sending = wasSending; }
    }

    [ThreadStatic] static bool sending;

    /// <summary>Whether anything on the collider's side listens for contact reports.</summary>
    public static bool WantsContacts(Collider c)
    {
        bool any = Listeners(c, c.attachedRigidbody, collision: true).Count > 0;
        buffer!.Clear();
        return any;
    }

    static List<Behaviour> Listeners(Collider self, Rigidbody? rb, bool collision)
    {
        var list = buffer ??= new List<Behaviour>();
        list.Clear();
        // A destroyed collider still has its trigger exit heard by its object and its body's object, where they remain.
        if (collision && !EngineObject.IsAlive(self)) return list;
        var go = self.gameObject is { destroyed: false } own ? own : null;
        if (go is not null) Add(list, go, collision);
        if (rb is not null && !rb.destroyed && !ReferenceEquals(rb.gameObject, go)) Add(list, rb.gameObject, collision);
        return list;
    }

    static void Add(List<Behaviour> list, GameObject go, bool collision)
    {
        foreach (var c in go.components)
            if (c is Behaviour b && !b.destroyed && (collision ? b.Hooks.collision : b.Hooks.trigger) && b.isActiveAndEnabled) list.Add(b);
    }
}

/// <summary>A trigger pair with the bodies the colliders had when it was found (kept for the exit after a detach).</summary>
internal readonly record struct TriggerPair(Collider a, Rigidbody? bodyA, Collider b, Rigidbody? bodyB);
