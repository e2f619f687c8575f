/*
 * Fills and positions the info window for one map marker. setInfo hooks up the buttons on its
 * first call, writes the texts and decides whether the jump is shown and whether it can be
 * pressed; place sets the position separately. A press on the jump button only opens a confirm
 * dialog, whose callback initJump passes the stored marker to the map manager. Closing is left to
 * the map screen.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The small window beside a tapped map marker: its name and description and, where the place allows it, the paid jump there.</summary>
public class TzUIMarkerInfoWindow : Behaviour
{
    public static readonly Color GREYED = new(0.5f, 0.5f, 0.5f, 1f);

    public TzMapScreen? mapScreen;
    public TzUILabel? infoName, infoText;
    public UIButton? jumpButton;
    public TzUILabel? jumpLabel;
    public UIButton? closeButton;
    public TzMapMarker? mapMarker;
    public bool initialized;
    /// <summary>The window's own size and the area it must stay in (the map's), so that it never reaches past the screen.</summary>
    public Vector2 size = new(300f, 200f);
    public Vector2 area = new(800f, 440f);

    /// <summary>
    /// The handlers are added with +=, so a second call would make one click run them twice;
    /// setInfo guards against that with initialized. A button assigned after this call gets no
    /// handler.
    /// </summary>
    public void init()
    {
        if (jumpButton != null) UIEventListener.Get(jumpButton!.gameObject).onClick += onInitJump;
        if (closeButton != null) UIEventListener.Get(closeButton!.gameObject).onClick += onCloseWindow;
        initialized = true;
    }

    /// <summary>Beside the marker, on the side with room, kept inside the map.</summary>
    public void place(Vector3 markerPosition)
    {
        // A marker right of the centre (x > 0) gets the window on its left, any other on its
        // right. With the default width the offset is 300 / 2 + 24 = 174, so a marker at x = 200
        // puts the window at 26.
        float x = markerPosition.X + (markerPosition.X > 0f ? -1f : 1f) * (size.X / 2f + 24f);
        float y = markerPosition.Y;
        // With the default sizes x stays within -250 to 250 and y within -120 to 120. Math.Clamp
        // throws when the lower bound exceeds the upper, so size must not be larger than area.
        x = Math.Clamp(x, -area.X / 2f + size.X / 2f, area.X / 2f - size.X / 2f);
        y = Math.Clamp(y, -area.Y / 2f + size.Y / 2f, area.Y / 2f - size.Y / 2f);
        transform.localPosition = new Vector3(x, y, transform.localPosition.Z);
    }

    public void setInfo(TzMapMarker marker)
    {
        if (!initialized) init();
        bool mission = marker.markerType == TzMapMarkerType.Mission || marker.markerType == TzMapMarkerType.CurrentMissionTarget;
        // A mission marker's name is shown as it stands; any other name is a text key to look up.
        if (infoName != null) infoName!.setText(mission ? marker.markerName : TzTextManager.GetText(marker.markerName));
        if (infoText != null) infoText!.setText(TzTextManager.GetText(mission ? "missionMapMarkerDescription" : marker.markerText));
        mapMarker = marker;
        var current = TzVehicleManager.getCurrentVehicle();
        bool offered = current != null && current!.vehicleType != TzVehicleType.Static && marker.isJumpable;
        if (jumpButton != null) jumpButton!.gameObject.SetActive(offered);
        if (jumpLabel != null) jumpLabel!.gameObject.SetActive(offered);
        if (!offered) return;
        int costs = current!.getVehicleDeliveryCosts();
        var text = TzTextManager.GetText("jumpToLocation");
        if (!marker.freeOfCharge) text += "\n(" + TzUtility.getMoneyString(costs) + ")";
        if (jumpLabel != null) jumpLabel!.setText(text);
        bool possible = canJump(marker.freeOfCharge, TzPlayerManager.getPlayerMoney(), costs);
        if (jumpButton != null)
        {
            // A jump the player can't pay for stays visible but greyed, with its collider off so
            // that it doesn't catch the click.
            var box = jumpButton!.GetComponent<UIBoxCollider>();
            if (box != null) box.enabled = possible;
            jumpButton.UpdateColor(possible, true);
        }
        if (jumpLabel != null) jumpLabel!.setColor(possible ? Color.white : GREYED);
    }

    /// <summary>A free place is always reachable; a paid one when the money covers the delivery.</summary>
    public static bool canJump(bool freeOfCharge, int money, int costs) => freeOfCharge || money >= costs;

    public void onInitJump(GameObject go) =>
        TzDialogueManager.showConfirmWindow("confirmVehicleDeliveryHeader", "confirmVehicleDeliveryText", initJump, null, false, 0.5f, false, null, null);

    /// <summary>
    /// Acts on the marker stored at the moment of confirming, not the one shown when the dialog
    /// opened.
    /// </summary>
    public void initJump()
    {
        if (mapMarker == null) return;
        var map = TzMapManager.instance;
        if (map == null) { Log.Error("TzUIMarkerInfoWindow: no map manager; no jump"); return; }
        map!.jumpToMarker(mapMarker!);
    }

    public void onCloseWindow(GameObject go)
    {
        if (mapScreen != null) mapScreen!.hideMarkerInfo();
    }
}
