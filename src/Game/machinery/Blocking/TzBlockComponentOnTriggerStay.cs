using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Blocks an input on its targets while a solid object touches the volume. Each physics step frees the blocks of
/// the previous step and every contact reported in the step blocks once, so the input stays blocked exactly while
/// something touches and is free from the first step in which nothing does, however many colliders touched.
/// </summary>
public class TzBlockComponentOnTriggerStay : TzBlockVolume
{
    public TzVehicleComponent[] targetComponent = [];
    public bool inverterd;
    public string targetInput = "";
    public string targetInvertedInput = "";
    public List<string> options = new();
    public bool block = true;
    public bool invertIfUpsideDown;
    public GameObject? blockingObject;
    string currentTargetInput = "";
    public bool isBlocking;
    bool debug = false;
    /// <summary>Blocks placed since the last release, each under the id in use when it was placed.</summary>
    readonly List<string> placed = new();

    protected override void Awake()
    {
        base.Awake();
        currentTargetInput = targetInput;
    }

    public override void updateComponent()
    {
        currentTargetInput = targetInput;
        if (!invertIfUpsideDown) return;
        bool upside = Vector3.Dot(transform.up, Vector3.UnitY) < 0;
        currentTargetInput = upside ? targetInvertedInput : targetInput;
        inverterd = upside;
    }

    public override void fixedUpdateComponent() => unblockComponents();

    protected override void OnTriggerStay(Collider other)
    {
        if (!block || !isSolid(other)) return;
        blockingObject = other.gameObject;
        blockComponents();
    }

    public void blockComponents()
    {
        if (debug) DebugDraw.DrawSphere(transform.position, 0.5f, new Color(1, 0, 0, 1));
        isBlocking = true;
        foreach (var t in targetComponent) if (t != null) t.blockInput(currentTargetInput);
        placed.Add(currentTargetInput);
    }

    /// <summary>Frees every block placed since the last release.</summary>
    public void unblockComponents()
    {
        blockingObject = null;
        isBlocking = false;
        foreach (var id in placed)
            foreach (var t in targetComponent) if (t != null) t.freeInput(id);
        placed.Clear();
    }

    public void setBlock(bool enabled) => block = enabled;

    public void textmesh() { }

    public override void ResetComponent()
    {
        unblockComponents();
        resetInputs();
    }
}
