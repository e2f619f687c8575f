/*
 * Holds the camera's settings and the commands that change them. The orbit keeps two sets of
 * values: the cur fields are what is shown, the dst fields what is wanted, and stepOrbit eases the
 * first towards the second. A command that writes only dst gives a smooth move; one that writes
 * both gives a jump and then calls placeOrbit. init must run first, because OnPreRender places
 * nothing until initialized is true and a target is set.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The game camera: points at the target the camera manager chose and places itself just before the frame is
/// drawn. The orbit camera turns by dragging, zooms with pinch or wheel, swings behind the moving vehicle,
/// pulls back a little at speed and rolls with the device tilt.
/// </summary>
public partial class TzCamera : Behaviour
{
    public TzCameraType cameraType = TzCameraType.OrbitCamera;
    public Transform? target;
    public TzCameraTarget? cameraTarget;
    public float camFollowSpeed = 3.5f;
    public bool cameraFollow;
    public bool speedIncreasesZoom;
    public bool initialized;
    public float minDistance, maxDistance, startDistance;
    public float yMinLimit, yMaxLimit;
    public float xSpeed = 10f, ySpeed = 10f;
    public float startY = 15f;
    public float zoomSpeed = 5f;
    public float zoomDamping = 2f;
    public float orbitDamping = 2f;
    public float smartDamping = 3f;
    public float tiltDamping = 2f;
    public float cameraTiltDeadZone = 1f;
    public float curX, dstX;
    public float curY = 15f, dstY;
    public float curZ, dstZ;
    public float curDistance = 10f, dstDistance = 10f;
    public bool dragged;
    public bool pinched;
    public TzEasingCurve cutSceneAnimation = new();

    public void init()
    {
        // dstY starts at 0 while curY starts at 15, so without this the pitch would drift down on
        // the first frames.
        resetOrbitCameraMovement();
        // When the display accepts the two handlers, orbitInput stops polling the pointer through
        // readPointer.
        pointerHandled = TzVehicleManager.display.use().subscribeBackgroundPanel(rotateOrbitCamera, lockOrbitCamera);
        initialized = true;
    }

    public void SetCameraTarget(TzCameraTarget newCameraTarget)
    {
        if (newCameraTarget == null) return;
        var t = newCameraTarget;
        cameraType = t.cameraType;
        target = t.transform;
        setFieldOfView(t.fieldOfView);
        if (cameraType == TzCameraType.CutsceneCamera)
        {
            // The pose is taken once, here. OnPreRender has no case for a cutscene camera, so
            // TzCameraMovement can move the transform without being overwritten.
            transform.SetPositionAndRotation(target.position, target.rotation);
        }
        else if (cameraType == TzCameraType.OrbitCamera)
        {
            yMaxLimit = t.orbitCamMaxY;
            minDistance = t.orbitCamMinDistance;
            maxDistance = t.orbitCamMaxDistance;
            // A start distance of 0 means the orbit begins at its farthest.
            startDistance = t.orbitStartDistance == 0f ? t.orbitCamMaxDistance : t.orbitStartDistance;
            yMinLimit = t.orbitCamMinY;
            startY = t.orbitCamStartY;
            speedIncreasesZoom = t.allowSpeedZoom;
            cameraFollow = t.orbitAllowFollow && t.orbitFollowActive;
            curZ = dstZ = 0f;
            camFollowSpeed = t.orbitFollowMinSpeed;
            // Writing cur and dst together makes the camera jump to the new target instead of
            // swinging over from the old one.
            curX = dstX = target.eulerAngles.Y;
            curY = dstY = startY;
            curDistance = dstDistance = startDistance;
            placeOrbit();
            resetOrbitCameraMovement();
        }
        cameraTarget = t;
    }

    public void setFieldOfView(float value) => applyFieldOfView(value);

    /// <summary>The device tilt as a roll of up to 45 degrees either way, ignoring changes inside the dead zone.</summary>
    public void setCameraTilt(float tiltValue)
    {
        // The input is clamped to -0.5..0.5 and mapped to 45..-45 degrees: 0 gives 0, 0.25 gives
        // -22.5. The dead zone is measured from the last accepted roll, so slow changes still
        // register once they add up to more than it.
        float r = 45f - 90f * MathUtil.Clamp01(tiltValue + 0.5f);
        if (MathF.Abs(r - dstZ) > cameraTiltDeadZone) dstZ = r;
    }

    public void rotateOrbitCamera(Vector2 drag)
    {
        // Fingers that are pinching also move, and that must not turn the orbit.
        if (pinched) return;
        // With xSpeed 10, a drag of 50 turns the wanted yaw by 10 degrees.
        dstX += drag.X * xSpeed * 0.02f;
        dstY -= drag.Y * ySpeed * 0.02f;
        if (dstY > 360f) dstY -= 360f;
        else if (dstY < -360f) dstY += 360f;
        dstY = MathUtil.Clamp(dstY, yMinLimit, yMaxLimit);
    }

    public void lockOrbitCamera(bool pressed)
    {
        // While dragged is true, stepOrbit stops swinging the yaw behind the vehicle.
        dragged = pressed;
        if (cameraType == TzCameraType.OrbitCamera) TzVehicleManager.display.use().showCameraIcons(pressed);
    }

    /// <summary>
    /// Jumps to the given angles and distance. A zoom outside minDistance..maxDistance is eased
    /// back into range by the following stepOrbit calls.
    /// </summary>
    public void setOrbitCameraRotationAndZoom(float rotX, float rotY, float zoom)
    {
        curX = dstX = rotX;
        curY = dstY = rotY;
        curDistance = dstDistance = zoom;
        placeOrbit();
    }

    public void resetOrbitCameraMovement()
    {
        dstX = curX;
        dstY = curY;
        dstZ = curZ;
        dstDistance = curDistance;
    }

    public static float clampAngle(float angle, float min, float max)
    {
        // Corrects by one turn at most before clamping: 370 in the range 0 to 80 becomes 10.
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return MathUtil.Clamp(angle, min, max);
    }
}
