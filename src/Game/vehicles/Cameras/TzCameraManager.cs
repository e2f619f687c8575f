/*
 * Selects which camera target the game camera shows. The list, the current target and the mode are
 * static, and the camera is reached through the one live instance. setCameraTargets stores a
 * vehicle's list and lets updateVehicleMode pick from it; that pick and both stepping methods end
 * in showTarget, which records the choice and hands it to the camera unless a cutscene is on.
 * setCutsceneCamera bypasses showTarget, so currentCameraTarget survives the cutscene and
 * stopCutsceneCamera can return to it.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Owns the game camera and the current vehicle's camera targets: picks a mode's default target, steps through
/// the targets on "nextCamera" and "previousCamera", and lets a cutscene camera take the view and give it back.
/// </summary>
public class TzCameraManager : Behaviour, ITzIntroFlight
{
    public static TzCameraManager? instance;
    public static List<TzCameraTarget>? cameraTargets;
    public static TzCameraTarget? currentCameraTarget;
    public static string currentVehicleMode = "";
    /// <summary>A cut-scene camera is on; the audio manager keeps the flag, as its sources fall silent meanwhile.</summary>
    public static bool cutsceneCameraActive
    {
        get => TzAudioManager.cutscenePlaying;
        set => TzAudioManager.cutscenePlaying = value;
    }

    /// <summary>
    /// A static constructor runs once, before the type is first used, so the reset is registered
    /// before there is any state to clear.
    /// </summary>
    static TzCameraManager() => TzGameStatics.register(typeof(TzCameraManager), TzStaticScope.Session, resetStatics);

    /// <summary>
    /// The cutscene flag is not cleared here, since TzAudioManager holds it; Awake switches it off.
    /// </summary>
    static void resetStatics()
    {
        instance = null;
        cameraTargets = null;
        currentCameraTarget = null;
        currentVehicleMode = "";
    }

    public TzCamera? activeCamera;
    public TzCameraTarget? cutsceneTarget;
    public bool initialized;
    /// <summary>
    /// Counts from 1 and is meant for the display. It is kept apart from the target's position in
    /// cameraTargets, which the stepping methods look up with IndexOf.
    /// </summary>
    public int curCameraIndex;
    public int maxCameraIndex;

    protected override void Awake()
    {
        instance = this;
        cameraTargets = null;
        currentCameraTarget = null;
        currentVehicleMode = "";
        cutsceneCameraActive = false;
        TzAdministration.introFlight.register(this);
    }

    protected override void OnDestroy()
    {
        TzAdministration.introFlight.unregister(this);
        // If a newer manager has already taken over in its Awake, destroying this one must not
        // clear that reference.
        if (instance == this) instance = null;
    }

    /// <summary>The intro flight from high above the town onto the player's vehicle, on the administration's object.</summary>
    public bool startIntroFlight(TzAdministration admin)
    {
        // False means no flight was started and nothing was changed.
        if (activeCamera == null || cutsceneTarget == null) return false;
        var flight = admin.gameObject.AddComponent<TzCameraMovement>();
        flight.startPosition = new Vector3(0f, 64f, -72f);
        flight.startRotation = new Vector3(0.1f, 0.1f, 0.1f);
        flight.startBezier = new Vector3(0f, 74f, -55f);
        // The flight's parameter runs from 0 to 1 at this rate per second, so 0.2 takes about five
        // seconds.
        flight.speed = 0.2f;
        // Passing true makes the camera's present pose the end of the flight, so the vehicle's
        // target has to be shown before this call.
        flight.startAnimation(true);
        return true;
    }

    protected override void Start() => init();

    public void init()
    {
        // The camera is initialised before the flag is set, so processInputs cannot run from
        // Update ahead of it.
        if (activeCamera != null) activeCamera!.init();
        initialized = true;
    }

    protected override void Update()
    {
        if (initialized) processInputs();
    }

    public void processInputs()
    {
        if (TzInputManager.getInputDown("nextCamera")) nextCameraTarget();
        if (TzInputManager.getInputDown("previousCamera")) previousCameraTarget();
    }

    static TzCamera? camera => instance == null ? null : instance!.activeCamera;

    static void showTarget(TzCameraTarget target)
    {
        // Recorded even during a cutscene, so that a mode change made meanwhile is what
        // stopCutsceneCamera shows afterwards.
        currentCameraTarget = target;
        var cam = camera;
        if (!cutsceneCameraActive && cam != null) cam!.SetCameraTarget(target);
    }

    public static void setCameraTargets(List<TzCameraTarget>? targets, string vehicleMode)
    {
        // A null or empty list is refused, and the previous list, mode and view stay as they are.
        if (targets == null || targets.Count == 0)
        {
            Log.Error("Couldn't setup camera targets: List is null or contains no targets!");
            return;
        }
        // The list must be stored first, because updateVehicleMode chooses from cameraTargets.
        cameraTargets = targets;
        updateVehicleMode(vehicleMode);
    }

    /// <summary>Shows the mode's default target (or, with a warning, its first) and resets the counter.</summary>
    public static void updateVehicleMode(string vehicleMode)
    {
        currentVehicleMode = vehicleMode;
        // Before any list is set this is empty: the mode is still stored, both warnings are logged
        // and the view stays.
        var targets = cameraTargets ?? new List<TzCameraTarget>();
        if (instance != null)
        {
            instance!.curCameraIndex = 1;
            instance.maxCameraIndex = targets.Count(t => t != null && t.vehicleMode == vehicleMode);
        }
        updateCameraCount();
        var found = targets.FirstOrDefault(t => t != null && t.defaultTargetForVehicleMode && t.serves(vehicleMode));
        if (found == null)
        {
            Log.Warning("Couldn't find a default cameraTarget for " + vehicleMode);
            // With no default marked, the first target that serves the mode is used. Null entries
            // are skipped in both searches.
            found = targets.FirstOrDefault(t => t != null && t.serves(vehicleMode));
            if (found == null)
            {
                Log.Warning("Couldn't find cameraTarget for " + vehicleMode);
                return;
            }
        }
        showTarget(found!);
    }

    public static void nextCameraTarget()
    {
        if (cutsceneCameraActive || instance == null || cameraTargets == null) return;
        var m = instance!;
        m.curCameraIndex++;
        // With three cameras, stepping on from 3 gives 4, which wraps to 1.
        if (m.curCameraIndex > m.maxCameraIndex) m.curCameraIndex = 1;
        updateCameraCount();
        var targets = cameraTargets!;
        // A current target that is missing from the list also gives -1, so the search then begins
        // at the first entry.
        int at = currentCameraTarget == null ? -1 : targets.IndexOf(currentCameraTarget!);
        TzCameraTarget? found = null;
        for (int k = at + 1; k < targets.Count && found == null; k++)
            if (targets[k] != null && targets[k].serves(currentVehicleMode)) found = targets[k];
        if (found == null)
        {
            // Past the end, the search starts again at the front, this time for a target whose own
            // mode is the current one.
            found = targets.FirstOrDefault(t => t != null && t.vehicleMode == currentVehicleMode);
            if (found == null)
            {
                Log.Error("Couldn't find camera target");
                return;
            }
            // Showing the same target again would throw the player's orbit back to its start
            // angles and distance.
            if (found == currentCameraTarget) return;
        }
        showTarget(found!);
        if (found!.cameraName.Length > 0)
        {
            TzVehicleManager.showMessageWindow(m.curCameraIndex + ". " + TzTextManager.GetText(found.cameraName), 1f, 1, true, true);
        }
    }

    public static void previousCameraTarget()
    {
        if (cutsceneCameraActive || instance == null || cameraTargets == null) return;
        var m = instance!;
        m.curCameraIndex--;
        // Stepping back from 1 goes to the last camera.
        if (m.curCameraIndex < 1) m.curCameraIndex = m.maxCameraIndex;
        updateCameraCount();
        var targets = cameraTargets!;
        int at = currentCameraTarget == null ? targets.Count : targets.IndexOf(currentCameraTarget!);
        // A current target that is not in the list is treated like none, so the search covers the
        // whole list from its end. With -1 the loop below would not run at all.
        if (at < 0) at = targets.Count;
        TzCameraTarget? found = null;
        for (int k = at - 1; k >= 0 && found == null; k--)
            if (targets[k] != null && targets[k].serves(currentVehicleMode)) found = targets[k];
        if (found == null)
        {
            // Wraps round by searching from the last entry down for a target whose own mode is the
            // current one.
            for (int k = targets.Count - 1; k >= 0 && found == null; k--)
                if (targets[k] != null && targets[k].vehicleMode == currentVehicleMode) found = targets[k];
            if (found == null)
            {
                Log.Error("Couldn't find camera target");
                return;
            }
        }
        showTarget(found!);
    }

    public static void setCameraTilt(float value)
    {
        var cam = camera;
        if (cam != null) cam!.setCameraTilt(value);
    }

    public static void updateCameraCount()
    {
        if (instance == null) return;
        TzVehicleManager.display.use().setCameraCount(instance!.curCameraIndex, instance.maxCameraIndex);
    }

    /// <summary>A cutscene camera takes the view at the given pose until <see cref="stopCutsceneCamera"/>.</summary>
    public static void setCutsceneCamera(Vector3 camPosition, Vector3 camRotation, bool showHud, float fov)
    {
        var cam = camera;
        // A camera that is not null implies a live instance, which is why instance can be used
        // here without its own check.
        if (cam == null || instance!.cutsceneTarget == null) return;
        var target = instance.cutsceneTarget!;
        // Pose and field of view are written to the target first, because SetCameraTarget copies
        // them from it below.
        target.transform.SetPositionAndRotation(camPosition, Quat.Euler(camRotation));
        target.fieldOfView = fov;
        cutsceneCameraActive = true;
        if (!showHud) TzVehicleManager.display.use().showHUD(false);
        // Called directly rather than through showTarget, which would replace currentCameraTarget
        // and lose the view to return to.
        cam!.SetCameraTarget(target);
    }

    /// <summary>
    /// Reads the transform's pose once; the view does not follow it if it moves later.
    /// </summary>
    public static void setCutsceneCamera(Transform cutsceneTarget, bool showHud, float fov) =>
        setCutsceneCamera(cutsceneTarget.position, cutsceneTarget.eulerAngles, showHud, fov);

    public static void stopCutsceneCamera()
    {
        // Makes a repeated call harmless to the view: without a cutscene the HUD and the orbit are
        // left alone.
        if (!cutsceneCameraActive) return;
        cutsceneCameraActive = false;
        TzVehicleManager.display.use().showHUD(true);
        var cam = camera;
        // An orbit target is set up afresh here, so the camera returns at its start angles and
        // distance, not where the player had turned it.
        if (cam != null && currentCameraTarget != null) cam!.SetCameraTarget(currentCameraTarget!);
    }
}
