using System.Numerics;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

/// <summary>
/// One vertex of a ground: the world-space record kept beside its tile's local arrays. All depth and height
/// limits are relative to the height at which the record was built.
/// </summary>
public class TzDiggingVertex
{
    public TzDiggingTerrain diggingTerrain;
    public int indexInTerrain;
    public Vector3 worldPosition;
    public bool isOnBorder;
    public Color color = new(0, 0, 0, 0);
    public Vector3 startPosition;
    public bool includedInProgress = true;
    public List<TzDiggingVertex> neighbors;
    public float targetheight;
    public bool isBlocked;
    public bool startPositionSet;
    public int nbOfNeigbors;
    public List<TzDiggingVertex> correspondent;

    /// <summary>The colour the build gave it; a mission reset of a roller ground returns to it.</summary>
    internal Color startColor = new(0, 0, 0, 0);
    /// <summary>Marks the vertex handled in one normal-smoothing call.</summary>
    internal int normalStamp;

    public TzDiggingVertex(TzDiggingTerrain terrain, int index, Vector3 world, bool border, Color c) : this(terrain, index, world)
    {
        isOnBorder = border;
        color = c;
    }

    public TzDiggingVertex(TzDiggingTerrain terrain, int index, Vector3 world)
    {
        neighbors = new List<TzDiggingVertex>();
        correspondent = new List<TzDiggingVertex>();
        diggingTerrain = terrain;
        indexInTerrain = index;
        worldPosition = world;
        startPosition = world;
        startPositionSet = true;
    }

    float maxDepthOfGround => diggingTerrain.parent == null ? -3f : diggingTerrain.parent.maxDepth;

    /// <summary>Moves the vertex by <paramref name="height"/> unless that crosses a limit; there is no partial move.</summary>
    public bool changeHeight(float height, float maxDepth, float maxHeight)
    {
        if (isBlocked) return false;
        float a = worldPosition.Y + height;
        if (height < 0)
        {
            if (a < startPosition.Y + maxDepth) return false;
            if (includedInProgress && a < targetheight) return false;
        }
        else if (a > startPosition.Y + maxHeight) return false;
        setHeight(a);
        return true;
    }

    /// <summary>World height := <paramref name="height"/>, the tile's local vertex follows; no limit is checked.</summary>
    public void setHeight(float height)
    {
        worldPosition.Y = height;
        diggingTerrain.setLocalFromWorld(indexInTerrain, worldPosition);
    }

    public void changeColor(Color c, bool withCorrespondent)
    {
        color = c;
        if (!withCorrespondent) return;
        foreach (var other in correspondent) other.color = c;
    }

    public float getHeightDifferenceFromStart() => worldPosition.Y - startPosition.Y;

    public float getHeightDifferenceFromCurrent()
    {
        var current = diggingTerrain.currentPosition;
        if (current == null || current.Length != diggingTerrain.vertexCount) return 0;
        return worldPosition.Y - current[indexInTerrain];
    }

    public float diffToDepth(float depth)
    {
        float floor = startPosition.Y + depth;
        return worldPosition.Y >= floor ? worldPosition.Y - floor : 0;
    }

    public Vector3 GetNormalVector() => diggingTerrain.normals[indexInTerrain];

    /// <summary>Goal depth reached: an included vertex at its target (+0.1), any other at the ground's lowest depth.</summary>
    public bool isDepthReached()
    {
        if (includedInProgress) return worldPosition.Y <= targetheight + 0.1f;
        if (worldPosition.Y > startPosition.Y + maxDepthOfGround + 0.1f) return false;
        var current = diggingTerrain.currentPosition;
        return current == null || current.Length <= indexInTerrain || current[indexInTerrain] != 0;
    }

    /// <summary>Marks the vertex blocked (or free) in its tile's scene data, and its seam partners with it.</summary>
    public void setBlocked(bool enabled, List<TzDiggingVertex>? changedVertices = null)
    {
        changedVertices ??= new List<TzDiggingVertex>();
        if (changedVertices.Contains(this)) return;
        changedVertices.Add(this);
        var tile = diggingTerrain;
        if (tile.blockedVertices == null || tile.blockedVertices.Length != tile.vertexCount)
        {
            if (enabled) tile.blockedVertices = new bool[tile.vertexCount];
        }
        if (tile.blockedVertices != null && tile.blockedVertices.Length > indexInTerrain) tile.blockedVertices[indexInTerrain] = enabled;
        foreach (var c in correspondent) c.setBlocked(enabled, changedVertices);
    }
}
