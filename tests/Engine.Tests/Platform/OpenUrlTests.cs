/*
 * Passes addresses of several schemes to the open call and checks, through the list kept by the
 * null backend and the log, that each is either opened or refused.
 */
namespace Brumhall.Engine.Tests.Platform;

/// <summary>Only web and mail addresses reach the system opener; anything else is refused with a log line.</summary>
public sealed class OpenUrlTests : IDisposable
{
    readonly Core.TestHost t = new();

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=org.brumhall.game", true)]
    [InlineData("http://example.org/help", true)]
    [InlineData("mailto:support@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    public void OnlyHttpHttpsAndMailtoAddressesAreOpened(string url, bool opened)
    {
        var backend = Assert.IsType<NullBackend>(t.host.backend);
        Application.OpenURL(url);
        // An accepted address must reach the backend unchanged and exactly once; a refused one
        // must leave the list empty.
        Assert.Equal(opened ? [url] : [], backend.openedUrls);
        // The check works both ways: a refusal has to log the warning, and an opened address must
        // not.
        Assert.Equal(!opened, t.host.log.Contains("only http, https and mailto addresses are opened", LogLevel.Warning));
    }
}
