using System.Diagnostics;
using System.Text;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Fuzz;

/// <summary>
/// Feeds mutated files to the profile reader, the language table, the settings file and the script parser and
/// runner, and mutated argument lists to the command line, through the game's own classes. A case fails when an
/// exception escapes, when a reader's promise breaks (a loaded settings store that can't save, a loaded profile that
/// can't be written back), or when it hangs. The same seed gives the same cases.
/// </summary>
public sealed partial class FuzzHarness : IDisposable
{
    public static readonly string[] Targets = ["profile", "language", "settings", "script", "command-line"];

    public sealed record Result(string target, int cases, int failures, IReadOnlyList<string> examples);

    /// <summary>A case that runs longer than this counts as a hang; the run stops there.</summary>
    public static TimeSpan hangLimit = TimeSpan.FromSeconds(20);

    readonly string root;
    readonly EngineHost host;
    readonly Mutator mutator;

    public FuzzHarness(int seed, string? root = null)
    {
        this.root = root ?? Path.Combine(Path.GetTempPath(), "brumhall-fuzz-" + Guid.NewGuid().ToString("N"));
        mutator = new Mutator(seed);
        host = new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(this.root), echoLogToConsole = false });
        host.MakeCurrent();
    }

    public string assetsFolder => Path.Combine(root, "assets") + "/";
    public string profilesFolder => Path.Combine(root, "data", "Profiles") + "/";

    /// <summary>Runs <paramref name="cases"/> mutated cases of one target on a worker thread; a hang ends the run with one failure.</summary>
    public static Result Run(string target, int seed, int cases)
    {
        Result? result = null;
        Exception? crash = null;
        var worker = new Thread(() =>
        {
            try
            {
                using var h = new FuzzHarness(seed);
                result = h.RunHere(target, cases);
            }
            catch (Exception e) { crash = e; }
        }, 16 << 20) { IsBackground = true, Name = "fuzz " + target };
        worker.Start();
        var limit = hangLimit * Math.Max(1, cases / 200.0);
        if (!worker.Join(limit)) return new Result(target, cases, 1, [$"{target}: no answer within {limit.TotalSeconds:0} s (a hang)"]);
        if (crash != null) return new Result(target, 0, 1, [$"{target}: the harness failed: {crash}"]);
        return result!;
    }

    Result RunHere(string target, int cases)
    {
        Action<int> one = target switch
        {
            "profile" => ProfileCase,
            "language" => LanguageCase,
            "settings" => SettingsCase,
            "script" => ScriptCase,
            "command-line" => CommandLineCase,
            _ => throw new ArgumentException("unknown fuzz target " + target),
        };
        var examples = new List<string>();
        int failures = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < cases; i++)
        {
            host.MakeCurrent();
            watch.Restart();
            try { one(i); }
            catch (Exception e)
            {
                failures++;
                if (examples.Count < 5) examples.Add($"{target} case {i}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
            if (watch.Elapsed > hangLimit)
            {
                failures++;
                examples.Add($"{target} case {i}: took {watch.Elapsed.TotalSeconds:0.0} s");
                return new Result(target, i + 1, failures, examples);
            }
        }
        return new Result(target, cases, failures, examples);
    }

    static void Check(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }

    static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    void CommandLineCase(int i)
    {
        var args = mutator.Mutate(string.Join('\u001f', CommandLineSeeds[i % CommandLineSeeds.Length])).Split('\u001f');
        try
        {
            if (CommandLine.Parse(args, out var error))
            {
                Check(CommandLine.windowWidth is >= CommandLine.MinWindowSize and <= CommandLine.MaxWindowWidth, "window width out of range");
                Check(CommandLine.windowHeight is >= CommandLine.MinWindowSize and <= CommandLine.MaxWindowHeight, "window height out of range");
                Check(CommandLine.frames >= 0, "negative frame count");
            }
            else Check(!string.IsNullOrEmpty(error), "a refusal without a reason");
        }
        finally { CommandLine.Reset(); }
    }

    static readonly string[][] CommandLineSeeds =
    [
        ["--headless", "--frames", "300", "--window", "1280x800"],
        ["--script", "s.txt", "--data-dir", "/tmp/d", "--phone", "--scene", "TestScene"],
        ["--screenshot", "a.png", "--window", "1600x1000", "-h"],
    ];

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
