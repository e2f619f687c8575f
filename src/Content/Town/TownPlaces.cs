using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The home base with its parking slots, the named places with their markers, buildings, fences and trees; every
/// solid object gets its collider on the scenery layer.
/// </summary>
public sealed class TownPlaces
{
    /// <summary>Parking slots of the home base, one for every vehicle of the fleet, in fleet order.</summary>
    public const int HomeSlots = 16;
    public const float SlotSpacing = 7.5f;
    /// <summary>Height of the yard's surface above the ground, and how far a bay line's top stands above it (m).</summary>
    public const float YardTop = 0.04f, BayLineLift = 0.02f;
    public const float FenceHeight = 1.8f, FenceThickness = 0.2f;

    readonly float[] heights;
    readonly TownRoads roads;
    readonly TownStatics statics;
    readonly Material material;
    readonly SceneryColliders solids = new("SceneryColliders");

    public TownPlaces(float[] heights, TownRoads roads, Material material, TownCulling culling)
    {
        this.heights = heights;
        this.roads = roads;
        this.material = material;
        statics = new TownStatics(culling);
    }

    /// <summary>A new static item of a kind, grouped with the others of its kind in the culling cell around <paramref name="at"/>.</summary>
    MeshBuilder item(string kind, string name, Vector2 at) => statics.Item(kind, name, at);

    float ground(float x, float z) => TownTerrain.HeightAt(heights, x, z);

    /// <summary>
    /// World position of home base slot <paramref name="i"/>: a row along the back fence facing the gate, filled
    /// from the middle outwards, so the first vehicles stand right in front of the gate.
    /// </summary>
    public static Vector2 HomeSlot(int i)
    {
        int column = (HomeSlots / 2 - 1) + ((i % 2 == 0) ? -(i / 2) : (i / 2 + 1));
        return new(TownLayout.HomeBase.X + (column - (HomeSlots - 1) * 0.5f) * SlotSpacing, TownLayout.HomeBase.Y - 8f);
    }

    public void Build(GameObject mapManager)
    {
        buildHomeBase(mapManager);
        foreach (var place in TownLayout.Places) buildPlace(mapManager, place);
        var plant = TownLayout.ConcretePlant.centre;
        ConcretePlant.Build(new Vector3(plant.X, ground(plant.X, plant.Y), plant.Y), material);
        var yard = TownLayout.PracticeYard.centre;
        PracticeGrounds.Build(new Vector3(yard.X, ground(yard.X, yard.Y), yard.Y), material);
        new TownTrees(heights, roads, statics, solids).Scatter();
        foreach (var tree in TownRim.Belt(heights)) TownTrees.Add(statics, solids, tree);
        statics.Build(material);
    }

    void buildHomeBase(GameObject mapManager)
    {
        var c = TownLayout.HomeBase;
        var size = TownLayout.HomeBaseSize;
        float y = ground(c.X, c.Y);
        var marker = makeMarker(mapManager, "homebase", "mapMarker_homebase", TzMapMarkerType.Homebase, new Vector3(c.X, y, c.Y));
        marker.freeOfCharge = true;
        for (int i = 0; i < HomeSlots; i++)
        {
            var s = HomeSlot(i);
            addSlot(marker.gameObject, "Slot" + (i + 1).ToString("00"), new Vector3(s.X, y, s.Y), 0f, new Vector3(5f, 4f, 11f), false);
            // Painted bay lines, standing clear of the yard's surface so the two never fight for the same depth.
            item("Yard", "BayLine", s).AddBox(new Vector3(s.X - SlotSpacing * 0.5f, y + YardTop + BayLineLift, s.Y), new Vector3(0.15f, BayLineLift * 2f, 11f), new Color(0.95f, 0.95f, 0.9f));
        }
        for (int i = 0; i < 2; i++)
            addSlot(marker.gameObject, "TrailerSlot" + (i + 1), new Vector3(c.X - 44f + i * 88f, y, c.Y + 16f), 90f, new Vector3(5f, 4f, 22f), true);
        // Yard surface, fence with a gate towards the road, and the office.
        item("Yard", "YardSurface", c).AddBox(new Vector3(c.X, y + YardTop * 0.5f, c.Y), new Vector3(size.X, YardTop, size.Y), new Color(0.55f, 0.53f, 0.50f));
        fence(new Vector2(c.X - size.X / 2, c.Y - size.Y / 2), new Vector2(c.X + size.X / 2, c.Y - size.Y / 2));
        fence(new Vector2(c.X - size.X / 2, c.Y - size.Y / 2), new Vector2(c.X - size.X / 2, c.Y + size.Y / 2));
        fence(new Vector2(c.X + size.X / 2, c.Y - size.Y / 2), new Vector2(c.X + size.X / 2, c.Y + size.Y / 2));
        fence(new Vector2(c.X - size.X / 2, c.Y + size.Y / 2), new Vector2(c.X - 7f, c.Y + size.Y / 2));
        fence(new Vector2(c.X + 7f, c.Y + size.Y / 2), new Vector2(c.X + size.X / 2, c.Y + size.Y / 2));
        // Office and workshop stand outside the yard, beside it, so every bay is free to drive out of.
        building(new Vector3(c.X + size.X / 2 + 12f, y, c.Y + 6f), new Vector3(10f, 6f, 18f), new Color(0.92f, 0.78f, 0.30f), new Color(0.45f, 0.20f, 0.15f));
        building(new Vector3(c.X - size.X / 2 - 12f, y, c.Y - 4f), new Vector3(12f, 8f, 16f), new Color(0.70f, 0.72f, 0.75f), new Color(0.30f, 0.32f, 0.36f));
    }

