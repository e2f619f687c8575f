/*
 * Fills one contract slot from a settings row. generateConstruction picks a mission that suits the
 * row, creates the contract, lets chooseTasks draw tasks into it and adds it to currentMissions
 * once enough were drawn; otherwise it withdraws the contract and calls generateMission with a
 * higher attempt number. Contracts refer to tasks by their index in the mission's subMissions. The
 * list usedFamilyNames is shared: getRandomFamilyName fills it and withdraw frees the name again.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionGenerator
{
    /// <summary>
    /// A short, medium or long contract: a construction mission and a random choice of its tasks, at most
    /// <c>maxRepetition</c> of one category. A Locked slot mixes in tasks whose vehicles are not owned yet, up to one
    /// or two vehicles to buy. Too few tasks chosen: the contract is withdrawn and the slot tried again.
    /// </summary>
    void generateConstruction(TzGeneratedMissionSettings row, int attempt, int position)
    {
        var candidates = new List<TzMissionData>();
        int lockedTarget = 1;
        bool locked = row.missionAvailability == TzGeneratedMissionAvailability.Locked;
        foreach (var data in missionData.Values)
        {
            if (row.missionAvailability == TzGeneratedMissionAvailability.Available)
            {
                if (data.getAvailableSubMissionCount() >= row.minSubmissionCount) candidates.Add(data);
            }
            else if (locked && data.missionType != TzMissionType.Hero)
            {
                candidates.Add(data);
                // Drawn anew for each candidate, so the last draw stands for whichever mission is
                // picked.
                lockedTarget = TzMissionRandom.Range(1, 3);
            }
        }
        if (candidates.Count == 0) { Log.Info("No Mission found! Retry!"); return; }
        var m = TzMissionRandom.Pick(candidates)!;
        var contract = createContract("GeneratedMission", position, m, row.generatedMissionType);
        if (m.siteType is not (TzSiteType.IndustryBig or TzSiteType.IndustryLittle)) contract.familyName = getRandomFamilyName();
        contract.missionAvailabilty = TzGeneratedMissionAvailability.New;
        var available = m.getAvailableSubMissions();
        var notAvailable = locked ? m.getNotAvailableSubMissions() : new List<TzSubMissionData>();
        int wanted = TzMissionRandom.Range(row.minSubmissionCount, row.maxSubmissionCount + 1);
        // A first draw equal to the mission's full task count is kept and any other is drawn once
        // more, which favours complete missions. With 4 tasks, a row of 2 to 4 and even draws, all
        // 4 are wanted in 5 of 9 cases instead of 3 of 9.
        if (wanted != m.subMissions.Count) wanted = TzMissionRandom.Range(row.minSubmissionCount, row.maxSubmissionCount + 1);
        int sum = chooseTasks(contract, m, row, available, notAvailable, wanted, locked, lockedTarget);
        // Tasks were added in the order drawn; sorting puts them back in the mission's own order.
        contract.submissionIndicies.Sort();
        // The contract is not in currentMissions yet, but it is registered and may hold a family
        // name, so it has to be withdrawn before the retry. The retries end because
        // generateMission gives up once the attempt number exceeds MaxAttempts.
        if (contract.submissionIndicies.Count < row.minSubmissionCount)
        {
            removeGeneratedMission(contract);
            generateMission(row, attempt + 1, position);
            return;
        }
        contract.difficultySum = sum;
        // Decided by the vehicles really needed, not by the row: a Locked row whose chosen tasks
        // need no purchase yields a New contract.
        contract.missionAvailabilty = contract.requiredVehicles.Count == 0 ? TzGeneratedMissionAvailability.New : TzGeneratedMissionAvailability.Locked;
        contract.difficultyAverage = mean(sum, contract.submissionIndicies.Count);
        currentMissions.Add(contract);
    }

    /// <summary>Draws tasks until enough are chosen, the lists run dry or 1000 draws are spent; returns the difficulty sum.</summary>
    int chooseTasks(TzGeneratedMission contract, TzMissionData m, TzGeneratedMissionSettings row, List<TzSubMissionData> available,
        List<TzSubMissionData> notAvailable, int wanted, bool locked, int lockedTarget)
    {
        int sum = 0, picks = 0, draws = 0;
        var perCategory = new Dictionary<TzSubmissionCategory, int>();
        if (wanted < 1) return 0;
        // Chosen tasks stay in their list, so picks is compared with the combined size of both
        // lists, and the draw limit ends a run of repeated hits.
        while (draws <= MaxDraws && picks < available.Count + notAvailable.Count)
        {
            var s = TzMissionRandom.Pick(available);
            // Evaluated for each draw: once the contract needs lockedTarget vehicles, drawing
            // moves over to the tasks the player can already do.
            bool lockedNeed = locked && contract.requiredVehicles.Count < lockedTarget;
            if (lockedNeed && notAvailable.Count > 0) s = TzMissionRandom.Pick(notAvailable);
            if (s == null) break;
            int index = m.subMissions.IndexOf(s);
            var category = s.getSubmissionCategory();
            if (category == TzSubmissionCategory.Unknown)
                Log.Error(m.missionId + " - Submission " + index + ": Submission Category is not defined correctly!");
            perCategory.TryGetValue(category, out int seen);
            // The category is used up, so this task leaves its list and cannot be drawn again; the
            // draw itself still counts.
            if (seen >= row.maxRepetition)
            {
                if (lockedNeed) notAvailable.Remove(s);
                else available.Remove(s);
            }
            else
            {
                bool accepted = false;
                if (lockedNeed)
                {
                    var need = s.getRequiredVehicleList(false);
                    // The sum is taken before duplicates are dropped. With a target of 2 and one
                    // vehicle already needed, a task needing one vehicle fits, while a task
                    // needing two makes 3 and is refused.
                    if (notAvailable.Count > 0 && contract.requiredVehicles.Count + need.Count <= lockedTarget && !contract.submissionIndicies.Contains(index))
                    {
                        accepted = true;
                        contract.requiredVehicles.AddRange(need);
                        contract.requiredVehicles = contract.requiredVehicles.Distinct(StringComparer.Ordinal).ToList();
                    }
                }
                else accepted = !contract.submissionIndicies.Contains(index);
                if (accepted)
                {
                    contract.submissionIndicies.Add(index);
                    picks++;
                    int d = getSubmissionDifficulty(s);
                    sum += d;
                    contract.difficulty = Math.Max(contract.difficulty, d);
                }
                // Raised for a refused draw too, so a category can reach its limit through
                // repeats.
                perCategory[category] = seen + 1;
            }
            draws++;
            if (picks >= wanted) break;
        }
        return sum;
    }

    /// <summary>A family name for a contract's headline, one not yet in use while any is free.</summary>
    public string getRandomFamilyName()
    {
        var all = Enumerable.Range(1, FAMILY_NAME_COUNT).Select(i => "familyName" + i.ToString("00")).ToList();
        var free = all.Where(n => !usedFamilyNames.Contains(n)).ToList();
        // With all twenty names in use, any of them may be given out again.
        if (free.Count == 0) free = all;
        var name = TzMissionRandom.Pick(free)!;
        // Keeps a single entry per name, because withdraw removes just one.
        if (!usedFamilyNames.Contains(name)) usedFamilyNames.Add(name);
        return name;
    }

    /// <summary>Withdraws a contract: out of the profile, its family name freed, its object destroyed. The running mission's contract stays.</summary>
    public void removeGeneratedMission(TzGeneratedMission? generatedMission)
    {
        if (generatedMission == null) return;
        var running = runningContract();
        // A contract whose mission is Done or Aborted may go, even while currentMission still
        // points to it.
        if (running != null && running == generatedMission && currentMission!.state is not (TzMissionState.Done or TzMissionState.Aborted))
        {
            Log.Warning($"TzMissionGenerator: the contract {generatedMission!.restorableObjectId} of the running mission is not withdrawn");
            return;
        }
        withdraw(generatedMission!);
    }

    /// <summary>
    /// Does not check for the running mission: removeGeneratedMission does so first, and
    /// generateMissions keeps the running contract among those staying.
    /// </summary>
    void withdraw(TzGeneratedMission contract)
    {
        contract.unregisterObject();
        if (!string.IsNullOrEmpty(contract.familyName)) usedFamilyNames.Remove(contract.familyName);
        currentMissions.Remove(contract);
        Destroy(contract.gameObject);
    }
}
