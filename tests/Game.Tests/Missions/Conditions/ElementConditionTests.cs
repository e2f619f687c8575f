/*
 * Checks how loads released from the hook fill the slots of a task: which slot takes a load, what
 * is stripped from it, when hints appear and when the condition holds. Slot hangs its targets
 * below the rig's task, where the condition finds them by itself, and Element makes a matching
 * load. The tests build the slots first, then start the condition, then fire the hook events
 * through the static event manager. Handlers run inside that call, while destroyed components are
 * looked for only after a tick.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Conditions;

public sealed class ElementConditionTests
{
    /// <summary>A slot for the cargo id at a point below the task, with a ghost mesh, hidden as the stage brings it.</summary>
    static TzElementTargetObject Slot(ConditionRig rig, Vector3 at, string cargoId = "wall")
    {
        var go = new GameObject("slot", rig.task.transform);
        go.transform.position = at;
        var slot = go.AddComponent<TzElementTargetObject>();
        slot.elementCargoId = cargoId;
        var ghost = new GameObject("Ghost", go.transform).AddComponent<MeshRenderer>();
        ghost.enabled = false;
        return slot;
    }

    /// <summary>
    /// The tag and the indicator's renderer are set up so that snapping in can be seen to undo
    /// them.
    /// </summary>
    static TzCargoObject Element(Vector3 at, string cargoId = "wall")
    {
        var e = ConditionRig.Load(cargoId, at);
        e.gameObject.tag = "Cargo";
        new GameObject(TzCargoObject.INDICATOR_NAME, e.transform).AddComponent<MeshRenderer>();
        return e;
    }

    /// <summary>
    /// Without a rope end the event carries no "triggerElement" at all, which the condition has to
    /// accept.
    /// </summary>
    static void release(TzCargoObject element, GameObject? ropeEnd = null)
    {
        var p = new TzEventParameter();
        p.addParameter("target", element.gameObject);
        if (ropeEnd != null) p.addParameter("triggerElement", ropeEnd);
        TzEventManager.fireEvent("disconnectFromHook", p);
    }

    /// <summary>
    /// Inactive children are included. All is true for an empty list, so the result means something
    /// only because Slot adds a ghost.
    /// </summary>
    static bool ghostShown(TzElementTargetObject slot) => slot.GetComponentsInChildren<MeshRenderer>(true).All(r => r.enabled);

    /// <summary>
    /// Released 3.5 m from its slot it stays loose; 2 m away it snaps in; between slots 1 m and 1.5 m away it takes
    /// the nearer; between two as near, the later one.
    /// </summary>
    [Theory]
    [InlineData("3.5", -1)]
    [InlineData("2", 0)]
    [InlineData("1 -1.5", 0)]
    [InlineData("-1.5 1", 1)]
    [InlineData("2 -2", 1)]
    public void AReleasedElementSnapsIntoTheNearestMatchingSlotWithinReach(string slotsAlongX, int taken)
    {
        using var rig = new ConditionRig();
        // The invariant culture keeps "3.5" at three and a half on machines that write decimals
        // with a comma.
        var slots = slotsAlongX.Split(' ').Select(x => Slot(rig, new Vector3(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture), 0f, 0f))).ToList();
        var element = Element(Vector3.Zero);
        var ropeEnd = new GameObject("rope end");
        var c = rig.Condition<TzConditionSetElementTrigger>();
        c.startCondition();
        release(element, ropeEnd);
        rig.Tick();
        if (taken < 0)
        {
            Assert.Equal(slots.Count, c.targetObjects.Count);
            Assert.True(element != null, "a load too far from its slot lost its load component");
            // A load that stays loose must also stay in the static list of loads, not just keep
            // its component.
            Assert.Contains(element, TzCargoObject.cargoObjects);
            return;
        }
        var slot = slots[taken];
        Assert.Equal(slots.Count - 1, c.targetObjects.Count);
        Assert.True(slot == null, "the filled slot kept its slot component");
        // Body names its object after the cargo id, so the element is found by that name, now
        // below the condition itself.
        var go = c.transform.Find("wall");
        Assert.True(go != null, "the element is not part of the building");
        // Only the slot component is gone; its game object stays and still gives the position to
        // compare with.
        Assert.Equal(slots[taken].gameObject.transform.position.X, go!.position.X, 3);
        Assert.True(go.GetComponent<TzCargoObject>() == null && go.GetComponent<Rigidbody>() == null);
        Assert.Equal("Untagged", go.gameObject.tag);
        Assert.False(go.Find(TzCargoObject.INDICATOR_NAME)!.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(ropeEnd == null, "the rope's attachment point stayed");
        // The null test comes first because the list may hold destroyed loads, whose game object
        // should not be read.
        Assert.DoesNotContain(TzCargoObject.cargoObjects, x => x != null && x.gameObject == go.gameObject);
    }

    [Fact]
    public void FourSlotsWithHintSteps2_HintAfterTheSecond_NoneAfterTheFourth_AndItHoldsThen()
    {
        using var rig = new ConditionRig();
        // Slots 10 m apart are out of each other's reach, so an element released 0.5 m from one
        // can only go there.
        var slots = Enumerable.Range(0, 4).Select(i => Slot(rig, new Vector3(i * 10f, 0f, 0f))).ToList();
        var c = rig.Condition<TzConditionSetElementTrigger>(v => v.hintSteps = 2);
        c.startCondition();
        Assert.Equal(0f, rig.progress[^1]);
        var hintsAfter = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Checked before each placement, with 0 to 3 of the 4 slots filled: a part must never
            // be enough.
            Assert.False(c.checkCondition());
            var element = Element(new Vector3(i * 10f + 0.5f, 0f, 0f));
            int before = rig.messages.Count;
            release(element);
            if (rig.messages.Count > before) hintsAfter.Add(i + 1);
            rig.Tick();
        }
        // Four is a multiple of 2 as well, but after the last slot there is no next load to
        // announce.
        Assert.Equal([2], hintsAfter);
        Assert.Equal(rig.text("cargoNextLoad"), rig.messages.Single());
        Assert.Equal(1f, rig.progress[^1]);
        Assert.True(c.checkCondition());
    }

    [Fact]
    public void AnOccupiedSlot_OnlyShowsItsMessage()
    {
        using var rig = new ConditionRig();
        var slot = Slot(rig, new Vector3(1f, 0f, 0f));
        // The slot is only 1 m away and matches, so nothing but its being occupied can keep the
        // element out.
        slot.checkArea = true;
        slot.isOccupied = true;
        var element = Element(Vector3.Zero);
        var c = rig.Condition<TzConditionSetElementTrigger>();
        c.startCondition();
        release(element);
        rig.Tick();
        Assert.Equal([rig.text("objectLocationOccupied")], rig.messages);
        Assert.Single(c.targetObjects);
        Assert.True(element != null);
    }

    [Fact]
    public void ATaskWithoutSlots_HoldsAtTheFirstCheck()
    {
        using var rig = new ConditionRig();
        var c = rig.Condition<TzConditionSetElementTrigger>();
        c.startCondition();
        Assert.True(c.checkCondition());
    }

    [Fact]
    public void HookingAnElement_ShowsTheGhostsOfItsSlotsOnly()
    {
        using var rig = new ConditionRig();
        var wall = Slot(rig, new Vector3(0f, 0f, 0f));
        var roof = Slot(rig, new Vector3(5f, 0f, 0f), "roof");
        var c = rig.Condition<TzConditionSetElementTrigger>();
        c.startCondition();
        var p = new TzEventParameter();
        // The element hangs 30 m away, so the cargo id picks the ghosts and not the distance. The
        // target is passed as a component here and as a game object in release; both forms have to
        // work.
        p.addParameter("target", Element(new Vector3(0f, 0f, 30f)));
        TzEventManager.fireEvent("connectToHook", p);
        Assert.True(ghostShown(wall));
        Assert.False(ghostShown(roof));
    }
}
