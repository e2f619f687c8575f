/*
 * Copies a vehicle template's "drive" camera targets for each other function group its components
 * use. AddForWorkingModes gathers those groups, skips the ones that already own a target, and
 * passes every drive target to copy, which makes a new object with the same pose and settings. The
 * groups are read from the components themselves, so the working parts must be attached before
 * this runs.
 */
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Gives every working mode of a vehicle template the same camera views as driving, so switching into the
/// excavator's or the tipper's mode keeps the orbit, cockpit and top views and the camera counter.
/// </summary>
public static class ModeCameraTargets
{
    public static void AddForWorkingModes(GameObject template)
    {
        var modes = new List<string>();
        // Inactive children count too, and an empty group or "drive" itself never becomes a mode.
        foreach (var c in template.GetComponentsInChildren<TzVehicleComponent>(true))
            if (c.functionGroup.Length > 0 && c.functionGroup != "drive" && !modes.Contains(c.functionGroup)) modes.Add(c.functionGroup);
        if (modes.Count == 0) return;
        var driveTargets = template.GetComponentsInChildren<TzCameraTarget>(true).Where(t => t.vehicleMode == "drive").ToList();
        foreach (var mode in modes)
        {
            // One existing target is enough to leave a mode alone, so hand-made views are kept and
            // a second run adds no duplicates.
            if (template.GetComponentsInChildren<TzCameraTarget>(true).Any(t => t.vehicleMode == mode)) continue;
            foreach (var source in driveTargets) copy(source, mode);
        }
    }

    static void copy(TzCameraTarget source, string mode)
    {
        var parent = source.transform.parent ?? source.transform;
        var go = parent.gameObject.CreateChild(source.gameObject.name + "_" + mode);
        // Local values give the same view only because the copy hangs under the source's own
        // parent.
        go.transform.SetLocalPositionAndRotation(source.transform.localPosition, source.transform.localRotation);
        var t = go.AddComponent<TzCameraTarget>();
        t.cameraType = source.cameraType;
        t.cameraName = source.cameraName;
        t.vehicleMode = mode;
        t.defaultTargetForVehicleMode = source.defaultTargetForVehicleMode;
        t.allowSpeedZoom = source.allowSpeedZoom;
        t.fieldOfView = source.fieldOfView;
        t.orbitCamMinDistance = source.orbitCamMinDistance;
        t.orbitCamMaxDistance = source.orbitCamMaxDistance;
        t.orbitStartDistance = source.orbitStartDistance;
        t.orbitCamMinY = source.orbitCamMinY;
        t.orbitCamMaxY = source.orbitCamMaxY;
        t.orbitCamStartY = source.orbitCamStartY;
        t.orbitAllowFollow = source.orbitAllowFollow;
        t.orbitEnableFollowOnDefault = source.orbitEnableFollowOnDefault;
        t.orbitFollowMinSpeed = source.orbitFollowMinSpeed;
        t.staticUseLocalRotation = source.staticUseLocalRotation;
    }
}
