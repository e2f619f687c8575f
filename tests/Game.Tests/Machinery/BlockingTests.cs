/*
 * Checks the parts that block a machine's inputs while something solid is in their trigger volume,
 * and the part that refuses a mode switch while other parts are away from their rest position.
 * Make builds one arm with two volumes: a stay volume at the origin that blocks "armDown" and an
 * enter/exit volume at x = 20 that blocks "armUp". The blocking tests place solids in one of them,
 * run physics with game.host.Simulate and read the arm's block counts. The mode-switch tests set
 * the parts' states directly and need no physics.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class BlockingTests
{
    sealed class Rig
    {
        public TzRotationLimitComponent arm = null!;
        public TzBlockComponentOnTriggerStay stay = null!;
        public TzBlockComponent enterExit = null!;
    }

    static Rig Make()
    {
        var rig = new Rig();
        // The arm has to exist first, because both volumes take it as their target while they are
        // being set up.
        rig.arm = Part<TzRotationLimitComponent>(c => { c.buttonLeftName = "armUp"; c.buttonRightName = "armDown"; }, name: "arm");
        rig.stay = Part<TzBlockComponentOnTriggerStay>(c =>
        {
            var box = c.gameObject.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2, 2, 2);
            c.targetComponent = [rig.arm];
            c.targetInput = "armDown";
            c.gameObject.AddComponent<StepDriver>().target = c;
        }, name: "stayVolume");
        rig.enterExit = Part<TzBlockComponent>(c =>
        {
            // Far enough away that a solid touches one volume only: this box spans x from 19 to
            // 21, the stay volume from -1 to 1.
            c.transform.position = new Vector3(20, 0, 0);
            var box = c.gameObject.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2, 2, 2);
            c.targetComponent = [rig.arm];
            c.targetInput = "armUp";
        }, name: "enterVolume");
        return rig;
    }

    /// <summary>
    /// A collider that is not a trigger, 0.25 to each side of its centre, so one placed at x = 20.5
    /// still lies wholly inside the enter volume.
    /// </summary>
    static BoxCollider Solid(Vector3 at)
    {
        var go = new GameObject("solid");
        go.transform.position = at;
        var b = go.AddComponent<BoxCollider>();
        b.size = new Vector3(0.5f, 0.5f, 0.5f);
        return b;
    }

    /// <summary>
    /// Gives the number of blocks on an input, where isInputBlocked only tells whether there is
    /// one. An input without an entry counts as 0.
    /// </summary>
    static int Count(TzVehicleComponent c, string id) => c.blockInputs.TryGetValue(id, out var n) ? n : 0;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void StayBlockLastsExactlyWhileSomethingTouches(int colliders)
    {
        using var game = new TestGame();
        var rig = Make();
        var solids = Enumerable.Range(0, colliders).Select(k => Solid(new Vector3(0.3f * k, 0, 0))).ToList();
        game.host.Simulate(0.2f);
        Assert.True(rig.arm.isInputBlocked("armDown"));
        // One block per touching collider, however many physics steps have run: the stay volume
        // must not add to its earlier blocks with each step.
        Assert.Equal(colliders, Count(rig.arm, "armDown"));
        Assert.True(rig.stay.isBlocking);
        // The solids are switched off where they stand, so the block has to end because contact
        // stops, without anything moving out.
        foreach (var s in solids) s.enabled = false;
        game.host.Simulate(0.1f);
        Assert.False(rig.arm.isInputBlocked("armDown"));
        Assert.Null(rig.stay.blockingObject);
    }

    [Fact]
    public void StayVolumeWithBlockOffOrAgainstATriggerDoesNotBlock()
    {
        using var game = new TestGame();
        var rig = Make();
        var other = Solid(Vector3.Zero);
        other.isTrigger = true;
        game.host.Simulate(0.2f);
        Assert.False(rig.arm.isInputBlocked("armDown"));
        // Now the collider is solid but the volume is switched off, so each half of the test
        // leaves a single reason for not blocking.
        other.isTrigger = false;
        rig.stay.block = false;
        game.host.Simulate(0.2f);
        Assert.False(rig.arm.isInputBlocked("armDown"));
    }

    [Fact]
    public void EnterExitBlockCountsCollidersInside_AndResetFreesItsOwnBlocks()
    {
        using var game = new TestGame();
        var rig = Make();
        var a = Solid(new Vector3(20, 0, 0));
        var b = Solid(new Vector3(20.5f, 0, 0));
        game.host.Simulate(0.1f);
        Assert.Equal(2, Count(rig.arm, "armUp"));
        // The count drops from 2 to 1, and one collider left inside is enough to keep the input
        // blocked.
        a.enabled = false;
        game.host.Simulate(0.1f);
        Assert.True(rig.arm.isInputBlocked("armUp"));
        // The second solid is still inside when the reset frees the input.
        rig.enterExit.ResetComponent();
        Assert.False(rig.arm.isInputBlocked("armUp"));
        // Its block is already gone, so this late exit must not take the count below 0 or remove a
        // block twice.
        b.enabled = false;
        game.host.Simulate(0.1f);
        Assert.Equal(0, Count(rig.arm, "armUp"));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void ASolidTakenAwayInsideTheEnterVolumeFreesTheInput(string how)
    {
        using var game = new TestGame();
        var rig = Make();
        var solid = Solid(new Vector3(20, 0, 0));
        game.host.Simulate(0.1f);
        Assert.True(rig.arm.isInputBlocked("armUp"));
        // Either way the solid vanishes without moving out of the volume; a block left behind
        // would lock the input for good.
        if (how == "disabled") solid.enabled = false;
        else EngineObject.Destroy(solid.gameObject);
        game.host.Simulate(0.1f);
        Assert.False(rig.arm.isInputBlocked("armUp"));
    }

    [Fact]
    public void BlockedLoweringInputKeepsTheArmUp()
    {
        using var game = new TestGame();
        var rig = Make();
        // Half way, so the arm has room to move and an unchanged state can only come from the
        // block.
        rig.arm.rotationState = 0.5f;
        Solid(Vector3.Zero);
        SetInput("armDown", 1);
        // The block has to be registered by physics before the inputs are processed; in the other
        // order the arm would move.
        game.host.Simulate(0.2f);
        rig.arm.processInputs();
        Assert.Equal(0.5f, rig.arm.rotationState);
    }

    /// <summary>
    /// The limit itself still passes. From the start, the state may be at most the threshold, so
    /// 0.05 passes and 0.051 does not. With useEnd it must be at least 1 - 0.05 = 0.95, so 0.94 is
    /// refused.
    /// </summary>
    public static TheoryData<float, bool, float, bool> LimitEntries => new()
    {
        { 0.05f, false, 0.05f, true },
        { 0.051f, false, 0.05f, false },
        { 0.95f, true, 0.05f, true },
        { 0.94f, true, 0.05f, false },
    };

    [Theory]
    [MemberData(nameof(LimitEntries))]
    public void ModeSwitchNeedsThePartsNearTheirStart(float state, bool useEnd, float threshold, bool allowed)
    {
        using var game = new TestGame();
        var outrigger = Part<TzRotationLimitComponent>();
        outrigger.rotationState = state;
        var blocker = Part<TzBlockModeSwitchComponent>(c =>
        {
            c.useEndPosition = useEnd;
            c.components.Add(new TzBlockModeSwitchObject { blockComponent = outrigger, stateThreshold = threshold });
        });
        Assert.Equal(allowed, blocker.isModeSwitchPossible());
    }

    [Fact]
    public void ModeSwitchChecksSlewingAndTheShovel()
    {
        using var game = new TestGame();
        var slew = Part<TzRotationFreeComponent>(c => c.rotationAxis = Vector3.UnitY);
        var shovel = Part<TzDiggingComponent3>();
        var blocker = Part<TzBlockModeSwitchComponent>(c =>
        {
            c.components.Add(new TzBlockModeSwitchObject { blockComponent = slew, stateThreshold = 0.25f });
            c.diggingComponent = shovel;
        });
        // For the free rotation the threshold fits a share of a full turn: 0.25 * 360 = 90
        // degrees, so 89 passes and 92 does not.
        slew.setRotation(89);
        Assert.True(blocker.isModeSwitchPossible());
        slew.setRotation(92);
        Assert.False(blocker.isModeSwitchPossible());
        // Turned back to the start so that only the shovel can cause the next refusal.
        slew.setRotation(0);
        shovel.underEarth = true;
        Assert.False(blocker.isModeSwitchPossible());
        // With no parts listed and no shovel set, nothing stands against the switch.
        var empty = Part<TzBlockModeSwitchComponent>();
        Assert.True(empty.isModeSwitchPossible());
    }
}
