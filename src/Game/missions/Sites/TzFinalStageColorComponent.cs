using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One mesh of a finished building that takes the wall or the roof colour a builder chose.</summary>
public class TzFinalStageColorComponent : Behaviour
{
    public TzMeshType meshType = TzMeshType.Wall;

    /// <summary>Colours every vertex of the object's mesh (its own copy): walls, roofs, white for anything else.</summary>
    public void SetMeshColor(Color wallColor, Color roofColor)
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null || filter!.sharedMesh == null) return;
        var mesh = filter!.mesh!;
        var colour = meshType switch
        {
            TzMeshType.Wall => wallColor,
            TzMeshType.Roof => roofColor,
            _ => Color.white,
        };
        var colours = new Color[mesh.vertexCount];
        Array.Fill(colours, colour);
        mesh.colors = colours;
    }
}
