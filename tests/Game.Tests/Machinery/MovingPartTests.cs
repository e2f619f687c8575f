/*
 * Checks how single machine parts turn inputs and state into a pose, without a vehicle around
 * them. Part builds a component with its fields set before creation, SetInput gives the input
 * values, and a tick of the host supplies the frame time before the test calls the part's own
 * update method. TestGame has to exist first, since inputs and time are shared static state.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class MovingPartTests
{
    /// <summary>
    /// A boom whose state 0 to 1 turns it from 0 to -60 degrees about x, starting halfway. The
    /// extra setup runs last, so a test can override these values, and still before the creation
    /// hook sees them.
    /// </summary>
    static TzRotationLimitComponent Boom(Action<TzRotationLimitComponent>? more = null) => Part<TzRotationLimitComponent>(c =>
    {
        c.buttonLeftName = "boomUp";
        c.buttonRightName = "boomDown";
        c.startRotation = Vector3.Zero;
        c.endRotation = new Vector3(-60, 0, 0);
        c.startRotationState = 0.5f;
        more?.Invoke(c);
    });

    [Theory]
    [InlineData(0.6f, 0.5f, false, 0f)]        // exactly the threshold does not count
    [InlineData(0.61f, 0.5f, false, 0.22f)]    // (2 × 0.61 − 1) per second
    [InlineData(1f, 1f, false, 1f)]            // both pressed: raising wins
    [InlineData(1f, 1f, true, -1f)]            // raising blocked: lowering wins
    [InlineData(0.5f, 0.8f, false, -0.6f)]
    public void TwoButtonRuleMovesTheStateAtTheInputRate(float raise, float lower, bool raiseBlocked, float ratePerSecond)
    {
        using var game = new TestGame();
        var boom = Boom();
        if (raiseBlocked) boom.blockInput("boomUp");
        SetInput("boomUp", raise);
        SetInput("boomDown", lower);
        game.host.Tick();
        boom.processInputs();
        Assert.Equal(0.5f + ratePerSecond * Time.deltaTime, boom.rotationState, 5);
    }

    [Fact]
    public void StateStopsAtItsEnds_AndThePoseFollowsTheCurveOverTheBorderWindow()
    {
        using var game = new TestGame();
        // At speed 100 one frame's step is larger than the 0.5 left to the end, so the state must
        // be clamped to 1.
        var boom = Boom(c => { c.borderValues = new Vector2(0.2f, 0.8f); c.rotationSpeed = 100; });
        SetInput("boomUp", 1);
        game.host.Tick();
        boom.processInputs();
        Assert.Equal(1f, boom.rotationState);
        Assert.True(Quat.Angle(boom.transform.localRotation, Quat.Euler(-60, 0, 0)) < 0.01f);
        // Below the window's lower border of 0.2 the pose stays at the start rotation.
        boom.rotationState = 0.1f;
        boom.setRotation();
        Assert.True(Quat.Angle(boom.transform.localRotation, Quaternion.Identity) < 0.01f);
        // The middle of the window: (0.5 - 0.2) / (0.8 - 0.2) = 0.5, and half of 60 degrees is 30.
        boom.rotationState = 0.5f;
        boom.setRotation();
        Assert.True(MathF.Abs(Quat.Angle(boom.transform.localRotation, Quaternion.Identity) - 30f) < 0.05f);
    }

    [Fact]
    public void StartStatesAndResets()
    {
        using var game = new TestGame();
        // The rotating part begins at startRotationState, so the 0.3 set here is replaced by 0.
        var boom = Boom(c => { c.rotationState = 0.3f; c.startRotationState = 0; });
        Assert.Equal(0f, boom.rotationState);
        boom.rotationState = 0.7f;
        boom.ResetComponent();
        Assert.Equal(0f, boom.rotationState);

        var slide = Part<TzTranslationComponent>(c =>
        {
            c.translationAxis = TzAxis.AxisY;
            c.minMaxTranslationValues = new Vector2(1, 3);
            c.translationState = 0.3f;
        });
        // The sliding part works the other way: its start state is taken from translationState,
        // and the position is 1 + 0.3 × (3 - 1) = 1.6.
        Assert.Equal(0.3f, slide.startTranslationState);
        Assert.Equal(1.6f, slide.transform.localPosition.Y, 4);
        slide.translationState = 1;
        slide.setTranslation();
        slide.ResetComponent();
        Assert.Equal(0.3f, slide.translationState);

        var slew = Part<TzRotationFreeComponent>(c => c.rotationAxis = Vector3.UnitY);
        slew.setRotation(90);
        Assert.Equal(90f, Quat.Angle(slew.transform.localRotation, slew.getStartRotation()), 2);
        slew.ResetComponent();
        Assert.Equal(Quaternion.Identity, slew.transform.localRotation);
    }

    [Fact]
    public void BlockedToggleNeverCloses_ButStillOpens()
    {
        using var game = new TestGame();
        var board = Part<TzRotationAnimationComponent>(c => { c.buttonTriggerName = "tailboard"; c.endRotation = new Vector3(90, 0, 0); c.rotationSpeed = 2; });
        // SetInput keeps the previous value as lastUIValue, so 0 followed by 1 makes the press
        // that the toggle reacts to.
        SetInput("tailboard", 0, analog: false);
        game.host.Tick();
        SetInput("tailboard", 1, analog: false);
        board.processInputs();
        Assert.True(board.moveUp);
        game.host.Tick();
        board.updateComponent();
        float opened = board.rotationState;
        Assert.True(opened > 0);
        board.isBlocked = true;
        // Asks the blocked board to close; its state must not change at all.
        board.moveUp = false;
        game.host.Tick();
        board.updateComponent();
        Assert.Equal(opened, board.rotationState);
        board.moveUp = true;
        board.updateComponent();
        Assert.True(board.rotationState > opened);
    }

    [Fact]
    public void SpinEasesTowardsItsSpeedWithoutInput()
    {
        using var game = new TestGame();
        var fan = Part<TzContinuousRotationComponent>(c => { c.rotationAxis = TzAxis.AxisY; c.rotationSpeed = 90; c.changeDirectionSpeed = 50; });
        // No vehicle runs the fan here, so the driver calls its fixedUpdateComponent in the
        // physics steps.
        var driver = fan.gameObject.AddComponent<StepDriver>();
        driver.target = fan;
        game.host.Simulate(1f);
        float turned = Quat.ToEuler(fan.transform.localRotation).Y;
        // Full speed for the whole second would give 90 degrees; the lower bound leaves room for
        // easing in.
        Assert.InRange(turned, 60f, 95f);
    }
}
