using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The lamps of every machine: brake and reversing lights and flashing indicators at the rear, indicators at the
/// front, and a rotating beacon on the cab roof. Each lamp is a housing that is always seen and a glowing lens
/// that lights; the lenses are unlit so they read in daylight.
/// </summary>
public static class MachineryLights
{
    static readonly Color BrakeRed = new(1f, 0.08f, 0.05f), ReverseWhite = new(1f, 1f, 0.94f), Amber = new(1f, 0.6f, 0.05f);
    static readonly Color Housing = new(0.25f, 0.05f, 0.04f), AmberHousing = new(0.45f, 0.28f, 0.05f), Clear = new(0.55f, 0.55f, 0.52f);
    const float flashPeriod = 0.7f;
    static Material? lensMaterial;

    static Material lens => lensMaterial ??= new Material(Shader.Find("Unlit/Lamp"), "Lamp lens");

    public static void Attach(GameObject template, VehicleBlueprint blueprint, Material material, Transform? cab)
    {
        var vehicle = template.GetComponent<TzVehicle>();
        if (vehicle == null) return;
        var root = template.transform.Find("Model") ?? template.transform;
        var workingMode = template.GetComponentsInChildren<TzVehicleComponent>(true)
            .Select(c => c.functionGroup).FirstOrDefault(m => m.Length > 0 && m != TzVehicle.DEFAULT_VEHICLE_MODE) ?? "";
        if (blueprint.type != TzVehicleType.Static && template.GetComponent<TzVehicleControl>() != null)
            lamps(template, blueprint, material, root, workingMode);
        beacon(template, blueprint, material, cab ?? root, workingMode);
    }

    static void lamps(GameObject template, VehicleBlueprint b, Material material, Transform root, string workingMode)
    {
        float rear = b.bodyCentre.Z - b.bodySize.Z * 0.5f - 0.03f, front = b.bodyCentre.Z + b.bodySize.Z * 0.5f + 0.03f;
        float y = MathF.Max(0.7f, b.bodyCentre.Y - b.bodySize.Y * 0.3f), side = b.bodySize.X * 0.5f - 0.18f;
        var holder = new GameObject("Lights", root);
        // Every housing goes into one mesh, so the unlit lamps cost one draw.
        var housings = new MeshBuilder();
        var c = holder.AddComponent<TzVehicleLightComponent>();
        c.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        c.alwaysUpdate = true;
        c.componentPriority = 40;
        c.breakLightLeft = lamp(holder.transform, housings, "BrakeLightLeft", new Vector3(-side, y, rear), BrakeRed, Housing, 0);
        c.breakLightRight = lamp(holder.transform, housings, "BrakeLightRight", new Vector3(side, y, rear), BrakeRed, Housing, 0);
        c.backLightLeft = lamp(holder.transform, housings, "BackLightLeft", new Vector3(-side + 0.32f, y, rear), ReverseWhite, Clear, 0);
        c.backLightRight = lamp(holder.transform, housings, "BackLightRight", new Vector3(side - 0.32f, y, rear), ReverseWhite, Clear, 0);
        var left = new GameObject("IndicatorsLeft", holder.transform);
        var right = new GameObject("IndicatorsRight", holder.transform);
        foreach (var (group, x) in new[] { (left, -side), (right, side) })
        {
            lamp(group.transform, housings, "Rear", new Vector3(x, y + 0.24f, rear), Amber, AmberHousing, flashPeriod);
            lamp(group.transform, housings, "Front", new Vector3(x, y, front), Amber, AmberHousing, flashPeriod);
        }
        MeshBuilder.CreateObject("LampHousings", housings.ToMesh(b.id + "_LampHousings"), material, holder.transform);
        c.directionLightsLeft = left;
        c.directionLightsRight = right;
        // The indicators warn while the machine works, and while it backs up.
        c.directionLightsOnFunctionGroup = workingMode.Length > 0;
        c.directionLightsFunctionGroup = workingMode;
        c.directionLightsOnBackwards = true;
    }

