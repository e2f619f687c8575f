/*
 * Runs the title screen's per-frame steps, steered by flags that the click handlers set. Once the
 * scene is loaded, Update shows the slots and animates the background; a chosen slot arrives as
 * readyToLoadProfile and is loaded here on the next Update. When profileLoaded is true, the game
 * is started and loadingComplete ends the updates.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzUIStartScreen
{
    protected override void Update()
    {
        if (!initialized || loadingComplete) return;
        if (TzAdministration.profileLoaded)
        {
            // Set before StartGame so that no later frame starts the game a second time.
            loadingComplete = true;
            Log.Info($"TzUIStartScreen: profile in slot {profileSlotToLoad} loaded, starting the game");
            TzAdministration.StartGame();
            return;
        }
        if (readyToLoadProfile)
        {
            // One frame after the choice, so the busy indicator it started is already on screen.
            readyToLoadProfile = false;
            TzAdministration.loadProfileData(profileSlotToLoad);
            // The result is read straight after the call, so a load that has not set profileLoaded
            // by then counts as failed.
            if (!TzAdministration.profileLoaded) profileLoadFailed();
            return;
        }
        if (!TzAdministration.sceneLoaded) return;
        if (Input.GetKeyDown(KeyCode.Escape) && !inputHadFocus)
        {
            Log.Info("TzUIStartScreen: back key, quitting");
            Application.Quit();
            return;
        }
        if (!showingProfiles && !profileSelected)
        {
            TzActivityIndicator.StopActivityIndicator();
            showProfileButtons();
            showingProfiles = true;
            aniValue = 0f;
        }
        animate();
    }

    protected override void LateUpdate()
    {
        inputHadFocus = inputProfileName != null && inputProfileName.isActiveAndEnabled && inputProfileName.selected;
        if (anchorGooglePlus != null && TzGameServices.isSignedIn && anchorGooglePlus.activeSelf) anchorGooglePlus.SetActive(false);
    }

    void animate()
    {
        if (!animateBackground || aniValue > 1.2f) return;
        if (spriteBackground != null && aniCurve != null) spriteBackground.fillAmount = aniCurve.Evaluate(aniValue);
        if (spriteSeperator != null)
        {
            var s = spriteSeperator.transform.localScale;
            float width = Screen.width;
            // The width grows from 870 to the screen width: at 1920 and aniValue 0.5 it is 870 +
            // 1050 * 0.5 = 1395. The clamp holds it at full width while aniValue runs on past 1.
            spriteSeperator.transform.localScale = new System.Numerics.Vector3(870f + (width - 870f) * Math.Clamp(aniValue, 0f, 1f), s.Y, 0f);
        }
        float step = Time.fixedDeltaTime;
        if (step < 0.15f) aniValue += step * aniSpeedFactor;
    }

    // The slot could not be loaded (its profile vanished): back to the slots instead of a screen that waits for ever.
    void profileLoadFailed()
    {
        Log.Warning($"TzUIStartScreen: profile in slot {profileSlotToLoad} could not be loaded; back to the profile list");
        // With this flag cleared, setProfile accepts a choice again.
        profileSelected = false;
        profileSlotToLoad = -1;
        TzActivityIndicator.StopActivityIndicator();
        showProfileButtons();
    }
}
