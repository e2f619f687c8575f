using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the vehicles' and the trailers' wheel visuals share: the shadow's ground search, the tyre-mark tuning, the
/// colliders kept out of the wheels' rays, and standing a wheel on the ground found under its collider.
/// </summary>
public abstract class TzWheelVisuals : TzVehicleComponent
{
    public int shadowplaneTargetLayer = Physics.DefaultRaycastLayers;
    public Vector3 shadowplaneGroundOffset = new(0f, 0.015f, 0f);
    public Collider[] ignoredColliders = [];
    public int targetLayer = Physics.DefaultRaycastLayers;
    public float forwardSkidmarksBegin = 1.5f;
    public float forwardSkidmarksRange = 1f;
    public float sidewaysSkidmarksBegin = 1.5f;
    public float sidewaysSkidmarksRange = 1f;
    public float skidmarksWidth = 0.275f;
    public float skidmarksOffset;
    public bool alwaysDrawSkidmarks;
    public bool softSurfaceSkidmarks = true;
    public bool disableRaycast;
    public bool disableWheelVisuals;
    public bool onHardSurface;
    [NonSerialized] public TzSkidmarks? skidmarks;

    /// <summary>
    /// Stands the mesh on the ground found by a ray under the collider (or the collider's own hit when rays are off),
    /// sunk by <paramref name="groundedBias"/>, or hangs it at full extension; then steers it.
    /// </summary>
    protected void standOnGround(WheelCollider col, Transform wheelMesh, Vector3 right, float steerAngle, float colliderOffset, float groundedBias)
    {
        var wt = col.transform;
        var up = wt.up;
        float r = col.radius, s = wt.lossyScale.Y;
        bool found;
        Vector3 point;
        if (disableRaycast)
        {
            found = col.GetGroundHit(out var own);
            point = own.point;
        }
        else
        {
            found = Physics.Raycast(wt.position, -up, out var ray, (col.suspensionDistance + r) * s, targetLayer);
            point = ray.point;
        }
        wheelMesh.position = found
            ? point + up * (r * s - groundedBias) + right * colliderOffset
            : wt.position - up * (groundedBias + col.suspensionDistance * s) + right * colliderOffset;
        var angles = wt.localEulerAngles;
        wheelMesh.localEulerAngles = new Vector3(wheelMesh.localEulerAngles.X, angles.Y + steerAngle, angles.Z);
    }
}
