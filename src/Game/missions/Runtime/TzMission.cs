/*
 * Runs a mission's tasks in list order and works out what they earn. startMission makes it Active,
 * then Update drives the current task; once that task is Done or Aborted, startNextSubmission
 * moves the index on, and past the last task it hands over to finishMission. State and index carry
 * the progress and are stored with the site's id, so a restored mission goes on from its saved
 * task.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A running mission: its tasks one after another, then the payout and the result.</summary>
public partial class TzMission : TzRestorableObject
{
    public TzConstructionSite? connectedSite;
    [TzTextId] public string headline = "";
    [TzTextId] public string description = "";
    [TzTextId] public string endStatement = "";
    public bool showMissionResultsWindow = true;
    public TzMissionType type;
    public TzMissionState state = TzMissionState.Inactive;
    public List<TzSubMission> subMissions = new();
    /// <summary>
    /// It is -1 before the first task and subMissions.Count after the last; currentSubMission
    /// answers null for both.
    /// </summary>
    public int currentSubMissionIndex = -1;
    public TzMissionManager? missionManager;
    public TzMissionData? missionData;
    public GameObject? currentStage;
    public GameObject? persistentStage;
    public TzMapMarker? currentMarker;
    public TzGeneratedMission? generatedMission;
    /// <summary>The briefing of the current task, as the start window shows it.</summary>
    public object? missionInfoData;

    /// <summary>Nothing is driven before play has started, while paused, or while the tablet is open.</summary>
    protected override void Update()
    {
        if (state != TzMissionState.Active || !TzAdministration.gameStarted || TzAdministration.gamePaused) return;
        if (TzMissionManager.missionDisplay.use().isTabletActive()) return;
        var sub = currentSubMission();
        if (sub == null) return;
        sub!.updateSubMission();
        if (sub!.state is not (TzMissionState.Done or TzMissionState.Aborted)) return;
        // Comes before the next start, which may finish the mission and remove the marker the
        // vehicles are sent to.
        sub!.resetVehicles();
        startNextSubmission();
    }

    public TzSubMission? currentSubMission() =>
        currentSubMissionIndex >= 0 && currentSubMissionIndex < subMissions.Count ? subMissions[currentSubMissionIndex] : null;

    public void startMission()
    {
        setConstructionSiteMarker();
        // A mission that is already Active, such as a restored one, gets only its marker and
        // sound; starting the next task here would skip the one it is on.
        if (state is TzMissionState.NotAvailable or TzMissionState.Inactive)
        {
            state = TzMissionState.Active;
            startNextSubmission();
        }
        registerSiteSound();
    }

    void registerSiteSound()
    {
        if (connectedSite == null) return;
        var p = connectedSite!.transform.position;
        // The limit is on the squared length, so a site within 0.00001 of the world origin gets no
        // sound.
        if (p.LengthSquared() >= 1e-10f) TzAudioManager.registerAmbientSound(p, 30f);
    }

    public void startNextSubmission()
    {
        if (state != TzMissionState.Active) return;
        // Tasks not chosen are passed over: with index 0 finished and index 1 NotChoosen, index 2
        // starts next.
        currentSubMissionIndex++;
        while (currentSubMissionIndex < subMissions.Count && subMissions[currentSubMissionIndex].state == TzMissionState.NotChoosen) currentSubMissionIndex++;
        if (currentSubMissionIndex >= subMissions.Count)
        {
            currentSubMissionIndex = subMissions.Count;
            // The mission ends as Done even when single tasks were aborted; finishMission checks
            // the tasks themselves before counting it.
            finishMission(false, false);
            return;
        }
        subMissions[currentSubMissionIndex].startSubMission();
        TzProfileManager.saveProfile();
    }

    public void setConstructionSiteMarker()
    {
        // An existing marker is kept, so calling this on restore and again on start makes only
        // one.
        if (connectedSite == null || currentMarker != null || TzMapManager.instance == null) return;
        var marker = TzMapManager.instance!.createMapMarker(connectedSite!.mapMarkerObject != null ? connectedSite!.mapMarkerObject : connectedSite!.gameObject);
        if (marker == null) return;
        currentMarker = marker;
        marker!.markerType = TzMapMarkerType.Mission;
        marker!.markerId = restorableObjectId;
        marker!.markerName = getMissionHeadline();
        marker!.markerText = description;
        marker!.isJumpable = marker!.isUnlocked = marker!.activeInMission = true;
    }

    public string getMissionHeadline() =>
        missionData == null ? headline : TzTextManager.GetText(missionData!.getHeadline() ?? "", false);

    /// <summary>
    /// Adds up all tasks, also those not chosen, and leaves out the bonus.
    /// </summary>
    public int getMaxRevenue() => subMissions.Sum(s => s.profit);
    public int getCompletedSubMissions(bool includeAborted) =>
        subMissions.Count(s => s.state == TzMissionState.Done || (includeAborted && s.state == TzMissionState.Aborted));
    public int getSubMissionsCount() => subMissions.Count(s => s.displaySubMission);
    public int getChosenSubMissions() => subMissions.Count(s => s.state is not (TzMissionState.NotAvailable or TzMissionState.NotChoosen));
    public float getCurrentMissionProgress()
    {
        var s = currentSubMission();
        return s != null ? s!.subMissionProgress : 0f;
    }
    public Transform? getSiteTransform() => connectedSite != null ? connectedSite!.transform : null;
    public Vector3 getSitePosition() => connectedSite != null ? connectedSite!.transform.position : Vector3.Zero;
    public Vector3 getSiteRotation() => connectedSite != null ? connectedSite!.transform.eulerAngles : Vector3.Zero;
    public List<string> getVehiclesOnSite() => connectedSite != null ? connectedSite!.getVehiclesOnSite() : new List<string>();

    /// <summary>Done tasks pay their profit, aborted ones the share of their progress (rounded up).</summary>
    public int getRevenueAmount()
    {
        int sum = 0;
        // Tasks in other states add nothing. An aborted task with profit 1001 and progress 0.25
        // comes to 250.25 and pays 251.
        foreach (var s in subMissions)
        {
            if (s.state == TzMissionState.Done) sum += s.profit;
            else if (s.state == TzMissionState.Aborted) sum += (int)MathF.Ceiling(s.subMissionProgress * s.profit);
        }
        return sum;
    }

    public float getBonusMultiplier()
    {
        var t = missionData != null ? missionData!.missionType : type;
        if (t is TzMissionType.Tutorial or TzMissionType.Event) return 1f;
        // Aborted and not chosen tasks count in n but not in d. Of 5 tasks, 5 done give 1.5, 3
        // give 1.25 (6 is not below 5) and 2 give 1 (4 is below 5); a Builder mission gets 0.5 on
        // top.
        int d = getCompletedSubMissions(false), n = subMissions.Count;
        float f = d == n ? 1.5f : 2 * d < n ? 1f : 1.25f;
        return t == TzMissionType.Builder ? f + 0.5f : f;
    }

    public override void onStore()
    {
        addParameter("state", state);
        addParameter("subMissionIndex", currentSubMissionIndex);
        if (connectedSite != null) addParameter("connectedSiteId", connectedSite!.siteId.Length > 0 ? connectedSite!.siteId : connectedSite!.gameObject.name);
    }

    public override void onRestore()
    {
        state = GetParameter<TzMissionState>("state");
        // Without a saved index this is -1, so the next start raises it to 0, the first task.
        currentSubMissionIndex = hasParameter("subMissionIndex") ? GetParameter<int>("subMissionIndex") : -1;
        var siteId = GetParameter<string>("connectedSiteId");
        // An id that no registered site answers to clears connectedSite. The marker and the sound
        // need the site, so they come after this lookup and are skipped when it is null.
        if (!string.IsNullOrEmpty(siteId))
            connectedSite = TzConstructionSite.constructionSites.TryGetValue(siteId!, out var site) && site != null ? site : null;
        setConstructionSiteMarker();
        registerSiteSound();
    }

    /// <summary>
    /// Covers a mission destroyed without finishMission, which otherwise has unregistered it
    /// already.
    /// </summary>
    protected override void OnDestroy() => unregisterObject();
}
