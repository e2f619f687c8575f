using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Everything that makes one machine of the fleet: catalogue data, chassis, wheels, driving tuning and its model.</summary>
public sealed class VehicleBlueprint
{
    public required string id;
    public required string nameEn, nameDe, techEn, techDe, infoEn, infoDe;
    public TzVehicleType type = TzVehicleType.Truck;
    public TzSteeringModel steering = TzSteeringModel.Exponential;
    public int price = 100000;
    public int delivery = 1000;
    public bool unlockedFromStart;
    /// <summary>Body mass (kg) and the chassis box (centre and size, m) the body collides with.</summary>
    public float mass = 8000f;
    public Vector3 bodyCentre = new(0f, 1.4f, 0f);
    public Vector3 bodySize = new(2.4f, 1.6f, 7f);
    /// <summary>Wheel layout: half the track, front and rear axle positions, wheel radius, suspension travel.</summary>
    public float halfTrack = 1.0f;
    public float frontZ = 2.2f, rearZ = -2.2f;
    public float wheelRadius = 0.55f;
    public float wheelWidth = 0.45f;
    public float suspension = 0.3f;
    /// <summary>Extra axles shown on the model only (tandem rear axles).</summary>
    public float[] modelAxles = [];
    public float centreOfMassY = 0.7f;
    public float maxSpeedForward = 80f, maxSpeedBackward = 12f;
    public float wheelTorque = 1999.9f;
    public float steerMax = 40f;
    /// <summary>The forklift's second rear steering limit (its left wheel's lock).</summary>
    public float steerMax2 = 85f;
    public float motorBalance = 0.5f;
    /// <summary>Drag coefficients of the control, sized for the machine's mass.</summary>
    public float airDrag = 12f, frictionDrag = 10f;
    /// <summary>
    /// Deceleration (m/s²) of rolling resistance and engine braking while the accelerator is released, before air
    /// drag: a loaded truck in gear loses about half a metre per second every second.
    /// </summary>
    public float coastDeceleration = 0.45f;
    public bool tracks;
    public string[] modes = ["drive"];
    /// <summary>The driver's eye on a machine without a cab; a cab seats the driver itself.</summary>
    public Vector3 cockpit = new(-0.4f, 2.6f, 2.0f);
    public float orbitMin = 8f, orbitMax = 16f;
    public Color paint = new(0.95f, 0.62f, 0.10f);
    /// <summary>Adds the machine's named parts (cab, bed, boom, bucket ...) to the model.</summary>
    public required Action<VehicleModel> model;
}
