/*
 * Checks how concrete passes from a mixer's drum into a pump standing below it, and how the drum
 * and the function button follow. Make builds the two vehicles, links drum and flow component to
 * the mixer and enables the flow; Press then switches pouring with one button stroke and Run
 * carries it on frame by frame. Run and Press call updateComponent by hand, so the test decides
 * how many player-side updates happen, while Simulate leaves the pouring to the host. Each test
 * owns its game and rig through using declarations, the rig being released first.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.ConcreteRig;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class MixerFlowTests
{
    /// <summary>
    /// Field initializers run from top to bottom, so the services are installed before the display;
    /// Dispose takes them down in reverse.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public TzVehicle mixer = null!, pump = null!;
        public TzConcreteFlowComponent flow = null!;
        public TzContinuousRotationWithFillStateComponent drum = null!;
        public readonly Vehicles.RecordingServices services = Services(1000);
        public ButtonDisplay display = new ButtonDisplay().install();
        public void Dispose()
        {
            display.Dispose();
            services.Dispose();
        }
    }

    /// <summary>A mixer whose chute ray points down onto the pump's hopper 4 m below (or onto nothing when <paramref name="withPump"/> is false).</summary>
    static Rig Make(TestGame game, float mixerFill, float pumpFill, bool pumpComponent = true, bool withPump = true)
    {
        var rig = new Rig();
        rig.pump = Vehicle("concretePump_IOS", new Vector3(0, 0, 0), pumpFill);
        // Without the component the hopper opening is still made, but it carries null, which is
        // the state the logging test needs.
        var pumping = pumpComponent ? Part<TzConcretePumpComponent>(name: "pumping", parent: rig.pump.transform) : null;
        if (withPump) Opening(rig.pump, pumping);
        rig.mixer = Vehicle("concreteMixer_IOS", new Vector3(0, 5, 0), mixerFill);
        rig.drum = Part<TzContinuousRotationWithFillStateComponent>(name: "drum", parent: rig.mixer.transform);
        rig.drum.vehicle = rig.mixer;
        rig.flow = Part<TzConcreteFlowComponent>(c =>
        {
            c.fillupLayers = 1 << FillLayer;
            c.vehicleIDs = ["concretePump_IOS"];
            c.drumRotationComponent = rig.drum;
        }, rig.mixer.transform, "flow");
        // The owner is set before initComponent and enableComponent, so neither runs on a flow
        // without a vehicle.
        rig.flow.vehicle = rig.mixer;
        rig.flow.initComponent();
        rig.flow.enableComponent(true);
        game.host.Tick(2);
        return rig;
    }

    /// <summary>
    /// The tick comes first so that the update works with the new frame's time and with positions
    /// changed since the last one.
    /// </summary>
    static void Run(TestGame game, Rig rig, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.host.Tick();
            rig.flow.updateComponent();
        }
    }

    /// <summary>
    /// The update between the two zeros is the one that sees the release. Writing zero again leaves
    /// the input at rest, so that later updates do not meet the same release and switch once more.
    /// </summary>
    static void Press(TestGame game, Rig rig)
    {
        // The button counts when it is let go.
        PartFixture.SetInput("specialVehicleFunction", 1, analog: false);
        PartFixture.SetInput("specialVehicleFunction", 0, analog: false);
        rig.flow.updateComponent();
        PartFixture.SetInput("specialVehicleFunction", 0, analog: false);
    }

    [Theory]
    // The default rates: the mixer loses 0.1 a second, the pump gains 0.15.
    [InlineData(0.5f, 0.2f, 0.4f, 0.35f, -1f, true)]
    // A full pump takes nothing, but the stream runs and the drum turns backwards.
    [InlineData(0.5f, 1f, 0.5f, 1f, -1f, true)]
    // At 0.05 pouring holds: both levels stay and the drum turns forwards.
    [InlineData(0.05f, 0.2f, 0.05f, 0.2f, 1f, false)]
    public void PouringMovesConcreteFromTheDrumIntoThePump(float mixerFill, float pumpFill, float mixerAfter, float pumpAfter, float drum, bool lit)
    {
        using var game = new TestGame();
        using var rig = Make(game, mixerFill, pumpFill);
        Press(game, rig);
        Assert.True(rig.flow.isEnabled);
        // The pressing frame pours too: 30 frames are one second.
        Run(game, rig, 29);
        Assert.Equal(mixerAfter, rig.mixer.fillState, 3);
        Assert.Equal(pumpAfter, rig.pump.fillState, 3);
        Assert.Equal(drum, rig.drum.rotationDirection);
        Assert.Equal(lit, rig.display.active);
        Assert.True(rig.display.shown);
        Assert.Equal(TzSpecialVehicleFunction.Pump, rig.display.function);
    }

    [Fact]
    public void AnEmptyMixerCannotSwitchPouringOn()
    {
        using var game = new TestGame();
        // The pump has room at 0.2, so the empty drum alone is what keeps pouring off.
        using var rig = Make(game, 0, 0.2f);
        Press(game, rig);
        Assert.False(rig.flow.isEnabled);
    }

    [Fact]
    public void PouringGoesOnWhenThePlayerLeaves_UntilTheMixerHoldsNoMoreThanAtrace()
    {
        using var game = new TestGame();
        using var rig = Make(game, 0.3f, 0f);
        Press(game, rig);
        rig.flow.enableComponent(false);
        // No update is called by hand after leaving, so this second of pouring has to come from
        // the host: 0.3 - 0.1 = 0.2 in the mixer and 0 + 0.15 in the pump.
        game.host.Simulate(1f);
        Assert.Equal(0.2f, rig.mixer.fillState, 2);
        Assert.Equal(0.15f, rig.pump.fillState, 2);
        game.host.Simulate(3f);
        // Three more seconds could drain 0.3, yet pouring ends at the first level not above 0.05.
        // A frame takes about 0.0033, so the last step cannot fall as far as 0.04.
        Assert.True(rig.mixer.fillState <= 0.05f && rig.mixer.fillState > 0.04f);
        Assert.Equal(1f, rig.drum.rotationDirection);
    }

    [Fact]
    public void AHopperWithoutPumpIsLoggedEveryFrameAndFillsNothing()
    {
        using var game = new TestGame();
        using var rig = Make(game, 0.5f, 0.2f, pumpComponent: false);
        Press(game, rig);
        Run(game, rig, 5);
        // Compared without a tolerance: not even one frame's worth may have moved.
        Assert.Equal(0.5f, rig.mixer.fillState);
        Assert.Equal(0.2f, rig.pump.fillState);
        Assert.True(game.LogCount("Concrete Pump Component not in Filltrigger") >= 5);
    }

    [Fact]
    public void LosingThePumpSwitchesPouringOffAndHidesTheButton()
    {
        using var game = new TestGame();
        using var rig = Make(game, 0.5f, 0.2f);
        Press(game, rig);
        // Thirty metres aside, the pump is out of reach of the ray that falls from the mixer at x
        // = 0. The ticks in Run come before the updates, so the flow looks at the new position.
        rig.pump.transform.position = new Vector3(30, 0, 0);
        Run(game, rig, 3);
        Assert.False(rig.flow.isEnabled);
        Assert.False(rig.display.shown);
        Assert.Equal(1f, rig.drum.rotationDirection);
    }
}
