namespace Brumhall.Bench;

/// <summary>A benchmark scenario: found by reflection, run by name, prints one "name: value" line per figure.</summary>
public interface IBenchScenario
{
    string name { get; }
    /// <summary>Runs the scenario; returns the process exit code.</summary>
    int Run(BenchArgs args);
}

public sealed record BenchArgs(bool window, string[] rest);
