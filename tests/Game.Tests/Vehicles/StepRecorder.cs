/*
 * Turns a running simulation into text, one line for each physics step, so that two runs can be
 * compared string by string. Added to an object in the scene, it gathers the bodies, the current
 * vehicle with its inputs and wheels, and the game state, and appends the line to steps. The Bits
 * methods write the floats, so even a difference in the last bit shows.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>
/// Writes down, at every physics step, each body's pose and velocities, the current vehicle's state and the player's record, with every
/// float as its bit pattern so that two runs compare exactly.
/// </summary>
public sealed class StepRecorder : Behaviour
{
    /// <summary>
    /// The index is the step number since recording began, so the first unequal entry tells where
    /// two runs part.
    /// </summary>
    public readonly List<string> steps = new();

    protected override void FixedUpdate()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"t={Bits(Time.fixedTime)}");
        // Inactive bodies are included. Their order is part of the line, so two runs match only if
        // the bodies are found in the same order.
        foreach (var body in FindObjectsOfType<Rigidbody>(true))
        {
            line.Append(CultureInfo.InvariantCulture, $" | {body.gameObject.name} p{Bits(body.position)} q{Bits(body.rotation)}");
            line.Append(CultureInfo.InvariantCulture, $" v{Bits(body.velocity)} w{Bits(body.angularVelocity)} s{(body.IsSleeping() ? 1 : 0)}");
        }
        var vehicle = TzVehicleManager.getCurrentVehicle();
        // With no current vehicle this part is left out; a vehicle without a control still has its
        // wheels written.
        if (vehicle != null)
        {
            line.Append(CultureInfo.InvariantCulture, $" | {vehicle.vehicleID} mode {vehicle.currentComponentGroupIndex} speed {Bits(vehicle.GetVehicleSpeed())}");
            var control = vehicle.vehicleControl;
            if (control != null)
                line.Append(CultureInfo.InvariantCulture, $" in {Bits(control.motorInput)},{Bits(control.steerInput)},{Bits(control.brakeInput)},{control.gearInput}");
            foreach (var wheel in vehicle.GetComponentsInChildren<WheelCollider>(true))
                line.Append(CultureInfo.InvariantCulture, $" wheel {Bits(wheel.rpm)},{Bits(wheel.steerAngle)},{Bits(wheel.motorTorque)},{Bits(wheel.brakeTorque)},{(wheel.isGrounded ? 1 : 0)}");
        }
        line.Append(CultureInfo.InvariantCulture, $" | money {TzPlayerManager.getPlayerMoney()} level {TzPlayerManager.getPlayerLevel()} camera {TzCameraManager.currentVehicleMode}");
        line.Append(CultureInfo.InvariantCulture, $" paused {TzAdministration.gamePaused} scale {Bits(Time.timeScale)}");
        steps.Add(line.ToString());
    }

    /// <summary>
    /// Eight hex digits, so 1 is 3f800000. Zero and minus zero differ here, though they compare
    /// equal as floats.
    /// </summary>
    static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture);

    static string Bits(Vector3 v) => $"({Bits(v.X)},{Bits(v.Y)},{Bits(v.Z)})";

    static string Bits(Quaternion q) => $"({Bits(q.X)},{Bits(q.Y)},{Bits(q.Z)},{Bits(q.W)})";
}
