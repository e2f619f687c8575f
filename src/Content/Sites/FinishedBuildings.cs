using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The finished building of each site type, low-poly like the rest of the town: walls and roofs as their own
/// meshes (a builder's colours go on them), windows, doors and the grounds as props, and solid boxes for the walls.
/// </summary>
public static partial class FinishedBuildings
{
    static readonly Color Cream = new(0.92f, 0.88f, 0.76f), Tiles = new(0.62f, 0.25f, 0.18f), Slate = new(0.30f, 0.32f, 0.36f),
        Render = new(0.85f, 0.85f, 0.82f), Sheet = new(0.62f, 0.66f, 0.70f), Paving = new(0.70f, 0.68f, 0.64f);

    public static void Build(StageKit kit, TzSiteType type, int variant)
    {
        kit.props.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(StageKit.PlotWidth - 2f, 0.04f, StageKit.PlotDepth - 2f), StageKit.Grass);
        // The drive along the right side, from the parking bays at the back to the way out.
        kit.props.AddBox(new Vector3(16.5f, 0.05f, 0f), new Vector3(10f, 0.04f, StageKit.PlotDepth - 2f), Paving);
        switch (type)
        {
            case TzSiteType.ResidentialBuilding: House(kit, variant); break;
            case TzSiteType.BigResidentialBuilding: Flats(kit, variant); break;
            case TzSiteType.IndustryBig: Hall(kit, variant); break;
            case TzSiteType.IndustryLittle: Workshop(kit, variant); break;
            case TzSiteType.TownHall: TownHall(kit, variant); break;
            case TzSiteType.WindGenerator: Turbine(kit, variant); break;
            case TzSiteType.SportsField: SportsField(kit); break;
            case TzSiteType.School: School(kit, variant); break;
            case TzSiteType.SwimmingPool: Pool(kit); break;
            default: House(kit, 0); break;
        }
    }

    /// <summary>Walls of one block standing on the ground, with their solid, windows and a door at the front.</summary>
    static void body(StageKit kit, float x, float z, float width, float depth, int storeys, float storeyHeight, Color colour)
    {
        float height = storeys * storeyHeight;
        kit.block(kit.walls, x, z, new Vector3(width, height, depth), colour, "Walls");
        kit.windows(x, z, width, depth, storeys, storeyHeight);
        kit.props.AddBox(new Vector3(x, 1.1f, z + depth * 0.5f + 0.05f), new Vector3(1.4f, 2.2f, 0.08f), new Color(0.35f, 0.22f, 0.14f));
    }

    /// <summary>A path from the front door to the way out.</summary>
    static void path(StageKit kit, float x, float fromZ)
    {
        float to = StageKit.PlotDepth * 0.5f - 1f;
        kit.props.AddBox(new Vector3(x, 0.05f, (fromZ + to) * 0.5f), new Vector3(1.8f, 0.04f, to - fromZ), Paving);
    }

    /// <summary>Family houses: a two-storey house, a long bungalow, or an L-shaped house with a garage.</summary>
    static void House(StageKit kit, int variant)
    {
        switch (variant % 3)
        {
            case 0:
                body(kit, -5f, 6f, 12f, 9f, 2, 3f, Cream);
                kit.gable(-5f, 6f, 12f, 9f, 6f, 3.2f, Tiles);
                kit.props.AddBox(new Vector3(-8f, 8.2f, 5f), new Vector3(0.8f, 2.4f, 0.8f), StageKit.Brick);
                path(kit, -5f, 10.5f);
                break;
            case 1:
                body(kit, -5f, 6f, 20f, 9f, 1, 3.2f, Cream);
                kit.gable(-5f, 6f, 20f, 9f, 3.2f, 2.6f, Slate);
                path(kit, -5f, 10.5f);
                break;
            default:
                body(kit, -9f, 4f, 11f, 10f, 2, 3f, Cream);
                kit.gable(-9f, 4f, 11f, 10f, 6f, 3f, Tiles);
                body(kit, 2f, 2f, 8f, 7f, 1, 3f, Cream);
                kit.flatRoof(2f, 2f, 8f, 7f, 3f, Tiles);
                kit.props.AddBox(new Vector3(2f, 1.2f, 5.55f), new Vector3(5f, 2.4f, 0.08f), StageKit.White);
                path(kit, -9f, 9f);
                break;
        }
        hedge(kit);
    }

    /// <summary>A hedge along the left and front of the garden.</summary>
    static void hedge(StageKit kit)
    {
        var green = new Color(0.22f, 0.42f, 0.20f);
        kit.props.AddBox(new Vector3(-22f, 0.6f, 4f), new Vector3(1f, 1.2f, 30f), green);
        kit.props.AddBox(new Vector3(-12f, 0.6f, 19f), new Vector3(18f, 1.2f, 1f), green);
        kit.solid("Hedge", new Vector3(-22f, 0.6f, 4f), new Vector3(1f, 1.2f, 30f));
    }

    /// <summary>Blocks of flats: a long four-storey block, or a seven-storey tower with balconies.</summary>
    static void Flats(StageKit kit, int variant)
    {
        if (variant % 2 == 0)
        {
            body(kit, -5f, 6f, 28f, 12f, 4, 3f, Render);
            kit.flatRoof(-5f, 6f, 28f, 12f, 12f, Slate);
            for (int s = 1; s < 4; s++)
                kit.props.AddBox(new Vector3(-5f, s * 3f + 0.1f, 12.6f), new Vector3(26f, 0.2f, 1.2f), StageKit.Concrete);
        }
        else
        {
            body(kit, -5f, 6f, 15f, 15f, 7, 3f, Render);
            kit.flatRoof(-5f, 6f, 15f, 15f, 21f, Slate);
            kit.roof.AddBox(new Vector3(-5f, 22.4f, 6f), new Vector3(4f, 2.4f, 4f), Slate);
            for (int s = 1; s < 7; s++)
                kit.props.AddBox(new Vector3(-5f, s * 3f + 0.1f, 14.1f), new Vector3(10f, 0.2f, 1.2f), StageKit.Concrete);
        }
        path(kit, -5f, 13f);
    }
}
