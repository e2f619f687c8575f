using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// The accelerometer's stand-in on a machine without one: the tilt leans towards the held steering direction
/// and levels out on release. The owner of the steering bindings supplies the direction; the stand-in alone
/// writes the acceleration.
/// </summary>
public sealed class TiltStandIn
{
    /// <summary>The sideways tilt a held direction leans to.</summary>
    public const float SteerTilt = 0.45f;
    /// <summary>How fast the tilt follows the direction (per second).</summary>
    public const float TiltSpeed = 2.5f;

    /// <summary>The held steering direction: -1 left, 0 none, 1 right. Without it the acceleration is left alone.</summary>
    public Func<float>? steering;
    float tilt;

    internal void Update(InputState input, float dt)
    {
        if (steering == null) return;
        float target = Math.Clamp(steering(), -1f, 1f) * SteerTilt;
        if (target == 0f && tilt == 0f) return;
        tilt = MathF.Abs(target - tilt) <= TiltSpeed * dt ? target : tilt + MathF.Sign(target - tilt) * TiltSpeed * dt;
        input.acceleration = new Vector3(tilt, 0f, -MathF.Sqrt(1f - tilt * tilt));
    }
}
