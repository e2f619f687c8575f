/*
 * Checks parts whose behaviour depends on the state of something else: a slowdown driven by
 * another part's state, forks that stay level while their machine tilts, and a driver figure shown
 * while aboard. The tests build small hierarchies by hand and call the enable, input and update
 * methods directly, in the order the components rely on.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

public sealed class PartsByStateTests
{
    /// <summary>
    /// The target's speed runs from 1 down to 0.2 around state 0.5. With a positive source speed
    /// the blend lies between 0.5 and 0.6, so 0.55 gives 1 + (0.2 - 1) × 0.5 = 0.6; with a negative
    /// one the target is slow at 0.4 and back to full speed at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 1f)]
    [InlineData(1f, 0.55f, 0.6f)]
    [InlineData(1f, 0.6f, 0.2f)]
    [InlineData(1f, 0.9f, 0.2f)]
    [InlineData(-1f, 0.4f, 0.2f)]
    [InlineData(-1f, 0.5f, 1f)]
    [InlineData(-1f, 0.7f, 1f)]
    public void SpeedByStateBlendsOnTheSideTheSourcesSpeedChooses(float sourceSpeed, float sourceState, float expected)
    {
        using var game = new TestGame();
        var go = new GameObject("crane");
        var boom = go.CreateChild("boom").AddComponent<TzRotationLimitComponent>();
        boom.rotationSpeed = sourceSpeed;
        var slew = go.CreateChild("slew").AddComponent<TzRotationFreeComponent>();
        slew.rotationSpeed = 1f;
        var slow = go.AddComponent<TzSlowComponentOnState>();
        slow.sourceComponent = boom;
        slow.targetComponents = [slew];
        slow.state = 0.5f;
        slow.speed = 0.2f;
        slow.lerpOffset = 0.1f;
        // Enabling must come before processInputs, because it reads the slew's normal speed that
        // the blend starts from.
        slow.enableComponent(true);
        boom.rotationState = sourceState;
        slow.processInputs();
        Assert.Equal(expected, slew.rotationSpeed, 1e-4f);
        // The normal speed is read once, at the first entering.
        slow.enableComponent(false);
        slow.enableComponent(true);
        Assert.Equal(1f, slow.getInitialSpeed());
    }

    [Fact]
    public void AFreeRotationSourceHasNoStateAndLeavesTheTargetsAlone()
    {
        using var game = new TestGame();
        var go = new GameObject("crane");
        var source = go.CreateChild("slew").AddComponent<TzRotationFreeComponent>();
        source.rotationSpeed = 1f;
        var target = go.CreateChild("luff").AddComponent<TzTranslationComponent>();
        target.translationSpeed = 0.5f;
        var slow = go.AddComponent<TzSlowComponentOnState>();
        slow.sourceComponent = source;
        slow.targetComponents = [target];
        slow.speed = 0.1f;
        slow.enableComponent(true);
        slow.processInputs();
        // A state of -1 means the source has none, so the target keeps 0.5 instead of dropping to
        // 0.1.
        Assert.Equal(-1f, TzSlowComponentOnState.getRotationState(source));
        Assert.Equal(0.5f, target.translationSpeed);
    }

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(30f, 12f)]
    public void LevelledForksKeepTheirPitchWhenTheMachineTurnsAndTilts(float turn, float pitchAtStart)
    {
        using var game = new TestGame();
        var machine = new GameObject("forklift");
        var forks = machine.CreateChild("Forks");
        // The pitch is set before the component is added and first ticked, as this is the pitch it
        // must hold later.
        forks.transform.localRotation = Quat.Euler(pitchAtStart, 0, 0);
        var level = forks.AddComponent<TzClearRotationComponent>();
        game.host.Tick();
        // The machine is pitched and yawed by the same angle; levelling takes out the pitch and
        // lets the yaw through.
        machine.transform.rotation = Quat.Euler(turn, turn, 0);
        level.level();
        var e = forks.transform.eulerAngles;
        // DeltaAngle compares across the wrap, so 330 and -30 degrees count as equal.
        Assert.Equal(0f, MathUtil.DeltaAngle(pitchAtStart, e.X), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(turn, e.Y), 2);
    }

    [Fact]
    public void TheDriverFigureShowsOnlyWhileAboard()
    {
        using var game = new TestGame();
        var figure = MeshBuilder.CreateObject("Driver", MeshBuilder.Box(Vector3.One, Color.white), new Material(Color.white));
        var tormo = figure.AddComponent<TzHideTormoComponent>();
        var r = figure.GetComponent<MeshRenderer>()!;
        tormo.initComponent();
        Assert.False(r.enabled);
        tormo.enableComponent(true);
        Assert.True(r.enabled);
        tormo.enableComponent(false);
        Assert.False(r.enabled);
    }
}
