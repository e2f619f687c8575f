using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The automatic gates: a sliding gate in the home base's fence, with its warning light and the blocker in its
/// opening, and barriers at the entrances of the sawmill and the harbour.
/// </summary>
public static class TownGates
{
    /// <summary>The home base gate's opening in the fence: its width, and how far the panel slides open (m).</summary>
    public const float HomeGateWidth = 14f, HomeGateTravel = 14.6f;
    /// <summary>How far the home base gate senses a vehicle on either side of the fence (m).</summary>
    public const float HomeGateReach = 20f;
    /// <summary>The barriers' boom length (m).</summary>
    public const float BoomLength = 8f;

    static readonly Color steel = new(0.62f, 0.64f, 0.66f), darkSteel = new(0.30f, 0.31f, 0.33f);
    static readonly Color warnYellow = new(0.95f, 0.75f, 0.12f), warnRed = new(0.85f, 0.15f, 0.12f), white = new(0.95f, 0.95f, 0.93f);

    public static void Build(float[] heights, Material material)
    {
        var root = new GameObject("Gates");
        var lamp = new Material(new Color(1f, 0.62f, 0.10f), "GateLampUnlit");
        var c = TownLayout.HomeBase;
        float fenceZ = c.Y + TownLayout.HomeBaseSize.Y * 0.5f;
        HomeGate(root.transform, new Vector3(c.X, TownTerrain.HeightAt(heights, c.X, fenceZ), fenceZ), material, lamp);
        foreach (var (at, yaw) in YardEntrances())
            Barrier(root.transform, "Barrier_" + at.id, new Vector3(at.x, TownTerrain.HeightAt(heights, at.x, at.z), at.z), yaw, material);
    }

    /// <summary>
    /// Where the roads to the sawmill and the harbour end at their yards: a barrier a few metres on, across the road's
    /// last stretch, its post on the right-hand side (the yaw turns the barrier's forward axis along the road).
    /// </summary>
    public static IEnumerable<((string id, float x, float z) at, float yaw)> YardEntrances()
    {
        foreach (var place in TownLayout.Places)
        {
            if (place.type != TzMapMarkerType.Sawmill && place.type != TzMapMarkerType.Harbour) continue;
            var road = TownLayout.Roads.MinBy(r => Vector2.Distance(r[^1], place.centre))!;
            var end = road[^1];
            var along = Vector2.Normalize(end - road[^2]);
            var right = new Vector2(along.Y, -along.X);
            var post = end + along * 3f + right * (BoomLength * 0.5f + 0.8f);
            yield return ((place.id, post.X, post.Y), MathF.Atan2(along.X, along.Y) * MathUtil.Rad2Deg);
        }
    }

    /// <summary>The sliding gate; its panel stands open, as the gate starts open and closes at once.</summary>
    public static TzAutoGate HomeGate(Transform parent, Vector3 fenceMiddle, Material material, Material lamp)
    {
        var go = new GameObject("HomeBaseGate", parent);
        go.SetActive(false);
        // The rail runs just inside the fence; the panel slides towards -x, behind the western fence.
        go.transform.position = fenceMiddle + new Vector3(0f, 0f, -0.6f);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0f, 2f, 0.6f);
        trigger.size = new Vector3(HomeGateWidth + 6f, 4f, HomeGateReach * 2f);

