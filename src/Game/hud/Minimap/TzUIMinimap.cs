using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The small map in a corner of the heads-up display: a window onto a fixed-scale picture of the town, scrolled
/// so that the current vehicle stays in the middle except near the picture's edges, with an arrow for the vehicle
/// and one icon per kind of place. Icons of places outside the window are pinned inside its border; missions can
/// highlight some kinds. The drag that resizes it belongs to the heads-up display manager.
/// </summary>
public partial class TzUIMinimap : Behaviour, ITzMinimap
{
    /// <summary>Metres across the town picture when there is no terrain to measure.</summary>
    public const float FALLBACK_TERRAIN_WIDTH = 1500f;

    public UIPanel? panelMinimap;
    public Transform? bgFrame;
    /// <summary>The town picture; its local x scale is the picture's width in interface units.</summary>
    public UITexture? spriteMap;
    public Transform? spritePlayerLocation;
    public Transform? spriteConstructionSite, spriteCurrentMissionTarget, spriteHomebase, spriteSawmill, spriteSandbox,
        spriteIronFoundry, spriteHarbour, spriteMaterialsTrader;
    /// <summary>The window's edge length in interface units.</summary>
    public float minimapSize = 152f;
    /// <summary>How far inside the border pinned icons sit.</summary>
    public int minimapIconOffset = 14;
    public float minimapMinSize = 152f;
    public float minimapMaxSize = 500f;
    public Dictionary<TzMapMarkerType, UISprite> markerIcons = new();
    public float minimapHalfSize;
    public int depthNormal = 60;
    public int depthActive = 70;
    /// <summary>Interface units per world metre.</summary>
    public float conversionFactor = 1f;
    /// <summary>World coordinate of the picture's centre, on both horizontal axes.</summary>
    public float markerOffset;
    public float posX, posY;
    /// <summary>The vehicle's heading in degrees.</summary>
    public float rotZ;
    public bool minimapActive = true;
    public bool initialized;

    protected override void Awake() => TzGUIManager.minimapContent.register(this);

    protected override void OnDestroy() => TzGUIManager.minimapContent.unregister(this);

    void ITzMinimap.showMinimapContent(bool show) => showMinimap(show);
    void ITzMinimap.setMinimapIconPriority(List<TzMapMarkerType> activeMarkers) => setIconPriority(activeMarkers);

    public void init()
    {
        markerIcons = new Dictionary<TzMapMarkerType, UISprite>();
        addIcon(TzMapMarkerType.Homebase, spriteHomebase);
        addIcon(TzMapMarkerType.Sandbox, spriteSandbox);
        addIcon(TzMapMarkerType.Sawmill, spriteSawmill);
        addIcon(TzMapMarkerType.IronFoundry, spriteIronFoundry);
        addIcon(TzMapMarkerType.MaterialsTrader, spriteMaterialsTrader);
        addIcon(TzMapMarkerType.Harbour, spriteHarbour);
        addIcon(TzMapMarkerType.Mission, spriteConstructionSite);
        var terrain = Terrain.activeTerrain;
        if (spriteMap != null && terrain != null && terrain!.size.X > 0f)
        {
            conversionFactor = spriteMap!.transform.localScale.X / terrain.size.X;
            markerOffset = terrain.transform.position.X + terrain.size.X / 2f;
        }
        else
        {
            if (spriteMap == null) Log.Warning("TzUIMinimap: no map picture; icons are placed at the fallback scale");
            float width = spriteMap == null ? FALLBACK_TERRAIN_WIDTH : spriteMap!.transform.localScale.X;
            conversionFactor = width / FALLBACK_TERRAIN_WIDTH;
            markerOffset = 0f;
        }
        initialized = true;
    }

    void addIcon(TzMapMarkerType type, Transform? icon)
    {
        if (icon == null)
        {
            Log.Warning("TzUIMinimap: no icon for the marker kind " + type);
            return;
        }
        var sprite = icon!.GetComponent<UISprite>();
        if (sprite != null) markerIcons[type] = sprite!;
    }

    public void showMinimap(bool show)
    {
        if (show && !initialized) init();
        minimapActive = show;
    }

    /// <summary>Shows the town picture made when the town was loaded.</summary>
    public void setMapPicture(Texture2D? picture)
    {
        if (spriteMap == null)
        {
            Log.Warning("TzUIMinimap: no map sprite to show the town picture on");
            return;
        }
        spriteMap!.mainTexture = picture;
    }

    /// <summary>Highlights the listed marker kinds (green, drawn above the others); no list returns every icon to normal.</summary>
    public void setIconPriority(List<TzMapMarkerType>? activeMarkers)
    {
        if (!initialized) init();
        if (activeMarkers == null)
        {
            foreach (var icon in markerIcons.Values) setIconToNormal(icon);
            TzMapManager.setAllMapMarkerToInactive();
            return;
        }
        foreach (var (kind, icon) in markerIcons)
        {
            bool active = activeMarkers.Contains(kind);
            if (active) setIconToActive(icon);
            else setIconToNormal(icon);
            TzMapManager.setMapMarkerToActive(kind, active);
        }
    }

    public void setIconToNormal(UISprite markerIcon)
    {
        if (markerIcon == null) return;
        markerIcon.color = TzGUIManager.getColorYellow();
        markerIcon.depth = depthNormal;
    }

    public void setIconToActive(UISprite markerIcon)
    {
        if (markerIcon == null) return;
        markerIcon.color = TzGUIManager.getColorGreen();
        markerIcon.depth = depthActive;
    }

    /// <summary>An icon that would fall within <see cref="minimapIconOffset"/> of the border or outside it is drawn that far inside, towards its place.</summary>
    public Vector2 clampMarkerPosition(float iconPosX, float iconPosY, float diffX, float diffY) =>
        new(clampAxis(posX, iconPosX, diffX), clampAxis(posY, iconPosY, diffY));

    float clampAxis(float centre, float icon, float diff)
    {
        if (MathF.Abs(centre - icon - diff) + minimapIconOffset <= minimapHalfSize) return icon;
        return (icon < centre ? centre - minimapHalfSize + minimapIconOffset : centre + minimapHalfSize - minimapIconOffset) - diff;
    }
}
