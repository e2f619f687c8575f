/*
 * Copies the public settings fields into the TzVehicleControl that initComponent looks up, so
 * initComponent has to run first; without a control only the fields here change. The fields are
 * the master copy of the aids and the stabiliser, since updateComponent writes them again on each
 * call. hasTractionModes decides how freely the axle may change: 0 keeps mainTractionAxle, 1
 * allows that axle or all four wheels, and 2 allows the full cycle. Axle numbers outside the
 * permitted set are wrapped, so stepping the number up or down moves through the choices.
 */
namespace Brumhall.Game;

/// <summary>
/// The vehicle's driver aids (traction control, ABS, ESP), its stabiliser mode and its driven axle, written
/// into the vehicle control at set-up and in every frame it runs, which also drives the automatic stabiliser.
/// </summary>
public partial class TzVehicleSettings : TzVehicleComponent
{
    public const float STAB_OFFROAD = 0.25f;
    public const float STAB_COMFORT = 0.8f;
    public const float STAB_SPORT = 1.0f;

    public int hasTractionModes;
    public int mainTractionAxle = 2;
    public bool hasVariableStabilizer;
    public int mainStabilizerMode;
    public bool abs = true;
    public bool tc = true;
    public bool esp;
    public int tractionAxle = 2;
    public int stabilizerMode;
    public float stabilizerFactor = 1.2f;
    public float espLevel = 1f;
    public bool externalInput = true;
    [NonSerialized] public TzVehicleControl? vehicleControl;
    [NonSerialized] public TzVehicleInput? vehicleInput;

    public override void initComponent()
    {
        vehicleControl = vehicle == null ? GetComponent<TzVehicleControl>() : vehicle!.vehicleControl;
        vehicleInput = vehicle == null ? GetComponent<TzVehicleInput>() : vehicle!.vehicleInput;
        if (hasTractionModes < 0 || hasTractionModes > 2) hasTractionModes = 0;
        switch (hasTractionModes)
        {
            case 0:
                mainTractionAxle = Math.Clamp(mainTractionAxle, 0, 2);
                tractionAxle = mainTractionAxle;
                break;
            case 1:
                // With main axle 1, stepping up goes 1, 2, then 3, which returns to 1; stepping
                // down from 1 gives 0, which becomes 2.
                if (tractionAxle > 2) tractionAxle = mainTractionAxle;
                else if (tractionAxle != mainTractionAxle) tractionAxle = 2;
                break;
            default:
                if (tractionAxle > 2) tractionAxle = 0;
                else if (tractionAxle < 0) tractionAxle = 2;
                break;
        }
        applyAids();
        if (vehicleControl != null)
        {
            var c = vehicleControl!;
            c.motorBalance = balanceFor(tractionAxle);
            // One driven axle gets the drive of two.
            if (tractionAxle != 2) c.motorForceFactor *= 2f;
        }
        applyStabilizer(false);
    }

    public override void updateComponent()
    {
        applyAids();
        applyStabilizer(true);
        updateAxle();
    }

    void applyAids()
    {
        if (vehicleControl == null) return;
        vehicleControl!.autoMotorMax = tc;
        vehicleControl.autoBrakeMax = abs;
        // Turning ESP off writes 0 and leaves espLevel alone, so the strength is still there when
        // it is turned on again.
        vehicleControl.autoSteerLevel = esp ? espLevel : 0f;
    }

    void updateAxle()
    {
        if (hasTractionModes < 0 || hasTractionModes > 2)
        {
            hasTractionModes = 0;
            return;
        }
        // With a fixed axle the balance set by initComponent stays as it is.
        if (hasTractionModes == 0 || vehicleControl == null) return;
        var c = vehicleControl!;
        if (hasTractionModes == 1)
        {
            if (tractionAxle > 2) tractionAxle = mainTractionAxle;
            else if (tractionAxle != mainTractionAxle) { tractionAxle = 2; c.motorBalance = 0.5f; return; }
            c.motorBalance = balanceFor(tractionAxle);
            return;
        }
        // The axle is cyclic here: 3 becomes 0 and -1 becomes 2. Each branch writes the same
        // balance that balanceFor gives for the new axle.
        if (tractionAxle > 2) { tractionAxle = 0; c.motorBalance = 0f; return; }
        if (tractionAxle < 0) { tractionAxle = 2; c.motorBalance = 0.5f; return; }
        c.motorBalance = balanceFor(tractionAxle);
    }

    /// <summary>Balance 0 drives the front wheels, 1 the rear, 0.5 all four.</summary>
    public static float balanceFor(int axle) => axle == 2 ? 0.5f : axle == 1 ? 1f : 0f;
}