        var rail = new MeshBuilder();
        rail.AddBox(new Vector3(-HomeGateTravel * 0.5f, 0.05f, 0f), new Vector3(HomeGateWidth + HomeGateTravel + 1f, 0.1f, 0.3f), darkSteel);
        var motorAt = new Vector3(-HomeGateWidth * 0.5f - 0.9f, 0f, -0.7f);
        rail.AddBox(motorAt + new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 1f, 0.5f), new Color(0.55f, 0.56f, 0.52f));
        rail.AddCylinder(motorAt + new Vector3(0f, 1f, 0f), 0.06f, 1.2f, 6, darkSteel);
        rail.AddCylinder(motorAt + new Vector3(0f, 2.2f, 0f), 0.16f, 0.05f, 8, darkSteel);
        MeshBuilder.CreateObject("Rail", rail.ToMesh("GateRail"), material, go.transform);

        var panel = new GameObject("Panel", go.transform);
        panel.transform.localPosition = new Vector3(-HomeGateTravel, 0f, 0f);
        var mesh = new MeshBuilder();
        float w = HomeGateWidth + 0.4f;
        mesh.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(w, 0.12f, 0.1f), steel);
        mesh.AddBox(new Vector3(0f, 1.75f, 0f), new Vector3(w, 0.12f, 0.1f), steel);
        for (int i = 0; i <= 28; i++)
            mesh.AddBox(new Vector3(-w * 0.5f + i * w / 28f, 1f, 0f), new Vector3(0.05f, 1.5f, 0.05f), steel);
        for (int i = 0; i < 2; i++)
            mesh.AddBox(new Vector3(-w * 0.25f + i * w * 0.5f, 0.1f, 0f), new Vector3(0.3f, 0.2f, 0.2f), darkSteel);
        // A red and white warning stripe along the leading edge.
        for (int i = 0; i < 4; i++)
            mesh.AddBox(new Vector3(w * 0.5f - 0.08f, 0.3f + i * 0.4f, 0f), new Vector3(0.14f, 0.4f, 0.14f), i % 2 == 0 ? warnRed : white);
        MeshBuilder.CreateObject("PanelMesh", mesh.ToMesh("GatePanel"), material, panel.transform);
        // The panel is solid scenery that moves: vehicles collide with it and the orbit camera keeps out of it.
        panel.layer = TownLayers.staticScenery;
        var solid = panel.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 1f, 0f);
        solid.size = new Vector3(w, 2f, 0.2f);

        var blocker = new GameObject("Blocker", go.transform);
        var zone = blocker.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.center = new Vector3(0f, 2f, 0.6f);
        zone.size = new Vector3(HomeGateWidth + 1f, 4f, 4f);
        var holder = blocker.AddComponent<TzAutoGateBlocker>();

        var light = new GameObject("WarningLight", go.transform);
        light.transform.localPosition = motorAt + new Vector3(0f, 2.25f, 0f);
        var beam = new MeshBuilder();
        beam.AddCylinder(Vector3.Zero, 0.13f, 0.28f, 10, Color.white);
        beam.AddBox(new Vector3(0f, 0.14f, 0f), new Vector3(0.36f, 0.1f, 0.04f), Color.white);
        var beamObject = MeshBuilder.CreateObject("Lamp", beam.ToMesh("GateLamp"), lamp, light.transform);
        beamObject.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        var gate = go.AddComponent<TzAutoGate>();
        gate.gateObject = panel.transform;
        gate.translationAxis = TzAxis.AxisX;
        gate.minMaxTranslationValues = new Vector2(0f, -HomeGateTravel);
        gate.translationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        gate.gateBlocker = holder;
        gate.rotatingLight = light.transform;
        gate.speed = 6f;
        gate.motorSound = TownObjectSounds.Source(light, TownObjectSounds.GateMotor(), 0.6f, 60f);
        go.SetActive(true);
        return gate;
    }

    /// <summary>A barrier whose boom swings up about its post; its trigger covers the boom's sweep on both sides.</summary>
    public static TzAutoGateRotation Barrier(Transform parent, string name, Vector3 post, float yaw, Material material)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        go.transform.SetPositionAndRotation(post, Quat.Euler(0f, yaw, 0f));
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(-BoomLength * 0.5f, 2f, 0f);
        trigger.size = new Vector3(BoomLength + 4f, 4f, 24f);

        var housing = new MeshBuilder();
        housing.AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(0.5f, 1.1f, 0.5f), warnYellow);
        housing.AddBox(new Vector3(-BoomLength + 0.2f, 0.45f, 0f), new Vector3(0.15f, 0.9f, 0.15f), darkSteel);
        var postObject = MeshBuilder.CreateObject("Post", housing.ToMesh("BarrierPost"), material, go.transform);
        // The housing is solid; the light boom is not, and it only comes down when nothing is near.
        postObject.layer = TownLayers.staticScenery;
        var solid = postObject.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 0.55f, 0f);
        solid.size = new Vector3(0.5f, 1.1f, 0.5f);

        // The boom turns about the post's forward axis; it stands raised, as the barrier starts open.
        var pivot = new GameObject("Boom", go.transform);
        pivot.transform.localPosition = new Vector3(0f, 1f, 0f);
        var boom = new MeshBuilder();
        for (int i = 0; i < 8; i++)
            boom.AddBox(new Vector3(-0.2f - (i + 0.5f) * BoomLength / 8f, 0f, 0f), new Vector3(BoomLength / 8f, 0.12f, 0.08f), i % 2 == 0 ? warnRed : white);
        boom.AddBox(new Vector3(0.25f, 0f, 0f), new Vector3(0.5f, 0.25f, 0.2f), darkSteel);
        MeshBuilder.CreateObject("BoomMesh", boom.ToMesh("BarrierBoom"), material, pivot.transform);

        var gate = go.AddComponent<TzAutoGateRotation>();
        gate.gate = pivot.transform;
        gate.startRotation = Vector3.Zero;
        gate.endRotation = new Vector3(0f, 0f, -82f);
        gate.rotationSpeed = 0.8f;
        gate.rotationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        pivot.transform.localRotation = Quat.Euler(gate.endRotation);
        gate.motorSound = TownObjectSounds.Source(pivot, TownObjectSounds.GateMotor(), 0.45f, 40f);
        go.SetActive(true);
        return gate;
    }
}
