using System.Globalization;
using Brumhall.Fuzz;

namespace Brumhall.Bench;

/// <summary>
/// The tests' fuzz harness run long: every reader gets many more seeded cases (--cases N per reader, --seed S).
/// Prints the cases run and the failures per reader and in total, and the first failures in full.
/// </summary>
public sealed class FuzzScenario : IBenchScenario
{
    public string name => "fuzz";

    public int Run(BenchArgs args)
    {
        int cases = IntOption(args.rest, "--cases", 20000);
        int seed = IntOption(args.rest, "--seed", 15);
        int total = 0, failures = 0;
        var examples = new List<string>();
        foreach (var target in FuzzHarness.Targets)
        {
            var r = FuzzHarness.Run(target, seed, cases);
            Console.WriteLine($"fuzz_{target.Replace('-', '_')}_cases: {r.cases}");
            Console.WriteLine($"fuzz_{target.Replace('-', '_')}_failures: {r.failures}");
            total += r.cases;
            failures += r.failures;
            examples.AddRange(r.examples);
        }
        Console.WriteLine($"fuzz_seed: {seed}");
        Console.WriteLine($"fuzz_cases: {total}");
        Console.WriteLine($"fuzz_failures: {failures}");
        foreach (var e in examples.Take(10)) Console.Error.WriteLine("fuzz: " + e);
        return failures == 0 ? 0 : 1;
    }

    internal static int IntOption(string[] rest, string option, int fallback)
    {
        int i = Array.IndexOf(rest, option);
        return i >= 0 && i + 1 < rest.Length && int.TryParse(rest[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
    }
}
