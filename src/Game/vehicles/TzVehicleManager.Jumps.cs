using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleManager
{
    /// <summary>The player's jump to a marker: a free slot, the loading screen, and the delivery costs charged on landing.</summary>
    public void initJump(ITzJumpTarget marker)
    {
        if (ITzJumpTarget.missing(marker) || currentVehicle == null) return;
        var slot = marker.getJumpLocation(currentVehicle!.vehicleID, hasTrailer(currentVehicle));
        if (slot == null)
        {
            showSlotsTaken();
            return;
        }
        jumpLocation = slot;
        jumpCosts = marker.freeOfCharge ? 0 : currentVehicle.getVehicleDeliveryCosts();
        TzPlayerManager.increaseAchievementQuantity("vehicleJump");
        if (TzLoadingScreen.isActive()) jumpToMarker();
        else showLoadingScreen(jumpToMarker);
    }

    public void jumpToMarker()
    {
        display.use().resetMobileInput();
        if (currentVehicle != null && jumpLocation != null)
            currentVehicle!.SetVehicle(jumpLocation!.position, jumpLocation.rotation, false);
        if (display.use().isTabletOpen()) display.use().closeTablet();
        else if (TzLoadingScreen.isActive()) hideLoadingScreen();
        if (jumpCosts != 0)
        {
            TzPlayerManager.addPlayerMoney(-jumpCosts, true, "vehicleDelivery", false);
            jumpCosts = 0;
        }
    }

    /// <summary>A mission's placement of a vehicle at a marker, at no cost; without a free slot it goes to the home base.</summary>
    public void initJumpForVehicle(ITzJumpTarget marker, string vehicleID, bool trailer)
    {
        if (ITzJumpTarget.missing(marker)) return;
        var t = trailer ? getTrailer(vehicleID) : null;
        if (trailer && (t == null || t!.connectedVehicle != null)) return;
        var v = getVehicle(vehicleID);
        if (v != null && v!.isParented) return;
        var slot = marker.getJumpLocation(vehicleID, trailer);
        if (slot == null)
        {
            resetToHomebase(vehicleID, false);
            return;
        }
        jumpLocation = slot;
        vehicleSetToMarker = vehicleID;
        vehicleSetToMarkerTrailer = trailer;
        jumpCosts = 0;
        setToMarker();
    }

    public void setToMarker()
    {
        if (string.IsNullOrEmpty(vehicleSetToMarker) || jumpLocation == null) return;
        display.use().resetMobileInput();
        var v = getVehicle(vehicleSetToMarker);
        if (!vehicleSetToMarkerTrailer && v != null && isVehicleUnlocked(vehicleSetToMarker))
            v!.SetVehicle(jumpLocation!.position, jumpLocation.rotation, false);
        var t = vehicleSetToMarkerTrailer ? getTrailer(vehicleSetToMarker) : null;
        if (t != null) t!.setTrailer(jumpLocation!.position, jumpLocation.rotation);
        if (TzLoadingScreen.isActive()) hideLoadingScreen();
        vehicleSetToMarker = "";
        vehicleSetToMarkerTrailer = false;
    }

    public void resetToHomebase(string vehicleID, bool preventLoadingScreen)
    {
        if (isVehicleUnlocked(vehicleID)) setToLocation("homebase", vehicleID, preventLoadingScreen, false);
    }

    /// <summary>Places a vehicle at a marker's free slot; the player's own vehicle travels as a full jump unless told otherwise.</summary>
    public void setToLocation(string locationID, string vehicleID, bool preventLoadingScreen, bool setToHomebaseIfBlocked)
    {
        var map = jumpTargets.get();
        var marker = map == null ? null : map.getJumpTarget(locationID);
        if (ITzJumpTarget.missing(marker))
        {
            Log.Warning("Warning couldn't reset Vehicle, MapMarker non-existant.");
            return;
        }
        if (currentVehicle != null && vehicleID == currentVehicle!.vehicleID && !preventLoadingScreen)
        {
            initJump(marker!);
            return;
        }
        var v = getVehicle(vehicleID);
        // A trailer id goes to a trailer slot; an id of neither moves nothing.
        if (v == null)
        {
            setTrailerToLocation(marker!, vehicleID);
            return;
        }
        {
            // A catalogue entry is not in the town; only owned vehicles are placed.
            if (v!.isParented || !isVehicleUnlocked(vehicleID)) return;
            var slot = marker!.getJumpLocation(vehicleID, hasTrailer(v));
            if (slot != null)
            {
                if (v.vehicleControl != null) v.SetVehicle(slot!.position, slot.rotation, false);
                else v.SetVehicle(v.startPosition, Quat.Euler(v.startRotation), false);
                return;
            }
            if (setToHomebaseIfBlocked)
            {
                resetToHomebase(vehicleID, preventLoadingScreen);
                return;
            }
        }
        showSlotsTaken();
    }

    /// <summary>The refusal of a move whose target has no free slot left.</summary>
    static void showSlotsTaken() => showPopupWindow("jumpAreaBlockedHead", "jumpAreaBlockedText");

    static bool hasTrailer(TzVehicle vehicle) => vehicle.trailer != null;
}
