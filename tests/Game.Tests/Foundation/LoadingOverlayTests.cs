/*
 * Checks what the loading overlay puts on the screen by reading the UI draw list after some
 * frames. The single test goes from the start scene without an overlay through a half-done fade to
 * full black with a turning spinner, then hides it without a fade. FullScreenQuads returns an
 * empty list when the cover is incomplete, so an empty result stands for "not covered".
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game.Tests.Foundation;

public sealed class LoadingOverlayTests
{
    /// <summary>The black quads of the overlay, or none when together they do not cover the whole screen.</summary>
    static List<UIDrawItem> FullScreenQuads(EngineHost host)
    {
        var ui = host.GetSystem<UISystem>();
        int atlas = ui.GetAtlas(TzUILoadingScreenAtlas.ATLAS_NAME)!.id;
        var black = ui.drawList.items.Where(i => i.kind == UIDrawKind.Quad && i.texture == atlas && i.color.r == 0 && i.color.g == 0 && i.color.b == 0).ToList();
        if (black.Count == 0) return black;
        // The outer bounds of the quads are taken together, so several quads may share the 1280 by
        // 800 screen.
        bool covers = black.Min(i => i.p0.X) <= 0 && black.Min(i => i.p0.Y) <= 0 && black.Max(i => i.p2.X) >= 1280 && black.Max(i => i.p2.Y) >= 800;
        return covers ? black : [];
    }

    [Fact]
    public void TheOverlayCoversTheScreenWithTheFadeAndTheSpinnerTurnsWhileBusy()
    {
        using var game = new TestGame(registerScenes: true);
        SceneManager.LoadNow("StartScene");
        game.host.Tick(2);
        var overlay = EngineObject.FindObjectOfType<TzUILoadingScreen>()!;
        Assert.Empty(FullScreenQuads(game.host));

        TzLoadingScreen.showLoadingScreen(true, null, true, true, false);
        game.host.Tick(10);
        var quads = FullScreenQuads(game.host);
        Assert.NotEmpty(quads);
        // Ten frames in, the fade must be under way but not finished.
        Assert.All(quads, q => Assert.InRange(q.color.a, 0.4f, 0.99f));

        TzActivityIndicator.StopActivityIndicator();
        game.host.Tick(20);
        Assert.Equal(TzLoadingScreenState.On, TzLoadingScreen.getState());
        Assert.All(FullScreenQuads(game.host), q => Assert.Equal(1f, q.color.a));
        // Assert.All passes on an empty list, so this line is what proves that the screen is still
        // covered.
        Assert.NotEmpty(FullScreenQuads(game.host));
        Assert.True(overlay.spinner!.gameObject.activeSelf);
        var turned = overlay.spinner.transform.localRotation;
        game.host.Tick(5);
        Assert.NotEqual(turned, overlay.spinner.transform.localRotation);

        TzLoadingScreen.showLoadingScreen(false, null, false, false, false);
        game.host.Tick(2);
        Assert.Empty(FullScreenQuads(game.host));
        Assert.False(overlay.spinner.gameObject.activeSelf);
    }
}