    /// <summary>A housing on the body and the lens in front of it that lights.</summary>
    static TzLamp lamp(Transform parent, MeshBuilder housings, string name, Vector3 at, Color light, Color housing, float flash)
    {
        var size = new Vector3(0.34f, 0.22f, 0.05f);
        housings.AddBox(parent.localPosition + at, size, housing);
        var go = MeshBuilder.CreateObject(name, MeshBuilder.Box(size * 1.08f, light, name), lens, parent);
        go.transform.localPosition = at + new Vector3(0, 0, MathF.Sign(at.Z) * 0.02f);
        halo(go.transform, new Vector3(0, 0, MathF.Sign(at.Z) * 0.08f), light, 0.75f);
        var l = go.AddComponent<TzLamp>();
        l.flashPeriod = flash;
        return l;
    }

    /// <summary>Without a cab the beacon sits on the highest of the model's parts that stand on the body.</summary>
    static Vector3 roof(Transform model)
    {
        var top = new Vector3(0, 1.6f, 0);
        for (int i = 0; i < model.childCount; i++)
        {
            var part = model.GetChild(i);
            if (part.GetComponent<MeshFilter>() is not { } f || f.sharedMesh == null) continue;
            var bounds = f.sharedMesh.bounds;
            float y = part.localPosition.Y + bounds.max.Y;
            if (y > top.Y) top = new Vector3(part.localPosition.X + bounds.center.X, y, part.localPosition.Z + bounds.center.Z);
        }
        return top;
    }

    /// <summary>A soft glow around a lit lamp: short-lived, unmoving particles that fade out where they were born.</summary>
    static ParticleSystem halo(Transform parent, Vector3 at, Color light, float size)
    {
        var go = new GameObject("Glow", parent);
        go.transform.localPosition = at;
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.emissionRate = 30;
        p.startLifetime = 0.2f;
        p.startSpeed = 0;
        p.startSize = size;
        p.endSizeFactor = 1.2f;
        p.startColor = light with { a = 0.55f };
        p.endColor = light with { a = 0f };
        p.shapeAngle = 0;
        p.maxParticles = 12;
        p.simulationSpace = ParticleSimulationSpace.Local;
        return p;
    }

    /// <summary>An amber beacon on the cab roof whose reflector turns while the player is aboard.</summary>
    static void beacon(GameObject template, VehicleBlueprint b, Material material, Transform cab, string workingMode)
    {
        var mesh = cab.GetComponent<MeshFilter>() is { } f ? f.sharedMesh : null;
        var at = mesh != null ? new Vector3(0, mesh.bounds.max.Y, 0) : roof(cab);
        MeshBuilder.CreateObject("BeaconBase", MeshBuilder.Cylinder(0.14f, 0.08f, 10, AmberHousing, "BeaconBase"), material, cab).transform.localPosition = at + new Vector3(0, 0.04f, 0);
        var turning = new GameObject("Beacon", cab);
        turning.transform.localPosition = at + new Vector3(0, 0.08f, 0);
        var light = turning.AddComponent<TzRotatingLightComponent>();
        light.functionGroup = workingMode.Length > 0 ? workingMode : TzVehicle.DEFAULT_VEHICLE_MODE;
        light.alwaysUpdate = true;
        // A turn every four seconds reads as a beacon; the reflector is the lit half of the dome.
        light.speed = MathF.PI * 0.5f;
        var dome = MeshBuilder.CreateObject("Dome", MeshBuilder.Cylinder(0.16f, 0.2f, 10, Amber, "BeaconDome"), lens, turning.transform);
        dome.transform.localPosition = new Vector3(0, 0.08f, 0);
        var reflector = MeshBuilder.CreateObject("Reflector", MeshBuilder.Box(new Vector3(0.05f, 0.14f, 0.2f), new Color(1f, 0.95f, 0.6f), "BeaconReflector"), lens, turning.transform);
        reflector.transform.localPosition = new Vector3(0.09f, 0.08f, 0);
        // The turning light thrown from the reflector.
        halo(reflector.transform, new Vector3(0.12f, 0, 0), Amber, 0.7f).playOnAwake = true;
    }
}
