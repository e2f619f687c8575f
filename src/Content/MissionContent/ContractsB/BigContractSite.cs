using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// What stands on a bigger contract's site from its first task to its last: the project board at the road, a
/// storage container at the back and a skip for the rubble.
/// </summary>
public static class BigContractSite
{
    /// <summary>The board in the project's colour, showing the outline of what is being built.</summary>
    public static void Site(StageKit kit, Color board, int storeys)
    {
        var at = new Vector3(-20f, 0f, 18.6f);
        foreach (float dx in new[] { -1.6f, 1.6f }) kit.props.AddBox(at + new Vector3(dx, 1.4f, 0f), new Vector3(0.15f, 2.8f, 0.15f), StageKit.Wood);
        kit.props.AddBox(at + new Vector3(0f, 2.4f, 0.1f), new Vector3(4f, 2f, 0.08f), board);
        // The building's outline on the board: one band per storey.
        for (int s = 0; s < storeys; s++)
            kit.props.AddBox(at + new Vector3(0f, 1.7f + s * 0.28f, 0.15f), new Vector3(2.4f, 0.2f, 0.02f), StageKit.White);
        kit.solid("ProjectBoard", at + new Vector3(0f, 1.7f, 0f), new Vector3(4f, 3.4f, 0.3f));
        BigContractFinals.Container(kit, new Vector2(-19.5f, -9f), 0f, new Color(0.20f, 0.45f, 0.30f));
        var skip = new Vector3(-16f, 0f, -19f + 1.2f);
        kit.props.AddBox(skip + new Vector3(0f, 0.7f, 0f), new Vector3(3.6f, 1.4f, 1.8f), StageKit.Orange);
        kit.props.AddBox(skip + new Vector3(0f, 1.3f, 0f), new Vector3(3.2f, 0.3f, 1.4f), StageKit.Gravel);
        kit.solid("Skip", skip + new Vector3(0f, 0.7f, 0f), new Vector3(3.6f, 1.4f, 1.8f));
    }
}
