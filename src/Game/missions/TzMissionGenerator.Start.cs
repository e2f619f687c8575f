using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionGenerator
{
    /// <summary>
    /// Builds and starts a mission, for a contract or on its own. Which tasks take part follows the contract's
    /// choice, the builder pages' choice, or all of them. A mission that needs a plot of its type and finds none in
    /// the town is logged and not started. One mission runs at a time.
    /// </summary>
    public void startMission(TzMissionData? data, TzGeneratedMission? generatedMission)
    {
        if (data == null) { Log.Error("Start New Mission: No Mission with this Id found."); return; }
        if (currentMission != null) { Log.Error("Mission already active!"); return; }
        bool assigns = data!.missionType is not (TzMissionType.Builder or TzMissionType.Tutorial) && data!.siteType != TzSiteType.None;
        TzConstructionSite? site = assigns ? chooseSite(data!, data!.constructionSite) : null;
        if (assigns && site == null) return;
        TzEventManager.fireEvent("resetDiggingTerrain", new TzEventParameter());
        var mission = data!.createMission(this, generatedMission);
        if (mission == null) return;
        // Building the mission binds the plot its file names, so a mission that keeps its own plot reads it only now.
        if (!assigns) site = data!.constructionSite;
        currentMission = mission;
        for (int i = 0; i < mission.subMissions.Count; i++)
            mission.subMissions[i].state = takesPart(data!, generatedMission, i) ? TzMissionState.Inactive : TzMissionState.NotChoosen;
        mission.connectedSite = site;
        if (site != null && data!.missionType == TzMissionType.Builder) site!.isBuilderMission = true;
        else if (site != null && assigns) site!.isBuilderMission = false;
        if (data!.missionType == TzMissionType.Tutorial && data!.availability == TzMissionAvailability.New)
            data!.availability = TzMissionAvailability.Available;
        mission.startMission();
    }

    static bool takesPart(TzMissionData data, TzGeneratedMission? contract, int i)
    {
        if (data.missionType is TzMissionType.Hero or TzMissionType.Tutorial or TzMissionType.Event) return true;
        if (contract != null) return contract!.submissionIndicies.Contains(i);
        return i < data.subMissions.Count && data.subMissions[i].activateSubMission;
    }

    /// <summary>Binds the mission to a plot of its type (see <see cref="chooseSite"/>), or to none.</summary>
    public void assignConstructionSite(TzMission mission, TzMissionData missionData)
    {
        var own = currentMission != null && currentMission!.missionData != null ? currentMission!.missionData!.constructionSite : null;
        mission.connectedSite = chooseSite(missionData, own);
    }

    /// <summary>
    /// A plot of the mission's type: a free (empty) one other than <paramref name="excluded"/>; failing that one not
    /// held by a builder mission; failing that any. None of the type at all is logged.
    /// </summary>
    public TzConstructionSite? chooseSite(TzMissionData missionData, TzConstructionSite? excluded)
    {
        var candidates = TzConstructionSite.constructionSites.Values.Where(s => s != null && s.type == missionData.siteType).ToList();
        var free = candidates.Where(s => s.state == TzSiteState.Pre && (excluded == null || s != excluded)).ToList();
        if (free.Count == 0)
        {
            if (candidates.Count == 0)
            {
                Log.Error("No Construction Site available for Mission: " + missionData.missionId);
                return null;
            }
            free = candidates.Where(s => !s.isBuilderMission).ToList();
            if (free.Count == 0) free = candidates;
        }
        return TzMissionRandom.Pick(free);
    }

    /// <summary>Remembers a mission to start as soon as the running one has finished.</summary>
    public static void initNextMission(string nextMissionId)
    {
        var generator = instance;
        if (generator == null) { Log.Error("TzMissionGenerator: no mission generator to chain " + nextMissionId); return; }
        generator!.startNewMissionId = nextMissionId ?? "";
        TzEventManager.subscribeOneShotEvent("missionFinished", startNextMission);
    }

    public static void startNextMission(TzEventParameter p)
    {
        var generator = instance;
        if (generator == null) return;
        if (!generator!.completeData.TryGetValue(generator!.startNewMissionId ?? "", out var data))
        {
            Log.Error("Start New Mission: No Mission with this Id found.");
            return;
        }
        generator!.startNewMissionId = "";
        generator!.startMission(data, null);
    }
}
