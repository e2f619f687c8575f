using System.Numerics;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

public partial class TzDiggingTerrainParent
{
    /// <summary>
    /// Moves one vertex by <paramref name="height"/> within the limits, and its seam partners with it (they follow
    /// even when the vertex itself refuses). Returns the vertex's own result.
    /// </summary>
    public bool changeHeight(int index, float height, float maxDepth, float maxHeight, bool checkBorder)
    {
        var v = vertices[index];
        if ((checkBorder && !concreteTerrain && v.isOnBorder) || v.isBlocked) return false;
        if (concreteTerrain) maxHeight = concreteMaxHeight;
        bool ok = v.changeHeight(height, maxDepth, maxHeight);
        addChanged(v.diggingTerrain);
        var normal = v.GetNormalVector();
        foreach (var c in v.correspondent)
        {
            c.changeHeight(height, maxDepth, maxHeight);
            c.changeColor(v.color, true);
            c.diggingTerrain.normals[c.indexInTerrain] = normal;
            addChanged(c.diggingTerrain);
        }
        foreach (var tile in changedChildren) tile.UpdateNormals();
        updateColors();
        return ok;
    }

    /// <summary>Raises (or lowers) a whole wall; blocked vertices stay, the rise stops at the concrete cap.</summary>
    public void changeWallHeight(float change)
    {
        foreach (var v in vertices)
        {
            v.changeHeight(change, -10, concreteMaxHeight);
            addChanged(v.diggingTerrain);
        }
        foreach (var tile in changedChildren) tile.UpdateNormals();
    }

    /// <summary>Sets one vertex and its partners to a world height with no limit; border vertices of non-concrete ground stay.</summary>
    public void setHeight(int index, float height)
    {
        var v = vertices[index];
        if (!concreteTerrain && v.isOnBorder) return;
        v.setHeight(height);
        addChanged(v.diggingTerrain);
        var normal = v.GetNormalVector();
        foreach (var c in v.correspondent)
        {
            c.setHeight(height);
            c.diggingTerrain.normals[c.indexInTerrain] = normal;
            addChanged(c.diggingTerrain);
        }
        foreach (var tile in changedChildren) tile.UpdateNormals();
    }

    public void changeColor(int index, Color color)
    {
        var v = vertices[index];
        v.changeColor(color, true);
        addChanged(v.diggingTerrain);
        foreach (var c in v.correspondent) addChanged(c.diggingTerrain);
    }

    /// <summary>The vertex nearest to the point horizontally; the first wins a tie; none on an empty ground.</summary>
    public TzDiggingVertex? NearestVertexTo(Vector3 point)
    {
        TzDiggingVertex? best = null;
        float bestSq = float.MaxValue;
        for (int i = 0; i < vertices.Count; i++)
        {
            var p = vertices[i].worldPosition;
            float dx = p.X - point.X, dz = p.Z - point.Z;
            float sq = dx * dx + dz * dz;
            if (sq < bestSq)
            {
                bestSq = sq;
                best = vertices[i];
            }
        }
        return best;
    }

    /// <summary>Index of the record in the ground's list (its tile's offset plus its index there).</summary>
    public int indexOf(TzDiggingVertex v) => v.diggingTerrain.firstVertex + v.indexInTerrain;

    void addChanged(TzDiggingTerrain tile)
    {
        if (!changedChildren.Contains(tile)) changedChildren.Add(tile);
    }

    public void updateChangedChildrenVertices()
    {
        foreach (var tile in changedChildren) tile.SetVerticesChanged();
        updateCurrentPositions();
    }

    /// <summary>Every tile's current heights are taken afresh (the arrays are reused).</summary>
    public void updateCurrentPositions()
    {
        foreach (var tile in children) tile.takeCurrentPositions();
    }

    /// <summary>Rebuilds the changed tiles' colliders on every <paramref name="frames"/>-th call (-1: every call); the count is shared by all tools.</summary>
    public void updateChangedChildrenCollider(int frames)
    {
        if (frames == -1 || (frames != 0 && frameCollider % frames == 0))
        {
            foreach (var tile in changedChildren) tile.UpdateCollider();
            frameCollider = 1;
        }
        else frameCollider += 1;
    }

    public void updateChangedChildrenNormals()
    {
        foreach (var tile in changedChildren) tile.RecalculateNormals();
    }

    public void clearChangedChildren() => changedChildren.Clear();
}
