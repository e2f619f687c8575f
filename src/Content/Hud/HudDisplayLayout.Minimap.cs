using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Hud;

public static partial class HudDisplayLayout
{
    public const int MINIMAP_DEPTH = HUD_DEPTH + 3;
    public const float MINIMAP_SIZE = 152f;
    /// <summary>The icons' shown size: their sprites are authored at twice this.</summary>
    const float ICON_SIZE = 24f;

    /// <summary>
    /// The minimap below the vehicle box, left of the camera buttons and their counter: its top right corner stays put,
    /// the handle at its lower left resizes it, a click on it closes it, and the button in its corner opens it.
    /// </summary>
    static void Minimap(TzGUIManager gui, Transform hud)
    {
        var corner = Anchored(hud, "MinimapCorner", UIAnchorSide.TopRight, -168f, -96f);
        var map = corner.AddComponent<TzUIMinimap>();
        gui.buttonShowMinimap = IconButton(corner.transform, "ButtonShowMinimap", 64f, -32f, -32f, 2, "HudIcons_Minimap", 40f);

        float half = MINIMAP_SIZE / 2f;
        var window = Group(corner.transform, "Minimap", -half, -half);
        gui.minimap = window;
        map.minimapSize = MINIMAP_SIZE;
        map.bgFrame = Plate(window.transform, "Frame", MINIMAP_SIZE + 10f, MINIMAP_SIZE + 10f, 0f, 0f, 1).transform;

        var panel = UIBuild.Panel(window.transform, "Window", MINIMAP_DEPTH);
        panel.clipping = true;
        panel.clipRange = new Vector4(0f, 0f, MINIMAP_SIZE, MINIMAP_SIZE);
        map.panelMinimap = panel;
        var picture = UIBuild.Child(panel.transform, "Map").AddComponent<UITexture>();
        picture.transform.localScale = new Vector3(TownLayout.Size, TownLayout.Size, 1f);
        map.spriteMap = picture;

        var p = panel.transform;
        map.spriteHomebase = Icon(p, "Homebase");
        map.spriteSandbox = Icon(p, "Sandbox");
        map.spriteIronFoundry = Icon(p, "IronFoundry");
        map.spriteHarbour = Icon(p, "Harbour");
        map.spriteSawmill = Icon(p, "Sawmill");
        map.spriteMaterialsTrader = Icon(p, "MaterialsTrader");
        map.spriteConstructionSite = Icon(p, "Mission");
        map.spriteConstructionSite.gameObject.SetActive(false);
        map.spriteCurrentMissionTarget = Sprite(p, "Icon_CurrentMissionTarget", "HudMinimapTarget", ICON_SIZE, ICON_SIZE, 0f, 0f, 75,
            color: InterfacePalette.red).transform;
        map.spriteCurrentMissionTarget.gameObject.SetActive(false);
        map.spritePlayerLocation = Sprite(p, "PlayerLocation", "HudMinimapArrow", 22f, 22f, 0f, 0f, 80).transform;

        var close = UIBuild.Child(window.transform, "Close");
        UIBuild.Collider(close, MINIMAP_SIZE, MINIMAP_SIZE);
        gui.buttonCloseMinimap = close;

        // The handle has a panel of its own so that it draws over the picture and takes the press before the close area.
        var handle = UIBuild.Panel(window.transform, "Resize", MINIMAP_DEPTH + 1).gameObject;
        handle.transform.localPosition = new Vector3(-half, -half, 0f);
        UIBuild.Collider(handle, 40f, 40f);
        Sprite(handle.transform, "Icon", "HudMinimapResize", 28f, 28f, 0f, 0f, 1);
        gui.buttonResizeMinimap = handle;
        window.SetActive(false);
    }

    static Transform Icon(Transform panel, string kind) =>
        Sprite(panel, "Icon_" + kind, "HudMinimapMarker01_" + kind, ICON_SIZE, ICON_SIZE, 0f, 0f, 60, color: InterfacePalette.yellow).transform;

    /// <summary>The white flash of a speed trap over the whole display, above the minimap.</summary>
    static void RadarFlash(Transform hud)
    {
        var panel = UIBuild.Panel(hud, "RadarFlash", MINIMAP_DEPTH + 3);
        var flash = panel.gameObject.AddComponent<TzUIRadarTrapFlash>();
        // Sliced, so the sprite's soft edge stays a pixel wide when it is stretched over the screen.
        var screen = Sprite(panel.transform, "FlashScreen", "Hud_White", 1f, 1f, 0f, 0f, 0, UISpriteType.Sliced,
            new Color(1f, 1f, 1f, TzUIRadarTrapFlash.START_ALPHA));
        screen.gameObject.AddComponent<UIStretch>().style = UIStretchStyle.Both;
        screen.gameObject.SetActive(false);
        flash.flashScreen = screen;
    }
}
