using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>
/// A headless host with one automatic gate: its trigger volume at the origin and, beside it, its blocker zone, so
/// that a body can stand in either alone. Probes are small kinematic bodies moved between the zones.
/// </summary>
public sealed class GateRig : IDisposable
{
    public static readonly Vector3 GateZone = Vector3.Zero, BlockerZone = new(10f, 0f, 0f), Away = new(60f, 0f, 0f);
    public const float ClosedX = 0f, OpenX = -5f;

    public readonly EngineHost host = EngineHost.CreateHeadless();
    public readonly TzAutoGate? slide;
    public readonly TzAutoGateRotation? swing;
    public readonly Transform part;
    readonly Dictionary<string, Rigidbody> probes = new();

    public GateRig(bool swinging, bool withBlocker = true)
    {
        host.MakeCurrent();
        var go = new GameObject("Gate");
        go.SetActive(false);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(4f, 4f, 4f);
        part = new GameObject("Part", go.transform).transform;
        if (swinging)
        {
            swing = go.AddComponent<TzAutoGateRotation>();
            swing.gate = part;
            swing.endRotation = new Vector3(0f, 0f, -80f);
            swing.rotationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            // The part stands open, as the gate starts open.
            part.localRotation = Quat.Euler(swing.endRotation);
        }
        else
        {
            slide = go.AddComponent<TzAutoGate>();
            slide.gateObject = part;
            slide.translationAxis = TzAxis.AxisX;
            slide.minMaxTranslationValues = new Vector2(ClosedX, OpenX);
            slide.translationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            part.localPosition = new Vector3(OpenX, 0f, 0f);
            if (withBlocker)
            {
                var blocker = new GameObject("Blocker", go.transform);
                blocker.transform.localPosition = BlockerZone;
                var zone = blocker.AddComponent<BoxCollider>();
                zone.isTrigger = true;
                zone.size = new Vector3(4f, 4f, 4f);
                slide.gateBlocker = blocker.AddComponent<TzAutoGateBlocker>();
            }
        }
        go.SetActive(true);
    }

    public TzAutoGateState state => slide != null ? slide.gateState : swing!.gateState;
    public float progress => slide != null ? slide.translationState : swing!.rotationState;

    /// <summary>Moves the named probe (made on first use) to one of the zones, then lets a physics step pass.</summary>
    public void move(string probe, Vector3 to)
    {
        if (!probes.TryGetValue(probe, out var body))
        {
            var go = new GameObject("Probe_" + probe);
            go.transform.position = Away;
            go.AddComponent<BoxCollider>().size = Vector3.One;
            body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
            probes[probe] = body;
        }
        body.transform.position = to;
        body.WakeUp();
        host.Tick(2);
    }

    public void Dispose() => host.Dispose();
}
