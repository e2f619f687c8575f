using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// What a contract leaves beside the finished building, in the back left corner of the plot: a garden shed for a
/// house, a bicycle and bin store for flats, a store shed with a yard for the works. Their walls and roofs take
/// a builder's colours, like the building itself.
/// </summary>
public static class ContractFinals
{
    static readonly Color Hedge = new(0.22f, 0.42f, 0.20f), Planks = new(0.80f, 0.74f, 0.60f), Tiles = new(0.55f, 0.22f, 0.16f),
        Sheet = new(0.60f, 0.64f, 0.68f), Paving = new(0.70f, 0.68f, 0.64f);

    public static GameObject Build(ContractPlans.Plan plan, Material material)
    {
        var kit = new StageKit();
        switch (plan.type)
        {
            case TzSiteType.ResidentialBuilding: gardenShed(kit, plan.nr); break;
            case TzSiteType.BigResidentialBuilding: bikeStore(kit); break;
            default: storeShed(kit, plan.type == TzSiteType.IndustryBig); break;
        }
        return kit.build(MissionFinalStages.Stage, material, true);
    }

    /// <summary>A shed on a paved patch behind a hedge; the later contracts add a greenhouse of their own.</summary>
    static void gardenShed(StageKit kit, int nr)
    {
        kit.props.AddBox(new Vector3(-15.5f, 0.06f, -12.5f), new Vector3(9f, 0.04f, 7f), Paving);
        kit.block(kit.walls, -17f, -13f, new Vector3(4f, 2.3f, 3f), Planks, "Shed");
        kit.gable(-17f, -13f, 4f, 3f, 2.3f, 1.2f, Tiles);
        kit.props.AddBox(new Vector3(-16.2f, 1f, -11.47f), new Vector3(0.9f, 2f, 0.06f), StageKit.Wood);
        kit.props.AddBox(new Vector3(-18f, 1.4f, -11.47f), new Vector3(0.8f, 0.6f, 0.06f), StageKit.Glass);
        hedge(kit, new Vector2(-21.3f, -18f), new Vector2(-21.3f, -8f));
        if (nr >= 12)
        {
            kit.props.AddBox(new Vector3(-12.5f, 1f, -13f), new Vector3(2.4f, 2f, 2f), new Color(0.70f, 0.85f, 0.90f));
            kit.props.AddBox(new Vector3(-12.5f, 0.1f, -13f), new Vector3(2.5f, 0.2f, 2.1f), StageKit.White);
            kit.solid("Greenhouse", new Vector3(-12.5f, 1f, -13f), new Vector3(2.4f, 2f, 2f));
        }
    }

    /// <summary>A long store with a lean-to roof for bicycles and bins, on a paved strip.</summary>
    static void bikeStore(StageKit kit)
    {
        kit.props.AddBox(new Vector3(-14.5f, 0.06f, -13f), new Vector3(12f, 0.04f, 6f), Paving);
        kit.block(kit.walls, -14.5f, -15f, new Vector3(10f, 2.4f, 0.3f), Planks, "StoreBack");
        kit.block(kit.walls, -19.35f, -13.2f, new Vector3(0.3f, 2.4f, 3.3f), Planks, "StoreSide");
        kit.block(kit.walls, -9.65f, -13.2f, new Vector3(0.3f, 2.4f, 3.3f), Planks, "StoreSide");
        kit.roof.AddBox(new Vector3(-14.5f, 2.55f, -13.3f), new Vector3(10.6f, 0.15f, 3.8f), Tiles, Quat.Euler(-6f, 0f, 0f));
        for (int i = 0; i < 5; i++)
            kit.props.AddBox(new Vector3(-18f + i * 1.1f, 0.5f, -13.5f), new Vector3(0.08f, 1f, 1.8f), StageKit.DarkSteel);
        for (int i = 0; i < 3; i++)
            kit.props.AddBox(new Vector3(-12.5f + i * 1.2f, 0.6f, -13.8f), new Vector3(1f, 1.2f, 1f), new Color(0.25f, 0.45f, 0.25f));
        hedge(kit, new Vector2(-21.3f, -18f), new Vector2(-21.3f, -7f));
    }

    /// <summary>A store shed with a roller door and a flat roof, pallet racks beside it; the big works get a second rack.</summary>
    static void storeShed(StageKit kit, bool big)
    {
        kit.props.AddBox(new Vector3(-15f, 0.06f, -12.5f), new Vector3(12f, 0.04f, 9f), new Color(0.55f, 0.55f, 0.53f));
        kit.block(kit.walls, -17.5f, -13.5f, new Vector3(6f, 3.2f, 5f), Sheet, "StoreShed");
        kit.flatRoof(-17.5f, -13.5f, 6f, 5f, 3.2f, StageKit.DarkSteel);
        kit.props.AddBox(new Vector3(-17.5f, 1.3f, -10.97f), new Vector3(3f, 2.6f, 0.06f), new Color(0.80f, 0.55f, 0.15f));
        int racks = big ? 2 : 1;
        for (int r = 0; r < racks; r++)
        {
            float x = -12f + r * 2.2f;
            for (int level = 0; level < 3; level++)
                kit.props.AddBox(new Vector3(x, 0.05f + level * 1.1f, -14f), new Vector3(1.4f, 0.1f, 4f), StageKit.Orange);
            kit.props.AddBox(new Vector3(x, 0.6f, -14f), new Vector3(1.1f, 0.8f, 3.6f), StageKit.Wood);
            kit.solid("Rack", new Vector3(x, 1.2f, -14f), new Vector3(1.4f, 2.4f, 4f));
        }
    }

    static void hedge(StageKit kit, Vector2 a, Vector2 b)
    {
        var mid = (a + b) * 0.5f;
        float len = Vector2.Distance(a, b);
        kit.props.AddBox(new Vector3(mid.X, 0.7f, mid.Y), new Vector3(0.8f, 1.4f, len), Hedge);
        kit.solid("Hedge", new Vector3(mid.X, 0.7f, mid.Y), new Vector3(0.8f, 1.4f, len));
    }
}
