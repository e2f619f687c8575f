/*
 * Draws what rolls on something other than plain tyres: the roller's drum mark and the moving
 * track textures. Both work on the shared wheelData entries. doDrumVisual keeps its running mark
 * in the front left entry and borrows speed and timing from the rear right one, while
 * DoTrackVisuals averages the ground speeds DoWheelVisuals has stored, so it has to run after it.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleVisuals
{
    /// <summary>The roller's drum marks soft ground as one wide band under its front pair of colliders.</summary>
    public void doDrumVisual()
    {
        var fl = wheelData[0];
        var rr = wheelData[3];
        if (skidmarks == null || disableWheelVisuals || !softSurfaceSkidmarks || drumWheelColFL == null || drumWheelColFR == null)
        {
            // -1 means no running mark, so the next section starts a new band instead of joining
            // the old one across the gap.
            fl.lastSkidmark = -1;
            return;
        }
        // Both drum colliders must touch the ground, but position, normal and load come from the
        // left one's hit.
        if (!drumWheelColFL!.GetGroundHit(out var hit) || !drumWheelColFR!.GetGroundHit(out _))
        {
            fl.lastSkidmark = -1;
            return;
        }
        float spring = drumWheelColFL.suspensionSpring.spring;
        // Load as a share of the spring: a force of 3000 on a spring of 12000 gives 0.25. A spring
        // of 0 gives 0 and so no mark.
        float k = spring > 0f ? MathUtil.Clamp01(hit.force / spring) : 0f;
        float dt = rr.skidmarkTime == 0f ? Time.deltaTime : rr.skidmarkTime;
        if ((!isHardSurface(hit.collider) || alwaysDrawSkidmarks) && k > 0f && rr.groundSpeed.Length() > 0.01f)
            fl.lastSkidmark = skidmarks!.addSkidMark(hit.point + rr.wheelVelocity * dt + transform.right * fl.skidmarkOffset, hit.normal, k, drumSkidmarksWidth, fl.lastSkidmark);
        else fl.lastSkidmark = -1;
    }

    /// <summary>Scrolls each track's texture by the mean ground speed of its side; a corner with both wheels in the air stands still.</summary>
    public void DoTrackVisuals()
    {
        var c = vehicleControl;
        if (c == null) return;
        stillInAir(c!.wheelFL, c.trackWheelMFL, wheelData[0]);
        stillInAir(c.wheelFR, c.trackWheelMFR, wheelData[1]);
        stillInAir(c.wheelRL, c.trackWheelMRL, wheelData[2]);
        stillInAir(c.wheelRR, c.trackWheelMRR, wheelData[3]);
        float dt = Time.deltaTime;
        // With side speeds of 2 and 4, a factor of 1 and a 0.02 s frame the offset grows by 3 *
        // 0.02 = 0.06.
        trackDriveLeftTexOffset.X += (wheelData[0].groundSpeed.Z + wheelData[2].groundSpeed.Z) * 0.5f * trackDriveMovementSpeed * dt;
        trackDriveRightTexOffset.X += (wheelData[1].groundSpeed.Z + wheelData[3].groundSpeed.Z) * 0.5f * trackDriveMovementSpeed * dt;
        scroll(trackDriveLeftRenderer, trackDriveLeftTexOffset);
        scroll(trackDriveRightRenderer, trackDriveRightTexOffset);
    }

    static void stillInAir(TzVehicleWheel? main, TzVehicleWheel? middle, TzWheelVisualData d)
    {
        var a = colliderOf(main);
        var b = colliderOf(middle);
        bool aDown = a != null && a!.isGrounded, bDown = b != null && b!.isGrounded;
        // DoWheelVisuals leaves the last ground speed in place when a wheel lifts off, so without
        // this the track would keep scrolling in the air.
        if (!aDown && !bDown) d.groundSpeed = Vector3.Zero;
    }

    static void scroll(Renderer? renderer, Vector2 offset)
    {
        if (renderer == null || renderer!.material == null) return;
        renderer.material!.SetTextureOffset(MAIN_TEX, offset);
        renderer.material.SetTextureOffset(BUMP_MAP, offset);
    }
}
