namespace Brumhall.Game;

/// <summary>The minimap's drawn content: following the vehicle while open, and the highlighted marker kinds.</summary>
public interface ITzMinimap
{
    void showMinimapContent(bool show);
    void setMinimapIconPriority(List<TzMapMarkerType> activeMarkers);
}
