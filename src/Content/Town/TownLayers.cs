using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The layer of the town's fixed scenery (ground, roads, buildings, fences, trees, the rim): vehicles collide with
/// it through the default matrix, and the orbit camera keeps out of it.
/// </summary>
public static class TownLayers
{
    public const string StaticScenery = "StaticSceneObjects";
    public const int StaticSceneryDefault = 11;

    /// <summary>The scenery layer's number, naming it on first use when the scene has not.</summary>
    public static int staticScenery
    {
        get
        {
            int layer = Layers.NameToLayer(StaticScenery);
            if (layer >= 0) return layer;
            if (Layers.LayerToName(StaticSceneryDefault).Length == 0)
            {
                Layers.SetName(StaticSceneryDefault, StaticScenery);
                return StaticSceneryDefault;
            }
            Log.Warning($"TownLayers: no layer named \"{StaticScenery}\" and layer {StaticSceneryDefault} is taken; scenery stays on the default layer");
            return 0;
        }
    }

    /// <summary>The mask of the scenery layer; empty when the scenery had to stay on the default layer with the vehicles.</summary>
    public static int staticSceneryMask => staticScenery is int l and > 0 ? 1 << l : 0;
}
