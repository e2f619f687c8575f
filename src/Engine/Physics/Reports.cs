namespace Brumhall.Engine;

/// <summary>Sends trigger and contact reports to the enabled behaviours of a collider's object and of its body's object.</summary>
internal static class Reports
{
    internal enum Kind { Enter, Stay, Exit }

    [ThreadStatic] static List<Behaviour>? buffer;

    public static void Trigger(in TriggerPair p, Kind kind)
    {
        SendTrigger(p.a, p.bodyA, p.b, kind);
        SendTrigger(p.b, p.bodyB, p.a, kind);
    }

    static void SendTrigger(Collider self, Rigidbody? body, Collider other, Kind kind)
    {
        var list = Listeners(self, body, collision: false);
        if (list.Count == 0) return;
        var items = list.ToArray();
        list.Clear();
        foreach (var b in items)
        {
            if (!b.isActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.Enter: Safe.Call(b, other, static (x, o) => x.OnTriggerEnter(o), "OnTriggerEnter"); break;
                case Kind.Stay: Safe.Call(b, other, static (x, o) => x.OnTriggerStay(o), "OnTriggerStay"); break;
                default: Safe.Call(b, other, static (x, o) => x.OnTriggerExit(o), "OnTriggerExit"); break;
            }
        }
    }

    public static void Contact(Collider self, Rigidbody? body, Collision collision, Kind kind)
    {
        var list = Listeners(self, body, collision: true);
        if (list.Count == 0) return;
        var items = list.ToArray();
        list.Clear();
        foreach (var b in items)
        {
            if (!b.isActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.Enter: Safe.Call(b, collision, static (x, c) => x.OnCollisionEnter(c), "OnCollisionEnter"); break;
                case Kind.Stay: Safe.Call(b, collision, static (x, c) => x.OnCollisionStay(c), "OnCollisionStay"); break;
                default: Safe.Call(b, collision, static (x, c) => x.OnCollisionExit(c), "OnCollisionExit"); break;
            }
        }
    }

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
        if (EngineObject.IsAlive(self) && self.gameObject is { } go && !go.destroyed)
        {
            Add(list, go, collision);
            if (rb is not null && !rb.destroyed && !ReferenceEquals(rb.gameObject, go)) Add(list, rb.gameObject, collision);
        }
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
