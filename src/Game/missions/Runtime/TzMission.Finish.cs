/*
 * Ends a mission and pays it out, in steps chained through loading-screen callbacks. finishMission
 * fixes the end state, takes the mission out of the profile and does the counting;
 * onShowMissionResult then changes the site's stage, pays the money and fires the finish events.
 * With a result window, the mission's object lives on until the window's close event leads to
 * onDeleteMission; without one, deletion follows directly.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMission
{
    /// <summary>Ends the mission once: done or aborted, out of the profile, then the result and the payout.</summary>
    public void finishMission(bool abortMission, bool showResultWindow)
    {
        if (state is TzMissionState.Done or TzMissionState.Aborted) return;
        // Set before the other steps, so a repeated call returns above and Update stops driving
        // tasks.
        state = abortMission ? TzMissionState.Aborted : TzMissionState.Done;
        unregisterMission();
        var generator = TzMissionGenerator.instance;
        if (generatedMission != null)
        {
            generatedMission!.unregisterObject();
            if (generator != null) generator!.currentMissions.Remove(generatedMission!);
        }
        TzProfileManager.saveProfile();
        // After a normal end the index stands past the last task, so this is null. On an abort the
        // running task must become Aborted here, because getRevenueAmount pays a share for that
        // state but nothing for an Active task.
        var running = currentSubMission();
        if (abortMission && running != null) running!.abortSubMission();
        if (currentMarker != null && TzMapManager.instance != null) TzMapManager.instance!.removeMapMarker(restorableObjectId, true);
        TzAudioManager.unregisterAmbientSound();
        // TrueForAll is true for an empty list, hence the count check. One aborted or not chosen
        // task makes this false, so a mission can end as Done without being counted as finished.
        bool allDone = subMissions.Count > 0 && subMissions.TrueForAll(s => s.state == TzMissionState.Done);
        // Counted before the played list takes a finished tutorial, so its first finish counts.
        TzMissionAchievements.updateMissionAchievements(restorableObjectId, type, abortMission, allDone);
        // Counted before the result saves the profile, so a game quit right after the result keeps the count.
        if (!abortMission && allDone) countFinished();
        // A finished tutorial enters the played list also without the result window, so it is not offered again.
        if (!abortMission && allDone && type == TzMissionType.Tutorial && !TzPlayerManager.getTutorialsPlayed().Contains(restorableObjectId))
            TzPlayerManager.addTutorialPlayed(restorableObjectId);
        if (showMissionResultsWindow)
        {
            if (!abortMission && !TzPlayerManager.getTutorialsPlayed().Contains(restorableObjectId)) TzPlayerManager.addTutorialPlayed(restorableObjectId);
            TzLoadingScreen.showLoadingScreen(true, onShowMissionResult, true, false);
        }
        else onShowMissionResult();
    }

    void countFinished()
    {
        switch (type)
        {
            case TzMissionType.Builder: TzPlayerManager.addCompletedBuilderMission(); break;
            case TzMissionType.Tutorial: TzPlayerManager.addCompletedTutorial(); break;
            default:
                TzPlayerManager.addCompletedContract();
                // A Hero mission raises both counters; the other types landing here raise only the
                // contract counter.
                if (type == TzMissionType.Hero) TzPlayerManager.addCompletedPublicContract();
                break;
        }
    }

    /// <summary>Drops the whole tree from the profile, so a finished mission is never restored.</summary>
    public void unregisterMission()
    {
        foreach (var r in GetComponentsInChildren<TzRestorableObject>(true)) r.unregisterObject();
    }

    public void onShowMissionResult()
    {
        if (currentStage != null) Destroy(currentStage!);
        if (persistentStage != null) Destroy(persistentStage!);
        if (connectedSite != null)
        {
            // A tutorial or event puts the site back to Pre with no extra object. Other missions,
            // aborted ones too, ask for the final stage: a missionName of "Barn" gives
            // "Missions/Barn/99-StageFinal".
            if (type is TzMissionType.Tutorial or TzMissionType.Event) connectedSite!.setState(TzSiteState.Pre, "", true);
            else connectedSite!.setState(TzSiteState.Final, "Missions/" + (missionData != null ? missionData!.missionName : restorableObjectId) + "/99-StageFinal", true);
        }
        if (showMissionResultsWindow)
        {
            // Subscribed before the window is asked for, since TzQuietMissionDisplay fires the
            // close event inside that very call and a later subscriber would miss it.
            TzEventManager.subscribeOneShotEvent("missionResultsWindowClosed", onMissionResultClosed);
            TzMissionManager.missionDisplay.use().showMissionResultsWindow(this);
            moveResultCamera();
        }
        int revenue = getRevenueAmount();
        if (revenue > 0)
        {
            float product = getBonusMultiplier() * revenue;
            // Halves go to the even neighbour: 1.5 times 1003 is 1504.5 and pays 1504.
            TzPlayerManager.addPlayerMoney((int)MathF.Round(product, MidpointRounding.ToEven), true, "", false);
        }
        if (missionManager != null && missionManager!.currentMission == this) missionManager!.currentMission = null;
        var p = new TzEventParameter();
        p.addParameter("missionId", restorableObjectId);
        TzEventManager.fireEvent("missionFinished", p);
        if (state == TzMissionState.Done) TzEventManager.fireEvent("missionFinishedSucessfully", p);
        // Saves again because the payout came after the save in finishMission.
        TzProfileManager.saveProfile();
        TzLoadingScreen.showLoadingScreen(false, null, true, false);
        if (!showMissionResultsWindow) onDeleteMission();
    }

    void moveResultCamera()
    {
        var offset = new Vector3(15, 15, 15);
        var turn = new Vector3(30, 220, 0);
        if (connectedSite != null && type is not (TzMissionType.Tutorial or TzMissionType.Event))
        {
            var site = connectedSite!;
            // Both vectors at zero count as no camera of the site's own. The view then stands 15
            // units off on each axis: a site at (100, 0, 50) is seen from (115, 15, 65).
            if (site.cameraPosition != Vector3.Zero || site.cameraRotation != Vector3.Zero) TzCameraManager.setCutsceneCamera(site.cameraPosition, site.cameraRotation, false, 60f);
            else TzCameraManager.setCutsceneCamera(site.transform.position + offset, turn, false, 60f);
            return;
        }
        var vehicle = TzVehicleManager.getCurrentVehicle();
        if (vehicle != null) TzCameraManager.setCutsceneCamera(vehicle!.transform.position + offset, turn, false, 60f);
    }

    public void onMissionResultClosed(TzEventParameter _) => TzLoadingScreen.showLoadingScreen(true, onDeleteMission, true, false);

    /// <summary>Removes the mission's tree; a mission that is not repeatable leaves every registry it is in.</summary>
    public void onDeleteMission()
    {
        if (TzCameraManager.cutsceneCameraActive) TzCameraManager.stopCutsceneCamera();
        var generator = TzMissionGenerator.instance;
        if (generatedMission != null && generator != null) generator!.removeGeneratedMission(generatedMission!);
        Destroy(gameObject);
        if (missionData != null && !missionData!.isRepeatable() && missionManager != null) missionManager!.removeMission(missionData!.missionId);
        // Comes after removeGeneratedMission, so the finished mission has left the generator when
        // new ones are made.
        if (generator != null) generator!.generateMissions(true, false);
        TzLoadingScreen.showLoadingScreen(false, null, true, false);
    }
}
