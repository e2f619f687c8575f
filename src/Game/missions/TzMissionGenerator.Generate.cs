using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionGenerator
{
    public const int FAMILY_NAME_COUNT = 20;
    const int MaxAttempts = 10, MaxDraws = 999;

    /// <summary>The level table's record for the player's level, or null.</summary>
    public TzPlayerLevelMissions? getPlayerLevelMission()
    {
        int playerLevel = TzPlayerManager.getPlayerLevel();
        foreach (var record in playerLevelMissions)
            if (record != null && record.level == playerLevel) return record;
        return null;
    }

    /// <summary>The category table's difficulty of a task's category; 0 when the table has no row for it.</summary>
    public int getSubmissionDifficulty(TzSubMissionData submissiondata)
    {
        var category = submissiondata.getSubmissionCategory();
        foreach (var row in submissionCategoryDifficulty)
            if (row != null && row.submissionCategory == category) return row.difficulty;
        return 0;
    }

    /// <summary>The running mission's contract, or null.</summary>
    TzGeneratedMission? runningContract() => currentMission != null ? currentMission!.generatedMission : null;

    /// <summary>
    /// Rebuilds the offered contracts for the player's level. With <paramref name="generateOnlyMissing"/> and not
    /// <paramref name="deleteOldMissions"/> the contracts whose slot the level has stay and only empty slots are
    /// filled; otherwise everything is replaced. The running mission's contract always stays. A level without a
    /// record in the table leaves the offer unchanged.
    /// </summary>
    public void generateMissions(bool generateOnlyMissing, bool deleteOldMissions)
    {
        var record = getPlayerLevelMission();
        if (record == null)
        {
            Log.Error($"TzMissionGenerator: the level table has no record for level {TzPlayerManager.getPlayerLevel()}; the contracts stay as they are");
            return;
        }
        var rows = record!.GeneratedMissionSettings;
        var toFill = Enumerable.Range(0, rows.Count).ToList();
        var staying = new List<TzGeneratedMission>();
        var running = runningContract();
        foreach (var contract in currentMissions)
        {
            if (contract == null) continue;
            bool isRunning = running != null && running!.restorableObjectId == contract.restorableObjectId;
            if (!isRunning && !(generateOnlyMissing && !deleteOldMissions)) continue;
            bool hasRow = contract.settingsPosition >= 0 && contract.settingsPosition < rows.Count;
            if (hasRow && toFill.Remove(contract.settingsPosition)) staying.Add(contract);
            // The running contract is never withdrawn, even when the level has no slot for it.
            else if (isRunning) staying.Add(contract);
        }
        foreach (var contract in currentMissions.ToList())
            if (contract != null && !staying.Contains(contract)) withdraw(contract);
        currentMissions = new List<TzGeneratedMission>(staying);
        foreach (int position in toFill) generateMission(rows[position], 0, position);
        currentMissions.Sort((a, b) => a.difficultyAverage.CompareTo(b.difficultyAverage));
    }

    /// <summary>Generates one contract for a slot of the player's level; gives up after eleven attempts.</summary>
    public void generateMission(TzGeneratedMissionSettings missionSettings, int nbOfGenerations)
    {
        var record = getPlayerLevelMission();
        int position = record == null ? -1 : record!.GeneratedMissionSettings.IndexOf(missionSettings);
        generateMission(missionSettings, nbOfGenerations, position);
    }

    void generateMission(TzGeneratedMissionSettings row, int attempt, int position)
    {
        if (attempt > MaxAttempts)
        {
            if (debug) Log.Info("Generations canceled");
            return;
        }
        switch (row.generatedMissionType)
        {
            case TzGeneratedMissionType.EventMission: generateEvent(position); break;
            case TzGeneratedMissionType.HeroMission: generateHero(row, position); break;
            default: generateConstruction(row, attempt, position); break;
        }
    }

    /// <summary>A new contract object below the generator, registered under a new id and bound to its mission.</summary>
    TzGeneratedMission createContract(string objectName, int position, TzMissionData data, TzGeneratedMissionType type)
    {
        var go = new GameObject(objectName);
        go.transform.SetParent(transform, false);
        var contract = go.AddComponent<TzGeneratedMission>();
        contract.settingsPosition = position;
        contract.init();
        contract.missionData = data;
        contract.missionID = data.missionId;
        contract.missionType = type;
        return contract;
    }

    /// <summary>Every task of a mission, with the sum and the highest of their difficulties.</summary>
    void takeAllTasks(TzGeneratedMission contract, TzMissionData data)
    {
        for (int i = 0; i < data.subMissions.Count; i++)
        {
            contract.submissionIndicies.Add(i);
            int d = getSubmissionDifficulty(data.subMissions[i]);
            contract.difficultySum += d;
            contract.difficulty = Math.Max(contract.difficulty, d);
        }
    }

    /// <summary>The whole-number mean, halves going to the even neighbour; 0 for no tasks.</summary>
    public static int mean(int sum, int count) => count == 0 ? 0 : (int)MathF.Round((float)sum / count, MidpointRounding.ToEven);

    void generateEvent(int position)
    {
        var candidates = getAvailableMissions(TzMissionType.Event);
        foreach (var offered in currentMissions)
        {
            if (offered == null || offered.missionType != TzGeneratedMissionType.EventMission) continue;
            if (offered.missionData != null) candidates.Remove(offered.missionData!);
            candidates.RemoveAll(c => c.getRequiredVehicles(true).Exists(offered.requiredVehicles.Contains));
        }
        if (candidates.Count == 0) { Log.Info("No Event Mission found!"); return; }
        var data = TzMissionRandom.Pick(candidates)!;
        var contract = createContract("EventMission", position, data, TzGeneratedMissionType.EventMission);
        contract.missionAvailabilty = TzGeneratedMissionAvailability.New;
        contract.requiredVehicles = data.getRequiredVehicles(true);
        takeAllTasks(contract, data);
        contract.difficultyAverage = mean(contract.difficultySum, data.subMissions.Count);
        currentMissions.Add(contract);
    }

    void generateHero(TzGeneratedMissionSettings row, int position)
    {
        var candidates = getHeroMissions(row.missionAvailability != TzGeneratedMissionAvailability.Locked);
        foreach (var offered in currentMissions)
            if (offered != null && offered.missionType == TzGeneratedMissionType.HeroMission && offered.missionData != null) candidates.Remove(offered.missionData!);
        if (candidates.Count == 0) { Log.Info("No Hero Mission found!"); return; }
        var data = TzMissionRandom.Pick(candidates)!;
        var contract = createContract("HeroMission", position, data, TzGeneratedMissionType.HeroMission);
        contract.requiredVehicles = data.getRequiredVehicles(false);
        takeAllTasks(contract, data);
        contract.difficultyAverage = 5;
        contract.missionAvailabilty = data.availability != TzMissionAvailability.Unavailable ? TzGeneratedMissionAvailability.New : TzGeneratedMissionAvailability.Locked;
        currentMissions.Add(contract);
    }
}
