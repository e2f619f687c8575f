using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// Lines a stage's ground up with the world before it starts: a tile's collider only follows its position, so a
/// ground on a turned plot would dig where its collider is not. Each tile keeps its world footprint but drops its
/// turn, and its goal heights, colours and blocked flags move with the vertices they belong to. The ground is then
/// switched on. Plots turn in quarter turns; other angles keep the nearest footprint.
/// </summary>
public class BigContractAligner : Behaviour
{
    protected override void Start()
    {
        var ground = GetComponent<TzDiggingTerrainParent>();
        if (ground == null) return;
        for (int c = 0; c < transform.childCount; c++)
        {
            var tile = transform.GetChild(c).GetComponent<TzDiggingTerrain>();
            if (tile != null) align(tile!);
        }
        ground!.enabled = true;
    }

    static void align(TzDiggingTerrain tile)
    {
        var t = tile.transform;
        if (t.rotation == Quaternion.Identity) return;
        Matrix4x4.Invert(t.localToWorldMatrix, out var toOld);
        var min = GroundSquare.square(t, TzDiggingPlane.Size, TzDiggingPlane.Size);
        int n = TzDiggingPlane.VertexCount;
        var from = new int[n];
        for (int row = 0; row < TzDiggingPlane.Side; row++)
            for (int col = 0; col < TzDiggingPlane.Side; col++)
            {
                var old = Vector3.Transform(min + new Vector3(col * TzDiggingPlane.Spacing, 0f, row * TzDiggingPlane.Spacing), toOld);
                int oc = Math.Clamp((int)MathF.Round(old.X / TzDiggingPlane.Spacing), 0, TzDiggingPlane.Side - 1);
                int or = Math.Clamp((int)MathF.Round(old.Z / TzDiggingPlane.Spacing), 0, TzDiggingPlane.Side - 1);
                from[row * TzDiggingPlane.Side + col] = or * TzDiggingPlane.Side + oc;
            }
        tile.targetPosition = remap(tile.targetPosition, from);
        tile.currentPosition = remap(tile.currentPosition, from);
        tile.startColors = remap(tile.startColors, from);
        tile.blockedVertices = remap(tile.blockedVertices, from);
    }

    static T[]? remap<T>(T[]? values, int[] from)
    {
        if (values == null || values.Length != from.Length) return values;
        var moved = new T[values.Length];
        for (int i = 0; i < from.Length; i++) moved[i] = values[from[i]];
        return moved;
    }
}
