using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A tablet page as missions name it.</summary>
public class TzConditionGUIScreen
{
    public GameObject? screen;
    public string id = "";
}
