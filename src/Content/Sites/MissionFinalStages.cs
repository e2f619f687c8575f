using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// What a finished contract leaves on its plot besides the building, registered under "Missions/" + mission id +
/// "/99-StageFinal" for every construction and public contract: planters by the way out, a bench and the cut
/// ribbon of the handover. A builder's colours go on the building once this extra stands beside it.
/// </summary>
public static class MissionFinalStages
{
    public const string Stage = "99-StageFinal";

    public static void RegisterAll(Material material)
    {
        foreach (var id in TzMissionGenerator.missionFiles.Concat(TzMissionGenerator.heroMissionFiles))
        {
            var path = "Missions/" + id + "/" + Stage;
            if (!Resources.Contains(path)) Resources.Register(path, build(id, material));
        }
    }

    static GameObject build(string id, Material material)
    {
        var kit = new StageKit();
        var soil = new Color(0.40f, 0.28f, 0.18f);
        var flowers = new[] { new Color(0.90f, 0.25f, 0.30f), new Color(0.95f, 0.85f, 0.20f), new Color(0.60f, 0.35f, 0.85f) };
        for (int i = 0; i < 3; i++)
        {
            float x = -18f + i * 4f;
            kit.props.AddBox(new Vector3(x, 0.3f, 18.2f), new Vector3(1.6f, 0.6f, 0.8f), StageKit.Concrete);
            kit.props.AddBox(new Vector3(x, 0.65f, 18.2f), new Vector3(1.4f, 0.1f, 0.6f), soil);
            kit.props.AddBox(new Vector3(x, 0.85f, 18.2f), new Vector3(1.2f, 0.3f, 0.4f), flowers[(i + id.Length) % flowers.Length]);
        }
        kit.solid("Planters", new Vector3(-14f, 0.3f, 18.2f), new Vector3(9.6f, 0.6f, 0.8f));
        kit.props.AddBox(new Vector3(-6f, 0.45f, 18.4f), new Vector3(2f, 0.08f, 0.5f), StageKit.Wood);
        kit.props.AddBox(new Vector3(-6f, 0.2f, 18.4f), new Vector3(1.8f, 0.4f, 0.1f), StageKit.DarkSteel);
        // The ribbon hangs cut from its two posts at the drive.
        foreach (float x in new[] { 11.5f, 21.5f })
        {
            kit.props.AddBox(new Vector3(x, 0.6f, 19f), new Vector3(0.12f, 1.2f, 0.12f), StageKit.White);
            kit.props.AddBox(new Vector3(x + (x < 15f ? 0.4f : -0.4f), 1.0f, 19f), new Vector3(0.8f, 0.12f, 0.02f), new Color(0.85f, 0.10f, 0.12f), Quat.Euler(0f, 0f, x < 15f ? -35f : 35f));
        }
        return kit.build(Stage, material, false);
    }
}
