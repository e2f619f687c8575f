using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One condition of an achievement that is completed by a set of conditions rather than by counting.</summary>
public abstract class TzAchievementCondition : Behaviour
{
    /// <summary>The achievement this condition belongs to; it is updated whenever the condition may have changed.</summary>
    public TzAchievement? achievement;

    public virtual void initCondition() { }

    public abstract bool checkCondition();

    public virtual void endCondition() { }

    public abstract void resetCondition();

    public void startCondition() => initCondition();

    public bool updateCondition() => checkCondition();
}
