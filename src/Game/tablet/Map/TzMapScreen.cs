using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The town map: the town's picture, the player's position and a button for every unlocked, visible map marker.
/// A tap on a marker opens its info window, from which the current vehicle can be delivered there (the jump).
/// World x and z map to picture x and y with one factor and one offset: the picture's centre is the terrain's.
/// </summary>
public class TzMapScreen : TzScreen
{
    /// <summary>Without a terrain the map stands for a town this wide, centred on the origin.</summary>
    public const float DEFAULT_TOWN_WIDTH = 1500f;

    public Transform? mapParent;
    /// <summary>The town's picture; its local scale x is the map's width in map units.</summary>
    public UITexture? mapSprite;
    public UISprite? spritePlayerLocation;
    public TzUIMarkerButton? markerButtonPrefab;
    public TzUIMarkerInfoWindow? markerInfoWindow;
    public Dictionary<TzMapMarker, TzUIMarkerButton> activeMarkerList = new();
    public float conversionFactor = 1f;
    public float markerOffset;

    public override void initScreen()
    {
        activeMarkerList = new Dictionary<TzMapMarker, TzUIMarkerButton>();
        float width = mapSprite == null ? 0f : mapSprite!.transform.localScale.X;
        var terrain = Terrain.activeTerrain;
        (conversionFactor, markerOffset) = terrain != null && mapSprite != null
            ? conversion(width, terrain!.size.X, terrain.transform.position.X)
            : conversion(width, DEFAULT_TOWN_WIDTH, -DEFAULT_TOWN_WIDTH / 2f);
        if (mapSprite != null && mapSprite!.mainTexture == null) showTownPicture();
    }

    /// <summary>Map units per metre, and the world coordinate of the map's centre.</summary>
    public static (float factor, float offset) conversion(float mapWidth, float terrainWidth, float terrainCornerX) =>
        (mapWidth / terrainWidth, terrainCornerX + terrainWidth * 0.5f);

    /// <summary>The map place of a world position: whole map units, a half going to the even neighbour.</summary>
    public static Vector3 worldToMap(Vector3 world, float factor, float offset) =>
        new(MathF.Round((world.X - offset) * factor, MidpointRounding.ToEven), MathF.Round((world.Z - offset) * factor, MidpointRounding.ToEven), 0f);

    /// <summary>The world x and z a map place stands for (the inverse, up to the rounding).</summary>
    public static Vector3 mapToWorld(Vector3 map, float factor, float offset) => new(map.X / factor + offset, 0f, map.Y / factor + offset);

    Vector3 toMap(Vector3 world) => worldToMap(world, conversionFactor, markerOffset);

    /// <summary>The minimap's picture of the town is the map's picture too; without one the map shows its plain ground.</summary>
    void showTownPicture()
    {
        var picture = FindObjectOfType<TzMinimapPicture>();
        if (picture == null || picture!.picture == null) { Log.Warning("TzMapScreen: no town picture; the map shows its ground only"); return; }
        mapSprite!.mainTexture = picture.picture;
    }

    public override void enableScreen() => updateMapMarker();
    public override void disableScreen() => hideMarkerInfo();
    public override void onTabletClose() => hideMarkerInfo();

    public void updateMapMarker()
    {
        var current = TzVehicleManager.getCurrentVehicle();
        if (spritePlayerLocation != null && current != null) spritePlayerLocation!.transform.localPosition = toMap(current!.transform.position);
        clearMarkerButtons();
        var map = TzMapManager.instance;
        if (map == null) { Log.Warning("TzMapScreen: no map manager; no markers to show"); return; }
        foreach (var marker in map!.getMapMarkers().Values)
        {
            if (marker == null || !marker.isUnlocked || !marker.isVisible) continue;
            var button = markerButton(marker);
            if (button == null) return;
            button.transform.localPosition = toMap(marker.transform.position);
            button.gameObject.SetActive(true);
            button.init(marker);
            button.show(marker, map.getMarkerSprite(marker));
        }
    }

    TzUIMarkerButton? markerButton(TzMapMarker marker)
    {
        if (activeMarkerList.TryGetValue(marker, out var existing) && existing != null) return existing;
        if (markerButtonPrefab == null || mapParent == null) { Log.Error("TzMapScreen: no marker button template or parent"); return null; }
        var button = Instantiate(markerButtonPrefab!, mapParent);
        // Named after its place, so that scripts and tests find it.
        button.name = "Marker_" + marker.markerId;
        button.transform.localScale = Vector3.One;
        button.mapScreen = this;
        activeMarkerList[marker] = button;
        return button;
    }

    public void clearMarkerButtons()
    {
        activeMarkerList ??= new Dictionary<TzMapMarker, TzUIMarkerButton>();
        foreach (var button in activeMarkerList.Values)
            if (button != null) Destroy(button.gameObject);
        activeMarkerList.Clear();
    }

    public void showMarkerInfo(TzUIMarkerButton markerButton)
    {
        if (markerInfoWindow == null || markerButton == null || markerButton.mapMarker == null) return;
        markerInfoWindow!.place(markerButton.transform.localPosition);
        if (!markerInfoWindow.gameObject.activeSelf) markerInfoWindow.gameObject.SetActive(true);
        markerInfoWindow.setInfo(markerButton.mapMarker!);
    }

    public void hideMarkerInfo()
    {
        if (markerInfoWindow != null) markerInfoWindow!.gameObject.SetActive(false);
    }
}
