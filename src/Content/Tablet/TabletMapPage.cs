/*
 * Builds the map page and wires the objects it works with at run time. Build lays a frame and the
 * square picture under a "Markers" group, which holds the player's dot and the info window, so
 * both share one coordinate space centred on the map. The marker template sits beside that group,
 * under the body. Template and info window each get a reference back to the page and start
 * inactive.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Tablet;

/// <summary>
/// The map page: the square town picture in the middle of the screen, the player's dot, the marker template and
/// the info window, which opens beside a tapped marker and stays inside the screen.
/// </summary>
public static class TabletMapPage
{
    /// <summary>
    /// The frame adds 12, making 452, which still fits the body's height of 460; a larger map soon
    /// outgrows it.
    /// </summary>
    public const float MAP_SIZE = 440f;
    public static readonly Vector2 INFO_SIZE = new(300f, 214f);
    /// <summary>The map under its markers: the buttons draw at depths 2 and 3 and the mission target at 10, the player above them.</summary>
    const int MAP_DEPTH = 0, PLAYER_DEPTH = 12, INFO_DEPTH = 20;

    public static TzMapScreen Build(Transform screens)
    {
        var (page, body) = TabletKit.Page<TzMapScreen>(screens, "MapScreen", TzScreenType.Map, "tabletMap");
        Frame(body, "MapFrame", "Tablet_Tile", MAP_SIZE + 12f, MAP_SIZE + 12f, 0f, 0f, MAP_DEPTH, InterfacePalette.cardBottom);
        var picture = UIBuild.Child(body, "MapPicture").AddComponent<UITexture>();
        picture.depth = MAP_DEPTH + 1;
        picture.color = Color.white;
        picture.transform.localScale = new Vector3(MAP_SIZE, MAP_SIZE, 1f);
        page.mapSprite = picture;
        var markers = Group(body, "Markers");
        page.mapParent = markers.transform;
        var player = Sprite(markers.transform, "PlayerLocation", "Circle", 18f, 18f, 0f, 0f, PLAYER_DEPTH, color: InterfacePalette.yellow);
        // Sized relative to its parent, the 18-unit dot: 1.2 makes the rim 21.6 units across, and
        // it moves with the dot.
        Sprite(player.transform, "Rim", "Ring", 1.2f, 1.2f, 0f, 0f, PLAYER_DEPTH + 1, color: InterfacePalette.textDark);
        page.spritePlayerLocation = player;
        page.markerButtonPrefab = MarkerTemplate(body, page);
        page.markerInfoWindow = InfoWindow(markers.transform, page);
        return page;
    }

    /// <summary>A pin's point marks its place, so the pin stands above the button's origin.</summary>
    const float PIN_LIFT = 18f;

    static TzUIMarkerButton MarkerTemplate(Transform body, TzMapScreen page)
    {
        var go = Group(body, "MarkerButton");
        // Two units larger than the 32 x 40 pin on every side. Lifted by 18, the pin spans y = -2
        // to 38, so its lower end lies at the button's origin; collider, background and icon must
        // share the same lift.
        UIBuild.Collider(go, 36f, 44f, 0f, PIN_LIFT);
        var background = Sprite(go.transform, "Background", TzUIMarkerButton.BACKGROUND_TEMPLATE, 32f, 40f, 0f, PIN_LIFT, 2);
        var face = go.AddComponent<UIButton>();
        face.tweenTarget = background;
        face.hover = new Color(1f, 0.95f, 0.8f);
        face.pressed = new Color(0.85f, 0.85f, 0.85f);
        var marker = go.AddComponent<TzUIMarkerButton>();
        marker.button = face;
        marker.mapScreen = page;
        marker.buttonBackground = background;
        marker.buttonIcon = Sprite(go.transform, "Icon", "TabletMapMarker01_Template", 32f, 40f, 0f, PIN_LIFT, 3);
        // Switched off once fully wired, so the template itself does not show on the map.
        go.SetActive(false);
        return marker;
    }

    static TzUIMarkerInfoWindow InfoWindow(Transform markers, TzMapScreen page)
    {
        var go = Group(markers, "MarkerInfoWindow");
        var t = go.transform;
        var w = go.AddComponent<TzUIMarkerInfoWindow>();
        w.mapScreen = page;
        w.size = INFO_SIZE;
        // As wide as the page body but only as high as the map. A 300 x 214 window fits inside
        // while its centre stays within 260 of the middle sideways and 113 up or down.
        w.area = new Vector2(TabletKit.BODY_W, MAP_SIZE);
        UIBuild.Collider(go, INFO_SIZE.X, INFO_SIZE.Y);
        Frame(t, "Window", "Hud_Window", INFO_SIZE.X, INFO_SIZE.Y, 0f, 0f, INFO_DEPTH);
        // Shifted 10 to the left so that the 220-wide line ends at x = 100, short of the close
        // button, whose left edge is at 107.
        w.infoName = Text(t, "LabelName", "", 22f, -10f, 80f, INFO_DEPTH + 2, InterfacePalette.yellow, bold: true, lineWidth: 220f);
        // Hangs from its top left corner, so longer text grows downwards from y = 56; the jump
        // button's top edge is at -24, which leaves 80 units for it.
        w.infoText = Text(t, "LabelText", "", 17f, -128f, 56f, INFO_DEPTH + 2, InterfacePalette.text, UIPivot.TopLeft, lineWidth: 256f);
        var jump = Button(t, "ButtonJump", 250f, 68f, 0f, -58f, INFO_DEPTH + 2, InterfacePalette.green, null, 0f, "", 18f);
        w.jumpButton = jump.button;
        w.jumpLabel = jump.label;
        // The button may come without a label. Where there is one, 230 keeps its text 10 units
        // clear of both sides of the 250-wide button.
        if (jump.label != null) jump.label.GetComponent<UILabel>()!.lineWidth = 230f;
        w.closeButton = IconButton(t, "ButtonCloseInfo", 34f, 124f, 82f, INFO_DEPTH + 2, "Hud_IconCross", 20f, InterfacePalette.grey);
        go.SetActive(false);
        return w;
    }
}
