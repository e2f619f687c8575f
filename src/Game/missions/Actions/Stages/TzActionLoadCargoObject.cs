/*
 * Builds the row from one template under this action's transform and keeps the pieces in
 * loadedObjects, through which unload destroys them at the task's end or before a new row.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Loads a row of cargo pieces 1.5 m apart (world z decreasing), by default at the materials trader; they go at the task's end.</summary>
public class TzActionLoadCargoObject : TzMissionAction
{
    public const string RESOURCES_PATH = "Objects/Cargo/";
    public const float SPACING = 1.5f;

    public new string name = "";
    public int nrOfObjects = 1;
    public Vector3 startPosition = new(244f, 3.3f, -136f);
    public Vector3 rotation;
    public string clearLocationId = "materialsTrader";

    public List<GameObject> loadedObjects = new();

    public override void initAction()
    {
        // Comes before the checks, so the location is cleared even when no cargo can be loaded.
        if (!string.IsNullOrEmpty(clearLocationId)) TzLocationManager.clearLocation(clearLocationId, "");
        if (string.IsNullOrEmpty(name)) { TzMissionActionLinks.report(this, "no cargo name, nothing is loaded"); return; }
        var template = TzMissionActionLinks.template(this, RESOURCES_PATH + name);
        if (template == null) return;
        // Removes an earlier row, so that running the start again on a restore does not double the
        // cargo.
        unload();
        for (int i = 0; i < nrOfObjects; i++)
        {
            var go = Instantiate(template!, transform);
            go.SetActive(true);
            // With the default start, three pieces stand at z -136, -137.5 and -139.
            go.transform.position = new Vector3(startPosition.X, startPosition.Y, startPosition.Z - SPACING * i);
            go.transform.eulerAngles = rotation;
            loadedObjects.Add(go);
        }
    }

    public override bool doAction() => true;

    public override void onEndSubMission() => unload();

    void unload()
    {
        foreach (var go in loadedObjects)
            if (go != null) Destroy(go);
        loadedObjects = new List<GameObject>();
    }

    public override void onRestore()
    {
        base.onRestore();
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        // The action ends at once but its cargo lasts as long as the task, so an ended action
        // reloads it while the task is active.
        if (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)) initAction();
    }
}
