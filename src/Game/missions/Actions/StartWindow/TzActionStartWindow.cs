/*
 * Builds a task's briefing, shows it and holds the action open until the player has closed it.
 * initAction sets the camera, fills startData and opens the window; the startWindowEnded event
 * then brings up the loading screen, whose callback onShowLoadingScreen stops the camera and sets
 * done, which doAction returns. createStartData also hands the briefing to the mission and the
 * marker types to the minimap, and onEndSubMission takes both back. After a profile load,
 * onRestore either opens the window again or only rebuilds the briefing.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Opens a task with its briefing: a camera shot of the site, the start window with the step counter and the rows
/// of its preset, and the rows' places highlighted on the minimap. Ends once the window is closed and the view is
/// back behind the loading screen; the briefing stays with the mission until the task ends.
/// </summary>
public class TzActionStartWindow : TzMissionAction
{
    [TzTextId] public string startText = "";
    public TzStartWindowPreset preset = TzStartWindowPreset.None;
    public bool showCutscene = true;
    public Vector3 cutsceneCamPosition;
    public Vector3 cutsceneCamRotation;
    public bool showStartWindow = true;
    public TzMapMarkerType itemAmarkerType = TzMapMarkerType.Mission, itemBmarkerType = TzMapMarkerType.Mission, itemCmarkerType = TzMapMarkerType.Mission;
    [TzTextId] public string itemAitemText = "", itemBitemText = "", itemCitemText = "";
    public string itemAspriteName = "", itemBspriteName = "", itemCspriteName = "";
    public string itemAspriteNameB = "", itemBspriteNameB = "", itemCspriteNameB = "";

    /// <summary>
    /// Used when no camera position is given: a site at (100, 0, 200) is seen from (115, 15, 215).
    /// </summary>
    public static readonly Vector3 SITE_CAMERA_OFFSET = new(15f, 15f, 15f);
    public static readonly Vector3 SITE_CAMERA_ROTATION = new(30f, 220f, 0f);

    bool done;
    /// <summary>
    /// True only between subscribing and unsubscribing, so stopListening can be called from several
    /// places and acts once.
    /// </summary>
    bool listening;
    public TzMissionStartWindowData? startData;
    public List<TzMapMarkerType> activeMarkers = new();

    public override void initAction()
    {
        if (showCutscene) startCutscene();
        // Needed with or without a window, since it also feeds the mission's briefing and the
        // minimap, and it must run before startData is passed on below.
        createStartData();
        if (showStartWindow && TzMissionActionLinks.windows.tryGet(out var w))
        {
            TzEventManager.subscribeEvent("startWindowEnded", onCloseStartWindowEvent);
            listening = true;
            w.showMissionStartWindow(startData!);
        }
        else
        {
            if (showStartWindow) TzMissionActionLinks.report(this, "no window manager to show the start window, the task goes on without it");
            // Without a window no closing event would come, so the action has to be finished here.
            done = true;
        }
    }

    void startCutscene()
    {
        // A position shorter than 0.00001 counts as not set and falls back to the site; if the
        // site lies at zero too, no shot is made.
        if (cutsceneCamPosition.LengthSquared() >= 1e-10f)
        {
            TzCameraManager.setCutsceneCamera(cutsceneCamPosition, cutsceneCamRotation, false, 60f);
            return;
        }
        var site = mission != null ? mission!.getSitePosition() : Vector3.Zero;
        if (site.LengthSquared() >= 1e-10f) TzCameraManager.setCutsceneCamera(site + SITE_CAMERA_OFFSET, SITE_CAMERA_ROTATION, false, 60f);
    }

    public override bool doAction() => done;

    public void onCloseStartWindowEvent(TzEventParameter _) => TzLoadingScreen.showLoadingScreen(true, onShowLoadingScreen, true, false, false);

    public void onShowLoadingScreen()
    {
        TzCameraManager.stopCutsceneCamera();
        stopListening();
        TzLoadingScreen.showLoadingScreen(false, null, true, false, false);
        done = true;
    }

    void stopListening()
    {
        if (!listening) return;
        listening = false;
        TzEventManager.unsubscribeEvent("startWindowEnded", onCloseStartWindowEvent);
    }

    public void createStartData()
    {
        var data = new TzMissionStartWindowData { dialogueText = startText };
        if (mission != null)
        {
            data.missionHeadline = mission!.getMissionHeadline();
            data.missionType = mission!.type;
            foreach (var s in mission!.subMissions)
            {
                // Must come before the count goes up. With tasks finished, NotChoosen, this one
                // and one more active, the second is left out and the window gets step 2 of 3.
                if (s == subMission) data.currentMissionStep = data.maxMissionStep + 1;
                if (s.state is not (TzMissionState.NotAvailable or TzMissionState.NotChoosen)) data.maxMissionStep++;
            }
        }
        if (subMission != null) data.subMissionHeadline = subMission!.headline;
        data.missionItems = getStartWindowItems(preset);
        activeMarkers = new List<TzMapMarkerType>();
        // Each marker type is listed once, in row order: Digging has the rows Mission, Mission,
        // Sandbox and gives Mission, Sandbox.
        foreach (var item in data.missionItems)
            if (!activeMarkers.Contains(item.itemMarkerType)) activeMarkers.Add(item.itemMarkerType);
        if (TzMissionActionLinks.controls.tryGet(out var c)) c.setMinimapIcons(activeMarkers);
        startData = data;
        if (mission != null) mission!.missionInfoData = data;
    }

    public List<TzMissionStartWindowItemData> getStartWindowItems(TzStartWindowPreset p)
    {
        // A fixed preset wins over the item fields, which are read only for None.
        if (p != TzStartWindowPreset.None) return TzStartWindowPresets.getRows(p);
        var list = new List<TzMissionStartWindowItemData>();
        void own(TzMapMarkerType m, string text, string a, string b)
        {
            // A row without text is dropped even if it names icons. Texts and icon names are taken
            // as they stand here, without the prefixes the presets add.
            if (!string.IsNullOrEmpty(text)) list.Add(new TzMissionStartWindowItemData(m, text, a ?? "", b ?? ""));
        }
        own(itemAmarkerType, itemAitemText, itemAspriteName, itemAspriteNameB);
        own(itemBmarkerType, itemBitemText, itemBspriteName, itemBspriteNameB);
        own(itemCmarkerType, itemCitemText, itemCspriteName, itemCspriteNameB);
        return list;
    }

    /// <summary>The briefing and the highlighting end with the task; a window still open no longer ends anything.</summary>
    public override void onEndSubMission()
    {
        stopListening();
        // Compared by reference, so a briefing that another action has since given to the mission
        // stays.
        if (mission != null && ReferenceEquals(mission!.missionInfoData, startData)) mission!.missionInfoData = null;
        if (startData != null && TzMissionActionLinks.controls.tryGet(out var c)) c.setMinimapIcons(null);
        // Tells OnDestroy that the cleaning up is done.
        startData = null;
    }

    /// <summary>
    /// Ending the action leaves the briefing and the minimap as they are; they last until
    /// onEndSubMission.
    /// </summary>
    public override void endAction() => stopListening();

    /// <summary>A mission removed before its last task heard of its end clears the highlighting too.</summary>
    protected override void OnDestroy()
    {
        stopListening();
        if (startData != null) onEndSubMission();
        base.OnDestroy();
    }

    public override void onStore()
    {
        base.onStore();
        // Lets onRestore tell a window that was still open from one already closed.
        addParameter("done", done);
    }

    public override void onRestore()
    {
        base.onRestore();
        done = GetParameter<bool>("done");
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        // Saved while its window was open: nothing else would ever end it, so the window comes back.
        if (state == TzMissionActionState.Started && !done) initAction();
        else if (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)) createStartData();
    }
}
