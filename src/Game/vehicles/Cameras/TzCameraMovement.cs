using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The intro flight at the start of play: the camera flies along a cubic Bézier curve onto the player's vehicle
/// while the game is paused, then hands over and fires "cameraMovementFinished" and "gameStarted".
/// </summary>
public class TzCameraMovement : Behaviour
{
    /// <summary>Longest real-time step the flight takes in one frame, so that it also advances at a low frame rate.</summary>
    public const float MAX_STEP = 0.15f;

    public float t;
    public float speed = 0.01f;
    public Vector3 startPosition, startRotation, endPosition, endRotation, startBezier, endBezier;
    public Quaternion startRotationQuaternion = Quaternion.Identity, endRotationQuaternion = Quaternion.Identity;
    public bool start;
    public bool loadingScreenActive;
    public Dictionary<string, object> cameraMovementFinishedEventParams = new();
    public Dictionary<string, object> gameStartedEventParams = new();
    public float startTime;

    /// <summary>The running mission, which places its vehicles and loads its stages before the flight.</summary>
    public static readonly TzLink<ITzIntroSetUp> missionSetUp = new("TzCameraMovement", "mission set-up");

    public void startAnimation(bool setEndToCameraPosition)
    {
        // Play without a mission manager (a test scene) has nothing to set up.
        if (missionSetUp.isRegistered && missionSetUp.tryGet(out var setUp)) setUp.runSetUpActions();
        var cam = TzCameraManager.instance == null ? null : TzCameraManager.instance!.activeCamera;
        if (setEndToCameraPosition && cam != null)
        {
            var ct = cam!.transform;
            endPosition = ct.position;
            endRotation = ct.eulerAngles;
            endBezier = endPosition - 100f * ct.forward + 50f * ct.up;
        }
        TzCameraManager.setCutsceneCamera(startPosition, startRotation, false, 60f);
        TzLoadingScreen.showLoadingScreen(false, null, false, false, false);
        TzAdministration.SetGamePaused(true, true);
        startRotationQuaternion = Quat.Euler(startRotation.X, startRotation.Y, 0f);
        endRotationQuaternion = Quat.Euler(endRotation.X, endRotation.Y, 0f);
        start = true;
    }

    protected override void Update()
    {
        if (start) setCutsceneCameraMovement();
        else if (loadingScreenActive && Time.realtimeSinceStartup >= startTime + 0.002f) finish();
    }

    /// <summary>One flight step; true when the camera moved.</summary>
    public bool setCutsceneCameraMovement()
    {
        if (t < 0f) t = 0f;
        if (t > 1f)
        {
            start = false;
            loadingScreenActive = true;
            startTime = Time.realtimeSinceStartup;
            return false;
        }
        float dt = MathF.Min((TzAdministration.instance != null ? TzAdministration.deltaTime : Time.unscaledDeltaTime), MAX_STEP);
        var cam = TzCameraManager.instance == null ? null : TzCameraManager.instance!.activeCamera;
        if (cam != null)
        {
            float e = cam!.cutSceneAnimation.Evaluate(t);
            cam.transform.position = CalculateBezierPoint(e, startPosition, startBezier, endBezier, endPosition);
            cam.transform.rotation = Quat.Lerp(startRotationQuaternion, endRotationQuaternion, t);
        }
        t += dt * speed;
        return cam != null;
    }

    void finish()
    {
        TzCameraManager.stopCutsceneCamera();
        loadingScreenActive = false;
        TzVehicleManager.fireEvent("cameraMovementFinished", cameraMovementFinishedEventParams);
        TzAdministration.SetGamePaused(false, true);
        TzVehicleManager.fireEvent("gameStarted", gameStartedEventParams);
        // The flight plays once per start of play.
        Destroy(this);
    }

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
