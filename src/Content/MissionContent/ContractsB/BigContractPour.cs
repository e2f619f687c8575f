using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// Walls and pillars that rise in their formwork as the pump fills them. What the pump fills is a ground sunk under
/// the pieces (a ground rises only as whole tiles, far wider than a wall), named by <see cref="groundName"/> beside
/// this object; each child piece stands at the share of <see cref="fullHeight"/> that the ground has risen of its own
/// <see cref="height"/> (the sunk ground rises less than the pieces, so a pour takes a few loads, not dozens).
/// </summary>
public class BigContractPour : Behaviour
{
    public string groundName = "";
    public float height = 1f;
    public float fullHeight = 1f;
    TzDiggingTerrainParent? ground;

    protected override void LateUpdate()
    {
        if (ground == null && transform.parent != null)
        {
            var holder = transform.parent!.Find(groundName);
            if (holder != null) ground = holder.GetComponent<TzDiggingTerrainParent>();
        }
        if (ground == null || ground!.vertices.Count == 0 || !(height > 0f)) return;
        var v = ground!.vertices[0];
        float risen = Math.Clamp(v.worldPosition.Y - v.startPosition.Y, 0f, height);
        // Never quite flat, so an empty formwork still shows its floor.
        float shown = MathF.Max(0.02f, risen / height * fullHeight);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).localScale = new System.Numerics.Vector3(1f, shown, 1f);
    }
}
