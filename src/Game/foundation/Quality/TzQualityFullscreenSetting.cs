using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Full-screen mode, kept as 1 or 0. Without a stored choice the game stays in its window: full screen is the
/// player's choice on the settings page.
/// </summary>
public class TzQualityFullscreenSetting : TzQualitySetting
{
    public TzQualityFullscreenSetting() => playerPrefName = PLAYERPREF_PREFIX + "fullscreen";

    public override void initSetting()
    {
        if (Settings.HasKey(playerPrefName)) setFullscreen(Settings.GetInt(playerPrefName, 0) == 1, true);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, getFullscreen() ? 1 : 0);

    public bool getFullscreen() => Screen.fullScreen;

    public void setFullscreen(bool fullscreen, bool init)
    {
        if (init || fullscreen != Screen.fullScreen) Screen.fullScreen = fullscreen;
    }
}
