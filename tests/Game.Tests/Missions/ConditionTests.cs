/*
 * Steps mission conditions and actions through their life cycle by hand, without running a
 * mission. Each test opens a TestGame, then builds probe conditions with Make and probe actions
 * with Act, and drives them through startCondition, updateCondition, endSubMission or onRestore.
 * The probes count their init and end hooks, so a hook that runs twice fails a test just as a
 * missing one does. The last two tests cover the factories that turn a class name into a condition
 * or an action.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions;

public sealed class ConditionTests
{
    /// <summary>
    /// Priority defaults to Important, so a child made without one holds up its parent.
    /// </summary>
    static T Make<T>(TzMissionConditionPriority priority = TzMissionConditionPriority.Important) where T : TzMissionCondition, new()
    {
        var c = new GameObject("c").AddComponent<T>();
        c.priority = priority;
        return c;
    }

    /// <summary>
    /// Adding the action to the condition's list is what ties it in: no test starts a probe action
    /// itself, the condition does. With finished false the action does not end by itself.
    /// </summary>
    static ProbeAction Act(TzMissionCondition c, bool finished)
    {
        var a = new GameObject("a").AddComponent<ProbeAction>();
        a.finished = finished;
        c.actions.Add(a);
        return a;
    }

    /// <summary>
    /// Readiness and a finished action both hold beforehand, so one update carries the condition
    /// from active to done and runs the action from init to end. The second update shows that a
    /// done condition is inert: the four counts stay at 1.
    /// </summary>
    [Fact]
    public void ImmediateConditionAndAction_TriggerAndEndInOneUpdate_EndConditionOnce()
    {
        using var game = new TestGame();
        var c = Make<ProbeCondition>();
        c.ready = true;
        var a = Act(c, true);
        c.startCondition();
        c.updateCondition();
        Assert.Equal((TzMissionConditionState.Done, TzMissionActionState.Ended), (c.state, a.state));
        c.updateCondition();
        Assert.Equal((1, 1, 1, 1), (c.inits, c.ends, a.inits, a.ends));
    }

    /// <summary>
    /// The parent is ready, so only the child can hold it back. An unmet NotImportant child stays
    /// Active while the parent goes on to Done; an Important one keeps the parent at Triggerd.
    /// </summary>
    [Theory]
    [InlineData(TzMissionConditionPriority.NotImportant, TzMissionConditionState.Done)]
    [InlineData(TzMissionConditionPriority.Important, TzMissionConditionState.Triggerd)]
    public void ChildThatNeverHolds_BlocksItsParentOnlyWhenImportant(TzMissionConditionPriority childPriority, TzMissionConditionState parentAfter)
    {
        using var game = new TestGame();
        var parent = Make<ProbeCondition>();
        parent.ready = true;
        var child = Make<ProbeCondition>(childPriority);
        parent.childConditions.Add(child);
        parent.startCondition();
        // Starting the parent leaves the child untouched; the parent's updates start it, and two
        // of them still init it only once.
        Assert.Equal((TzMissionConditionState.Inactive, 0), (child.state, child.inits));
        parent.updateCondition();
        parent.updateCondition();
        Assert.Equal(parentAfter, parent.state);
        Assert.Equal(TzMissionConditionState.Active, child.state);
        Assert.Equal(1, child.inits);
    }

    /// <summary>
    /// Passing true means abort: the end hooks run down the whole tree, even for conditions and
    /// actions that were not started. Passing false runs the sub-mission hook alone and leaves the
    /// action at Wait.
    /// </summary>
    [Fact]
    public void AbortedSubtree_EndsInactiveAndDoneConditionsAndWaitingActions_NormalEndRunsNoEndHooks()
    {
        using var game = new TestGame();
        var parent = Make<ProbeCondition>();
        var child = Make<ProbeCondition>();
        parent.childConditions.Add(child);
        var waiting = Act(parent, false);
        parent.endSubMission(true);
        Assert.Equal((1, 1, 1, 1), (parent.subEnds, parent.ends, child.ends, waiting.ends));
        // The states differ by place in the tree: the condition that received the call remains
        // Inactive, while its child is set to Done.
        Assert.Equal((TzMissionConditionState.Inactive, TzMissionConditionState.Done, TzMissionActionState.Ended), (parent.state, child.state, waiting.state));
        var other = Make<ProbeCondition>();
        var wait2 = Act(other, false);
        other.endSubMission(false);
        Assert.Equal((1, 0, 0, TzMissionActionState.Wait), (other.subEnds, other.ends, wait2.ends, wait2.state));
    }

    /// <summary>
    /// A condition restored as Active runs its init again without startCondition; one restored as
    /// Triggerd does not. A null row leaves the parameter out, and the condition stays Inactive.
    /// </summary>
    [Theory]
    [InlineData("Active", 1, TzMissionConditionState.Active)]
    [InlineData("Triggerd", 0, TzMissionConditionState.Triggerd)]
    [InlineData(null, 0, TzMissionConditionState.Inactive)]
    public void RestoredState_ActiveRunsInitOnce(string? saved, int inits, TzMissionConditionState expected)
    {
        using var game = new TestGame();
        var c = Make<ProbeCondition>();
        if (saved != null) c.parameter.Add(new TzRestorableXmlParameter("state", saved));
        c.onRestore();
        Assert.Equal((expected, inits), (c.state, c.inits));
    }

    /// <summary>
    /// NaN has its own row because it fails every comparison, so a clamp built on less-than and
    /// greater-than alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(1.7f, TzMissionConditionPriority.Important, 1f)]
    [InlineData(-0.5f, TzMissionConditionPriority.Important, 0f)]
    [InlineData(float.NaN, TzMissionConditionPriority.Important, 0f)]
    [InlineData(0.4f, TzMissionConditionPriority.NotImportant, 0.9f)]
    public void Progress_IsClampedAndOnlyImportantConditionsReportIt(float value, TzMissionConditionPriority priority, float expected)
    {
        using var game = new TestGame();
        var sub = game.Add<TzSubMission>();
        // The starting value 0.9 differs from the clamped results 0 and 1, so a report that was
        // not written would show, and the NotImportant row must leave it as it is.
        sub.subMissionProgress = 0.9f;
        var c = Make<ProbeCondition>(priority);
        c.subMission = sub;
        c.setMissionProgress(value);
        Assert.Equal(expected, sub.subMissionProgress);
    }

    /// <summary>
    /// Names are matched with case, so the lower-case row gets the fallback. That fallback is a
    /// working condition, not null, and it stays Active after an update instead of counting as met.
    /// </summary>
    [Theory]
    [InlineData("TzConditionOnStart", typeof(TzConditionOnStart))]
    [InlineData("TzConditionTimeout", typeof(TzConditionTimeout))]
    [InlineData("tzconditiononstart", typeof(TzMissionCondition))]
    [InlineData("", typeof(TzMissionCondition))]
    public void ConditionFactory_ByExactClassName_UnknownGivesThePlainCondition(string name, Type expected)
    {
        using var game = new TestGame();
        var c = MissionConditionFactory.GetCondition(new GameObject("x"), name);
        Assert.Equal(expected, c.GetType());
        if (expected == typeof(TzMissionCondition)) { c.startCondition(); c.updateCondition(); Assert.Equal(TzMissionConditionState.Active, c.state); }
    }

    /// <summary>
    /// The fallback action stays Started after an update, so whatever waits for its end keeps
    /// waiting.
    /// </summary>
    [Theory]
    [InlineData("TzActionLog", typeof(TzActionLog))]
    [InlineData("TzActionSetMoney", typeof(TzActionSetMoney))]
    [InlineData("TzActionStartCutscene", typeof(TzMissionAction))]
    [InlineData("Nothing", typeof(TzMissionAction))]
    public void ActionFactory_ByExactClassName_UnknownAndCutsceneGiveThePlainActionThatNeverEnds(string name, Type expected)
    {
        using var game = new TestGame();
        var a = MissionActionFactory.GetAction(new GameObject("x"), name);
        Assert.Equal(expected, a.GetType());
        if (expected == typeof(TzMissionAction)) { a.startAction(); a.updateAction(); Assert.Equal(TzMissionActionState.Started, a.state); }
    }
}
