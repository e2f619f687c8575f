/*
 * Follows one radar flash through its fade, a second catch, a pause and its end, reading the
 * opacity of the flash screen. Pass advances the host by whole frames and reports the time they
 * really took.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class RadarFlashTests
{
    /// <summary>Frames until <paramref name="seconds"/> of game time have passed, and the game time they took.</summary>
    static float Pass(EngineHost host, float seconds)
    {
        float passed = 0f;
        // The small margin keeps rounding in the sum from costing an extra frame.
        while (passed < seconds - 1e-4f)
        {
            host.Tick();
            passed += Time.deltaTime;
        }
        return passed;
    }

    [Fact]
    public void TheFlashStartsHalfOpaque_FadesInAQuarterSecondOfGameTime_StandsStillWhilePaused_AndRestartsWhenCaughtAgain()
    {
        using var rig = new MinimapRig();
        var flash = EngineObject.FindObjectOfType<TzUIRadarTrapFlash>(true)!;
        var screen = flash.flashScreen!;
        Assert.False(screen.gameObject.activeSelf);

        TzGUIManager.showRadarFlash();
        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal(0.5f, screen.alpha);
        float t = Pass(rig.game.host, 0.1f);
        // Fading 0.5 at 2 per second takes 0.25 s; t is used because whole frames may overshoot
        // 0.1 s.
        Assert.Equal(0.5f - 2f * t, screen.alpha, 4);

        // Caught again within 0.1 s: back to half opaque.
        TzGUIManager.showRadarFlash();
        Assert.Equal(0.5f, screen.alpha);

        // Frames are ticked directly here, since Pass would not end while deltaTime is zero.
        Time.timeScale = 0f;
        rig.game.host.Tick(20);
        Assert.Equal(0.5f, screen.alpha);
        Assert.True(screen.gameObject.activeSelf);
        Time.timeScale = 1f;

        Pass(rig.game.host, 0.2f);
        Assert.True(screen.gameObject.activeSelf, "gone before a quarter second");
        Pass(rig.game.host, 0.06f);
        Assert.False(screen.gameObject.activeSelf);
        Assert.False(flash.showFlash);
    }
}
