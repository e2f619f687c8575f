/*
 * Gives a test its own engine host on a uniquely named temp folder, current from construction on;
 * Dispose ends the host before it deletes the folder and ignores a deletion refused for I/O or
 * access.
 */
using Brumhall.Engine;

namespace Brumhall.Content.Tests.Town;

/// <summary>An engine host over throwaway folders, made current; disposing it removes the folders.</summary>
public sealed class BareHost : IDisposable
{
    readonly string root;
    public readonly EngineHost host;

    public BareHost(string name)
    {
        root = Path.Combine(Path.GetTempPath(), $"brumhall-{name}-" + Guid.NewGuid().ToString("N"));
        host = new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(root), echoLogToConsole = false }).MakeCurrent();
    }

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
