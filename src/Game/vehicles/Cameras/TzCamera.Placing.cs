using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCamera
{
    bool pointerHandled;
    bool pointerDown;
    Vector2 lastPointer;

    protected override void OnPreRender()
    {
        if (!initialized || target == null) return;
        switch (cameraType)
        {
            case TzCameraType.StaticCamera:
                transform.position = target.position;
                transform.rotation = cameraTarget != null && cameraTarget!.staticUseLocalRotation ? target.localRotation : target.rotation;
                break;
            case TzCameraType.OrbitCamera:
                bool paused = TzAdministration.gamePaused;
                if (!paused) stepOrbit(Time.deltaTime);
                placeOrbit(paused ? 0f : Time.deltaTime);
                break;
            case TzCameraType.CockpitCamera:
            case TzCameraType.TopCamera:
                // These ride on their target: the seat or the view from above moves with the machine.
                transform.SetPositionAndRotation(target.position, target.rotation);
                break;
        }
    }

    static float k(float dt, float d) => MathUtil.Clamp01(dt * d);

    /// <summary>One frame of the orbit's damping towards its wanted yaw, pitch, roll and distance.</summary>
    public void stepOrbit(float dt)
    {
        orbitInput();
        if (cameraFollow)
        {
            curX = wrapOnce(curX);
            var v = TzVehicleManager.getCurrentVehicle();
            if (!dragged && v != null)
            {
                float speed = v!.GetVehicleSpeed();
                float yaw = v.transform.eulerAngles.Y;
                if (speed < -camFollowSpeed) dstX = yaw + 180f;
                else if (speed > camFollowSpeed) dstX = yaw;
            }
            dstX = wrapOnce(dstX);
            float d = dstX - curX;
            float step;
            if (MathF.Abs(d) > 180f)
                step = dstX < curX ? (dstX + 360f - curX) * k(dt, smartDamping) : (dstX - 360f - curX) * k(dt, smartDamping);
            else step = d * k(dt, smartDamping);
            curX += step;
        }
        else curX += (dstX - curX) * k(dt, smartDamping);
        curY += (dstY - curY) * k(dt, orbitDamping);
        curZ += (dstZ - curZ) * k(dt, tiltDamping);
        dstDistance = MathUtil.Clamp(dstDistance, minDistance, maxDistance);
        curDistance += (dstDistance - curDistance) * k(dt, zoomDamping);
    }

    static float wrapOnce(float a) => a > 360f ? a - 360f : a < 0f ? a + 360f : a;

    /// <summary>The orbit's distance factor at a speed: up to a quarter further from 10 m/s to 25 m/s.</summary>
    public static float speedZoom(float speed) => 1f + 0.25f * MathUtil.Clamp01((MathF.Abs(speed) - 10f) / 15f);

    /// <summary>
    /// Places the orbit camera behind its target; scenery between them pulls it in along the same line, and a
    /// <paramref name="dt"/> of 0 (a jump, a new target, a pause) takes the clear distance at once.
    /// </summary>
    void placeOrbit(float dt = 0f)
    {
        var v = TzVehicleManager.getCurrentVehicle();
        if (target == null || v == null) return;
        var r = Quat.Euler(curY, curX, curZ);
        float z = speedIncreasesZoom ? speedZoom(v!.GetVehicleSpeed()) : 1f;
        float wanted = curDistance * z;
        var back = Vector3.Transform(-Vector3.UnitZ, r);
        if (dt <= 0f) releaseHeldDistance();
        float distance = obstacleLayers == 0 ? wanted : holdDistance(clearOfVehicle(v, back, r, wanted), wanted, dt);
        transform.rotation = r;
        transform.position = target.position + back * distance;
    }

    void orbitInput()
    {
        if (TzPlatform.isMobile) pinch();
        float wheel = Input.GetAxis("MouseScrollWheel");
        if (wheel == 0f) wheel = Input.mouseScrollDelta.Y;
        dstDistance -= zoomSpeed * wheel;
        if (!pointerHandled) readPointer();
    }

    void pinch()
    {
        int counted = 0;
        Touch first = default;
        for (int t = 0; t < Math.Min(5, Input.touchCount); t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.phase != TouchPhase.Moved) continue;
            if (++counted == 1) { first = touch; continue; }
            pinched = true;
            float now = Vector2.Distance(first.position, touch.position);
            float before = Vector2.Distance(first.position - first.deltaPosition, touch.position - touch.deltaPosition);
            dstDistance += (now - before) * -0.1f;
            return;
        }
        pinched = false;
    }

    // Without a display to report drags on its background, the pointer itself turns the orbit.
    void readPointer()
    {
        bool down = Input.GetMouseButton(0);
        var p = Input.mousePosition;
        if (down != pointerDown) lockOrbitCamera(down);
        else if (down) rotateOrbitCamera(p - lastPointer);
        pointerDown = down;
        lastPointer = p;
    }
}
