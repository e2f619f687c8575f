using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

public partial class TzDiggingTerrainParent
{
    /// <summary>Re-initialises every tile before a fresh build.</summary>
    public void resetMeshes()
    {
        children.Clear();
        for (int c = 0; c < transform.childCount; c++)
        {
            var child = transform.GetChild(c).gameObject;
            var tile = child.GetComponent<TzDiggingTerrain>();
            if (tile == null) tile = child.AddComponent<TzDiggingTerrain>();
            tile.parent = this;
            tile.Initialize();
            children.Add(tile);
        }
    }

    /// <summary>
    /// Flattens the ground when a mission starts. Colours, goals and the progress baseline stay; compaction of a
    /// roller ground is cleared with the heights, and the current heights are taken from the flat tiles, so progress
    /// read before the next edit sees a flat ground.
    /// </summary>
    public void resetDiggingTerrainMissionStart(TzEventParameter p)
    {
        if (!resetOnMissionStart) return;
        setVerticesToCurrentPositions();
        setCurrentPosition();
        if (plattmakerTerrain)
        {
            foreach (var v in vertices) v.color = v.startColor;
            updateColors();
        }
        updateChangedChildrenNormals();
    }

    /// <summary>Every tile's current heights := its present local heights.</summary>
    public void setCurrentPosition() => updateCurrentPositions();

    /// <summary>Every tile flat at local height 0; meshes and colliders follow, then the records.</summary>
    public void setVerticesToCurrentPositions()
    {
        foreach (var tile in children)
        {
            for (int i = 0; i < tile.vertices.Length; i++) tile.vertices[i].Y = 0;
            tile.SetVerticesChanged();
            tile.UpdateCollider();
        }
        updateVerticesPositionWithMeshData();
    }

    /// <summary>Every record's world position := its tile transform of the local vertex.</summary>
    public void updateVerticesPositionWithMeshData()
    {
        foreach (var v in vertices)
            v.worldPosition = Vector3.Transform(v.diggingTerrain.vertices[v.indexInTerrain], v.diggingTerrain.transform.localToWorldMatrix);
    }

    /// <summary>Every record's world position written into its tile's local vertex array.</summary>
    public void updateVerticesPositionWithVertexHandlerhData()
    {
        foreach (var v in vertices) v.diggingTerrain.setLocalFromWorld(v.indexInTerrain, v.worldPosition);
        foreach (var tile in children) tile.SetVerticesChanged();
    }

    /// <summary>Authoring: moves each vertex towards the mean of its smoothing neighbours, then rebuilds everything.</summary>
    public void filter()
    {
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            if (v.neighbors.Count == 0) continue;
            float mean = 0;
            foreach (var n in v.neighbors) mean += n.worldPosition.Y;
            mean /= v.neighbors.Count;
            setHeight(i, v.worldPosition.Y - (v.worldPosition.Y - mean) * filterStrength);
        }
        foreach (var tile in children) addChanged(tile);
        updateChangedChildrenVertices();
        updateChangedChildrenCollider(-1);
        updateChangedChildrenNormals();
        clearChangedChildren();
        if (vertices.Count == 0) Log.Warning("TzDiggingTerrainParent: filter on a ground without vertices");
    }
}
