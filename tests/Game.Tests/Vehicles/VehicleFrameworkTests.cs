/*
 * Tests how a vehicle drives its components: sorting, modes, updates, resets, input blocks, fill
 * state and placement. Most cases build a vehicle from probes, call InitVehicle, clear or read the
 * journal, and compare the recorded hooks with an expected sequence. A component takes part in a
 * pass when its group is the current mode or when it is marked as always updating, while a forced
 * reset reaches the whole vehicle. SwitchVehicleMode takes true to skip the speed and blocker
 * checks and false for a switch asked for by the player.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class VehicleFrameworkTests
{
    // Sorted by priority: c(0) b(1) e(2) d(3) a(5); modes in order of first appearance: crane, drive.
    static TzVehicle mixed(VehicleWorld w) => w.vehicle("mixer",
        ("a", "drive", 5, false), ("b", "drive", 1, false), ("c", "crane", 0, false), ("d", "crane", 3, true), ("e", "", 2, false));

    /// <summary>
    /// d belongs to crane but updates in both modes because of its always flag. e has no group, so
    /// it is missing from the mode passes and shows up only in a forced reset. In crane mode the
    /// forced reset first moves on to drive, which gives the mode- and mode+ entries, and then
    /// resets the components; in drive mode it stays where it is.
    /// </summary>
    [Theory]
    [InlineData("drive", "frame", "b.update b.input d.update d.input a.update a.input")]
    [InlineData("crane", "frame", "c.update c.input d.update d.input")]
    [InlineData("drive", "step", "b.fixed d.fixed a.fixed")]
    [InlineData("crane", "step", "c.fixed d.fixed")]
    [InlineData("drive", "plainReset", "b.reset d.reset a.reset")]
    [InlineData("crane", "plainReset", "c.reset d.reset")]
    [InlineData("drive", "forcedReset", "c.reset b.reset e.reset d.reset a.reset")]
    [InlineData("crane", "forcedReset", "c.mode- d.mode- b.mode+ a.mode+ c.reset b.reset e.reset d.reset a.reset")]
    public void PassesRunTheEligibleComponentsInPriorityOrder(string mode, string pass, string expected)
    {
        using var w = new VehicleWorld();
        var v = mixed(w);
        v.InitVehicle();
        v.EnableVehicle(true);
        // The vehicle starts in drive, and with two modes a single unchecked switch reaches crane.
        if (v.getCurrentComponentGroupName() != mode) v.SwitchVehicleMode(true);
        Assert.Equal(mode, v.getCurrentComponentGroupName());
        // Drops the entries from init, enable and the switch, so that the journal starts with the
        // pass under test.
        w.journal.Clear();
        switch (pass)
        {
            case "frame":
                w.host.Tick(1);
                // A frame may also run physics steps; their entries are removed because the step
                // cases cover them.
                w.journal.RemoveAll(s => s.EndsWith(".fixed"));
                break;
            case "step":
                // Slightly more than 0.02 s, to get past a physics step of that length; the frame
                // hooks are filtered out afterwards.
                w.host.Simulate(0.021f);
                w.journal.RemoveAll(s => !s.EndsWith(".fixed"));
                break;
            case "plainReset": v.ResetVehicle(false); break;
            case "forcedReset": v.ResetVehicle(true); break;
        }
        var words = expected.Split(' ');
        // Compares just the first entries, since the host may run the pass more than once.
        Assert.Equal(words, w.journal.Take(words.Length));
    }

    [Fact]
    public void ModesFollowFirstAppearanceAndAnEmptyGroupIsFiledUnderDriveWithoutRunning()
    {
        using var w = new VehicleWorld();
        var v = mixed(w);
        // The order follows the sorted components: c comes first with priority 0, so crane leads
        // although a and b were added earlier. The empty group of e adds no mode of its own.
        Assert.Equal(["crane", "drive"], v.componentGroups);
        Assert.True(w.logged("mixer Truck: Missing function name --> e", LogLevel.Info));
        v.InitVehicle();
        // Drive is the starting mode even though crane is first in the list.
        Assert.Equal("drive", v.getCurrentComponentGroupName());
        // Init walks the components by priority and switches each one off right after its init,
        // before the next is touched.
        Assert.Equal("c.init c.enable- b.init b.enable- e.init e.enable- d.init d.enable- a.init a.enable-".Split(' '), w.journal);
    }

    [Fact]
    public void AVehicleWithoutDriveStartsInItsFirstModeAndOneWithoutComponentsIgnoresTheSwitch()
    {
        using var w = new VehicleWorld();
        var v = w.vehicle("crane", ("x", "lift", 0, false), ("y", "swing", 1, false));
        v.InitVehicle();
        Assert.Equal("lift", v.getCurrentComponentGroupName());
        var empty = w.vehicle("bare");
        empty.InitVehicle();
        // This is the player's kind of switch; with no modes to choose from it must end quietly,
        // without a message.
        empty.SwitchVehicleMode(false);
        Assert.Empty(w.services.messages);
    }

    sealed class Blocker : ITzModeSwitchBlocker
    {
        public bool possible = true;
        public bool isModeSwitchPossible() => possible;
        public string message => "outriggersDown";
    }

    /// <summary>
    /// The limit is 2.5 in either direction and still passes at exactly 2.5; 2.51 is refused. A
    /// blocker refuses even at a standstill, with its own message. An unchecked switch goes through
    /// at speed 9, and a vehicle with one mode shows no message however fast it is.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, true, true, "", "crane")]
    [InlineData(2, 2.5f, true, true, "", "crane")]
    [InlineData(2, -2.5f, true, true, "", "crane")]
    [InlineData(2, 2.51f, true, true, "tooFastToChangeMode|3|-5", "drive")]
    [InlineData(2, -3f, true, true, "tooFastToChangeMode|3|-5", "drive")]
    [InlineData(2, 0f, false, true, "outriggersDown|4|-6", "drive")]
    [InlineData(2, 9f, true, false, "", "crane")]
    [InlineData(1, 9f, true, true, "", "drive")]
    [InlineData(1, 0f, true, true, "", "drive")]
    public void TheModeSwitchRefusesWhenTooFastOrBlocked(int modes, float speed, bool blockerAllows, bool playerSwitch, string message, string modeAfter)
    {
        using var w = new VehicleWorld();
        var v = modes == 2
            ? w.vehicle("loader", ("drv", "drive", 0, false), ("arm", "crane", 1, false))
            : w.vehicle("loader", ("drv", "drive", 0, false));
        var input = v.gameObject.AddComponent<TzVehicleInput>();
        v.InitVehicle();
        v.vehicleInput = input;
        input.vehicleSpeed = speed;
        v.setBlockModeSwitchComponent(new Blocker { possible = blockerAllows });
        v.SwitchVehicleMode(!playerSwitch);
        Assert.Equal(message.Length == 0 ? [] : new[] { message }, w.services.messages);
        Assert.Equal(modeAfter, modes == 2 ? v.getCurrentComponentGroupName() : "drive");
    }

    /// <summary>
    /// The forced reset takes a single step along the mode list rather than a jump to drive: pump
    /// is second of three, so it lands on boom.
    /// </summary>
    [Fact]
    public void AForcedResetFromTheSecondOfThreeModesStepsOnceToTheThird()
    {
        using var w = new VehicleWorld();
        var v = w.vehicle("pump", ("d", "drive", 0, false), ("p", "pump", 1, false), ("x", "boom", 2, false));
        v.InitVehicle();
        v.SwitchVehicleMode(true);
        Assert.Equal("pump", v.getCurrentComponentGroupName());
        v.ResetVehicle(true);
        Assert.Equal("boom", v.getCurrentComponentGroupName());
    }

    [Fact]
    public void OnlyTheRegisteredBlockerCanRemoveItself()
    {
        using var w = new VehicleWorld();
        var v = w.vehicle("crane", ("d", "drive", 0, false));
        var mine = new Blocker();
        v.setBlockModeSwitchComponent(mine);
        // An equal but different instance must not clear the block; the comparison is by
        // reference.
        v.removeBlockModeSwitchComponent(new Blocker());
        Assert.Same(mine, v.blockModeSwitchComponent);
        v.removeBlockModeSwitchComponent(mine);
        Assert.Null(v.blockModeSwitchComponent);
    }

    /// <summary>
    /// The letters are b for block, f for free and r for reset. In "ffb" the two early frees leave
    /// the count at 0, so the one block after them counts and gives 1. In "bbf" one of two blocks
    /// is still held, so the input stays blocked.
    /// </summary>
    [Theory]
    [InlineData("b", 1, true)]
    [InlineData("bb", 2, true)]
    [InlineData("bbf", 1, true)]
    [InlineData("bbff", 0, false)]
    [InlineData("ffb", 1, true)]
    [InlineData("bbr", 0, false)]
    public void InputBlocksAreCountedAndNeverGoBelowZero(string steps, int count, bool blocked)
    {
        var c = new ProbeComponent();
        foreach (var op in steps)
        {
            if (op == 'b') c.blockInput("rotateBoom");
            else if (op == 'f') c.freeInput("rotateBoom");
            else c.resetInputs();
        }
        Assert.Equal(blocked, c.isInputBlocked("rotateBoom"));
        Assert.Equal(count, c.blockInputs.GetValueOrDefault("rotateBoom"));
        Assert.False(c.isInputBlocked("never"));
    }

    /// <summary>
    /// NaN is stored as 0 like a negative value, so it can't reach the display. In the shown column
    /// NaN means that nothing may be sent to the display, as for the inactive vehicle.
    /// </summary>
    [Theory]
    [InlineData(1.7f, true, 1f, 1f)]
    [InlineData(-0.2f, true, 0f, 0f)]
    [InlineData(0.4f, false, 0.4f, float.NaN)]
    [InlineData(float.NaN, true, 0f, 0f)]
    public void TheFillStateIsClampedAndShownOnlyForTheActiveVehicleWhenAsked(float value, bool active, float stored, float shown)
    {
        using var w = new VehicleWorld();
        var hud = new List<float>();
        var v = w.vehicle("mixer", ("d", "drive", 0, false));
        v.isActive = active;
        w.services.fillStates = hud;
        v.SetFillState(value, true);
        Assert.Equal(stored, v.GetFillState());
        Assert.Equal(float.IsNaN(shown) ? [] : new[] { shown }, hud);
    }

    /// <summary>
    /// The whole journal is compared: the reset goes through both groups, then the preSet hook runs
    /// for both components before the first set. The crane component is told too, although drive is
    /// the current mode.
    /// </summary>
    [Fact]
    public void SetVehicleResetsForcedThenPlacesAndTellsEveryComponent()
    {
        using var w = new VehicleWorld();
        var v = w.vehicle("truck", ("d", "drive", 0, false), ("k", "crane", 1, false));
        v.InitVehicle();
        w.journal.Clear();
        v.SetVehicle(new Vector3(3, 1, 4), Quaternion.Identity, false);
        Assert.Equal("d.reset k.reset d.preSet k.preSet d.set k.set".Split(' '), w.journal);
        Assert.Equal(new Vector3(3, 1, 4), v.transform.position);
        Assert.True(v.vehicleSetted);
    }

    /// <summary>
    /// The times lie on both sides of the two seconds, with a margin for the step length. An
    /// inactive vehicle keeps the flag even after 2.2 s.
    /// </summary>
    [Theory]
    [InlineData(true, 1.9f, true)]
    [InlineData(true, 2.2f, false)]
    [InlineData(false, 2.2f, true)]
    public void TheJustSetFlagClearsAfterTwoSecondsOnlyWhileActive(bool active, float seconds, bool stillSet)
    {
        using var w = new VehicleWorld();
        var v = w.vehicle("truck", ("d", "drive", 0, false));
        v.InitVehicle();
        v.SetVehicle(Vector3.Zero, Quaternion.Identity, false);
        if (active) v.EnableVehicle(true);
        w.host.Simulate(seconds);
        Assert.Equal(stillSet, v.vehicleSetted);
    }

    /// <summary>
    /// The limit itself is out of range on both sides, and NaN is refused as well.
    /// </summary>
    [Theory]
    [InlineData(998.9f, true)]
    [InlineData(-998.9f, true)]
    [InlineData(999f, false)]
    [InlineData(-999f, false)]
    [InlineData(float.NaN, false)]
    public void BoundsAcceptCoordinatesBelow999(float value, bool valid)
    {
        Assert.Equal(valid, TzVehicle.IsValidBound(value));
        Assert.Equal(valid, TzVehicle.IsValidVectorBound(new Vector3(0f, value, 0f)));
    }

    /// <summary>
    /// Overrides no hooks; it exists to carry input definitions.
    /// </summary>
    sealed class InputProbe : TzVehicleComponent { }

    [Fact]
    public void TheFirstDefinitionOfAnInputInPriorityOrderIsRegisteredAndEqualPrioritiesKeepTheirOrder()
    {
        using var w = new VehicleWorld();
        // A fresh dictionary and the input manager come first, because addComponents registers the
        // inputs as it sorts the components.
        TzInputManager.inputDefinitions = new Dictionary<string, TzInputDefinition>();
        new GameObject("InputManager").AddComponent<TzInputManager>();
        var go = new GameObject("crane");
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = "crane";
        var late = go.CreateChild("late").AddComponent<InputProbe>();
        late.componentPriority = 5;
        late.functionGroup = "drive";
        late.inputDefinitions = [new TzInputDefinition("rotateBoom", KeyCode.Q), new TzInputDefinition("liftHook", KeyCode.E)];
        var early = go.CreateChild("early").AddComponent<InputProbe>();
        early.componentPriority = 1;
        early.functionGroup = "drive";
        early.inputDefinitions = [new TzInputDefinition("rotateBoom", KeyCode.Z)];
        var twin = go.CreateChild("twin").AddComponent<InputProbe>();
        twin.componentPriority = 5;
        twin.functionGroup = "drive";
        v.addComponents("crane", go);
        // early has priority 1, so its Z wins over the Q of late, although late was added first.
        // liftHook has no rival and is still taken from late.
        Assert.Equal(KeyCode.Z, TzInputManager.getInputDefinition("rotateBoom")!.defaultKeyCode);
        Assert.Equal(KeyCode.E, TzInputManager.getInputDefinition("liftHook")!.defaultKeyCode);
        // late and twin share priority 5 and must stay in the order they were added, so the sort
        // has to be stable.
        Assert.Equal(new TzVehicleComponent[] { early, late, twin }, v.vehicleComponents);
    }
}
