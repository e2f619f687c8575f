using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// One achievement of the loaded profile: counted up under its counter id, or completed by its conditions, or
/// reached by a value. Completion pays its points and reward once; after that only "completed" is saved.
/// </summary>
public class TzAchievement : TzRestorableObject
{
    public string achievementName = "";
    /// <summary>The counter id the game's deeds count under; several achievements may share one.</summary>
    public string id = "";
    public string idApple = "";
    public string idGPG = "";
    [TzTextId] public string title = "";
    public string sprite = "achievementIcon_generic";
    [TzTextId] public string unachievedDescription = "";
    [TzTextId] public string achievedDescription = "";
    public float percentCompleted;
    public bool completed;
    public bool hidden;
    public int points;
    public bool repeatable;
    public float targetQuantity;
    public float currentquantity;
    public float currentValue;
    public float targetValue;
    public int reward;
    public List<TzAchievementCondition> conditions = new();
    public bool orderOfConditionsImportant;
    public bool isActivated = true;

    /// <summary>Starts from nothing and takes the profile's saved state.</summary>
    public void init()
    {
        completed = false;
        currentquantity = 0f;
        currentValue = 0f;
        percentCompleted = 0f;
        foreach (var c in conditions) if (c != null) c.startCondition();
        // A profile loaded again in the same run restores from its saved data instead of refusing the known id.
        unregisterObject();
        registerObject();
    }

    public override void onRestore()
    {
        currentquantity = GetParameter<float>("currentquantity");
        currentValue = GetParameter<float>("currentValue");
        completed = GetParameter<bool>("completed");
        if (!completed) updateAchievement();
        else
        {
            percentCompleted = 100f;
            dropConditions();
        }
    }

    public override void onStore()
    {
        if (completed) { addParameter("completed", true); return; }
        if (targetQuantity != 0f && currentquantity != 0f) addParameter("currentquantity", currentquantity);
        if (targetValue != 0f || currentValue != 0f) addParameter("currentValue", currentValue);
    }

    /// <summary>Works out the progress and completes the achievement when it reaches 100 percent.</summary>
    public void updateAchievement()
    {
        if (completed)
        {
            if (!TzGameServices.isSignedIn) return;
            TzAchievementManager.reportProgress(idGPG, 100f);
            TzAchievementManager.reportScore(TzPlayerManager.getPlayerPoints());
            return;
        }
        if (conditions.Count > 0) countConditions();
        if (targetQuantity != 0f) percentCompleted = Math.Clamp(currentquantity / targetQuantity * 100f, 0f, 100f);
        else if (targetValue != 0f) percentCompleted = Math.Clamp(currentValue / targetValue * 100f, 0f, 100f);
        if (percentCompleted == 100f) complete();
    }

    /// <summary>Counts the met conditions; in order, a met one after an unmet one does not count and is reset.</summary>
    void countConditions()
    {
        targetQuantity = conditions.Count;
        currentquantity = 0f;
        bool broken = false;
        foreach (var c in conditions)
        {
            if (c == null) continue;
            bool met = c.checkCondition();
            if (!orderOfConditionsImportant) { if (met) currentquantity++; continue; }
            if (!met) broken = true;
            else if (broken) c.resetCondition();
            else currentquantity++;
        }
    }

    void complete()
    {
        completed = true;
        Log.Info("TzAchievement: \"" + id + "\" (" + title + ") completed");
        TzPlayerManager.addPlayerPoints(points);
        TzAchievementManager.increaseAchievementQuantity("allAchievements");
        if (reward != 0) TzPlayerManager.addPlayerMoney(reward, true, "achievementReward", false);
        TzAchievementManager.reportScore(TzPlayerManager.getPlayerPoints());
        TzAchievementManager.showAchieved(this);
        if (TzGameServices.isSignedIn) TzAchievementManager.reportProgress(idGPG, 100f);
        dropConditions();
    }

    /// <summary>A completed achievement needs its conditions no more.</summary>
    void dropConditions()
    {
        conditions.Clear();
        for (int i = transform.childCount - 1; i >= 0; i--) Destroy(transform.GetChild(i).gameObject);
    }

    protected override void OnDestroy() => unregisterObject();
}
