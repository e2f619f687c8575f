/*
 * Starts the game as a child process through dotnet, waits for it and hands back what it printed.
 * Run throws only when the game can't start or overruns its time; a failing exit code is returned
 * for the test to judge.
 */
using System.Diagnostics;

namespace Brumhall.Smoke.Tests;

/// <summary>Runs the built game (Brumhall.dll beside the tests) and collects its exit code and output.</summary>
public static class GameProcess
{
    public sealed record Result(int exitCode, string stdout, string stderr);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Brumhall.dll");

    public static Result Run(IEnumerable<string> args, Action<ProcessStartInfo>? configure = null, int timeoutSeconds = 180)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Runs after the defaults are set, so a test can still change the environment or
        // arguments.
        configure?.Invoke(psi);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs; a full one would block it and end in a
        // timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // True ends the child processes too.
            p.Kill(true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s: {string.Join(' ', psi.ArgumentList)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "brumhall-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}
