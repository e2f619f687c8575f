using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The part the inspection gizmo moves; set by an outside picking tool, none otherwise.</summary>
public static class TzVehicleEditor
{
    public static GameObject? selectedObject;

    static TzVehicleEditor() => TzGameStatics.register(typeof(TzVehicleEditor), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        selectedObject = null;
    }
}
