/*
 * Saves and reloads what has been done to one tile, keyed by its restorable id. Restoring happens
 * in two steps: onRestore only reads the values into fields, and setVerticesToLoadedPosition later
 * writes the heights into the ground's vertex records, which must exist by then.
 */
using Brumhall.Engine;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

public partial class TzDiggingTerrain
{
    bool saves => parent != null && parent.saveTerrain;

    public override void onStore()
    {
        if (!saves) return;
        addParameter(restorableObjectId, GetVerticesPosition());
        if (parent!.concreteTerrain || parent.plattmakerTerrain) addParameter(_storedProgressStr + restorableObjectId, getProgressColors());
        // The target belongs to the whole ground but is stored under each tile's id, so on restore
        // the last tile read decides it.
        addParameter(_startTargetPositionStr + restorableObjectId, parent.startTargetPosition);
    }

    public override void onRestore()
    {
        if (!saves) return;
        // Initialize compares this with the current profile and drops the loaded values when they
        // differ.
        loadedFrom = TzProfileManager.currentProfile;
        loadedPosition = hasParameter(restorableObjectId) ? GetParameter<float[]>(restorableObjectId) : null;
        var progressKey = _storedProgressStr + restorableObjectId;
        storedProgress = hasParameter(progressKey) ? GetParameter<bool[]>(progressKey) : null;
        parent!.startTargetPosition = GetParameter<float>(_startTargetPositionStr + restorableObjectId);
        if (loadedPosition != null && loadedPosition.Length != vertexCount)
            Log.Warning($"TzDiggingTerrain: saved heights of \"{restorableObjectId}\" have {loadedPosition.Length} entries, expected {vertexCount}; the tile stays flat");
    }

    /// <summary>Per vertex: poured (concrete ground) or compacted (roller ground); false on earth ground.</summary>
    public bool[] getProgressColors()
    {
        var flags = new bool[colors.Length];
        if (parent == null) return flags;
        for (int i = 0; i < colors.Length; i++)
        {
            // Concrete wins if both modes are set. Poured needs an exact colour match, while any
            // green above 0 counts as compacted.
            if (parent.concreteTerrain) flags[i] = colors[i] == DiggingColors.concrete;
            else if (parent.plattmakerTerrain) flags[i] = colors[i].g > 0;
        }
        return flags;
    }

    /// <summary>Applies the saved heights to this tile's records; moved vertices at their goal show stone.</summary>
    public void setVerticesToLoadedPosition()
    {
        var ground = parent;
        if (ground == null || loadedPosition == null || loadedPosition.Length != vertexCount) return;
        var m = transform.localToWorldMatrix;
        for (int i = firstVertex; i < firstVertex + vertexCount && i < ground.vertices.Count; i++)
        {
            var v = ground.vertices[i];
            // The index range is only valid for the list the tile was built into, so a record of
            // another tile is passed over.
            if (v.diggingTerrain != this) continue;
            // Saved heights are local: on an unturned, unscaled tile at height 5, a saved -1.5
            // becomes 3.5 in the world.
            float world = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, loadedPosition[v.indexInTerrain], 0), m).Y;
            ground.setHeight(i, world);
            // Roller ground is left out because stone has no green, and green carries its
            // compaction.
            if (!ground.plattmakerTerrain && v.isDepthReached()) v.color = DiggingColors.stone;
        }
        SetVerticesChanged();
        UpdateCollider();
        ground.updateColors();
        ground.updateCurrentPositions();
    }
}
