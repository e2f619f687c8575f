using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Builds a machine's model from primitives as separate named parts under its "Model" object.</summary>
public sealed partial class VehicleModel
{
    public static readonly Color Dark = new(0.13f, 0.13f, 0.14f);
    public static readonly Color Steel = new(0.55f, 0.56f, 0.58f);
    public static readonly Color Glass = new(0.33f, 0.48f, 0.58f);
    public static readonly Color Light = new(0.95f, 0.92f, 0.70f);

    readonly Transform root;
    readonly Material material;
    public readonly VehicleBlueprint blueprint;

    public VehicleModel(Transform root, Material material, VehicleBlueprint blueprint)
    {
        this.root = root;
        this.material = material;
        this.blueprint = blueprint;
    }

    /// <summary>One named part: the builder fills it in the part's own axes; the part sits at <paramref name="position"/>.</summary>
    public Transform part(string name, Vector3 position, Action<MeshBuilder> fill, Transform? parent = null)
    {
        var b = new MeshBuilder();
        fill(b);
        var go = MeshBuilder.CreateObject(name, b.ToMesh(blueprint.id + "_" + name), material, parent ?? root);
        go.transform.localPosition = position;
        return go.transform;
    }

    /// <summary>A cab with windows and lights, its floor at <paramref name="floor"/>; the driver sits in it (<see cref="driverCab"/>).</summary>
    public Transform cab(Vector3 floor, Vector3 size, Color paint, string name = "Cab")
    {
        var cab = part(name, floor, b =>
        {
            cabShell(b, size, paint);
            cabInterior(b, size);
        });
        // Dashboard and wheel, seen from the driver's seat; the wheel is a part of its own so that it can turn.
        steeringWheel(new Vector3(-size.X * 0.22f, size.Y * 0.5f, size.Z * 0.22f), 0.2f, -60f, cab);
        seatDriver(cab, size);
        return cab;
    }

    /// <summary>The driver's steering wheel on its column axis (the part's up axis), tilted back by <paramref name="tilt"/> degrees.</summary>
    public Transform steeringWheel(Vector3 position, float radius, float tilt, Transform? parent = null)
    {
        var wheel = part("SteeringWheel", position, b =>
        {
            b.AddCylinder(Vector3.Zero, radius, 0.04f, 14, Dark);
            b.AddBox(new Vector3(0f, 0.045f, 0f), new Vector3(radius * 1.7f, 0.02f, 0.05f), Steel);
        }, parent);
        wheel.localRotation = Quat.Euler(tilt, 0f, 0f);
        return wheel;
    }

    static void cabShell(MeshBuilder b, Vector3 size, Color paint)
    {
        b.AddBox(new Vector3(0f, size.Y * 0.5f, 0f), size, paint);
        // Windows are single faces looking out, so the driver's view from inside the cab stays clear.
        b.AddFace(new Vector3(0f, size.Y * 0.68f, size.Z * 0.5f + 0.01f), Vector3.UnitZ, Vector3.UnitY, size.X * 0.43f, size.Y * 0.21f, Glass);
        b.AddFace(new Vector3(size.X * 0.5f + 0.01f, size.Y * 0.68f, 0.05f), Vector3.UnitX, Vector3.UnitY, size.Z * 0.35f, size.Y * 0.19f, Glass);
        b.AddFace(new Vector3(-size.X * 0.5f - 0.01f, size.Y * 0.68f, 0.05f), -Vector3.UnitX, Vector3.UnitY, size.Z * 0.35f, size.Y * 0.19f, Glass);
        b.AddBox(new Vector3(0f, size.Y * 0.14f, size.Z * 0.5f + 0.03f), new Vector3(size.X * 0.9f, size.Y * 0.2f, 0.06f), Dark);
        foreach (float x in new[] { -1f, 1f })
            b.AddBox(new Vector3(x * size.X * 0.36f, size.Y * 0.3f, size.Z * 0.5f + 0.05f), new Vector3(0.3f, 0.16f, 0.04f), Light);
        b.AddBox(new Vector3(0f, size.Y + 0.06f, 0f), new Vector3(size.X * 0.5f, 0.12f, size.Z * 0.3f), new Color(0.95f, 0.55f, 0.05f));
        b.AddBox(new Vector3(0f, size.Y * 0.42f, size.Z * 0.38f), new Vector3(size.X * 0.92f, size.Y * 0.12f, size.Z * 0.2f), Dark);
    }

