/*
 * Pairs each wheel pivot with its collider once, in initComponent, and stores their sideways
 * offsets. Each updateComponent then lays the shadow, spins the wheels and lays their marks, and
 * last places the pivots on the ground. Pivots, meshes, colliders and wheelData are matched by
 * index alone, left before right, front pair to last.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The trailer's visible wheels, its ground shadow and its tyre marks: up to six wheel meshes placed on the
/// ground under their wheel colliders and spun at the ground speed, while the trailer runs behind the truck.
/// </summary>
public partial class TzTrailerVisuals : TzWheelVisuals
{
    public Transform? shadowplane;
    public Transform? pivotL01, pivotR01, pivotL02, pivotR02, pivotL03, pivotR03;
    public Transform? meshL01, meshR01, meshL02, meshR02, meshL03, meshR03;
    public float wheelGroundedBias;
    public TzTrailerControl? trailerControl;
    /// <summary>
    /// A null entry marks a wheel without a pivot or collider at set-up; the update passes skip it.
    /// </summary>
    [NonSerialized] public TzWheelVisualData?[] wheelData = new TzWheelVisualData?[6];
    [NonSerialized] public RaycastHit shadowHit;
    [NonSerialized] Rigidbody? body;

    /// <summary>
    /// Without a trailer control all six are null, so no wheel is handled. Otherwise wheels() must
    /// yield at least six entries in the order of pivots().
    /// </summary>
    WheelCollider?[] colliders() => trailerControl == null ? new WheelCollider?[6] : trailerControl!.wheels().ToArray();
    Transform?[] pivots() => [pivotL01, pivotR01, pivotL02, pivotR02, pivotL03, pivotR03];
    Transform?[] meshes() => [meshL01, meshR01, meshL02, meshR02, meshL03, meshR03];

    public override void initComponent()
    {
        body = GetComponent<Rigidbody>();
        if (trailerControl == null) trailerControl = GetComponent<TzTrailerControl>();
        skidmarks = TzSkidmarks.enabledInstance();
        var cols = colliders();
        var piv = pivots();
        for (int k = 0; k < 6; k++)
        {
            wheelData[k] = null;
            if (piv[k] == null || cols[k] == null) continue;
            var d = new TzWheelVisualData();
            // Measured along the trailer's own right axis, so it holds whichever way the trailer
            // faces.
            d.colliderOffset = transform.InverseTransformDirection(piv[k]!.position - cols[k]!.transform.position).X;
            bool left = k % 2 == 0;
            // The sides take opposite signs: with skidmarksOffset 0.05, a left offset of -0.1
            // becomes -0.15 and a right one of 0.1 becomes 0.15.
            d.skidmarkOffset = left ? d.colliderOffset - skidmarksOffset : d.colliderOffset + skidmarksOffset;
            wheelData[k] = d;
        }
    }

    public override void updateComponent()
    {
        // Looked up again until an instance is found; until then the wheels spin without marks.
        if (skidmarks == null) skidmarks = TzSkidmarks.enabledInstance();
        placeShadow();
        var cols = colliders();
        var piv = pivots();
        var mesh = meshes();
        for (int k = 0; k < 6; k++)
            if (wheelData[k] != null && cols[k] != null) doWheelVisuals(cols[k]!, mesh[k], piv[k]!, wheelData[k]!);
        // Must come before the placing loop, whose ground rays are cast while these colliders sit
        // on layer 2.
        foreach (var c in ignoredColliders) if (c != null) c.gameObject.layer = 2;
        for (int k = 0; k < 6; k++)
            if (wheelData[k] != null && cols[k] != null) DoWheelPosition(cols[k]!, piv[k]!, 0f, wheelData[k]!);
        // Sets layer 0 outright rather than a remembered layer.
        foreach (var c in ignoredColliders) if (c != null) c.gameObject.layer = 0;
    }

    void placeShadow()
    {
        // With no ground below, the plane and shadowHit keep their last values.
        if (shadowplane == null || !TzShadowPlane.groundBelow(transform, shadowplaneTargetLayer, out var hit)) return;
        shadowHit = hit;
        var p = shadowplane!.position;
        // Height comes from the hit: ground at 2 with an offset of 0.05 gives 2.05.
        shadowplane.position = new Vector3(p.X + shadowplaneGroundOffset.X, hit.point.Y + shadowplaneGroundOffset.Y, p.Z + shadowplaneGroundOffset.Z);
        TzShadowPlane.lay(shadowplane, transform, hit.normal, 5f);
    }
}
