namespace Brumhall.Game;

/// <summary>The draws of the contract generator and the builder offers; tests replace the source with a seeded one.</summary>
public static class TzMissionRandom
{
    public static Random source = new();

    static TzMissionRandom() => TzGameStatics.register(typeof(TzMissionRandom), TzStaticScope.Process, () => source = new Random());

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>One entry picked uniformly, or the default for an empty list.</summary>
    public static T? Pick<T>(IReadOnlyList<T> list) => list.Count == 0 ? default : list[Range(0, list.Count)];
}
