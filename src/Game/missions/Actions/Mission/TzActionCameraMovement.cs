using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Flies the game camera along a cubic curve on real time and fires "cameraMovementFinished" at its end. A paused
/// game holds the flight, and a frame of 0.15 s or longer is skipped, so a stall never makes the camera jump.
/// </summary>
public class TzActionCameraMovement : TzMissionAction
{
    public const float MAX_FRAME = 0.15f;

    public float t;
    public float speed = 0.01f;
    public Vector3 startPosition, startRotation, endPosition, endRotation, startBezier, endBezier;

    Quaternion startRotationQuaternion = Quaternion.Identity, endRotationQuaternion = Quaternion.Identity;

    public override void initAction()
    {
        TzCameraManager.setCutsceneCamera(startPosition, startRotation, false, 60f);
        startRotationQuaternion = Quat.Euler(startRotation);
        endRotationQuaternion = Quat.Euler(endRotation);
    }

    public override bool doAction()
    {
        if (TzAdministration.gamePaused) return false;
        if (t < 0f) t = 0f;
        if (t > 1f)
        {
            TzEventManager.fireEvent("cameraMovementFinished", new TzEventParameter());
            return true;
        }
        float dt = TzAdministration.deltaTime;
        if (dt >= MAX_FRAME) return false;
        var cam = TzCameraManager.instance == null ? null : TzCameraManager.instance!.activeCamera;
        if (cam != null)
        {
            float eased = cam!.cutSceneAnimation.Evaluate(t);
            var r = Quat.ToEuler(Quaternion.Normalize(Quaternion.Lerp(startRotationQuaternion, endRotationQuaternion, t)));
            cam!.transform.rotation = Quat.Euler(r.X, r.Y, 0f);
            cam!.transform.position = TzCameraMovement.CalculateBezierPoint(eased, startPosition, startBezier, endBezier, endPosition);
        }
        t += dt * speed * 2f;
        return false;
    }
}
