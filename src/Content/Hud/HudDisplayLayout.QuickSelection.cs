using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Hud;

public static partial class HudDisplayLayout
{
    const float BAR_WIDTH = 1100f;
    const float BAR_HEIGHT = 112f;

    /// <summary>
    /// The quick vehicle selection: a bar in the corner the minimap and camera button leave free while it is open,
    /// its row of vehicle pictures running leftwards and scrolled by dragging; and its button left of the tablet's.
    /// </summary>
    static void QuickSelection(Transform hud, Transform topButtons)
    {
        IconButton(topButtons, "ButtonVehicleSelection", 64f, -76f, 0f, 2, "HudIcons_Vehicles", 40f, inputId: HudInputs.SHOW_VEHICLE_SELECTION);

        // The bar's centre; its right end 100 units in from the screen's edge.
        var corner = Anchored(hud, "VehicleSelection", UIAnchorSide.TopRight, -100f - BAR_WIDTH / 2f, -212f);
        var selection = corner.AddComponent<TzUIVehicleQuickSelection>();
        var menu = Group(corner.transform, "VehicleMenu");
        selection.vehicleMenu = menu;
        Plate(menu.transform, "Plate", BAR_WIDTH, BAR_HEIGHT, 0f, 0f, 0);

        // The scrolled area is centred on the bar, so the phone layout's narrower clip stays centred on it too.
        var sub = UIBuild.ClippedPanel(menu.transform, "Vehicles", MINIMAP_DEPTH + 2, 0f, 0f, BAR_WIDTH - 16f, BAR_HEIGHT - 8f);
        var drag = sub.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(1f, 0f, 0f);
        selection.subPanel = sub;
        var row = Group(sub.transform, "Buttons", BAR_WIDTH / 2f - 78f, 0f);
        selection.vehicleButtonsParent = row.transform;

        var template = Group(menu.transform, "VehicleButtonTemplate");
        var button = Face(template, "HudButton", 132f, 92f, 1, InterfacePalette.displayButton,
            Color.Lerp(InterfacePalette.displayButton, Color.white, 0.25f), Color.Lerp(InterfacePalette.displayButton, Color.black, 0.3f));
        button.disabledColor = new Color(0.22f, 0.26f, 0.33f, 0.6f);
        template.AddComponent<UIDragPanelContents>();
        var picture = UIBuild.Child(template.transform, "Picture").AddComponent<UITexture>();
        picture.depth = 2;
        var visual = template.AddComponent<TzUIVehicleQuickVisualization>();
        visual.switchVehicleButton = button;
        visual.vehicleSprite = picture;
        template.SetActive(false);
        selection.vehicleQuickVisualization = visual;
        menu.SetActive(false);
    }
}
