using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A named place on the map. The marker with the id "homebase" is the home base.</summary>
public class TzMapMarker : Behaviour
{
    public string markerID = "";
    public TzMapMarkerType markerType = TzMapMarkerType.Unknown;
    public bool isVisible = true;
    public bool freeOfCharge;
    public bool activeInMission;
}
