using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The built game killed with SIGKILL at random moments of start-up, play and saving, round after round in one
/// data folder (--rounds N, --seed S). Each round starts the game with a script that makes a profile when a slot
/// is free, plays the kept profile and quits; a random delay later the process is killed if it still runs. After
/// each round every profile file must decrypt and parse and the settings file must parse (else it counts as
/// corrupt), and no save the game had finished may be missing or older (else it counts as lost).
/// </summary>
public sealed class KillSaveScenario : IBenchScenario
{
    public string name => "kill-save";

    const int KeeperSlot = 2;

    public int Run(BenchArgs args)
    {
        int rounds = FuzzScenario.IntOption(args.rest, "--rounds", 100);
        var rng = new Random(FuzzScenario.IntOption(args.rest, "--seed", 15));
        var game = Path.Combine(AppContext.BaseDirectory, "Brumhall.dll");
        if (!File.Exists(game)) { Console.Error.WriteLine($"bench: the game is not built beside the bench ({game})"); return 1; }
        var root = Path.Combine(Path.GetTempPath(), "brumhall-kill-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        var profiles = Path.Combine(data, TzSystemSettings.GAME_FOLDERNAME, TzSystemSettings.SAVEGAME_FOLDERNAME);
        Directory.CreateDirectory(data);
        Log.consoleLevel = LogLevel.Error;

        // The kept profile is made once, without a kill.
        if (RunGame(game, data, Script(root, makeSlot: KeeperSlot, playSlot: KeeperSlot, playFrames: 300), killAfterMs: -1) != 0)
        {
            Console.Error.WriteLine("bench: the first run, which makes the kept profile, failed");
            return 1;
        }
        var state = Inspect(profiles, data);
        if (state.keeperPlayTime is not float keptTime) { Console.Error.WriteLine("bench: the kept profile was not written"); return 1; }

        int corrupt = 0, lost = 0, killed = 0, finished = 0;
        var problems = new List<string>();
        var watch = Stopwatch.StartNew();
        for (int round = 1; round <= rounds; round++)
        {
            int free = Enumerable.Range(0, KeeperSlot).Where(s => !state.slots.Contains(s)).DefaultIfEmpty(-1).First();
            var script = Script(root, makeSlot: free, playSlot: KeeperSlot, playFrames: 300 + rng.Next(300));
            // Kills spread over the whole run: start-up, the title, making a profile, play and the quit save.
            int killAt = rng.Next(150, 2200);
            var log = Path.Combine(data, "brumhall.log");
            int code = RunGame(game, data, script, killAt);
            bool wasKilled = code == int.MinValue;
            if (wasKilled) killed++; else finished++;
            string logText = File.Exists(log) ? File.ReadAllText(log) : "";

            var after = Inspect(profiles, data);
            corrupt += after.corrupt;
            problems.AddRange(after.problems.Select(p => $"round {round}: {p}"));
            if (after.keeperPlayTime is not float time)
            {
                lost++;
                problems.Add($"round {round}: the kept profile is gone");
            }
            else
            {
                // A finished run saved at quit: the play time moved on. Killed or not, it never goes back.
                if (time < keptTime - 1e-3f || (!wasKilled && code == 0 && time <= keptTime))
                {
                    lost++;
                    problems.Add($"round {round}: the kept profile's play time went from {keptTime} to {time}");
                }
                keptTime = Math.Max(keptTime, time);
            }
            if (free >= 0 && logText.Contains($"TzUIStartScreen: new profile in slot {free}") && !after.slots.Contains(free))
            {
                lost++;
                problems.Add($"round {round}: the profile made in slot {free} is gone");
            }
            state = after;
        }
        Console.WriteLine($"kill_save_rounds: {rounds}");
        Console.WriteLine($"kill_save_killed: {killed}");
        Console.WriteLine($"kill_save_finished: {finished}");
        Console.WriteLine($"kill_save_corrupt_files: {corrupt}");
        Console.WriteLine($"kill_save_lost_saves: {lost}");
        Console.WriteLine($"kill_save_seconds: {watch.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)}");
        foreach (var p in problems.Take(10)) Console.Error.WriteLine("kill-save: " + p);
        try { Directory.Delete(root, true); } catch (IOException) { }
        return corrupt == 0 && lost == 0 ? 0 : 1;
    }

    static string Script(string root, int makeSlot, int playSlot, int playFrames)
    {
        var lines = new List<string> { "frames 90" };
        if (makeSlot >= 0 && makeSlot != playSlot)
            lines.AddRange([$"click Profile{makeSlot}", "frames 2", "type Round", "frames 1", "click ButtonAcceptName", "frames 2"]);
        if (makeSlot == playSlot)
            lines.AddRange([$"click Profile{playSlot}", "frames 2", "type Kept", "frames 1", "click ButtonAcceptName", "frames 2"]);
        lines.AddRange([$"click Profile{playSlot}", $"frames {playFrames}", "quit"]);
        var path = Path.Combine(root, "round.txt");
        File.WriteAllText(path, string.Join('\n', lines) + "\n");
        return path;
    }

    /// <summary>The exit code, or int.MinValue when the game was killed.</summary>
    static int RunGame(string game, string data, string script, int killAfterMs)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { game, "--headless", "--script", script, "--data-dir", data }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        if (killAfterMs < 0 || !p.WaitForExit(killAfterMs))
        {
            if (killAfterMs >= 0)
            {
                // Process.Kill sends SIGKILL: no handler, no flush, no quit save.
                try { p.Kill(true); } catch (InvalidOperationException) { }
                p.WaitForExit();
                return int.MinValue;
            }
            p.WaitForExit();
        }
        p.WaitForExit();
        return p.ExitCode;
    }

    sealed record State(HashSet<int> slots, float? keeperPlayTime, int corrupt, List<string> problems);

    static State Inspect(string profiles, string data)
    {
        var slots = new HashSet<int>();
        float? keeper = null;
        int corrupt = 0;
        var problems = new List<string>();
        if (Directory.Exists(profiles))
            foreach (var file in Directory.GetFiles(profiles, "*.xml"))
            {
                var profile = TzCryptoProvider.safeDecryptAndDeserialize<TzProfile>(file);
                if (profile == null)
                {
                    corrupt++;
                    problems.Add($"{Path.GetFileName(file)} does not decrypt and parse ({new FileInfo(file).Length} bytes)");
                    continue;
                }
                slots.Add(profile.profileSlot);
                if (profile.profileSlot != KeeperSlot) continue;
                var player = profile.xmlData.Find(o => o.id == "player");
                var time = player?.parameter.Find(p => p.id == "playTime")?.value;
                keeper = time != null && float.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) ? t : 0f;
            }
        var settings = Path.Combine(data, "config", "settings.json");
        if (File.Exists(settings))
        {
            try { using var _ = JsonDocument.Parse(File.ReadAllBytes(settings)); }
            catch (JsonException e)
            {
                corrupt++;
                problems.Add("settings.json does not parse: " + e.Message);
            }
        }
        return new State(slots, keeper, corrupt, problems);
    }
}
