using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The town's traffic car models, low-poly like the fleet, each with its front along local +x, a kinematic body,
/// a solid box and a slightly larger trigger box that notices the player's vehicle.
/// </summary>
public static class TrafficCars
{
    /// <summary>
    /// One kind of car: overall length, width and height of the body (m), how far back the cabin starts and ends
    /// (fractions of the length from the front), the cabin's height, a load bed or box, its colour and top speed (m/s).
    /// </summary>
    public sealed record Kind(string name, float length, float width, float bodyHeight, float cabinFrom, float cabinTo,
        float cabinHeight, float boxHeight, Color colour, float maxSpeed);

    /// <summary>How far the touch trigger reaches ahead of the front bumper (m).</summary>
    public const float TouchReach = 3.6f;

    public static readonly Kind[] Kinds =
    [
        new("Hatchback", 3.9f, 1.75f, 0.75f, 0.30f, 0.92f, 0.65f, 0f, new Color(0.80f, 0.16f, 0.14f), 12.5f),
        new("Saloon", 4.7f, 1.8f, 0.75f, 0.30f, 0.75f, 0.62f, 0f, new Color(0.18f, 0.30f, 0.62f), 13.9f),
        new("Estate", 4.8f, 1.8f, 0.78f, 0.28f, 0.95f, 0.64f, 0f, new Color(0.30f, 0.52f, 0.30f), 13.0f),
        new("Van", 5.2f, 2.0f, 0.9f, 0.05f, 0.98f, 1.2f, 0f, new Color(0.92f, 0.92f, 0.90f), 11.0f),
        new("PickUp", 5.3f, 1.9f, 0.9f, 0.22f, 0.55f, 0.75f, 0.35f, new Color(0.55f, 0.45f, 0.32f), 12.0f),
        new("SmallLorry", 6.8f, 2.3f, 1.0f, 0.0f, 0.26f, 1.3f, 1.8f, new Color(0.95f, 0.70f, 0.15f), 9.5f),
    ];

    /// <summary>
    /// The templates in the spawner's order. The spawner never draws the last entry of its list, so a spare
    /// hatchback in another colour closes it and every kind above is drawn.
    /// </summary>
    public static List<GameObject> Templates(Material material)
    {
        var list = Kinds.Select(k => Build(k, material)).ToList();
        list.Add(Build(Kinds[0] with { name = "HatchbackSpare", colour = new Color(0.2f, 0.2f, 0.22f) }, material));
        return list;
    }

    public static GameObject Build(Kind kind, Material material)
    {
        var go = GameObject.CreateTemplate("TrafficCar_" + kind.name);
        var mesh = new MeshBuilder();
        const float wheelRadius = 0.34f, clearance = 0.2f;
        float bodyBottom = clearance + 0.05f;
        float half = kind.length * 0.5f;
        mesh.AddBox(new Vector3(0f, bodyBottom + kind.bodyHeight * 0.5f, 0f), new Vector3(kind.length, kind.bodyHeight, kind.width), kind.colour);
        float cabinFront = half - kind.cabinFrom * kind.length, cabinRear = half - kind.cabinTo * kind.length;
        float top = bodyBottom + kind.bodyHeight;
        var glass = new Color(0.22f, 0.28f, 0.34f);
        mesh.AddBox(new Vector3((cabinFront + cabinRear) * 0.5f, top + kind.cabinHeight * 0.5f, 0f),
            new Vector3(cabinFront - cabinRear, kind.cabinHeight, kind.width * 0.9f), glass);
        mesh.AddBox(new Vector3((cabinFront + cabinRear) * 0.5f, top + kind.cabinHeight + 0.03f, 0f),
            new Vector3(cabinFront - cabinRear - 0.1f, 0.06f, kind.width * 0.86f), kind.colour);
        if (kind.boxHeight > 0f)
        {
            // A load bed behind the cab, or a box body for the lorry.
            float boxFront = cabinRear - 0.1f, boxRear = -half + 0.05f;
            var boxColour = kind.boxHeight > 1f ? new Color(0.85f, 0.85f, 0.82f) : kind.colour * 0.8f;
            mesh.AddBox(new Vector3((boxFront + boxRear) * 0.5f, top + kind.boxHeight * 0.5f, 0f),
                new Vector3(boxFront - boxRear, kind.boxHeight, kind.width), boxColour);
        }
        var lamp = new Color(1f, 0.95f, 0.7f); var rear = new Color(0.7f, 0.05f, 0.05f);
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.AddBox(new Vector3(half + 0.01f, bodyBottom + kind.bodyHeight * 0.65f, side * kind.width * 0.33f), new Vector3(0.04f, 0.14f, 0.3f), lamp);
            mesh.AddBox(new Vector3(-half - 0.01f, bodyBottom + kind.bodyHeight * 0.65f, side * kind.width * 0.35f), new Vector3(0.04f, 0.14f, 0.26f), rear);
            foreach (float axle in new[] { half - 0.8f, -half + 0.85f })
                mesh.AddCylinder(new Vector3(axle, wheelRadius, side * (kind.width * 0.5f - 0.12f)), wheelRadius, 0.26f, 10,
                    new Color(0.08f, 0.08f, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f));
        }
        go.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh(go.name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;

        float height = top + MathF.Max(kind.cabinHeight, kind.boxHeight);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var solid = go.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, height * 0.5f + 0.1f, 0f);
        solid.size = new Vector3(kind.length, height - 0.2f, kind.width);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // The touch brakes over nine frames, in which a car at town speed covers about three metres: the trigger
        // reaches that far ahead of the bumper so the car stops short of what it touched.
        trigger.center = solid.center + new Vector3(TouchReach * 0.5f, 0f, 0f);
        trigger.size = solid.size + new Vector3(TouchReach, 0.4f, 0.4f);
        var npc = go.AddComponent<TzNpcCarComponent>();
        npc.maxSpeed = kind.maxSpeed;
        npc.coll = solid;
        npc.trig = trigger;
        return go;
    }
}
