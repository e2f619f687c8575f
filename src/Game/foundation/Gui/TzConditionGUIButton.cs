using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A heads-up display button as missions name it.</summary>
public class TzConditionGUIButton
{
    public GameObject? button;
    public string id = "";
}
