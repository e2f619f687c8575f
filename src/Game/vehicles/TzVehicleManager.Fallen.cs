using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleManager
{
    /// <summary>
    /// Height below which a vehicle or trailer has left the ground for good (through it, or past its edge): set
    /// by the scene a little under its lowest ground; negative infinity tests nothing.
    /// </summary>
    public float fallenBelowHeight = float.NegativeInfinity;

    bool fallenResetPending;

    /// <summary>
    /// Puts back what fell below the ground: the player's vehicle (with its coupled trailer) by its own reset rule
    /// behind the loading screen, any other owned vehicle or loose trailer straight to the home base.
    /// </summary>
    public void resetFallenVehicles()
    {
        if (float.IsNegativeInfinity(fallenBelowHeight)) return;
        var current = currentVehicle;
        if (current != null && !fallenResetPending && hasFallen(current!.transform))
        {
            Log.Warning("TzVehicleManager: " + current.vehicleID + " fell below the ground at " + current.transform.position + "; resetting it");
            fallenResetPending = true;
            if (TzLoadingScreen.isActive()) resetFallenCurrent();
            else showLoadingScreen(resetFallenCurrent);
        }
        foreach (var id in purchasedVehicles)
        {
            if (!vehicleList.TryGetValue(id, out var v) || v == null || v == current || v.isParented || !hasFallen(v.transform)) continue;
            Log.Warning("TzVehicleManager: " + id + " fell below the ground; back to the home base");
            resetToHomebase(id, true);
            // With every bay taken it goes back to where the scene first parked it.
            if (hasFallen(v.transform)) v.SetVehicle(v.startPosition, Quat.Euler(v.startRotation), false);
        }
        foreach (var (id, t) in trailerList)
        {
            if (t == null || !isTrailerUnlocked(id) || !hasFallen(t.transform)) continue;
            // A coupled trailer goes back with its truck.
            if (current != null && t.connectedVehicle == current) continue;
            Log.Warning("TzVehicleManager: trailer " + id + " fell below the ground; back to the home base");
            resetToHomebase(id, true);
            if (hasFallen(t.transform)) t.setTrailer(t.startPosition, Quat.Euler(t.startRotation));
        }
    }

    bool hasFallen(Transform t) => t.position.Y < fallenBelowHeight;

    /// <summary>The player's reset, in any mode: the last pose on the road, its backup, or the home base.</summary>
    void resetFallenCurrent()
    {
        fallenResetPending = false;
        display.use().resetMobileInput();
        var v = currentVehicle;
        if (v != null && v!.vehicleControl != null) v.vehicleControl!.ResetComponent();
        if (v != null) v!.StopVehicle();
        if (TzLoadingScreen.isActive()) hideLoadingScreen();
    }
}
