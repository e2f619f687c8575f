namespace Brumhall.Game;

/// <summary>The traffic's random draws: lane choices, start nodes and car models.</summary>
public static class TzTrafficRandom
{
    public static Random source = new();

    static TzTrafficRandom() => TzGameStatics.register(typeof(TzTrafficRandom), TzStaticScope.Process, () => source = new Random());

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);
}
