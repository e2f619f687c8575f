/*
 * Boots the whole game once from the start screen and checks the pictures made on the way: the
 * minimap's view of the town and the renderings of the fleet. Loading is driven by ticking the
 * host until the scene reports itself loaded, and only then are the picture makers looked up. It
 * ends with the clean-up of the temporary objects and the answer to an unknown id.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>The pictures made when the town loads: the town from above for the minimap, two of every vehicle and trailer.</summary>
public sealed class PicturesRunTests
{
    [Fact]
    public void TheTownLoads_WithItsMinimapPicture_AndBothPicturesOfEveryVehicleAndTrailer()
    {
        using var game = new StartScreenGame();
        Assert.True(game.host.TickUntil(() => TzAdministration.sceneLoaded, 600), "the town did not load");
        game.host.Tick(2);

        var maker = EngineObject.FindObjectOfType<TzMinimapPicture>()!;
        var town = maker.picture!;
        Assert.Equal((640, 640), (town.width, town.height));
        // One rendering only: the picture is made once and then reused, not redrawn with each
        // frame.
        Assert.Equal(1, town.renderCount);
        Assert.Same(town, TzGUIManager.instance!.minimapComponent()!.spriteMap!.mainTexture);
        // Without a window the picture is a plain one of its background.
        Assert.Equal(maker.groundColor, town.GetPixel(320, 320), new ColorNear());

        var renderings = TzVehicleRenderings.instance!;
        var manager = TzVehicleManager.instance!;
        var ids = manager.vehicles.Select(v => v.vehicleID).Concat(manager.trailers.Select(t => t.vehicleID)).ToArray();
        // The count goes by vehicle or trailer, not by picture, although each vehicle has a small
        // and a big one.
        Assert.Equal(ids.Length, renderings.count);
        foreach (var v in manager.vehicles)
        {
            var small = v.getVehicleRenderingSmall()!;
            var big = v.getVehicleRenderingBig()!;
            Assert.Equal((240, 160, 600, 400), (small.width, small.height, big.width, big.height));
            Assert.Equal((v.vehicleData.vehicleRenderingSmall, v.vehicleData.vehicleRenderingBig), (small.name, big.name));
            Assert.Equal(renderings.background, small.GetPixel(10, 10), new ColorNear());
            // Asking again must hand back the same texture instead of making a new one.
            Assert.Same(small, v.getVehicleRenderingSmall());
        }
        foreach (var t in manager.trailers) Assert.NotNull(t.getTrailerRenderingBig());
        // The studio copies are gone; nothing of them is left in the scene.
        game.host.Tick(1);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Transform>(true), t => t.gameObject.name.StartsWith("VehicleStudio_") || t.gameObject.name == "MinimapPictureCamera");

        // An unknown id gives null and a warning in the log, not an exception.
        Assert.Null(TzVehicleRenderings.get("noSuchVehicle", false));
        Assert.True(game.Logged("TzVehicleRenderings: no picture of noSuchVehicle", LogLevel.Warning));
    }

    /// <summary>
    /// Compares colours with a tolerance of 0.01 per channel, about two and a half steps of an
    /// 8-bit channel.
    /// </summary>
    sealed class ColorNear : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.r - b.r) < 0.01f && MathF.Abs(a.g - b.g) < 0.01f && MathF.Abs(a.b - b.b) < 0.01f && MathF.Abs(a.a - b.a) < 0.01f;
        /// <summary>
        /// Colours that count as equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
