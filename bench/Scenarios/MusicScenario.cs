using System.Diagnostics;
using System.Globalization;
using Brumhall.Content.Sounds;

namespace Brumhall.Bench;

/// <summary>How long the generated music takes to make: each piece, the whole library, and the seconds of music made.</summary>
public sealed class MusicScenario : IBenchScenario
{
    public string name => "music";

    public int Run(BenchArgs args)
    {
        // One warm-up piece so the figures measure the work, not the first compilation.
        MusicBank.Render(MusicBank.pieces[0]);
        double total = 0, seconds = 0;
        foreach (var p in MusicBank.pieces)
        {
            var watch = Stopwatch.StartNew();
            var samples = MusicBank.Render(p);
            double ms = watch.Elapsed.TotalMilliseconds;
            total += ms;
            seconds += samples.Length / (double)MusicSynth.RATE;
            Console.WriteLine($"music_{p.name}_ms: {ms.ToString("0.0", CultureInfo.InvariantCulture)}");
        }
        Console.WriteLine($"music_total_ms: {total.ToString("0.0", CultureInfo.InvariantCulture)}");
        Console.WriteLine($"music_seconds: {seconds.ToString("0", CultureInfo.InvariantCulture)}");
        return 0;
    }
}
