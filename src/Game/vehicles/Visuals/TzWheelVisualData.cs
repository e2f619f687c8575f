using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>What the visual layer keeps per wheel between frames: offsets, measured speeds, spin, load change and the running tyre mark.</summary>
public class TzWheelVisualData
{
    public float colliderOffset;
    public float skidmarkOffset;
    public Vector3 wheelVelocity;
    public Vector3 groundSpeed;
    public float angularVelocity;
    public float lastSuspensionForce;
    public float suspensionStress;
    public int lastSkidmark = -1;
    public float skidmarkTime;
    public float skidSmokeTime = Time.time;
    public Vector3 skidSmokePos;
    public float skidSmokeIntensity;
    public float skidValue;
}
