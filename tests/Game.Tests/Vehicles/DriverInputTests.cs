/*
 * Checks how TzVehicleInput turns pedals, steering and speed into gear, motor, brake and steering
 * angle. The input is made directly with new and its fields are set by hand, so no world or tick
 * is involved. The gear tests feed a velocity through measure and then call applyGear; the
 * steering tests call one calculation each and compare the number it returns.
 */
using System.Numerics;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class DriverInputTests
{
    /// <summary>
    /// Plays one moment of driving: the speed is measured first, then the pedals are set and the
    /// gear chosen. Motor and brake are cleared beforehand, so what the caller reads afterwards was
    /// written by this applyGear and is not left from the step before.
    /// </summary>
    static int step(TzVehicleInput input, int gear, float v, float f, float r)
    {
        input.measure(new Vector3(0f, 0f, v), Vector3.Zero, Vector3.UnitZ, Vector3.UnitX);
        input.forwardValue = f;
        input.reverseValue = r;
        input.motorInput = input.brakeInput = 0f;
        return input.applyGear(gear);
    }

    // Each step: speed, accelerator, brake pedal -> gear, motor, brake.
    [Theory]
    [InlineData(true, "0,1,0>1,1,0")]
    [InlineData(true, "0,1,0>1,1,0|5,0,1>1,0,1|3,0,1>1,0,1|0.3,0,1>1,0,1|0.3,0,0>0,0,0|0.3,0,1>-1,1,0")]
    [InlineData(true, "5,0,0.6>1,0,0.6|5,0,0.6>1,0,0.6")]
    [InlineData(true, "0,1,0.6>1,1,0.6")]
    [InlineData(true, "0,0,1>-1,1,0|-3,1,0>-1,0,1|-0.3,0,0>0,0,0|0,1,0>1,1,0")]
    [InlineData(false, "0,0,0.5>-1,0.5,0|0,0.5,0>1,0.5,0|3,0,0.7>1,0,0.7|0,0,0>0,0,0")]
    public void TheGearFollowsThePedalsAndChangesOnlyNearRest(bool reverseRequiresStop, string steps)
    {
        // With reverseRequiresStop, a brake held down from 5 to 0.3 keeps gear 1 and goes on
        // braking; the pedal has to be let go near rest, giving gear 0, before pressing it again
        // selects -1 and drives backwards. Without it, the gear goes from -1 to 1 in one step at
        // rest.
        var input = new TzVehicleInput { reverseRequiresStop = reverseRequiresStop };
        int gear = 0;
        foreach (var s in steps.Split('|'))
        {
            var parts = s.Split('>');
            // The invariant culture keeps the point in 0.6 a decimal point whatever the machine's
            // language.
            var a = parts[0].Split(',').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var e = parts[1].Split(',').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // The gear returned becomes the input of the next step, so the steps of a row depend
            // on their order.
            gear = step(input, gear, a[0], a[1], a[2]);
            Assert.True((int)e[0] == gear && e[1] == input.motorInput && e[2] == input.brakeInput,
                $"step {s}: got gear {gear}, motor {input.motorInput}, brake {input.brakeInput}");
        }
    }

    [Fact]
    public void AMovingVehicleThatSlidesOrSpinsKeepsItsGear()
    {
        var input = new TzVehicleInput();
        // The vehicle slides sideways at 1 while rolling back at 2 against its forward gear.
        input.measure(new Vector3(1f, 0f, -2f), Vector3.Zero, Vector3.UnitZ, Vector3.UnitX);
        input.forwardValue = 1f;
        Assert.Equal(1, input.applyGear(1));
    }

    /// <summary>
    /// The exponential model squares the input but keeps its sign: -0.5 becomes -0.25. The other
    /// two models pass it through.
    /// </summary>
    [Theory]
    [InlineData(TzSteeringModel.Exponential, 0.5f, 0.25f)]
    [InlineData(TzSteeringModel.Exponential, -1f, -1f)]
    [InlineData(TzSteeringModel.Exponential, -0.5f, -0.25f)]
    [InlineData(TzSteeringModel.Direct, 0.5f, 0.5f)]
    [InlineData(TzSteeringModel.HingeSteering, 0.3f, 0.3f)]
    public void SteeringModelsShapeTheTarget(TzSteeringModel model, float raw, float target)
    {
        var input = new TzVehicleInput { steeringModel = model, inputSteerValue = raw };
        Assert.Equal(target, input.ProcessSteering(model), 4);
    }

    /// <summary>
    /// With no steering input, a last target of 0.2 holds the current angle, 0.6, and not the 0.2
    /// itself. A last target as small as 0.02 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.6f, 0f)]
    [InlineData(0.2f, 0.6f, 0.6f)]
    public void AnArticulatedMachineHoldsItsLastAngleWithoutInput(float lastTarget, float current, float target)
    {
        var input = new TzVehicleInput { steeringModel = TzSteeringModel.HingeSteering, targetSteerValue = lastTarget, curSteervalue = current };
        Assert.Equal(target, input.ProcessSteering(TzSteeringModel.HingeSteering), 4);
    }

    /// <summary>
    /// The factor falls by a quarter for each 10 of forward speed and stops at a half from 20 on;
    /// reversing reduces nothing.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 0.5f)]
    [InlineData(20f, 1f, 0.5f)]
    [InlineData(10f, 1f, 0.75f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-5f, 1f, 1f)]
    public void SteeringIsReducedWithForwardSpeed(float speed, float target, float reduced)
    {
        var input = new TzVehicleInput { vehicleSpeed = speed };
        Assert.Equal(reduced, input.speedReduced(target), 4);
    }

    /// <summary>
    /// At sensitivity 0.5 a tilt of 0.25 is multiplied by 2.5. The same gain would turn 0.5 into
    /// 1.25, but the steering ends at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0.625f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(-0.5f, 0.5f, -1f)]
    [InlineData(0f, 0.5f, 0f)]
    public void TiltSteeringScalesWithTheSensitivity(float x, float sensitivity, float steer) =>
        Assert.Equal(steer, TzVehicleInput.tiltSteering(x, sensitivity), 4);

    /// <summary>
    /// In half a second the lag closes half the gap, so 0.5 moves to 0.75 on its way to 1. Arcade
    /// mode or inertia switched off jumps straight to the target.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 1f, 1f)]
    [InlineData(true, false, 0f, 1f, 0.5f)]
    [InlineData(true, true, 0f, 1f, 1f)]
    [InlineData(true, false, 0.5f, 1f, 0.75f)]
    public void SteeringInertiaFollowsTheTargetWithALag(bool inertia, bool arcade, float current, float target, float next)
    {
        var input = new TzVehicleInput { inertiaEnabled = inertia, curSteervalue = current, steerInertiaFactor = 1f };
        Assert.Equal(next, input.followSteering(target, 0.5f, arcade), 4);
    }
}
