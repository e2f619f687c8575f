using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Marks a building part with the colours of its roof, walls or cellar; data only.</summary>
public class TzApplyMeshColor : Behaviour
{
    public bool setRoofColor;
    public Color roofColor = Color.white;
    public bool setWallColor;
    public Color wallColor = Color.white;
    public bool setCellarColor;
    public Color cellarColor = Color.white;

    /// <summary>The tag of the part: roof first, then wall, then cellar, else none.</summary>
    public string getTag()
    {
        if (setRoofColor) return "RoofObject";
        if (setWallColor) return "WallObject";
        if (setCellarColor) return "CellarObject";
        return "";
    }
}
