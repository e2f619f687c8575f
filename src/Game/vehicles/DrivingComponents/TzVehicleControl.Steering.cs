using System.Numerics;

namespace Brumhall.Game;

public partial class TzVehicleControl
{
    /// <summary>The left and right steering angles of this frame, from the inputs and the wheel geometry.</summary>
    public void CalculateSteerAngles()
    {
        float track = 0f, wheelbase = 1f;
        if (wheelFL != null && wheelFR != null) track = Vector3.Distance(wheelFL!.transform.position, wheelFR!.transform.position);
        if (wheelFR != null && wheelRR != null) wheelbase = Vector3.Distance(wheelFR!.transform.position, wheelRR!.transform.position);
        (steerL, steerR) = steerAngles(type, steerInput, steerMax01, steerAngleMax, steerMax02, track, wheelbase,
            trackDriveLeftInput, trackDriveRightInput);
    }

    /// <summary>
    /// Steering angles in degrees (positive = right) by vehicle type: Ackermann geometry for road vehicles (the inner
    /// wheel takes the clamped angle), parallel for the roller, rear steering for the forklift, lever mixing for tracks.
    /// </summary>
    public static (float left, float right) steerAngles(TzVehicleType type, float s, float m, float limit, float m2,
        float track, float wheelbase, float leverL, float leverR)
    {
        switch (type)
        {
            case TzVehicleType.Roller:
                if (s == 0f) return (0f, 0f);
                float a = Math.Clamp(s * m, -limit, limit);
                return (a, a);
            case TzVehicleType.Forklift:
                if (s > 0f) return (-s * m2, -s * m);
                if (s < 0f) return (-s * m, -s * m2);
                return (0f, 0f);
            case TzVehicleType.TrackDrive:
                if ((leverL > 0f && leverR > 0f) || (leverL < 0f && leverR < 0f))
                {
                    float v = m * (lever(leverL) - lever(leverR));
                    return (v, v);
                }
                return (MathF.Abs(leverL) * m, -MathF.Abs(leverR) * m);
            default:
                float ratio = wheelbase > 0f ? track / wheelbase : 0f;
                if (s > 0f)
                {
                    float inner = MathF.Min(s * m, limit);
                    float outer = MathF.Atan(1f / (ratio + MathF.Tan((90f - inner) * DEG2RAD))) * RAD2DEG;
                    return (outer, inner);
                }
                if (s < 0f)
                {
                    float inner = MathF.Max(s * m, -limit);
                    float outer = -MathF.Atan(1f / (ratio + MathF.Tan((90f + inner) * DEG2RAD))) * RAD2DEG;
                    return (inner, outer);
                }
                return (0f, 0f);
        }
    }

    static float lever(float x) => x < 0f ? 0f : MathF.Min(x, 1f);

    /// <summary>0.1 while faster than the limit of the present direction (strictly), else 1.</summary>
    public float CalculateMaxSpeedModifier(TzVehicleType vehicleType) =>
        speedModifier(vehicleType, vehicle == null ? 0f : vehicle!.GetVehicleSpeed(), gearInput, maxSpeedForward, maxSpeedBackward);

    public static float speedModifier(TzVehicleType vehicleType, float v, int gear, float maxForward, float maxBackward)
    {
        int direction = vehicleType == TzVehicleType.TrackDrive ? (v >= 0f ? 1 : -1) : gear;
        if (direction > 0) return v * 3.6f > maxForward ? 0.1f : 1f;
        if (direction < 0) return -v * 3.6f > maxBackward ? 0.1f : 1f;
        return 1f;
    }

    /// <summary>The ESP steering limit: reduced once the forward speed times the level exceeds the tyre's sideways peak slip.</summary>
    public static float espLimit(float sidewaysPeakSlip, float forwardSpeed, float level, float steerMax)
    {
        float b = MathF.Abs(forwardSpeed * level);
        if (level > 0f && b > sidewaysPeakSlip) return 90f - MathF.Acos(sidewaysPeakSlip / b) * RAD2DEG;
        return steerMax;
    }

    /// <summary>Front and rear share of a demand by balance (0 front only, 0.5 even, 1 rear only).</summary>
    public static (float front, float rear) split(float demand, float balance) =>
        balance >= 0.5f ? (demand * (1f - balance) * 2f, demand) : (demand, demand * balance * 2f);

    /// <summary>Motor slip of the whole vehicle for the gear: forward, backward or none.</summary>
    public static float motorSlipFor(float motor, float max, int gear) => gear == 1 ? motor * max : gear == -1 ? -motor * max : 0f;
}
