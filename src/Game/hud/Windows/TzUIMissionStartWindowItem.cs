/*
 * Draws one line of a briefing from its item data. The window that clones the row calls init,
 * which picks the marker sprite by type, looks up the text and passes both action icons to
 * setAction. The marker and the icons get their size in setHalfSize.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>One row of the briefing: the marker of the place, what to do there, and up to two control icons.</summary>
public class TzUIMissionStartWindowItem : Behaviour
{
    public UISprite? spriteMarkerIcon;
    public TzUILabel? labelItemText;
    public GameObject? missionActionA, missionActionB;
    public UISprite? spriteMissionActionA, spriteMissionActionB;

    /// <summary>
    /// Maps a marker type to a sprite name; a type without an entry gets the template marker, so a
    /// new type needs a line here to have its own picture.
    /// </summary>
    public static string markerSprite(TzMapMarkerType type) => type switch
    {
        TzMapMarkerType.Homebase => "HudMinimapMarker01_Homebase",
        TzMapMarkerType.Sandbox => "HudMinimapMarker01_Sandbox",
        TzMapMarkerType.IronFoundry => "HudMinimapMarker01_IronFoundry",
        TzMapMarkerType.Harbour => "HudMinimapMarker01_Harbour",
        TzMapMarkerType.Sawmill => "HudMinimapMarker01_Sawmill",
        TzMapMarkerType.MaterialsTrader => "HudMinimapMarker01_MaterialsTrader",
        TzMapMarkerType.Mission => "HudMinimapMarker01_Mission",
        TzMapMarkerType.CurrentMissionTarget => "HudMinimapMarker01_Event",
        _ => "HudMinimapMarker01_Template",
    };

    public void init(TzMissionStartWindowItemData itemData)
    {
        if (spriteMarkerIcon != null) setHalfSize(spriteMarkerIcon, markerSprite(itemData.itemMarkerType));
        if (labelItemText != null) labelItemText.setText(TzTextManager.GetText(itemData.itemText ?? ""));
        setAction(missionActionA, spriteMissionActionA, itemData.spriteNameActionA);
        setAction(missionActionB, spriteMissionActionB, itemData.spriteNameActionB);
    }

    static void setAction(GameObject? group, UISprite? sprite, string? spriteName)
    {
        // An empty or null sprite name means the row has no such action, so the whole group is
        // hidden and the sprite is left alone.
        bool show = !string.IsNullOrEmpty(spriteName);
        if (group != null) group.SetActive(show);
        if (show && sprite != null) setHalfSize(sprite, spriteName!);
    }

    /// <summary>The sprite at its own size, then halved: the icons are authored at twice their shown size.</summary>
    static void setHalfSize(UISprite sprite, string spriteName)
    {
        sprite.spriteName = spriteName;
        sprite.MakePixelPerfect();
        sprite.transform.localScale *= 0.5f;
        // The halving above also hits Z, so it is set back to 1: a scale of (1, 1, 1) ends as
        // (0.5, 0.5, 1).
        var s = sprite.transform.localScale;
        sprite.transform.localScale = new Vector3(s.X, s.Y, 1f);
    }
}
