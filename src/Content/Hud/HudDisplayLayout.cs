using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Hud;

/// <summary>
/// Builds the heads-up display manager with its panels: the player info box (top left), the vehicle info box
/// (top right), the camera and reset buttons, the tablet button, the version label, the driving controls and one
/// control panel per vehicle and mode.
/// </summary>
public static partial class HudDisplayLayout
{
    public const int HUD_DEPTH = 2;
    public const int TABLET_DEPTH = 20;
    public const string RESTORABLE_ID = "hudOptions";

    /// <summary>The display under an interface root; the dialogue panel and the start screen come from the window layout when there is one.</summary>
    public static TzGUIManager Build(Transform interfaceRoot, UIPanel? dialoguePanel = null, GameObject? startScreen = null)
    {
        InterfaceAtlas.Register();
        var go = UIBuild.Child(interfaceRoot, "GUIManager");
        go.SetActive(false);
        var gui = go.AddComponent<TzGUIManager>();
        gui.restorableObjectId = RESTORABLE_ID;
        gui.guiColorYellow = InterfacePalette.yellow;
        gui.guiColorGreen = InterfacePalette.displayGreen;
        gui.guiColorLightGreen = InterfacePalette.displayLightGreen;
        gui.hudPanel = UIBuild.Panel(go.transform, "HUD", HUD_DEPTH);
        gui.tabletPanel = UIBuild.Panel(go.transform, "Tablet", TABLET_DEPTH);
        gui.dialoguePanel = dialoguePanel;
        gui.startScreen = startScreen;
        var hud = gui.hudPanel.transform;
        gui.hudBackground = Background(hud);
        gui.playerInfoBox = PlayerInfoBox(hud);
        gui.vehicleInfoBox = VehicleInfoBox(hud);
        var topButtons = CornerButtons(gui, hud);
        ModePanels(gui, hud);
        Minimap(gui, hud);
        QuickSelection(hud, topButtons);
        RadarFlash(hud);
        Tablet.TabletLayout.Build(gui);
        gui.labelVersionNumber = Label(Anchored(hud, "Version", UIAnchorSide.BottomRight, -12f, 10f).transform, "LabelVersion", "", 14f, 0f, 0f, 40,
            InterfacePalette.displayTextMuted, UIPivot.BottomRight);
        RegisterButtons(go, hud, gui.tabletPanel.transform);
        go.SetActive(true);
        return gui;
    }

    /// <summary>The mission button registry on the manager's object, holding every button of <see cref="HudButtonIds"/> and the tablet's pages and buttons.</summary>
    static void RegisterButtons(GameObject manager, Transform hud, Transform tablet)
    {
        var helper = manager.AddComponent<TzConditionGUIHelper>();
        foreach (var (id, objectName) in HudButtonIds.Buttons)
        {
            var button = hud.FindDeep(objectName);
            helper.addButton(id, button != null ? button.gameObject : null);
        }
        Tablet.TabletIds.Register(helper, tablet);
    }

    /// <summary>An invisible full-screen layer below every control that takes the drags meant for the camera.</summary>
    static GameObject Background(Transform hud)
    {
        return Blocker(hud, "Background", "HudWhite", new Color(0f, 0f, 0f, 0f), -10, UISpriteType.Simple).gameObject;
    }

    /// <summary>Money with its change lines below, the mission progress bar and the briefing button.</summary>
    static TzUIPlayerInfoBox PlayerInfoBox(Transform hud)
    {
        var box = Anchored(hud, "PlayerInfoBox", UIAnchorSide.TopLeft, 30f, -36f);
        var p = box.AddComponent<TzUIPlayerInfoBox>();
        Plate(box.transform, "Plate", 262f, 56f, -14f, 0f, 0, UIPivot.Left);
        Sprite(box.transform, "Coin", "HudIcons_Coin", 30f, 30f, 8f, 0f, 2);
        p.moneyLabel = Label(box.transform, "LabelMoney", "", 28f, 30f, 0f, 3, InterfacePalette.displayText, UIPivot.Left, bold: true);
        p.buttonShowMissionInfo = IconButton(box.transform, "ButtonMissionInfo", 48f, 284f, 0f, 2, "HudIcons_MissionInfo", 32f);
        p.sliderMissionProgress = Gauge(box.transform, "MissionProgress", 240f, 14f, -4f, -38f, 1, InterfacePalette.displayGreen);
        p.sliderMissionProgress.gameObject.SetActive(false);
        p.moneyChangeLabel = Label(box.transform, "LabelMoneyChange", "", 20f, 105f, -30f, 4, InterfacePalette.yellow, UIPivot.Top, bold: true);
        var backdrop = box.AddComponent<HudLabelBackdrop>();
        backdrop.label = p.moneyChangeLabel;
        backdrop.backdrop = Plate(box.transform, "MoneyChangeBackdrop", 10f, 10f, 105f, -30f, 3, UIPivot.Top);
        backdrop.backdrop.gameObject.SetActive(false);
        return p;
    }