    void buildPlace(GameObject mapManager, TownLayout.Place place)
    {
        var c = place.centre;
        float y = ground(c.X, c.Y);
        var marker = makeMarker(mapManager, place.id, place.nameId, place.type, new Vector3(c.X, y, c.Y));
        // In the place's own frame the way out is +z: three bays at the back, a truck-and-trailer bay to the right.
        var facing = Quat.Euler(0f, place.yaw, 0f);
        bool across = MathF.Abs(MathF.Sin(place.yaw * MathUtil.Deg2Rad)) > 0.5f;
        float halfWidth = (across ? place.size.Y : place.size.X) * 0.5f, halfDepth = (across ? place.size.X : place.size.Y) * 0.5f;
        Vector3 bay(float x, float z) => new Vector3(c.X, y, c.Y) + Vector3.Transform(new Vector3(x, 0f, z), facing);
        for (int i = 0; i < 3; i++)
            addSlot(marker.gameObject, "Slot" + (i + 1), bay(-8f + i * 8f, -halfDepth + 7f), place.yaw, new Vector3(5f, 4f, 11f), false);
        addSlot(marker.gameObject, "TrailerSlot1", bay(MathF.Max(halfWidth - 6f, 14.5f), 0f), place.yaw, new Vector3(5f, 4f, 22f), true);
        var half = place.size * 0.5f;
        switch (place.type)
        {
            case TzMapMarkerType.Sandbox:
                SandboxGround.Build(c, y);
                break;
            case TzMapMarkerType.IronFoundry:
                building(new Vector3(c.X, y, c.Y + 8f), new Vector3(34f, 14f, 18f), new Color(0.55f, 0.35f, 0.28f), new Color(0.25f, 0.25f, 0.27f));
                item("Buildings", "Chimney", c).AddCylinder(new Vector3(c.X + 12f, y + 14f, c.Y + 12f), 1.6f, 16f, 12, new Color(0.40f, 0.30f, 0.26f));
                solids.upright("Chimney", new Vector3(c.X + 12f, y + 14f, c.Y + 12f), 1.6f, 16f);
                break;
            case TzMapMarkerType.Harbour:
                item("Yard", "Water", c).AddBox(new Vector3(c.X + 24f, y - 1.2f, c.Y - 30f), new Vector3(90f, 0.1f, 60f), new Color(0.22f, 0.42f, 0.66f));
                item("Yard", "Quay", c).AddBox(new Vector3(c.X, y - 0.5f, c.Y - 6f), new Vector3(place.size.X, 1f, 6f), new Color(0.50f, 0.50f, 0.52f));
                for (int i = 0; i < 4; i++)
                {
                    var at = new Vector3(c.X - 20f + i * 7f, y + 1.3f, c.Y + 10f);
                    item("Goods", "Container", c).AddBox(at, new Vector3(6f, 2.6f, 2.5f), i % 2 == 0 ? new Color(0.75f, 0.20f, 0.18f) : new Color(0.20f, 0.40f, 0.70f));
                    solids.box("Container", at, new Vector3(6f, 2.6f, 2.5f));
                }
                break;
            case TzMapMarkerType.Sawmill:
                building(new Vector3(c.X - 6f, y, c.Y + 10f), new Vector3(24f, 7f, 12f), new Color(0.58f, 0.40f, 0.24f), new Color(0.35f, 0.22f, 0.14f));
                for (int i = 0; i < 5; i++)
                {
                    // Each log lies along x, from its base point 8 m towards the building.
                    var end = new Vector3(c.X + 12f, y + 0.4f + (i % 2) * 0.7f, c.Y - 4f + i * 0.8f);
                    item("Goods", "Log", c).AddCylinder(end, 0.4f, 8f, 8, new Color(0.55f, 0.38f, 0.22f), Quat.Euler(0f, 0f, 90f));
                    solids.lying("Log", end, end - new Vector3(8f, 0f, 0f), 0.4f);
                }
                break;
            case TzMapMarkerType.MaterialsTrader:
                building(new Vector3(c.X, y, c.Y + 8f), new Vector3(20f, 6f, 10f), new Color(0.85f, 0.85f, 0.82f), new Color(0.20f, 0.45f, 0.25f));
                for (int i = 0; i < 6; i++)
                {
                    var at = new Vector3(c.X - 12f + i * 2.2f, y + 0.6f, c.Y - 4f);
                    item("Goods", "Crate", c).AddBox(at, new Vector3(1.2f, 1.2f, 1.2f), new Color(0.75f, 0.55f, 0.35f));
                    solids.box("Crate", at, new Vector3(1.2f, 1.2f, 1.2f));
                }
                break;
            default:
                // A building plot: its construction site draws the plot in its current state.
                break;
        }
    }

