using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The three stage templates of every plot, registered under "ConstructionSites/" + plot id: the empty plot with
/// its sign, the working site, and the finished building of the plot's type.
/// </summary>
public static class SiteStages
{
    public static void Register(SitePlots.Plot plot, Material material)
    {
        var folder = TzConstructionSite.RESOURCES_PATH + plot.id + "/";
        if (Resources.Contains(folder + TzConstructionSite.FINAL_STATE)) return;
        Resources.Register(folder + TzConstructionSite.PRE_STATE, PreState(plot, material));
        Resources.Register(folder + TzConstructionSite.CONSTRUCTION_STATE, ConstructionState(plot, material));
        Resources.Register(folder + TzConstructionSite.FINAL_STATE, FinalState(plot, material));
    }

    /// <summary>An empty plot: rough grass, corner stakes with a tape line, and a sign at the front that offers it.</summary>
    public static GameObject PreState(SitePlots.Plot plot, Material material)
    {
        var kit = new StageKit();
        kit.props.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(StageKit.PlotWidth - 2f, 0.04f, StageKit.PlotDepth - 2f), new Color(0.47f, 0.56f, 0.32f));
        var c = StageKit.BuildCentre;
        var h = StageKit.BuildSize * 0.5f;
        foreach (var (x, z) in new[] { (c.X - h.X, c.Y - h.Y), (c.X + h.X, c.Y - h.Y), (c.X + h.X, c.Y + h.Y), (c.X - h.X, c.Y + h.Y) })
            kit.props.AddBox(new Vector3(x, 0.5f, z), new Vector3(0.12f, 1f, 0.12f), StageKit.Orange);
        kit.props.AddBox(new Vector3(c.X, 0.8f, c.Y + h.Y), new Vector3(StageKit.BuildSize.X, 0.05f, 0.03f), StageKit.White);
        kit.props.AddBox(new Vector3(c.X, 0.8f, c.Y - h.Y), new Vector3(StageKit.BuildSize.X, 0.05f, 0.03f), StageKit.White);
        sign(kit, new Vector3(-17f, 0f, 18.5f), TypeColour(plot.type));
        return kit.build(TzConstructionSite.PRE_STATE, material, false);
    }

    /// <summary>A sign on two posts facing the road, its board in the colour of the plot's purpose.</summary>
    static void sign(StageKit kit, Vector3 at, Color board)
    {
        kit.props.AddBox(at + new Vector3(-1.3f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f), StageKit.Wood);
        kit.props.AddBox(at + new Vector3(1.3f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f), StageKit.Wood);
        kit.props.AddBox(at + new Vector3(0f, 2.2f, 0.1f), new Vector3(3.2f, 1.6f, 0.08f), board);
        kit.props.AddBox(at + new Vector3(0f, 2.2f, 0.15f), new Vector3(2.6f, 0.25f, 0.02f), StageKit.White);
        kit.props.AddBox(at + new Vector3(-0.3f, 1.8f, 0.15f), new Vector3(2.0f, 0.15f, 0.02f), StageKit.White);
        kit.solid("Sign", at + new Vector3(0f, 1.5f, 0f), new Vector3(3.2f, 3f, 0.3f));
    }

    /// <summary>The board colour of each purpose: homes green, flats teal, industry grey-blue, public buildings red, energy white.</summary>
    public static Color TypeColour(TzSiteType type) => type switch
    {
        TzSiteType.ResidentialBuilding => new Color(0.25f, 0.55f, 0.30f),
        TzSiteType.BigResidentialBuilding => new Color(0.18f, 0.50f, 0.52f),
        TzSiteType.IndustryBig or TzSiteType.IndustryLittle => new Color(0.30f, 0.38f, 0.52f),
        TzSiteType.WindGenerator => new Color(0.80f, 0.82f, 0.85f),
        TzSiteType.SportsField or TzSiteType.SwimmingPool => new Color(0.20f, 0.40f, 0.75f),
        _ => new Color(0.70f, 0.22f, 0.20f),
    };

    public static GameObject ConstructionState(SitePlots.Plot plot, Material material)
    {
        var kit = new StageKit();
        WorkingSite.Build(kit, plot);
        return kit.build(TzConstructionSite.CONSTRUCTION_STATE, material, false);
    }

    public static GameObject FinalState(SitePlots.Plot plot, Material material)
    {
        var kit = new StageKit();
        FinishedBuildings.Build(kit, plot.type, plot.variant);
        return kit.build(TzConstructionSite.FINAL_STATE, material, true);
    }
}
