namespace Brumhall.Game;

/// <summary>The minimap's drawn content and the radar flash over it.</summary>
public interface ITzMinimap
{
    void showMinimapContent(bool show);
    void setMinimapIconPriority(List<TzMapMarkerType> activeMarkers);
    void showRadarFlash();
}
