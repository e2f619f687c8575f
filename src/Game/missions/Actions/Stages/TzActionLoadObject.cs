/*
 * Instantiates one template in initAction, poses it in the world or relative to the site, and
 * keeps it in loadedObject so that onEndSubMission can destroy it. doAction returns true, so
 * nothing here waits on the object. onRestore runs initAction again while the action is started,
 * or ended within a task that is still running.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Loads one template at a pose (optionally relative to the site), with a cargo load when given; by default it goes
/// again at the end of the task.
/// </summary>
public class TzActionLoadObject : TzMissionAction
{
    public string path = "";
    public Vector3 position;
    public Vector3 rotation;
    public bool useConstructionSpace;
    public bool unloadOnSubMissionEnd = true;
    public float fillState = -1f;
    public string clearLocationId = "";

    public GameObject? loadedObject;

    public override void initAction()
    {
        if (!string.IsNullOrEmpty(clearLocationId)) TzLocationManager.clearLocation(clearLocationId, "");
        var template = TzMissionActionLinks.template(this, path);
        if (template == null) return;
        // Comes after the template check, so a failed load keeps the earlier object.
        if (loadedObject != null) Destroy(loadedObject!);
        var go = unloadOnSubMissionEnd ? Instantiate(template!, transform) : Instantiate(template!);
        go.SetActive(true);
        var site = useConstructionSpace && mission != null ? mission!.getSiteTransform() : null;
        if (site != null)
        {
            float sy = site!.localScale.Y;
            // TransformPoint applies the site's scale, so Y is divided by it first: at scale 2 a Y
            // of 3 goes in as 1.5 and comes out as 3. A scale of 0 skips the division.
            go.transform.position = site!.TransformPoint(new Vector3(position.X, sy != 0f ? position.Y / sy : position.Y, position.Z));
        }
        else go.transform.position = position;
        go.transform.eulerAngles = useConstructionSpace ? (mission != null ? mission!.getSiteRotation() : Vector3.Zero) + rotation : rotation;
        loadedObject = go;
        var cargo = go.GetComponent<TzCargoObject>();
        // The default of -1 leaves the template's own level, while 0 is set like any other.
        if (cargo != null && fillState >= 0f) cargo!.fillLevel = fillState;
    }

    public override bool doAction() => true;

    public override void onEndSubMission()
    {
        if (!unloadOnSubMissionEnd || loadedObject == null) return;
        Destroy(loadedObject!);
        loadedObject = null;
    }

    public override void onRestore()
    {
        base.onRestore();
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        if (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)) initAction();
    }
}
