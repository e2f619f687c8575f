using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The bar of buttons, one per vehicle the player may drive, that switches vehicle without the tablet. While it
/// is open it holds back small notices (the dialogue-window flag) and clears the corner of the minimap and the
/// camera button. Buttons are made the first time their vehicle is unlocked and the bar opens, and never removed.
/// </summary>
public class TzUIVehicleQuickSelection : Behaviour, ITzVehicleQuickSelection
{
    public const float BUTTON_SPACING = 140f;

    public TzUIVehicleQuickVisualization? vehicleQuickVisualization;
    public GameObject? vehicleMenu;
    public Transform? vehicleButtonsParent;
    public UIPanel? subPanel;
    public Dictionary<string, TzUIVehicleQuickVisualization> vehicleQuickButtons = new();
    public int vehicleButtonCount;
    public bool initialized;

    protected override void Awake() => TzGUIManager.vehicleSelection.register(this);

    protected override void OnDestroy() => TzGUIManager.vehicleSelection.unregister(this);

    public bool isVehicleQuickSelectionActive() => vehicleMenu != null && vehicleMenu!.activeSelf;

    /// <summary>Opens the bar when it is closed, closes it when open.</summary>
    public void showVehicleSelection()
    {
        if (!initialized) init();
        bool open = !isVehicleQuickSelectionActive();
        TzDialogueManager.setDialogueWindowOpen(open);
        showVehicles(open);
    }

    public void closeVehicleSelection()
    {
        if (!isVehicleQuickSelectionActive()) return;
        TzDialogueManager.setDialogueWindowOpen(false);
        vehicleMenu!.SetActive(false);
        TzGUIManager.showMinimap(true);
        TzGUIManager.showCameraButton(true);
    }

    /// <summary>On the phone layout the scrolled area narrows by the display's scale and the row starts further right.</summary>
    public void init()
    {
        if (TzSystemSettings.tzPlatform.isPhone)
        {
            if (subPanel != null)
            {
                var clip = subPanel!.clipRange;
                subPanel.clipRange = new Vector4(clip.X, clip.Y, MathF.Round(clip.Z / TzGUIManager.IPHONE_HUD_SCALE, MidpointRounding.ToEven), clip.W);
            }
            if (vehicleButtonsParent != null) vehicleButtonsParent!.localPosition = new Vector3(300f, 0f, 0f);
        }
        initialized = true;
    }

    public void showVehicles(bool show)
    {
        if (!show)
        {
            if (vehicleMenu != null) vehicleMenu!.SetActive(false);
            TzGUIManager.showMinimap(true);
            TzGUIManager.showCameraButton(true);
            return;
        }
        if (TzDialogueManager.instance != null) TzDialogueManager.instance.clearWindowSmall(false);
        TzGUIManager.showMinimap(false);
        TzGUIManager.showCameraButton(false);
        if (vehicleMenu != null) vehicleMenu!.SetActive(true);
        foreach (var id in TzVehicleManager.vehicleList.Keys)
        {
            if (vehicleQuickButtons.ContainsKey(id) || !TzVehicleManager.isVehicleUnlocked(id)) continue;
            var vehicle = TzVehicleManager.getVehicle(id);
            if (vehicle == null) continue;
            var button = createButton(id);
            if (button == null) return;
            button.transform.localScale = Vector3.One;
            button.transform.localPosition = new Vector3(-BUTTON_SPACING * vehicleButtonCount, 0f, 0f);
            vehicleButtonCount++;
            button.init(vehicle!);
            vehicleQuickButtons[id] = button;
        }
    }

    TzUIVehicleQuickVisualization? createButton(string vehicleId)
    {
        if (vehicleQuickVisualization == null || vehicleButtonsParent == null)
        {
            Log.Warning("TzUIVehicleQuickSelection: no button template or row to place vehicle buttons in");
            return null;
        }
        var go = Instantiate(vehicleQuickVisualization!.gameObject, vehicleButtonsParent, false);
        go.name = "VehicleButton_" + vehicleId;
        go.SetActive(true);
        return go.GetComponent<TzUIVehicleQuickVisualization>();
    }
}
