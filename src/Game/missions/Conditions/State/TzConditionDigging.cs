using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game;

/// <summary>
/// Watches the digging (or concrete) surface of its task up to three limits. At the first two the player may finish
/// the task or dig on to the next limit; the last one finishes it. The limit reached so far is saved.
/// </summary>
public class TzConditionDigging : TzMissionCondition
{
    public float minProgress = 0.8f;
    public float minProgressB;
    public float minProgressC;
    public bool limitReached;
    public float currentLimit;
    [NonSerialized] public TzDiggingTerrainParent? diggingTerrain;
    /// <summary>Set while a question waits for its answer, so a second one is not queued behind it.</summary>
    public bool questionOpen;

    [NonSerialized] bool reportedNoSurface;

    public override void initCondition()
    {
        currentLimit = minProgress;
        resume();
    }

    void resume()
    {
        limitReached = questionOpen = false;
        findSurface();
        showProgressBar(true);
    }

    /// <summary>The first surface below the task, unless a later one is concrete: the last concrete surface wins.</summary>
    void findSurface()
    {
        diggingTerrain = null;
        if (subMission == null) return;
        foreach (var s in subMission!.GetComponentsInChildren<TzDiggingTerrainParent>())
            if (diggingTerrain == null || s.concreteTerrain) diggingTerrain = s;
    }

    public override bool checkCondition()
    {
        if (diggingTerrain == null)
        {
            findSurface();
            if (diggingTerrain == null && !reportedNoSurface)
            {
                reportedNoSurface = true;
                Log.Info($"TzConditionDigging: {restorableObjectId}: no digging surface below the task yet");
            }
            return false;
        }
        if (limitReached) return true;
        float p = diggingTerrain!.getProgress();
        float shown = fraction(p, currentLimit);
        setMissionProgress(shown > 0.001f ? shown : 0f);
        if (p >= currentLimit && !questionOpen) testLimit();
        return false;
    }

    void testLimit()
    {
        if (currentLimit == minProgress) askOrFinish(minProgressB, "continueDiggingTextA");
        else if (currentLimit == minProgressB) askOrFinish(minProgressC, "continueDiggingTextB");
        // The last limit, or a saved limit the file no longer names, ends the task.
        else limitReached = true;
    }

    void askOrFinish(float nextLimit, string textId)
    {
        if (!(nextLimit > 0f))
        {
            limitReached = true;
            return;
        }
        questionOpen = true;
        TzConditionLinks.windows.use().showConfirmWindow("continueDiggingHeadline", textId, onFinish, () => onDigOn(nextLimit), "", "");
    }

    void onFinish()
    {
        questionOpen = false;
        limitReached = true;
    }

    void onDigOn(float nextLimit)
    {
        questionOpen = false;
        currentLimit = nextLimit;
    }

    public override void onEndSubMission() => showProgressBar(false);

    public override void onStore()
    {
        addParameter("state", state);
        addParameter("currentLimit", currentLimit);
    }

    /// <summary>A restored task goes on from its saved limit; a limit already reached is asked about again.</summary>
    public override void onRestore()
    {
        state = GetParameter<TzMissionConditionState>("state");
        currentLimit = hasParameter("currentLimit") ? GetParameter<float>("currentLimit") : minProgress;
        if (state == TzMissionConditionState.Active) resume();
    }
}
