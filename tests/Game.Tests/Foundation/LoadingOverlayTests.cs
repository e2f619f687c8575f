using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game.Tests.Foundation;

[Collection(StaticsCollection.Name)]
public sealed class LoadingOverlayTests
{
    static List<UIDrawItem> FullScreenQuads(EngineHost host) =>
        host.GetSystem<UISystem>().drawList.items.Where(i => i.kind == UIDrawKind.Quad && i.p0.X <= 0 && i.p0.Y <= 0 && i.p2.X >= 1280 && i.p2.Y >= 800).ToList();

    [Fact]
    public void TheOverlayCoversTheScreenWithTheFadeAndTheSpinnerTurnsWhileBusy()
    {
        using var game = new TestGame(registerScenes: true);
        SceneManager.LoadNow("StartScene");
        game.host.Tick(2);
        var overlay = EngineObject.FindObjectOfType<TzUILoadingScreen>()!;
        Assert.Empty(FullScreenQuads(game.host));

        TzLoadingScreen.showLoadingScreen(true, null, true, true, false);
        game.host.Tick(15);
        var quad = Assert.Single(FullScreenQuads(game.host));
        Assert.Equal(0f, quad.color.r);
        Assert.InRange(quad.color.a, 0.5f, 1f);

        TzActivityIndicator.StopActivityIndicator();
        game.host.Tick(20);
        Assert.Equal(TzLoadingScreenState.On, TzLoadingScreen.getState());
        Assert.Equal(1f, Assert.Single(FullScreenQuads(game.host)).color.a);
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
