using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// What the bigger contracts leave around their finished building, in the free parts of the plot (the back, beside
/// the drive): car parks, shelters, play and yard furniture and the cut ribbon of the handover. Shelter and shed
/// walls go on the kit's walls mesh and their roofs on its roof mesh, so a builder's colours reach them too.
/// </summary>
public static class BigContractFinals
{
    static readonly Color Asphalt = new(0.30f, 0.30f, 0.32f), Line = new(0.92f, 0.92f, 0.88f), Bins = new(0.20f, 0.36f, 0.24f),
        Sand = new(0.86f, 0.78f, 0.55f), Red = new(0.80f, 0.18f, 0.14f), Blue = new(0.20f, 0.40f, 0.75f);

    /// <summary>Planters by the way out and the ribbon cut at the drive.</summary>
    public static void Handover(StageKit kit)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = -18f + i * 4f;
            kit.props.AddBox(new Vector3(x, 0.3f, 18.2f), new Vector3(1.6f, 0.6f, 0.8f), StageKit.Concrete);
            kit.props.AddBox(new Vector3(x, 0.75f, 18.2f), new Vector3(1.3f, 0.3f, 0.5f), i == 1 ? new Color(0.95f, 0.85f, 0.20f) : Red);
        }
        kit.solid("Planters", new Vector3(-14f, 0.3f, 18.2f), new Vector3(9.6f, 0.6f, 0.8f));
        foreach (float x in new[] { 11.5f, 21.5f })
        {
            kit.props.AddBox(new Vector3(x, 0.6f, 19f), new Vector3(0.12f, 1.2f, 0.12f), StageKit.White);
            kit.props.AddBox(new Vector3(x + (x < 15f ? 0.4f : -0.4f), 1.0f, 19f), new Vector3(0.8f, 0.12f, 0.02f), new Color(0.85f, 0.10f, 0.12f), Quat.Euler(0f, 0f, x < 15f ? -35f : 35f));
        }
    }

    /// <summary>An asphalt car park from its corner with bays along z, <paramref name="bays"/> of them 2.6 m wide.</summary>
    public static void CarPark(StageKit kit, Vector2 corner, Vector2 size, int bays)
    {
        kit.props.AddBox(new Vector3(corner.X + size.X * 0.5f, 0.05f, corner.Y + size.Y * 0.5f), new Vector3(size.X, 0.05f, size.Y), Asphalt);
        for (int i = 0; i <= bays; i++)
            kit.props.AddBox(new Vector3(corner.X + 1f + i * 2.6f, 0.08f, corner.Y + 2.6f), new Vector3(0.12f, 0.02f, 5f), Line);
    }

    /// <summary>Carports over the bays of a car park: posts, and a flat roof that takes the roof colour.</summary>
    public static void Carports(StageKit kit, Vector2 corner, int bays)
    {
        float width = bays * 2.6f, x = corner.X + 1f + width * 0.5f, z = corner.Y + 2.6f;
        foreach (float px in new[] { corner.X + 1f, corner.X + 1f + width })
            foreach (float pz in new[] { z - 2.4f, z + 2.4f })
            {
                kit.props.AddBox(new Vector3(px, 1.2f, pz), new Vector3(0.15f, 2.4f, 0.15f), StageKit.Steel);
                kit.solid("CarportPost", new Vector3(px, 1.2f, pz), new Vector3(0.2f, 2.4f, 0.2f));
            }
        kit.roof.AddBox(new Vector3(x, 2.5f, z), new Vector3(width + 0.4f, 0.15f, 5.4f), StageKit.Steel);
    }

    /// <summary>A bike shelter: back and side walls in the wall colour, a lean roof in the roof colour, racks inside.</summary>
    public static void BikeShelter(StageKit kit, Vector2 at, float width)
    {
        kit.walls.AddBox(new Vector3(at.X, 1.1f, at.Y - 1.1f), new Vector3(width, 2.2f, 0.15f), StageKit.White);
        kit.walls.AddBox(new Vector3(at.X - width * 0.5f, 1.1f, at.Y), new Vector3(0.15f, 2.2f, 2.2f), StageKit.White);
        kit.walls.AddBox(new Vector3(at.X + width * 0.5f, 1.1f, at.Y), new Vector3(0.15f, 2.2f, 2.2f), StageKit.White);
        kit.roof.AddWedge(new Vector3(at.X, 2.45f, at.Y), new Vector3(width + 0.3f, 0.5f, 2.6f), StageKit.Steel);
        for (float x = at.X - width * 0.5f + 0.8f; x < at.X + width * 0.5f - 0.4f; x += 0.8f)
            kit.props.AddBox(new Vector3(x, 0.4f, at.Y - 0.3f), new Vector3(0.05f, 0.8f, 1f), StageKit.DarkSteel);
        kit.solid("BikeShelter", new Vector3(at.X, 1.1f, at.Y - 1.1f), new Vector3(width, 2.2f, 0.3f));
    }

    /// <summary>A playground: a sand pit, a swing frame and a slide.</summary>
    public static void Playground(StageKit kit, Vector2 at)
    {
        kit.props.AddBox(new Vector3(at.X, 0.1f, at.Y), new Vector3(4f, 0.2f, 4f), Sand);
        kit.props.AddBox(new Vector3(at.X, 0.2f, at.Y - 2f), new Vector3(4.2f, 0.4f, 0.2f), StageKit.Wood);
        kit.props.AddBox(new Vector3(at.X, 0.2f, at.Y + 2f), new Vector3(4.2f, 0.4f, 0.2f), StageKit.Wood);
        var swing = new Vector3(at.X + 5f, 0f, at.Y);
        foreach (float dx in new[] { -1.6f, 1.6f })
        {
            kit.props.AddBox(swing + new Vector3(dx, 1.25f, -0.6f), new Vector3(0.12f, 2.5f, 0.12f), Red, Quat.Euler(-12f, 0f, 0f));
            kit.props.AddBox(swing + new Vector3(dx, 1.25f, 0.6f), new Vector3(0.12f, 2.5f, 0.12f), Red, Quat.Euler(12f, 0f, 0f));
        }
        kit.props.AddBox(swing + new Vector3(0f, 2.45f, 0f), new Vector3(3.4f, 0.12f, 0.12f), Red);
        foreach (float dx in new[] { -0.7f, 0.7f })
        {
            kit.props.AddBox(swing + new Vector3(dx, 1.6f, 0f), new Vector3(0.03f, 1.7f, 0.03f), StageKit.DarkSteel);
            kit.props.AddBox(swing + new Vector3(dx, 0.7f, 0f), new Vector3(0.5f, 0.05f, 0.25f), Blue);
        }
        kit.solid("Swing", swing + new Vector3(0f, 1.25f, 0f), new Vector3(3.4f, 2.5f, 1.4f));
        var slide = new Vector3(at.X - 5f, 0f, at.Y);
        kit.props.AddBox(slide + new Vector3(0f, 0.9f, -1.2f), new Vector3(1f, 1.8f, 1f), Blue);
        kit.props.AddWedge(slide + new Vector3(0f, 0.9f, 0.6f), new Vector3(0.8f, 1.8f, 2.6f), new Color(0.95f, 0.85f, 0.20f));
        kit.solid("Slide", slide + new Vector3(0f, 0.9f, -0.2f), new Vector3(1f, 1.8f, 3.4f));
    }

    /// <summary>A row of wheelie bins against a low wall.</summary>
    public static void BinStore(StageKit kit, Vector2 at, int bins)
    {
        kit.props.AddBox(new Vector3(at.X, 0.6f, at.Y - 0.6f), new Vector3(bins * 0.9f + 0.4f, 1.2f, 0.2f), StageKit.Concrete);
        for (int i = 0; i < bins; i++)
            kit.props.AddBox(new Vector3(at.X + (i - (bins - 1) * 0.5f) * 0.9f, 0.55f, at.Y), new Vector3(0.7f, 1.1f, 0.8f), i % 3 == 2 ? Blue : Bins);
        kit.solid("Bins", new Vector3(at.X, 0.6f, at.Y - 0.2f), new Vector3(bins * 0.9f + 0.4f, 1.2f, 1f));
    }

    /// <summary>A paved yard with a painted lane along its length.</summary>
    public static void Yard(StageKit kit, Vector2 corner, Vector2 size)
    {
        kit.props.AddBox(new Vector3(corner.X + size.X * 0.5f, 0.05f, corner.Y + size.Y * 0.5f), new Vector3(size.X, 0.05f, size.Y), Asphalt);
        for (float x = corner.X + 1f; x < corner.X + size.X - 1f; x += 3f)
            kit.props.AddBox(new Vector3(x + 0.75f, 0.08f, corner.Y + size.Y * 0.5f), new Vector3(1.5f, 0.02f, 0.15f), Line);
    }

    /// <summary>A standing tank: walls in the wall colour, its cap in the roof colour, with a ladder.</summary>
    public static void Tank(StageKit kit, Vector2 at, float radius, float height)
    {
        var c = new Vector3(at.X, 0f, at.Y);
        kit.props.AddBox(c + new Vector3(0f, 0.15f, 0f), new Vector3(radius * 2f + 1f, 0.3f, radius * 2f + 1f), StageKit.Concrete);
        kit.walls.AddCylinder(c + new Vector3(0f, 0.3f, 0f), radius, height, 14, StageKit.White);
        kit.roof.AddCylinder(c + new Vector3(0f, 0.3f + height, 0f), radius + 0.1f, 0.5f, 14, StageKit.Steel);
        kit.props.AddBox(c + new Vector3(radius + 0.15f, height * 0.5f + 0.3f, 0f), new Vector3(0.1f, height, 0.5f), StageKit.DarkSteel);
        kit.solid("Tank", c + new Vector3(0f, height * 0.5f + 0.3f, 0f), new Vector3(radius * 2f, height, radius * 2f));
    }

    /// <summary>A small shed with a roller door: walls and a flat roof in the builder's colours.</summary>
    public static void Shed(StageKit kit, Vector2 at, Vector2 size, float height)
    {
        kit.block(kit.walls, at.X, at.Y, new Vector3(size.X, height, size.Y), StageKit.White, "Shed");
        kit.flatRoof(at.X, at.Y, size.X, size.Y, height, StageKit.Steel);
        kit.props.AddBox(new Vector3(at.X, height * 0.4f, at.Y + size.Y * 0.5f + 0.04f), new Vector3(size.X * 0.5f, height * 0.8f, 0.06f), StageKit.DarkSteel);
    }

    /// <summary>A shipping container on the ground, solid.</summary>
    public static void Container(StageKit kit, Vector2 at, float yaw, Color colour)
    {
        var c = new Vector3(at.X, 1.3f, at.Y);
        kit.props.AddBox(c, new Vector3(2.44f, 2.6f, 6.06f), colour, Quat.Euler(0f, yaw, 0f));
        kit.solid("Container", c, new Vector3(2.44f, 2.6f, 6.06f), yaw);
    }
}
