using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One mode's control panel and the sprite of its mode icon; the mode id may carry the "_euro" suffix.</summary>
public class TzVehicleModeGUI
{
    public string vehicleModeID = "";
    public GameObject? vehicleModeGO;
    public string vehicleModeSpriteName = "";
}
