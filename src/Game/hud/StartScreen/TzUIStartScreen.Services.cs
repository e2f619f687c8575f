/*
 * Handles the hidden emergency reset and the game-services sign-in. A long enough hold asks a
 * question, whose answer is only stored as a setting here; a sign-in click starts an attempt that
 * reports back to ProcessAuthentication.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzUIStartScreen
{
    public void onEmergencyPressed(GameObject go, bool pressed)
    {
        if (pressed)
        {
            emergencyPressStart = wallClock();
            return;
        }
        // The default value means no press is under way, so a stray release is ignored.
        if (emergencyPressStart == default) return;
        double held = (wallClock() - emergencyPressStart).TotalSeconds;
        emergencyPressStart = default;
        // A hold of 2.9 seconds does nothing, 3.0 asks.
        if (held < EMERGENCY_HOLD_SECONDS) return;
        TzDialogueManager.showConfirmWindow("emergencyResetHeader", "emergencyResetText", acceptEmergencyReset, cancelEmergencyReset, false, 0.9f, false, "", "");
    }

    public void acceptEmergencyReset()
    {
        Settings.SetInt(EMERGENCY_KEY, 1);
        Log.Info("TzUIStartScreen: emergency reset requested for the next start");
    }

    /// <summary>
    /// Writing 0 also withdraws a request accepted earlier.
    /// </summary>
    public void cancelEmergencyReset() => Settings.SetInt(EMERGENCY_KEY, 0);

    public void OnGooglePlusClicked(GameObject go)
    {
        signInRetriesLeft = 1;
        TzGameServices.authenticate(TzGameServices.isSignedIn, ProcessAuthentication);
    }

    public void ProcessAuthentication(TzSignInStatus status)
    {
        if (status == TzSignInStatus.Success)
        {
            Log.Info("TzUIStartScreen: signed in to the game services");
            return;
        }
        if (signInRetriesLeft <= 0)
        {
            Log.Warning($"TzUIStartScreen: game-services sign-in did not succeed ({status})");
            return;
        }
        // Goes from 1 to 0 on the first failure, so a second one is logged and ends the attempts.
        signInRetriesLeft--;
        TzGameServices.authenticate(true, ProcessAuthentication);
    }
}
