/*
 * Builds a truck from a box hull, a rigid body and four wheel colliders, which a test then
 * controls through one call and reads back through its body, wheels and forward speed.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

/// <summary>An 8 t truck on four wheel colliders (front pair steers, rear pair drives).</summary>
public sealed class TestTruck
{
    public readonly Rigidbody body;
    public readonly WheelCollider[] wheels = new WheelCollider[4];

    public TestTruck(Vector3 pos, Quaternion rot, float spring = 130000f, float target = 0.5f)
    {
        var go = new GameObject("Truck");
        go.transform.SetPositionAndRotation(pos, rot);
        go.AddComponent<BoxCollider>().size = new Vector3(2.5f, 1.2f, 7f);
        body = go.AddComponent<Rigidbody>();
        body.mass = 8000f;
        body.centerOfMass = new Vector3(0f, -0.35f, 0f);
        // The order fixes the indices: 0 and 1 are the front left and right wheels, 2 and 3 the
        // rear pair, and both the control call and the tests rely on it.
        Vector3[] at = [new(-1.1f, -0.3f, 2.6f), new(1.1f, -0.3f, 2.6f), new(-1.1f, -0.3f, -2.4f), new(1.1f, -0.3f, -2.4f)];
        for (int i = 0; i < 4; i++)
        {
            var w = go.CreateChild("Wheel" + i).AddComponent<WheelCollider>();
            w.transform.localPosition = at[i];
            w.radius = 0.5f;
            w.mass = 60f;
            w.suspensionDistance = 0.45f;
            w.suspensionSpring = new JointSpring(spring, 14000f, target);
            w.brakeTorque = 20f;
            wheels[i] = w;
        }
    }

    /// <summary>
    /// Each call overwrites all three inputs on every wheel, so an omitted brake becomes 0 and
    /// clears the 20 set at construction.
    /// </summary>
    public void Drive(float motorPerRearWheel, float brake = 0f, float steer = 0f)
    {
        for (int i = 0; i < 4; i++)
        {
            wheels[i].motorTorque = i >= 2 ? motorPerRearWheel : 0f;
            wheels[i].brakeTorque = brake;
            wheels[i].steerAngle = i < 2 ? steer : 0f;
        }
    }

    public float forwardSpeed => Vector3.Dot(body.velocity, body.transform.forward);
}
