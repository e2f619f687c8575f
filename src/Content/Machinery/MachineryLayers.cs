using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>The layers the working machines cast their rays on.</summary>
public static class MachineryLayers
{
    public const string FillTrigger = "VehicleFillTrigger";
    public const int FillTriggerDefault = 9;

    /// <summary>The ground's layer and the fill-opening layer, named when the scene has not named them.</summary>
    public static void ensure()
    {
        TzDiggingTerrain.groundLayer();
        if (Layers.NameToLayer(FillTrigger) < 0 && Layers.LayerToName(FillTriggerDefault).Length == 0) Layers.SetName(FillTriggerDefault, FillTrigger);
    }

    public static int fillTriggerLayer
    {
        get
        {
            ensure();
            int l = Layers.NameToLayer(FillTrigger);
            return l < 0 ? 0 : l;
        }
    }
}
