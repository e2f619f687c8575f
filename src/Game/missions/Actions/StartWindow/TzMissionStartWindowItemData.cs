namespace Brumhall.Game;

/// <summary>One row of the briefing: where to go (a marker type), what to do, and up to two control icons.</summary>
public class TzMissionStartWindowItemData
{
    public TzMapMarkerType itemMarkerType = TzMapMarkerType.Mission;
    [TzTextId] public string itemText = "";
    public string spriteNameActionA = "";
    public string spriteNameActionB = "";

    public TzMissionStartWindowItemData() { }

    public TzMissionStartWindowItemData(TzMapMarkerType marker, string text, string spriteA, string spriteB)
    {
        itemMarkerType = marker;
        itemText = text;
        spriteNameActionA = spriteA;
        spriteNameActionB = spriteB;
    }
}
