namespace Brumhall.Game;

/// <summary>
/// The traffic's random draws: lane choices, start nodes and car models. The sequence starts from a fixed seed,
/// so a run replayed from the same start (a recorded drive, a test) meets the same traffic.
/// </summary>
public static class TzTrafficRandom
{
    const int Seed = 5105;
    public static Random source = new(Seed);

    static TzTrafficRandom() => TzGameStatics.register(typeof(TzTrafficRandom), TzStaticScope.Process, () => source = new Random(Seed));

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);
}
