/*
 * Finds the scenario classes in this assembly by reflection, runs the one whose name equals the
 * first argument and hands its result back as the process exit code; a missing or unknown name
 * gives 2, a request for help 0.
 */
using System.Reflection;

namespace Brumhall.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // Creates every scenario, even for the usage text, so one without a public parameterless
        // constructor breaks all runs.
        var scenarios = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchScenario).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchScenario)Activator.CreateInstance(t)!)
            .OrderBy(s => s.name, StringComparer.Ordinal)
            .ToList();
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine("usage: bench SCENARIO [--window]");
            Console.WriteLine("scenarios: " + string.Join(", ", scenarios.Select(s => s.name)));
            return args.Length == 0 ? 2 : 0;
        }
        var scenario = scenarios.FirstOrDefault(s => s.name == args[0]);
        if (scenario is null)
        {
            Console.Error.WriteLine($"bench: unknown scenario '{args[0]}'; known: {string.Join(", ", scenarios.Select(s => s.name))}");
            return 2;
        }
        var rest = args.Skip(1).ToArray();
        return scenario.Run(new BenchArgs(rest.Contains("--window"), rest));
    }
}
