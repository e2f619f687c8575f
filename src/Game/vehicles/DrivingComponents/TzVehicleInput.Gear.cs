/*
 * Picks the gear and decides which pedal drives and which brakes. It relies on processInputs
 * having cleared and read the pedals, and brakeRelease carries over between frames.
 */
namespace Brumhall.Game;

public partial class TzVehicleInput
{
    /// <summary>
    /// The gear and the pedals handed to the control. With <see cref="reverseRequiresStop"/> the pedal against the
    /// direction of travel brakes; the direction changes only near rest with the brake pedal released first.
    /// </summary>
    public int applyGear(int g)
    {
        float v = vehicleSpeed, s = speedAbs, f = forwardValue, r = reverseValue;
        if (!reverseRequiresStop)
        {
            // Forward travel is tested first, so the reverse pedal brakes until the vehicle is
            // slow, then drives it backwards.
            if (v > GEAR_SWITCH_SPEED_MIN) { g = 1; motorInput = f; brakeInput = r; }
            else if (r > GEAR_SWITCH_SPEED_MIN) { g = -1; motorInput = r; brakeInput = f; }
            else if (f > GEAR_SWITCH_SPEED_MIN)
            {
                g = 1;
                if (r <= 0f) { motorInput = f; brakeInput = 0f; }
            }
            else g = 0;
            return g;
        }
        if (s < GEAR_SWITCH_SPEED_MIN && r == 0f)
        {
            brakeRelease = true;
            g = 0;
        }
        // A brake pedal held to a standstill keeps the gear and goes on braking; only lifting it
        // and pressing again selects reverse.
        if (brakeRelease)
        {
            if (s < GEAR_SWITCH_SPEED_MIN)
            {
                if (r > 0f) g = -1;
                // Tested last, so forward wins when both pedals are down.
                if (f > 0f) g = 1;
            }
            else if (speedSideways < GEAR_SWITCH_SPEED_MIN && speedRotation < GEAR_SWITCH_SPEED_MIN && (f > 0f || r > 0f))
            {
                // When already rolling, the gear follows the travel, so the opposite pedal brakes.
                if (v > 0f && g <= 0) g = 1;
                if (v < 0f && g >= 0) g = -1;
            }
        }
        if (g < 0)
        {
            motorInput = r;
            // Added, because touch controls may already have set a service brake.
            brakeInput = Math.Clamp(brakeInput + f, 0f, 1f);
        }
        else
        {
            motorInput = f;
            float t = brakeInput + r;
            if (t < 0f) brakeInput = 0f;
            else if (t > 1f) { brakeInput = 1f; brakeRelease = false; }
            else
            {
                brakeInput = t;
                if (t > 0f) brakeRelease = false;
            }
        }
        if (r > 0f) brakeRelease = false;
        return g;
    }
}
