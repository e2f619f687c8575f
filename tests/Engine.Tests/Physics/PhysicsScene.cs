using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

/// <summary>A headless host with a flat static floor (top at y = 0) and helpers to build bodies.</summary>
public sealed class PhysicsScene : IDisposable
{
    public readonly EngineHost host;
    public readonly BoxCollider floor;

    public PhysicsScene(bool withFloor = true)
    {
        host = EngineHost.CreateHeadless();
        host.MakeCurrent();
        floor = null!;
        if (withFloor)
        {
            var go = new GameObject("Floor");
            go.transform.position = new Vector3(0f, -0.5f, 0f);
            floor = go.AddComponent<BoxCollider>();
            floor.size = new Vector3(200f, 1f, 200f);
        }
    }

    public PhysicsWorld physics => host.GetSystem<PhysicsWorld>();

    public Rigidbody Box(string name, Vector3 pos, Vector3 size, float massKg = 1000f, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.position = pos;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = massKg;
        return rb;
    }

    public BoxCollider StaticBox(string name, Vector3 pos, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>Runs physics steps (50 per simulated second).</summary>
    public void Steps(int n)
    {
        host.MakeCurrent();
        float until = host.time.fixedTime + n * host.time.fixedDeltaTime - 1e-4f;
        while (host.time.fixedTime < until) host.RunFrame();
    }

    public void Seconds(float s) => Steps((int)MathF.Round(s / 0.02f));

    public void Dispose() => host.Dispose();
}

/// <summary>Writes each trigger and contact report into a journal as "name:Kind:other".</summary>
public sealed class ReportLog : Behaviour
{
    public readonly List<string> journal = new();
    /// <summary>Each trigger exit as "other@body": the body the other collider answers while its exit is reported.</summary>
    public readonly List<string> exits = new();

    // Destroyed colliders still carry their name: exits after a destroy are reported with them.
    static string N(Collider? c) => c is null ? "none" : c.gameObject.name;

    protected internal override void OnTriggerEnter(Collider other) => journal.Add("TriggerEnter:" + N(other));
    protected internal override void OnTriggerStay(Collider other) => journal.Add("TriggerStay:" + N(other));
    protected internal override void OnTriggerExit(Collider other)
    {
        journal.Add("TriggerExit:" + N(other));
        exits.Add(N(other) + "@" + (other.attachedRigidbody is { } rb ? rb.gameObject.name : "none"));
    }
    protected internal override void OnCollisionEnter(Collision c) => journal.Add("CollisionEnter:" + N(c.collider));
    protected internal override void OnCollisionStay(Collision c) => journal.Add("CollisionStay:" + N(c.collider));
    protected internal override void OnCollisionExit(Collision c) => journal.Add("CollisionExit:" + N(c.collider));

    public int Count(string entry) => journal.Count(e => e == entry);
}
