using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCamera
{
    /// <summary>Layers of the solid scenery the orbit camera keeps out of; none tests nothing.</summary>
    public int obstacleLayers;
    /// <summary>How far the camera stays in front of scenery it would enter (m): its near plane's reach and a little more.</summary>
    public float obstacleMargin = 0.45f;
    /// <summary>The nearest the camera comes to its target when scenery is in the way (m).</summary>
    public float obstacleMinDistance = 1f;

    /// <summary>The distance the orbit is held at this frame, pulled in for scenery; it eases back out once the way is clear.</summary>
    float heldDistance = float.PositiveInfinity;

    /// <summary>
    /// The orbit's distance from <paramref name="from"/> along <paramref name="back"/> (unit length), shortened so
    /// the camera and the corners of its near plane stay in front of any scenery between it and the target.
    /// </summary>
    public float clearDistance(Vector3 from, Vector3 back, Quaternion rotation, float wanted)
    {
        if (obstacleLayers == 0 || wanted <= 0f) return wanted;
        var right = Vector3.Transform(Vector3.UnitX, rotation) * (obstacleMargin * 0.7f);
        var up = Vector3.Transform(Vector3.UnitY, rotation) * (obstacleMargin * 0.7f);
        float reach = wanted + obstacleMargin;
        float clear = wanted;
        // The centre and four rays offset towards the near plane's corners: a trunk beside the centre line also counts.
        Span<Vector3> offsets = [Vector3.Zero, right + up, right - up, -right + up, -right - up];
        foreach (var o in offsets)
        {
            if (!Physics.Raycast(from + o, back, out var hit, reach, obstacleLayers, QueryTriggerInteraction.Ignore)) continue;
            clear = MathF.Min(clear, hit.distance - obstacleMargin);
        }
        return MathUtil.Clamp(clear, MathF.Min(obstacleMinDistance, wanted), wanted);
    }

    /// <summary>
    /// The clear distance along the line from the target and along the same line from the top of the vehicle's
    /// outline, so leaves above the target that would hide the cab also bring the camera in.
    /// </summary>
    float clearOfVehicle(TzVehicle vehicle, Vector3 back, Quaternion rotation, float wanted)
    {
        var from = target!.position;
        float clear = clearDistance(from, back, rotation, wanted);
        var outline = vehicle.vehicleControl == null ? null : vehicle.vehicleControl!.vehicleTrigger;
        if (outline == null) return clear;
        float lift = outline!.bounds.max.Y - from.Y;
        if (lift > obstacleMargin) clear = MathF.Min(clear, clearDistance(from + Vector3.UnitY * lift, back, rotation, wanted));
        return clear;
    }

    /// <summary>In at once when scenery comes between, out again at the zoom's own pace.</summary>
    float holdDistance(float clear, float wanted, float dt)
    {
        if (float.IsPositiveInfinity(heldDistance) || clear < heldDistance) heldDistance = clear;
        else heldDistance += (clear - heldDistance) * k(dt, zoomDamping);
        heldDistance = MathF.Min(heldDistance, wanted);
        return heldDistance;
    }

    void releaseHeldDistance() => heldDistance = float.PositiveInfinity;
}
