/*
 * Lets a raised, loaded body pour onto the digging ground under it and blocks the tipping input
 * elsewhere. processInputs acts while targetInput is held, and its ray decides whether the joints
 * are blocked or freed. updateComponent casts a ray of its own, takes the tipping state from the
 * first joint and hands ground, landing point and state to tip, which raises vertices and drains
 * the vehicle's fill. Both compare the hit with diggingTerrainLayer, which Awake sets and enabling
 * refreshes.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game;

/// <summary>
/// A tipper's flow onto a digging ground: while the body is raised over earth or roller ground the load runs out
/// and the ground behind the truck rises. Away from the ground the tipping input is blocked with a notice.
/// </summary>
public class TzDiggingUnloader : TzVehicleComponent
{
    public Vector3 raycastDirection = new(0, -1, 0);
    public Vector3 raycastOffset;
    public float raycastLength = 10;
    /// <summary>
    /// Must not be 0, as tip divides by it. It scales the flow; the real time to empty also depends
    /// on how many vertices take earth.
    /// </summary>
    public float unloadTime = 10;
    public float unloadThreshold = 0.2f;
    public TzCurve leftRight = new();
    public TzCurve frontBack = new();
    public TzRotationLimitComponent[] parentRotationComponents = [];
    public string targetInput = "";
    [TzTextId] public string unloadErrorMessage = "canNotUnloadHere";
    public int unloadErrorMessageWaitTime = 5;
    public float unloadErrorMessageTime;
    public int layerToCheck = Physics.DefaultRaycastLayers;
    public Vector3 raycastOrigin;
    public RaycastHit raycastHit;
    public TzDiggingTerrainParent? diggingParent;
    /// <summary>
    /// No object has layer -1, so nothing counts as ground until Awake or enableComponent has
    /// looked the layer up.
    /// </summary>
    public int diggingTerrainLayer = -1;
    /// <summary>The stream of earth off the tipped body.</summary>
    public ParticleSystem? particles;
    /// <summary>True while this tipper holds its one block on each joint (placed off the ground, freed over it).</summary>
    bool blocking;

    float load => vehicle == null ? 0 : vehicle.fillState;
    /// <summary>
    /// The first joint alone gives the tipping state, though blocks go to all joints in the array.
    /// Without a first joint it is 0, which the default threshold treats as not tipped.
    /// </summary>
    float r => parentRotationComponents.Length > 0 && parentRotationComponents[0] != null ? parentRotationComponents[0].rotationState : 0;

    public override void enableComponent(bool state)
    {
        if (state) diggingTerrainLayer = TzDiggingTerrain.groundLayer();
        else ResetComponent();
    }

    public override void ResetComponent() => hideEmitter();

    void hideEmitter()
    {
        if (particles == null) return;
        particles.Stop();
        particles.gameObject.SetActive(false);
    }

    protected override void Awake() => diggingTerrainLayer = TzDiggingTerrain.groundLayer();

    public override void processInputs()
    {
        // Nothing changes while the input is released, so a block placed off the ground lasts
        // until the input is held over the ground.
        if (parentRotationComponents.Length == 0 || !TzInputManager.getInput(targetInput)) return;
        // This probe sits half a unit further back on local Z than the ray in updateComponent, so
        // at an edge the two can give different answers.
        var origin = transform.TransformPoint(transform.localPosition + raycastOffset + new Vector3(0, 0, -0.5f));
        if (Physics.Raycast(origin, raycastDirection, out var hit, raycastLength, layerToCheck) && hit.collider.gameObject.layer == diggingTerrainLayer)
        {
            if (blocking) foreach (var j in parentRotationComponents) if (j != null) j.freeInput(targetInput);
            blocking = false;
            return;
        }
        // The wait limits only the notice; the block below is placed on the first failing frame,
        // whether or not a message is shown.
        if (Time.time - unloadErrorMessageTime >= unloadErrorMessageWaitTime)
        {
            TzVehicleManager.showMessageWindow(unloadErrorMessage, 5, -10);
            unloadErrorMessageTime = Time.time;
        }
        // One block per joint however long the input is held away from the ground.
        if (!blocking) foreach (var j in parentRotationComponents) if (j != null) j.blockInput(targetInput);
        blocking = true;
    }

    public override void updateComponent()
    {
        if (parentRotationComponents.Length == 0)
        {
            Log.Warning("TzDiggingUnloader: No LimitRotationComponent added");
            return;
        }
        // Below the threshold the stream is hidden, while pouring further down needs a state
        // strictly above it.
        if (particles != null && r < unloadThreshold) hideEmitter();
        if (vehicle == null || load <= 0)
        {
            hideEmitter();
            return;
        }
        var origin = transform.TransformPoint(transform.localPosition + raycastOffset);
        raycastOrigin = origin;
        if (!Physics.Raycast(origin, raycastDirection, out var hit, raycastLength, layerToCheck)) return;
        var tile = hit.collider.gameObject.GetComponent<TzDiggingTerrain>();
        if (hit.collider.gameObject.layer != diggingTerrainLayer || tile == null || tile.parent == null) return;
        raycastHit = hit;
        var ground = diggingParent = tile.parent;
        float state = r;
        // Walls and concrete take nothing and the load stays in the body. The negated comparison
        // also refuses a NaN state.
        if (ground.isWall || ground.concreteTerrain || !(state > unloadThreshold)) return;
        if (particles != null)
        {
            particles.gameObject.SetActive(true);
            particles.Play();
        }
        tip(ground, hit.point, state);
    }

    void tip(TzDiggingTerrainParent ground, Vector3 hitPoint, float state)
    {
        // The direction angle is measured from where the load lands, not from the world origin.
        var footprint = new TzFootprint(transform.right, hitPoint, hitPoint, leftRight, frontBack);
        // With unloadTime 10 the rate is 0.1. At state 1 and dt 0.02 a vertex of weight 1 is asked
        // to rise by 0.002, and each raised vertex costs 0.0002 of the load whatever its weight,
        // so 50 vertices drain 0.01 per frame.
        float dt = Time.deltaTime, rate = 1f / unloadTime;
        var list = ground.vertices;
        for (int i = 0; i < list.Count; i++)
        {
            var v = list[i];
            if (!footprint.weigh(v.worldPosition, out float weight, out _)) continue;
            // Lower spots fill first: a skipped vertex neither rises nor costs load until its
            // neighbours catch up.
            if (neighbourFarBelow(v, footprint)) continue;
            ground.changeHeight(i, rate * weight * state * dt, -10, 2, true);
            vehicle!.SetFillState(load - rate * state * 0.1f * dt, true);
            // Once the load is gone, the vertices later in the list get nothing in this frame.
            if (load <= 0) break;
        }
        ground.updateChangedChildrenCollider(10);
        ground.updateChangedChildrenVertices();
        ground.updateChangedChildrenNormals();
        ground.updateColors();
    }

    /// <summary>
    /// True if a neighbour inside the footprint lies more than 0.5 lower. With such a neighbour at
    /// 1.0, a vertex at 1.6 has to wait and one at 1.4 may rise; neighbours outside the footprint
    /// are ignored, since this pour cannot raise them.
    /// </summary>
    static bool neighbourFarBelow(TzDiggingVertex v, TzFootprint footprint)
    {
        foreach (var n in v.neighbors)
            if (n.worldPosition.Y < v.worldPosition.Y - 0.5f && footprint.weigh(n.worldPosition, out _, out _)) return true;
        return false;
    }
}
