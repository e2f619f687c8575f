using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The white full-screen flash of a speed trap: it starts half opaque and fades in game time, so it stands still while paused.</summary>
public class TzUIRadarTrapFlash : Behaviour, ITzRadarFlash
{
    public const float START_ALPHA = 0.5f;

    public UISprite? flashScreen;
    /// <summary>Alpha lost per second of game time.</summary>
    public float showFlashSpeed = 2f;
    public bool showFlash = true;

    protected override void Awake() => TzGUIManager.radarFlash.register(this);

    protected override void OnDestroy() => TzGUIManager.radarFlash.unregister(this);

    void ITzRadarFlash.showRadarFlash() => showFlashScreen();

    public void showFlashScreen()
    {
        if (flashScreen == null) return;
        flashScreen!.alpha = START_ALPHA;
        flashScreen.gameObject.SetActive(true);
        showFlash = true;
    }

    public void hideFlashScreen()
    {
        showFlash = false;
        if (flashScreen != null) flashScreen!.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!showFlash || flashScreen == null) return;
        flashScreen!.alpha -= Time.deltaTime * showFlashSpeed;
        if (flashScreen.alpha <= 0f) hideFlashScreen();
    }
}