    /// <summary>Mode icon, speed in km/h and the fill gauge on one plate, the mode and special-function buttons beside it.</summary>
    static TzUIVehicleInfoBox VehicleInfoBox(Transform hud)
    {
        var box = Anchored(hud, "VehicleInfoBox", UIAnchorSide.TopRight, -24f, -36f);
        var v = box.AddComponent<TzUIVehicleInfoBox>();
        Plate(box.transform, "Plate", 210f, 72f, -148f, -8f, 0, UIPivot.Right);
        v.spriteVehicleModeIcon = Sprite(box.transform, "ModeIcon", "HudModeIcons_Drive", 48f, 48f, -322f, -2f, 2);
        v.labelVehicleSpeed = Label(box.transform, "LabelSpeed", "0", 36f, -220f, 0f, 3, InterfacePalette.displayText, UIPivot.Right, bold: true);
        v.labelVehicleSpeedUnit = Label(box.transform, "LabelSpeedUnit", "km/h", 16f, -214f, -6f, 3, InterfacePalette.displayTextMuted, UIPivot.Left);
        v.sliderFillState = Gauge(box.transform, "FillState", 178f, 12f, -342f, -30f, 1, InterfacePalette.yellow);
        v.buttonVehicleMode = IconButton(box.transform, "ButtonMode", 64f, -106f, -8f, 2, "HudIcons_SwitchMode", 40f, inputId: HudInputs.SWITCH_MODE);
        v.buttonSpecialVehicleFunction = IconButton(box.transform, "ButtonSpecialFunction", 64f, -34f, -8f, 2, null, 0f,
            inputId: HudInputs.SPECIAL_FUNCTION);
        v.spriteSpecialVehicleFunction = Sprite(v.buttonSpecialVehicleFunction.transform, "Icon", "HudActionIcons02_Hook", 48f, 48f, 0f, 0f, 3);
        v.spriteSpecialVehicleFunction.gameObject.SetActive(false);
        // Until a machine offers its function the button is off and hidden.
        // The idle colour is taken from the face first, or the button would keep the grey as its normal look.
        _ = v.buttonSpecialVehicleFunction.defaultColor;
        v.buttonSpecialVehicleFunction.GetComponent<UIBoxCollider>()!.enabled = false;
        v.buttonSpecialVehicleFunction.UpdateColor(false, true);
        v.buttonSpecialVehicleFunction.gameObject.SetActive(false);
        return v;
    }

    /// <summary>Tablet at the top centre; camera switch with its counter and the reset button below the vehicle box.</summary>
    static Transform CornerButtons(TzGUIManager gui, Transform hud)
    {
        var top = Anchored(hud, "TopButtons", UIAnchorSide.Top, 0f, -44f);
        gui.buttonShowTablet = IconButton(top.transform, "ButtonShowTablet", 64f, 0f, 0f, 2, "HudIcons_Tablet", 40f, InterfacePalette.yellow);

        var right = Anchored(hud, "RightButtons", UIAnchorSide.TopRight, -56f, -128f);
        gui.commonCameraIcons = UIBuild.Child(right.transform, "CameraIcons");
        gui.buttonNextCamera = IconButton(gui.commonCameraIcons.transform, "ButtonNextCamera", 64f, 0f, 0f, 2, "HudIcons_Camera", 40f,
            inputId: HudInputs.NEXT_CAMERA);
        Plate(gui.commonCameraIcons.transform, "CountPlate", 56f, 34f, -40f, 0f, 1, UIPivot.Right);
        gui.labelCameraCount = Label(gui.commonCameraIcons.transform, "LabelCameraCount", "1/1", 18f, -68f, 0f, 3, InterfacePalette.displayText, UIPivot.Center, bold: true);
        var reset = IconButton(right.transform, "ButtonResetVehicle", 64f, 0f, -76f, 2, null, 0f, inputId: HudInputs.RESET_VEHICLE);
        gui.spriteResetVehicle = Sprite(reset.transform, "Icon", "HudIconsSmall01_ResetVehicleDrive", 32f, 32f, 0f, 0f, 3);
        return top.transform;
    }
}
