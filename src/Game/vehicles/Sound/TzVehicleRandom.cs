namespace Brumhall.Game;

/// <summary>The random numbers of the vehicles' sounds and visuals; tests give it a seed so runs repeat.</summary>
public static class TzVehicleRandom
{
    public static Random source = new();

    static TzVehicleRandom() => TzGameStatics.register(typeof(TzVehicleRandom), TzStaticScope.Process, resetStatics);

    static void resetStatics()
    {
        source = new();
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>An integer in [min, max), as the sound timings expect.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float value => (float)source.NextDouble();
}
