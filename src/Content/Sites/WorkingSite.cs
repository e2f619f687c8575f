using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The working site of a plot: a site fence with its gate on the drive, the site hut and toilet, a dug pit (homes
/// and flats) or poured foundations (the rest), scaffolding along two sides, and piles of sand, bricks and pipes.
/// The parking bays at the back and the drive on the right stay clear.
/// </summary>
public static class WorkingSite
{
    /// <summary>The gate's opening on the front fence, over the drive (x from, x to).</summary>
    public const float GateFrom = 11f, GateTo = 22f;

    public static void Build(StageKit kit, SitePlots.Plot plot)
    {
        float hw = StageKit.PlotWidth * 0.5f - 0.5f, hd = StageKit.PlotDepth * 0.5f - 0.5f;
        kit.props.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(hw * 2f, 0.04f, hd * 2f), StageKit.Gravel);
        var mesh = new Color(0.62f, 0.64f, 0.66f);
        kit.fence(new(-hw, -hd), new(hw, -hd), mesh);
        kit.fence(new(-hw, -hd), new(-hw, hd), mesh);
        kit.fence(new(hw, -hd), new(hw, hd), mesh);
        kit.fence(new(-hw, hd), new(GateFrom, hd), mesh);
        kit.fence(new(GateTo, hd), new(hw, hd), mesh);
        hut(kit, -17f, -15.5f);
        bool dig = plot.type is TzSiteType.ResidentialBuilding or TzSiteType.BigResidentialBuilding or TzSiteType.SwimmingPool;
        if (dig) pit(kit);
        else foundations(kit, plot.type);
        scaffolding(kit);
        piles(kit);
    }

    static void hut(StageKit kit, float x, float z)
    {
        kit.block(kit.props, x, z, new Vector3(6f, 2.6f, 2.5f), new Color(0.92f, 0.80f, 0.25f), "SiteHut");
        kit.props.AddBox(new Vector3(x, 2.65f, z), new Vector3(6.1f, 0.1f, 2.6f), StageKit.DarkSteel);
        for (int i = 0; i < 2; i++) kit.props.AddBox(new Vector3(x - 1.5f + i * 3f, 1.6f, z + 1.27f), new Vector3(1.2f, 0.8f, 0.05f), StageKit.Glass);
        kit.props.AddBox(new Vector3(x + 2.3f, 1.0f, z + 1.27f), new Vector3(0.9f, 2f, 0.05f), StageKit.DarkSteel);
        kit.block(kit.props, x + 4.3f, z, new Vector3(1.2f, 2.3f, 1.2f), new Color(0.20f, 0.45f, 0.75f), "SiteToilet");
    }

    /// <summary>A dug pit: its dark floor, soil walls round the edge, and the spoil heaped beside it.</summary>
    static void pit(StageKit kit)
    {
        var c = StageKit.BuildCentre;
        var s = StageKit.BuildSize - new Vector2(6f, 6f);
        kit.props.AddBox(new Vector3(c.X, 0.05f, c.Y), new Vector3(s.X, 0.06f, s.Y), new Color(0.30f, 0.22f, 0.15f));
        var rim = new Color(0.52f, 0.39f, 0.26f);
        kit.props.AddBox(new Vector3(c.X, 0.25f, c.Y + s.Y * 0.5f), new Vector3(s.X + 1.2f, 0.5f, 0.6f), rim);
        kit.props.AddBox(new Vector3(c.X, 0.25f, c.Y - s.Y * 0.5f), new Vector3(s.X + 1.2f, 0.5f, 0.6f), rim);
        kit.props.AddBox(new Vector3(c.X - s.X * 0.5f, 0.25f, c.Y), new Vector3(0.6f, 0.5f, s.Y), rim);
        kit.props.AddBox(new Vector3(c.X + s.X * 0.5f, 0.25f, c.Y), new Vector3(0.6f, 0.5f, s.Y), rim);
        heap(kit, new Vector3(-18.5f, 0f, 12f), 4f, 2.2f, StageKit.Soil);
    }

    /// <summary>Poured foundations: a concrete slab with the stubs of reinforcing bars along its edges.</summary>
    static void foundations(StageKit kit, TzSiteType type)
    {
        var c = StageKit.BuildCentre;
        var s = type == TzSiteType.WindGenerator ? new Vector2(12f, 12f) : StageKit.BuildSize - new Vector2(6f, 6f);
        kit.props.AddBox(new Vector3(c.X, 0.3f, c.Y), new Vector3(s.X, 0.6f, s.Y), StageKit.Concrete);
        kit.solid("Foundations", new Vector3(c.X, 0.3f, c.Y), new Vector3(s.X, 0.6f, s.Y));
        var rebar = new Color(0.45f, 0.28f, 0.18f);
        for (float x = -s.X * 0.5f + 1f; x <= s.X * 0.5f - 1f; x += 2f)
        {
            kit.props.AddBox(new Vector3(c.X + x, 1.1f, c.Y + s.Y * 0.5f - 0.5f), new Vector3(0.06f, 1f, 0.06f), rebar);
            kit.props.AddBox(new Vector3(c.X + x, 1.1f, c.Y - s.Y * 0.5f + 0.5f), new Vector3(0.06f, 1f, 0.06f), rebar);
        }
    }

    /// <summary>Scaffolding along the left and back sides of the building area: standards, ledgers and decks.</summary>
    static void scaffolding(StageKit kit)
    {
        var c = StageKit.BuildCentre;
        var h = StageKit.BuildSize * 0.5f;
        side(kit, new Vector2(c.X - h.X + 1f, c.Y - h.Y + 2f), new Vector2(c.X - h.X + 1f, c.Y + h.Y - 2f));
        side(kit, new Vector2(c.X - h.X + 2f, c.Y - h.Y + 1f), new Vector2(c.X + h.X - 6f, c.Y - h.Y + 1f));
    }

    static void side(StageKit kit, Vector2 a, Vector2 b)
    {
        float len = Vector2.Distance(a, b), height = 6.5f;
        var along = Vector2.Normalize(b - a);
        var across = new Vector2(-along.Y, along.X) * 1.2f;
        float yaw = MathF.Atan2(along.X, along.Y) * MathUtil.Rad2Deg;
        var turn = Quat.Euler(0f, yaw, 0f);
        int bays = Math.Max(1, (int)(len / 2.5f));
        for (int i = 0; i <= bays; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)bays);
            foreach (var q in new[] { p, p + across })
                kit.props.AddBox(new Vector3(q.X, height * 0.5f, q.Y), new Vector3(0.08f, height, 0.08f), StageKit.Steel);
        }
        var mid = (a + b) * 0.5f + across * 0.5f;
        for (float y = 2f; y < height; y += 2f)
        {
            kit.props.AddBox(new Vector3(mid.X, y, mid.Y), new Vector3(1.25f, 0.06f, len), StageKit.Wood, turn);
            kit.props.AddBox(new Vector3(mid.X, y + 1f, mid.Y), new Vector3(1.3f, 0.05f, len), StageKit.Steel, turn);
        }
        kit.solid("Scaffolding", new Vector3(mid.X, height * 0.5f, mid.Y), new Vector3(1.4f, height, len), yaw);
    }

    /// <summary>A sand heap, pallets of bricks and a stack of pipes near the gate.</summary>
    static void piles(StageKit kit)
    {
        heap(kit, new Vector3(5f, 0f, 16f), 3f, 1.8f, new Color(0.86f, 0.76f, 0.52f));
        for (int i = 0; i < 3; i++)
        {
            kit.props.AddBox(new Vector3(-6f + i * 1.6f, 0.07f, 16.5f), new Vector3(1.2f, 0.14f, 1.0f), StageKit.Wood);
            kit.props.AddBox(new Vector3(-6f + i * 1.6f, 0.54f, 16.5f), new Vector3(1.1f, 0.8f, 0.9f), StageKit.Brick);
        }
        kit.solid("Bricks", new Vector3(-4.4f, 0.5f, 16.5f), new Vector3(4.4f, 1f, 1.1f));
        for (int i = 0; i < 5; i++)
        {
            float x = -13f + (i % 3) * 0.55f + (i >= 3 ? 0.27f : 0f), y = 0.25f + (i >= 3 ? 0.45f : 0f);
            kit.props.AddCylinder(new Vector3(x, y, 14f), 0.25f, 5f, 8, new Color(0.35f, 0.36f, 0.40f), Quat.Euler(90f, 0f, 0f));
        }
        kit.solid("Pipes", new Vector3(-12.45f, 0.5f, 16.5f), new Vector3(1.7f, 1f, 5f));
    }

    /// <summary>A low four-sided heap on the ground.</summary>
    static void heap(StageKit kit, Vector3 at, float radius, float height, Color colour)
    {
        kit.props.AddCylinder(at, radius, height * 0.35f, 8, colour);
        kit.props.AddCylinder(at + new Vector3(0f, height * 0.35f, 0f), radius * 0.65f, height * 0.35f, 8, colour);
        kit.props.AddCylinder(at + new Vector3(0f, height * 0.7f, 0f), radius * 0.3f, height * 0.3f, 8, colour);
        kit.solid("Heap", at + new Vector3(0f, height * 0.3f, 0f), new Vector3(radius * 1.4f, height * 0.6f, radius * 1.4f));
    }
}
