using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>
/// The real town booted headless over a data folder of its own, with a new profile in play. Each walk gets a town of
/// its own: a fresh profile needs a fresh boot (the game's statics, the fleet and the sites all belong to the
/// profile), and a boot takes about a second. The game's random draws (plots, offers, sounds) are seeded from the
/// walk's name, so a walk repeats whatever ran before it in the process.
/// </summary>
public sealed class WalkTown : IDisposable
{
    public readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-walk-" + Guid.NewGuid().ToString("N"));
    public EngineHost host;
    readonly int seed;

    public WalkTown(string name = "")
    {
        seed = stableSeed(name);
        host = TownBoot.Open(root);
        seedRandoms();
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Walker"));
        TownBoot.Play(host, 0);
    }

    /// <summary>Quits and starts the game again over the same folder, loading the saved profile.</summary>
    public void Reboot()
    {
        host.Dispose();
        host = TownBoot.Open(root);
        seedRandoms();
        TownBoot.Play(host, 0);
    }

    void seedRandoms()
    {
        TzMissionRandom.source = new Random(seed);
        TzVehicleRandom.source = new Random(seed + 1);
    }

    /// <summary>The same number for the same name in every process (string hashes change from run to run).</summary>
    public static int stableSeed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return (int)(h & 0x7fffffff);
    }

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
