namespace Brumhall.Game;

/// <summary>The radar flash as the town's speed traps ask for it.</summary>
public partial class TzGUIManager : ITzRadarFlash
{
    void ITzRadarFlash.showRadarFlash() => showRadarFlash();
}
