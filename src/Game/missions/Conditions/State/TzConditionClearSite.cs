using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Holds once no vehicle stands on the mission's site. The site is looked at every <see cref="triggerDelay"/>
/// seconds of game time; while vehicles remain, "clearSiteHint" is shown at most every <see cref="resetTimerInSeconds"/>.
/// </summary>
public class TzConditionClearSite : TzMissionCondition
{
    public float triggerDelay = 3f;
    public float resetTimerInSeconds = 35f;
    public float startTime;
    public float messageStartTime;
    public bool infoMessageShown;

    public override void initCondition()
    {
        infoMessageShown = false;
        startTime = messageStartTime = Time.time + triggerDelay;
    }

    public override bool checkCondition()
    {
        float now = Time.time;
        if (now < startTime) return false;
        if (infoMessageShown && now > messageStartTime) infoMessageShown = false;
        var onSite = mission != null ? mission!.getVehiclesOnSite() : new List<string>();
        if (onSite.Count == 0) return true;
        if (!infoMessageShown)
        {
            TzConditionLinks.showMessage("clearSiteHint");
            infoMessageShown = true;
            messageStartTime = now + resetTimerInSeconds;
        }
        startTime = now + triggerDelay;
        return false;
    }
}
