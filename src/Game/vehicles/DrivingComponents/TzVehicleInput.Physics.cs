/*
 * Caches the rigidbody on first use and copies out its velocities; without a body the caller's
 * values stay unchanged.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleInput
{
    [NonSerialized] Rigidbody? body;

    void readBody(ref Vector3 velocity, ref Vector3 angularVelocity)
    {
        if (body == null) body = GetComponent<Rigidbody>();
        if (body == null) return;
        velocity = body!.velocity;
        angularVelocity = body.angularVelocity;
    }
}