    /// <summary>A wheel on the side (x sign) at an axle position; grows outwards from the hub.</summary>
    public void wheel(MeshBuilder b, float x, float z, float y)
    {
        float r = blueprint.wheelRadius, w = blueprint.wheelWidth;
        var rot = Quat.Euler(0f, 0f, x > 0f ? -90f : 90f);
        var hub = new Vector3(x - MathF.Sign(x) * w * 0.5f, y, z);
        b.AddCylinder(hub, r, w, 16, Dark, rot);
        b.AddCylinder(hub + new Vector3(MathF.Sign(x) * (w + 0.005f), 0f, 0f), r * 0.55f, 0.01f, 10, Steel, rot);
    }

    public Transform chassis(float length, float height, float y) => part("Chassis", Vector3.Zero, b =>
    {
        b.AddBox(new Vector3(0f, y, 0f), new Vector3(blueprint.halfTrack * 1.1f, height, length), Dark);
        foreach (float z in new[] { blueprint.frontZ, blueprint.rearZ }.Concat(blueprint.modelAxles))
            b.AddBox(new Vector3(0f, blueprint.wheelRadius, z), new Vector3(blueprint.halfTrack * 2f - blueprint.wheelWidth, 0.14f, 0.14f), Dark);
    });

    /// <summary>Fenders over the wheels of every axle.</summary>
    public void fenders(MeshBuilder b, Color paint)
    {
        foreach (float z in new[] { blueprint.frontZ, blueprint.rearZ }.Concat(blueprint.modelAxles))
        foreach (float x in new[] { -1f, 1f })
            b.AddBox(new Vector3(x * (blueprint.halfTrack - blueprint.wheelWidth * 0.5f + 0.02f), blueprint.wheelRadius * 2f + 0.08f, z),
                new Vector3(blueprint.wheelWidth + 0.1f, 0.06f, blueprint.wheelRadius * 2.3f), paint);
    }

    /// <summary>
    /// The wheels of model-only axles (tandem and second steering axles), one part per wheel with its hub at the
    /// part's origin like the driven wheels' meshes, named "ExtraWheel" + axle + side; the dressing makes them turn.
    /// </summary>
    public void modelWheels()
    {
        for (int k = 0; k < blueprint.modelAxles.Length; k++)
            foreach (float side in new[] { -1f, 1f })
                part(ExtraWheelName(k, side), new Vector3(side * blueprint.halfTrack, blueprint.wheelRadius, blueprint.modelAxles[k]),
                    b => wheel(b, side * blueprint.wheelWidth * 0.5f, 0f, 0f));
    }

    public static string ExtraWheelName(int axle, float side) => "ExtraWheel" + axle + (side < 0f ? "L" : "R");

    /// <summary>A crawler track on one side, over the length of the machine.</summary>
    public void track(MeshBuilder b, float x, float length, float height)
    {
        trackBelt(x, length, height);
        b.AddCylinder(new Vector3(x - blueprint.wheelWidth * 0.5f, height * 0.5f, length * 0.5f), height * 0.5f, blueprint.wheelWidth, 12, Dark, Quat.Euler(0f, 0f, -90f));
        b.AddCylinder(new Vector3(x - blueprint.wheelWidth * 0.5f, height * 0.5f, -length * 0.5f), height * 0.5f, blueprint.wheelWidth, 12, Dark, Quat.Euler(0f, 0f, -90f));
        for (int i = -2; i <= 2; i++)
            b.AddCylinder(new Vector3(x - MathF.Sign(x) * 0.01f - blueprint.wheelWidth * 0.5f * MathF.Sign(x), height * 0.35f, i * length * 0.18f), height * 0.22f, blueprint.wheelWidth + 0.02f, 8, Steel, Quat.Euler(0f, 0f, x > 0 ? -90f : 90f));
    }
}
