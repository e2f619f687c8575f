using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Holds once <see cref="seconds"/> of game time have passed since it became Active; the clock stands still in a pause.</summary>
public class TzConditionTimeout : TzMissionCondition
{
    public float seconds;
    public float startTime;

    public override void initCondition() => startTime = Time.time;

    public override bool checkCondition() => seconds <= Time.time - startTime;

    public override void onStore()
    {
        addParameter("state", state);
        addParameter("seconds", seconds);
    }

    /// <summary>With reset on restore, a wait under way starts again in full from the moment of loading.</summary>
    public override void onRestore()
    {
        state = GetParameter<TzMissionConditionState>("state");
        if (hasParameter("seconds")) seconds = GetParameter<float>("seconds");
        applyResetOnRestore();
        if (state == TzMissionConditionState.Active) initCondition();
    }
}
