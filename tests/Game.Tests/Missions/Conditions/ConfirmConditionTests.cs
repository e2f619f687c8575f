/*
 * Checks how a confirm-window condition sends its actions and child conditions down the accepted
 * or the declined branch, and that the choice outlives a save. The first three tests hang probes
 * or a timeout below the condition with Act and Child, start it, answer through the delegates the
 * rig keeps in questions, and call updateCondition by hand. The question exists only after
 * startCondition, so answering has to come later. The last test lets ticks drive a generated
 * mission instead, stores it while the chosen branch is still waiting, and restores it in a second
 * rig from the stored xml.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Conditions;

public sealed class ConfirmConditionTests
{
    /// <summary>
    /// The child is wired by hand: it takes mission and task from its parent and goes straight into
    /// childConditions. Its branch decides whether it outlives the answer.
    /// </summary>
    static T Child<T>(TzMissionCondition parent, TzMissionConditionConfirmAction branch) where T : TzMissionCondition, new()
    {
        var c = new GameObject("child " + branch, parent.transform).AddComponent<T>();
        c.confirmAction = branch;
        c.mission = parent.mission;
        c.subMission = parent.subMission;
        parent.childConditions.Add(c);
        return c;
    }

    static ProbeAction Act(TzMissionCondition parent, TzMissionConditionConfirmAction branch)
    {
        var a = new GameObject("action " + branch, parent.transform).AddComponent<ProbeAction>();
        a.confirmAction = branch;
        // Finished from the outset, so an action holds its condition back only where a test sets
        // this to false.
        a.finished = true;
        parent.actions.Add(a);
        return a;
    }

    /// <summary>The chosen branch's actions and children run with the None ones; the other branch's are gone; "popUpClosed" once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAnswerRoutesTheBranches(bool accept)
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionConfirmWindow>(v =>
        {
            v.title = "unlockWithBribeConfirmHeader";
            v.text = "unlockWithBribeConfirmText";
        });
        var yes = Act(c, TzMissionConditionConfirmAction.Accept);
        var no = Act(c, TzMissionConditionConfirmAction.Decline);
        var always = Act(c, TzMissionConditionConfirmAction.None);
        var yesChild = Child<ProbeCondition>(c, TzMissionConditionConfirmAction.Accept);
        var noChild = Child<ProbeCondition>(c, TzMissionConditionConfirmAction.Decline);
        // Both children would complete at their first check, so the routing alone decides which
        // one ends up Done.
        yesChild.ready = noChild.ready = true;
        int closed = 0;
        // Subscribed before the start, so that a second or an early close would be counted too.
        TzEventManager.subscribeEvent("popUpClosed", _ => closed++);
        c.startCondition();
        var q = Assert.Single(rig.questions);
        // The setup gives no button texts, so these two are the condition's defaults.
        Assert.Equal(("accept", "decline"), (q.acceptText, q.declineText));
        // An open, unanswered window must not trigger the condition, however often it is updated.
        c.updateCondition();
        Assert.Equal(TzMissionConditionState.Active, c.state);
        if (accept) q.accept(); else q.decline();
        rig.Tick();
        // The first update after the answer triggers the condition; the second gives it the chance
        // to find its actions and children done.
        c.updateCondition();
        c.updateCondition();
        var (taken, other) = accept ? (yes, no) : (no, yes);
        var (takenChild, otherChild) = accept ? (yesChild, noChild) : (noChild, yesChild);
        Assert.Equal(1, closed);
        Assert.True(other == null, "the other branch's action still exists");
        Assert.True(otherChild == null, "the other branch's child still exists");
        // Two updates have run since the answer, so a count of 1 shows that the actions are not
        // started again by the second.
        Assert.Equal((1, 1), (taken.inits, always.inits));
        Assert.Equal(TzMissionConditionState.Done, takenChild.state);
        Assert.Equal(TzMissionConditionState.Done, c.state);
    }

    [Fact]
    public void OnlyDeclineChildren_AnsweredWithAccept_IsDoneOnceTheActionsHaveEnded()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionConfirmWindow>();
        // The only child belongs to the declined branch, so after accepting just the unfinished
        // action can hold the condition.
        var wait = Child<ProbeCondition>(c, TzMissionConditionConfirmAction.Decline);
        var slow = Act(c, TzMissionConditionConfirmAction.None);
        slow.finished = false;
        c.startCondition();
        rig.questions[0].accept();
        c.updateCondition();
        c.updateCondition();
        Assert.Equal(TzMissionConditionState.Triggerd, c.state);
        slow.finished = true;
        c.updateCondition();
        Assert.Equal(TzMissionConditionState.Done, c.state);
        rig.Tick();
        Assert.True(wait == null);
    }

    [Fact]
    public void ANoneTimeoutChild_RunsFromTheLastStart_TheTriggerAfterTheAnswer()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionConfirmWindow>();
        var wait = Child<TzConditionTimeout>(c, TzMissionConditionConfirmAction.None);
        // A tick is about a thirtieth of a second, so the 120 ticks below use up some 4 of these 5
        // seconds before the answer. Counted from the first start, the wait would be nearly over.
        wait.seconds = 5f;
        c.startCondition();
        for (int i = 0; i < 120; i++)
        {
            rig.Tick();
            c.updateCondition();
        }
        rig.questions[0].accept();
        rig.Tick();
        // Read after the tick and right before the update: no frame lies between them, so the
        // start time can be compared exactly.
        float answeredAt = Time.time;
        c.updateCondition();
        Assert.Equal(TzMissionConditionState.Triggerd, c.state);
        Assert.Equal(answeredAt, wait.startTime);
    }

    /// <summary>
    /// Each branch has a log action, whose text tells which one ran, and a timeout of 1000 s. No
    /// test ticks that long, so the condition stays Triggerd over the save until the test moves the
    /// start time back.
    /// </summary>
    const string ConfirmMission = """
        <mission siteType="None">
          <subMission><parameter key="profit">300</parameter>
            <condition type="TzConditionConfirmWindow">
              <parameter key="title">unlockWithBribeConfirmHeader</parameter><parameter key="text">unlockWithBribeConfirmText</parameter>
              <action type="TzActionLog"><parameter key="confirmAction">Accept</parameter><parameter key="logText">took the yes branch</parameter></action>
              <action type="TzActionLog"><parameter key="confirmAction">Decline</parameter><parameter key="logText">took the no branch</parameter></action>
              <condition type="TzConditionTimeout"><parameter key="confirmAction">Accept</parameter><parameter key="seconds">1000</parameter></condition>
              <condition type="TzConditionTimeout"><parameter key="confirmAction">Decline</parameter><parameter key="seconds">1000</parameter></condition>
            </condition>
          </subMission>
        </mission>
        """;

    /// <summary>Answered, triggered and saved: after loading the chosen branch goes on and the other neither runs nor holds the task.</summary>
    [Theory]
    [InlineData(true, "yes", "no")]
    [InlineData(false, "no", "yes")]
    public void TheBranchTakenIsSaved_SoAReloadedTaskFinishes(bool accept, string taken, string other)
    {
        var profile = new TzProfile { profileSlot = 0 };
        using (var rig = new ConditionRig(profile: profile))
        {
            var mission = rig.missions.Start(MissionRig.Data("m", ConfirmMission));
            rig.Tick(2);
            var q = Assert.Single(rig.questions);
            if (accept) q.accept(); else q.decline();
            rig.Tick(3);
            Assert.True(rig.game.Logged($"took the {taken} branch"));
            Assert.Equal(TzMissionConditionState.Triggerd, mission.subMissions[0].conditions[0].state);
            profile.storeData();
        }
        // Only the xml is handed on, so whatever the second rig knows of the answer has passed
        // through the stored data.
        var loaded = new TzProfile { profileSlot = 0, xmlData = profile.xmlData };
        using (var rig = new ConditionRig(profile: loaded))
        {
            // The restore is given just the mission's id, so its data has to be filed under that
            // id first.
            rig.missions.generator.completeData["m"] = MissionRig.Data("m", ConfirmMission);
            rig.missions.generator.restoreCurrentMission("m", null);
            var mission = rig.missions.generator.currentMission!;
            var confirm = (TzConditionConfirmWindow)mission.subMissions[0].conditions[0];
            rig.Tick();
            // A condition restored after its answer must not ask again.
            Assert.Empty(rig.questions);
            var wait = Assert.Single(confirm.childConditions);
            Assert.Equal(accept ? TzMissionConditionConfirmAction.Accept : TzMissionConditionConfirmAction.Decline, wait.confirmAction);
            Assert.Single(confirm.actions);
            ((TzConditionTimeout)wait).startTime = -1000f;
            // Started at -1000 with a limit of 1000 s, the timeout has run out at any time above
            // zero, and a few ticks carry the end up to the mission.
            rig.Tick(5);
            Assert.Equal(TzMissionState.Done, mission.state);
            Assert.False(rig.game.Logged($"took the {other} branch"));
            Assert.Equal(450, rig.missions.money);
        }
    }
}
