using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>The layers the working machines cast their rays on.</summary>
public static class MachineryLayers
{
    public const string FillTrigger = "VehicleFillTrigger";
    public const int FillTriggerDefault = 9;
    public const string Blocker = "MachineBlocker";
    public const int BlockerDefault = 10;

    /// <summary>The ground's layer and the fill-opening layer, named when the scene has not named them.</summary>
    public static void ensure()
    {
        TzDiggingTerrain.groundLayer();
        if (Layers.NameToLayer(FillTrigger) < 0 && Layers.LayerToName(FillTriggerDefault).Length == 0) Layers.SetName(FillTriggerDefault, FillTrigger);
        if (Layers.NameToLayer(Blocker) < 0 && Layers.LayerToName(BlockerDefault).Length == 0) Layers.SetName(BlockerDefault, Blocker);
        // A bucket's blocking volume stops at trucks and buildings, never at the ground it digs.
        int blocker = Layers.NameToLayer(Blocker), ground = TzDiggingTerrain.groundLayer();
        if (blocker > 0 && ground > 0 && EngineHost.CurrentOrNull != null) Physics.IgnoreLayerCollision(blocker, ground);
    }

    public static int blockerLayer
    {
        get
        {
            ensure();
            int l = Layers.NameToLayer(Blocker);
            return l < 0 ? 0 : l;
        }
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
