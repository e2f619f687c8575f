using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>
/// The real town booted headless over a data folder of its own, with a new profile in play. Each walk gets a town of
/// its own: a fresh profile needs a fresh boot (the game's statics, the fleet and the sites all belong to the
/// profile), and a boot takes about a second.
/// </summary>
public sealed class WalkTown : IDisposable
{
    public readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-walk-" + Guid.NewGuid().ToString("N"));
    public EngineHost host;

    public WalkTown()
    {
        host = TownBoot.Open(root);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Walker"));
        TownBoot.Play(host, 0);
    }

    /// <summary>Quits and starts the game again over the same folder, loading the saved profile.</summary>
    public void Reboot()
    {
        host.Dispose();
        host = TownBoot.Open(root);
        TownBoot.Play(host, 0);
    }

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
