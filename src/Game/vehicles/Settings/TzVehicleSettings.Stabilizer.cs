/*
 * Turns stabilizerMode into a lean level and writes it, times stabilizerFactor, to the vehicle
 * control's antiRollLevel. initComponent calls applyStabilizer with bySpeed false and
 * updateComponent with true, so automatic mode starts at the offroad level and then follows the
 * speed. The text methods read the same state back for display.
 */
namespace Brumhall.Game;

public partial class TzVehicleSettings
{
    /// <summary>The body-lean stabiliser's level for a mode; automatic (0) follows the speed when <paramref name="bySpeed"/>.</summary>
    public static float stabilizerLevel(ref int mode, bool bySpeed, float speed)
    {
        // The ref parameter lets a mode stepped past either end wrap: -1 becomes 4, which gives
        // level 0, and 5 becomes 0, automatic.
        if (mode < 0) { mode = 4; return 0f; }
        if (mode > 4) { mode = 0; return bySpeed ? automaticLevel(speed) : STAB_OFFROAD; }
        return mode switch
        {
            0 => bySpeed ? automaticLevel(speed) : STAB_OFFROAD,
            1 => STAB_OFFROAD,
            2 => STAB_COMFORT,
            3 => STAB_SPORT,
            _ => 0f,
        };
    }

    public static float automaticLevel(float speed) => speed < 3.25f ? STAB_OFFROAD : speed < 19.5f ? STAB_COMFORT : STAB_SPORT;

    void applyStabilizer(bool bySpeed)
    {
        // Without a variable stabiliser the fixed mode is restored on each call, so a change to
        // stabilizerMode does not last.
        if (!hasVariableStabilizer) stabilizerMode = mainStabilizerMode;
        float speed = vehicleControl == null || vehicleControl!.rb == null ? 0f : vehicleControl.rb!.velocity.Length();
        float level = stabilizerLevel(ref stabilizerMode, bySpeed, speed);
        if (vehicleControl != null) vehicleControl!.antiRollLevel = level * stabilizerFactor;
    }

    public string getTractionAxleStr() => tractionAxle switch { 0 => "front", 1 => "rear", 2 => "4x4", _ => "?" };

    public string getStabilizerModeShortStr() =>
        stabilizerFactor == 0f ? "none" : stabilizerMode switch { 0 => "AUTO", 1 => "offroad", 2 => "comfort", 3 => "sport", _ => "none" };

    public string getStabilizerModeStr()
    {
        if (stabilizerFactor == 0f) return "none";
        switch (stabilizerMode)
        {
            case 1: return "Offroad";
            case 2: return "Comfort";
            case 3: return "Sport";
            case 0:
                // Dividing by the factor undoes applyStabilizer's multiplication, so automatic
                // mode shows the level in force; a zero factor has already returned above.
                float level = vehicleControl == null ? 0f : vehicleControl!.antiRollLevel / stabilizerFactor;
                return level < STAB_OFFROAD ? "none" : level < STAB_COMFORT ? "Offroad" : level < STAB_SPORT ? "Comfort" : "Sport";
            default: return "none";
        }
    }

    public bool hasExternalInput() => vehicle != null && vehicle!.vehicleInput != null;
}
