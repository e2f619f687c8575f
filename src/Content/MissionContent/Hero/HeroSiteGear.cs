using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// What a public building's site keeps through the whole job and what its handover leaves: the town's project board
/// and two floodlight masts along the left edge; then flags on three poles, planters and a plaque by the way in.
/// </summary>
public static class HeroSiteGear
{
    static readonly Color Town = new(0.70f, 0.22f, 0.20f), Lamp = new(1f, 0.95f, 0.70f);

    public static GameObject Persistent(HeroProjects.Project p, Material material)
    {
        var kit = new StageKit();
        // The project board: the town's red with white lines, on two posts by the front fence.
        var at = new Vector3(-9f, 0f, 18.6f);
        foreach (float dx in new[] { -1.8f, 1.8f }) kit.props.AddBox(at + new Vector3(dx, 1.4f, 0f), new Vector3(0.15f, 2.8f, 0.15f), StageKit.Wood);
        kit.props.AddBox(at + new Vector3(0f, 2.5f, 0.1f), new Vector3(4.2f, 2f, 0.08f), Town);
        for (int i = 0; i < 3; i++) kit.props.AddBox(at + new Vector3(-0.3f + (i == 0 ? 0.3f : 0f), 3.0f - i * 0.45f, 0.15f), new Vector3(i == 0 ? 3.4f : 2.8f, 0.18f, 0.02f), StageKit.White);
        kit.solid("ProjectBoard", at + new Vector3(0f, 1.8f, 0f), new Vector3(4.2f, 3.6f, 0.3f));
        foreach (float z in new[] { 10f, -6f })
        {
            kit.props.AddCylinder(new Vector3(-21f, 0f, z), 0.12f, 8f, 8, StageKit.DarkSteel);
            kit.props.AddBox(new Vector3(-20.6f, 8f, z), new Vector3(0.5f, 0.6f, 1.6f), StageKit.DarkSteel);
            kit.props.AddBox(new Vector3(-20.33f, 8f, z), new Vector3(0.04f, 0.45f, 1.4f), Lamp);
            kit.solid("Floodlight", new Vector3(-21f, 4f, z), new Vector3(0.4f, 8f, 0.4f));
        }
        return kit.build("00-StagePersistent", material, false);
    }

    /// <summary>The handover: flags in the town's colours, planters and a stone plaque; the building itself is the plot's finished state.</summary>
    public static GameObject Handover(HeroProjects.Project p, Material material)
    {
        var kit = new StageKit();
        var flags = new[] { Town, StageKit.White, new Color(0.20f, 0.35f, 0.75f) };
        for (int i = 0; i < 3; i++)
        {
            float x = -20f + i * 3f;
            kit.props.AddCylinder(new Vector3(x, 0f, 17.5f), 0.07f, 7f, 6, StageKit.Steel);
            kit.props.AddBox(new Vector3(x + 0.75f, 6.4f, 17.5f), new Vector3(1.4f, 0.9f, 0.03f), flags[i]);
        }
        kit.solid("FlagPoles", new Vector3(-17f, 3.5f, 17.5f), new Vector3(6.4f, 7f, 0.3f));
        var soil = new Color(0.40f, 0.28f, 0.18f);
        var bloom = new[] { new Color(0.90f, 0.25f, 0.30f), new Color(0.95f, 0.85f, 0.20f) };
        for (int i = 0; i < 2; i++)
        {
            float x = 6f + i * 3.2f;
            kit.props.AddBox(new Vector3(x, 0.3f, 18.2f), new Vector3(1.6f, 0.6f, 0.8f), StageKit.Concrete);
            kit.props.AddBox(new Vector3(x, 0.65f, 18.2f), new Vector3(1.4f, 0.1f, 0.6f), soil);
            kit.props.AddBox(new Vector3(x, 0.85f, 18.2f), new Vector3(1.2f, 0.3f, 0.4f), bloom[(i + p.nr) % bloom.Length]);
        }
        kit.solid("Planters", new Vector3(7.6f, 0.3f, 18.2f), new Vector3(4.8f, 0.6f, 0.8f));
        kit.props.AddBox(new Vector3(1f, 0.5f, 18.4f), new Vector3(1.6f, 1f, 0.5f), new Color(0.55f, 0.55f, 0.52f));
        kit.props.AddBox(new Vector3(1f, 0.65f, 18.66f), new Vector3(1.1f, 0.5f, 0.02f), new Color(0.75f, 0.62f, 0.30f));
        kit.solid("Plaque", new Vector3(1f, 0.5f, 18.4f), new Vector3(1.6f, 1f, 0.5f));
        return kit.build(MissionFinalStages.Stage, material, false);
    }
}
