/*
 * Puts cargo on a trailer in two steps. initAction finds the trailer, reads the height of its bed
 * and works out the side-by-side places; loadTrailer then swaps the frame and the pieces, called
 * directly if a loading screen is already up and otherwise as the callback of a new one. The
 * pieces are held in objects, which unload empties before each loading and at the end of the task.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Loads up to five cargo pieces onto a trailer behind a fade: three side by side, or, stacked, up to five 0.35 m
/// apart in height. The pieces no longer move with the trailer's own hierarchy and go at the task's end.
/// </summary>
public class TzActionLoadTrailer : TzMissionAction
{
    public const string PARENT_COMPONENT_CLASS = "TzParentComponent";
    public const float STACK_STEP = 0.35f;
    public const float CONNECT_MESSAGE_SECONDS = 5f;

    public string trailerID = "lowLoaderTrailer_IOS";
    public TzTrailerFrameType frameType = TzTrailerFrameType.None;
    public bool stackCargoObjects;
    public string cargoObjectA = "", cargoObjectB = "", cargoObjectC = "", cargoObjectD = "", cargoObjectE = "";
    public Vector3 rotationA, rotationB, rotationC, rotationD, rotationE;
    public bool showConnectMessage = true;

    public TzTrailer? trailer;
    public GameObject?[] objects = new GameObject?[5];
    public float cargoHeight;
    public bool messageShown;
    public Vector3[] cargoPositions01 = new Vector3[3];
    public Vector3 centerCargoPosition = new(-0.009618759f, 0.05f, -6.8f);

    public override void initAction()
    {
        trailer = TzVehicleManager.getTrailer(trailerID);
        if (trailer == null) { TzMissionActionLinks.report(this, $"no trailer \"{trailerID}\", nothing is loaded"); return; }
        var bed = loadingBed(trailer!);
        // Reading the bed again also takes back what stacking added to cargoHeight. The three
        // places below are built from this value, so it has to come first.
        if (bed != null) cargoHeight = bed!.localPosition.Y;
        cargoPositions01[0] = new Vector3(-0.837039f, cargoHeight + 0.05f, -6.8f);
        cargoPositions01[1] = new Vector3(0f, cargoHeight + 0.05f, -7.07428f);
        cargoPositions01[2] = new Vector3(0.837039f, cargoHeight + 0.05f, -6.8f);
        if (TzLoadingScreen.isActive()) loadTrailer();
        else
        {
            TzLoadingScreen.showLoadingScreen(true, loadTrailer, true, true, false);
            TzLoadingScreen.showLoadingScreen(false, null, true, true, false);
        }
    }

    // The bed is marked by a part of the cargo layer; it is found by its class name so this action does not depend on it.
    static Transform? loadingBed(TzTrailer t)
    {
        foreach (var c in t.GetComponentsInChildren<Component>(true))
            if (c.GetType().Name == PARENT_COMPONENT_CLASS) return c.transform;
        return null;
    }

    public void loadTrailer()
    {
        if (trailer == null) return;
        if (trailer!.connectedVehicle != null) trailer!.disconnectTrailer();
        trailer!.setTrailerFrame(frameType);
        // The old pieces go before the slots are filled again, or their references would be
        // overwritten and they could not be destroyed.
        unload();
        string[] paths = [cargoObjectA, cargoObjectB, cargoObjectC, cargoObjectD, cargoObjectE];
        Vector3[] turns = [rotationA, rotationB, rotationC, rotationD, rotationE];
        // Side by side there are only three places in cargoPositions01, so D and E are read only
        // when stacking.
        int count = stackCargoObjects ? 5 : 3;
        for (int i = 0; i < count; i++)
            if (!string.IsNullOrEmpty(paths[i])) objects[i] = loadCargoObject(paths[i], turns[i], i);
        if (showConnectMessage && !messageShown)
        {
            if (TzMissionActionLinks.windows.tryGet(out var w)) w.showMessageWindow("loadingCompleteReconnectToTrailer", CONNECT_MESSAGE_SECONDS);
            // Set even when no window manager is there, so the message is tried once; onStore
            // keeps the flag across a profile load.
            messageShown = true;
        }
    }

    GameObject? loadCargoObject(string path, Vector3 turn, int nr)
    {
        var template = TzMissionActionLinks.template(this, path);
        if (template == null) return null;
        var go = Instantiate(template!, trailer!.transform);
        go.SetActive(true);
        if (stackCargoObjects)
        {
            // With the bed at 0.9 the stacked pieces sit at 0.95, 1.30 and 1.65. An empty path or
            // a missing template never reaches the raise below, so the stack closes up without a
            // gap.
            go.transform.localPosition = new Vector3(centerCargoPosition.X, centerCargoPosition.Y + cargoHeight, centerCargoPosition.Z);
            cargoHeight += STACK_STEP;
        }
        else go.transform.localPosition = cargoPositions01[nr];
        go.transform.localEulerAngles = turn;
        // The pose is set while the piece is still a child of the trailer, as it is given in the
        // trailer's space. Only then does it move under this action, with true keeping its place
        // in the world.
        go.transform.SetParent(transform, true);
        return go;
    }

    public override bool doAction() => true;

    public override void onEndSubMission()
    {
        if (trailer != null) trailer!.setTrailerFrame(TzTrailerFrameType.None);
        unload();
    }

    void unload()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] != null) Destroy(objects[i]!);
            objects[i] = null;
        }
    }

    public override void onStore()
    {
        base.onStore();
        addParameter("messageShown", messageShown);
    }

    public override void onRestore()
    {
        base.onRestore();
        messageShown = GetParameter<bool>("messageShown");
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        // A reset puts the action back to resetState and lets the message show again, but leaves
        // one that is still waiting alone. Whether the cargo is loaded again is then decided by
        // the new state below.
        if (resetOnRestore && taskRuns)
        {
            if (state == TzMissionActionState.Wait) return;
            state = resetState;
            messageShown = false;
        }
        if (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)) initAction();
    }
}