    static TzMapMarker makeMarker(GameObject mapManager, string id, string nameId, TzMapMarkerType type, Vector3 position)
    {
        var go = mapManager.CreateChild(id);
        go.transform.position = position;
        var m = go.AddComponent<TzMapMarker>();
        m.markerId = id;
        m.markerName = nameId;
        m.markerText = nameId + "_text";
        m.markerType = type;
        m.isJumpable = true;
        return m;
    }

    static void addSlot(GameObject marker, string name, Vector3 position, float yaw, Vector3 size, bool trailer)
    {
        var go = marker.CreateChild(name);
        go.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.size = size;
        var area = go.AddComponent<TzTriggerArea>();
        area.trailerArea = trailer;
        // On the ground, with the clearance the fleet's start poses have.
        var location = go.CreateChild("Location");
        location.transform.localPosition = new Vector3(0f, 0.15f, 0f);
        area.triggerLocation = location.transform;
    }

    void fence(Vector2 a, Vector2 b)
    {
        float len = Vector2.Distance(a, b);
        int posts = Math.Max(1, (int)(len / 3f));
        var mid = (a + b) * 0.5f;
        var rails = item("Fences", "FenceRails", mid);
        var post = new Color(0.35f, 0.36f, 0.38f);
        for (int i = 0; i <= posts; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)posts);
            item("Fences", "FencePost", mid).AddBox(new Vector3(p.X, ground(p.X, p.Y) + 0.9f, p.Y), new Vector3(0.12f, 1.8f, 0.12f), post);
        }
        float yaw = MathF.Atan2(b.X - a.X, b.Y - a.Y) * MathUtil.Rad2Deg;
        float y = ground(mid.X, mid.Y);
        rails.AddBox(new Vector3(mid.X, y + 1.6f, mid.Y), new Vector3(0.06f, 0.08f, len), post, Quat.Euler(0f, yaw, 0f));
        rails.AddBox(new Vector3(mid.X, y + 0.8f, mid.Y), new Vector3(0.06f, 0.08f, len), post, Quat.Euler(0f, yaw, 0f));
        // A panel from just below the ground to the posts' tops: thin, but deeper than a wheel can climb.
        solids.box("Fence", new Vector3(mid.X, y + FenceHeight * 0.5f - 0.2f, mid.Y), new Vector3(FenceThickness, FenceHeight + 0.4f, len), yaw);
    }

    void building(Vector3 basePoint, Vector3 size, Color wall, Color roof)
    {
        var at = new Vector2(basePoint.X, basePoint.Z);
        item("Buildings", "Walls", at).AddBox(basePoint + new Vector3(0f, size.Y * 0.5f, 0f), size, wall);
        item("Buildings", "Roof", at).AddWedge(basePoint + new Vector3(0f, size.Y + 1.2f, 0f), new Vector3(size.X + 0.6f, 2.4f, size.Z + 0.6f), roof, Quat.Euler(0f, 90f, 0f));
        var windows = item("Buildings", "Windows", at);
        for (int i = 0; i < (int)(size.X / 4f); i++)
            windows.AddBox(basePoint + new Vector3(-size.X * 0.5f + 2f + i * 4f, size.Y * 0.6f, size.Z * 0.5f + 0.02f), new Vector3(1.6f, 1.2f, 0.05f), new Color(0.30f, 0.45f, 0.58f));
        // The walls, and the lower half of the roof that overhangs them.
        solids.box("Building", basePoint + new Vector3(0f, size.Y * 0.5f, 0f), size);
        solids.box("Roof", basePoint + new Vector3(0f, size.Y + 0.6f, 0f), new Vector3(size.X + 0.6f, 1.2f, size.Z + 0.6f));
    }
}
