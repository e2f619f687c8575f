using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What placing a vehicle and placing a trailer share: the pose (optionally relative to the mission's site), the
/// sixteen working-part pairs A to P, the optional loading screen, and the placing again after a profile load.
/// </summary>
public abstract class TzActionPlaceVehicle : TzMissionAction
{
    public string vehicleId = "";
    public Vector3 position;
    public Vector3 rotation;
    public bool setToLocalStage;
    public bool restoreVehicleTransform = true;
    public bool showLoadingScreen;
    public string clearLocationId = "";
    public string componentAGameobjectName = "", componentBGameobjectName = "", componentCGameobjectName = "", componentDGameobjectName = "";
    public string componentEGameobjectName = "", componentFGameobjectName = "", componentGGameobjectName = "", componentHGameobjectName = "";
    public string componentIGameobjectName = "", componentJGameobjectName = "", componentKGameobjectName = "", componentLGameobjectName = "";
    public string componentMGameobjectName = "", componentNGameobjectName = "", componentOGameobjectName = "", componentPGameobjectName = "";
    public float componentAState, componentBState, componentCState, componentDState, componentEState, componentFState, componentGState, componentHState;
    public float componentIState, componentJState, componentKState, componentLState, componentMState, componentNState, componentOState, componentPState;

    protected bool isDone;
    public List<string> componentNames = new();
    public List<float> componentStates = new();

    /// <summary>Places at once, or behind the loading screen once it is fully shown.</summary>
    protected void startPlacing()
    {
        if (showLoadingScreen) TzLoadingScreen.showLoadingScreen(true, place, true, false, false);
        else place();
    }

    public override bool doAction() => isDone;

    /// <summary>The placing routine: clear the location, list the pairs, place, set the parts, then the screen off.</summary>
    public void place()
    {
        if (!string.IsNullOrEmpty(clearLocationId)) TzLocationManager.clearLocation(clearLocationId, vehicleId);
        listComponents();
        var (p, r) = pose();
        placeAt(p, Quat.Euler(r));
        isDone = true;
        TzLoadingScreen.showLoadingScreen(false, null, true, false, false);
    }

    protected abstract void placeAt(Vector3 position, Quaternion rotation);

    void listComponents()
    {
        componentNames.Clear();
        componentStates.Clear();
        (string name, float state)[] pairs =
        [
            (componentAGameobjectName, componentAState), (componentBGameobjectName, componentBState), (componentCGameobjectName, componentCState),
            (componentDGameobjectName, componentDState), (componentEGameobjectName, componentEState), (componentFGameobjectName, componentFState),
            (componentGGameobjectName, componentGState), (componentHGameobjectName, componentHState), (componentIGameobjectName, componentIState),
            (componentJGameobjectName, componentJState), (componentKGameobjectName, componentKState), (componentLGameobjectName, componentLState),
            (componentMGameobjectName, componentMState), (componentNGameobjectName, componentNState), (componentOGameobjectName, componentOState),
            (componentPGameobjectName, componentPState),
        ];
        foreach (var (name, state) in pairs)
        {
            if (string.IsNullOrEmpty(name)) continue;
            componentNames.Add(name);
            componentStates.Add(state);
        }
    }

    /// <summary>Relative to the site the y offset is not stretched by the site's own height scale.</summary>
    public (Vector3 position, Vector3 rotation) pose()
    {
        var site = mission != null ? mission!.getSiteTransform() : null;
        if (!setToLocalStage || site == null) return (position, setToLocalStage && mission != null ? rotation + mission!.getSiteRotation() : rotation);
        float sy = site!.localScale.Y;
        var local = new Vector3(position.X, sy != 0f ? position.Y / sy : position.Y, position.Z);
        return (site!.TransformPoint(local), rotation + site!.eulerAngles);
    }

    protected void setComponents(GameObject target) => TzVehicleComponentStates.apply(target, componentNames, componentStates);

    public override void onRestore()
    {
        base.onRestore();
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        if (restoreVehicleTransform && (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)))
        {
            bool screen = showLoadingScreen;
            showLoadingScreen = false;
            place();
            showLoadingScreen = screen;
        }
        // Saved behind its loading screen, it waits for a callback that is gone.
        if (state == TzMissionActionState.Started) isDone = true;
    }
}
