using Xunit.Abstractions;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>The shipped mission files of each folder as theory rows, and which of them are still placeholders.</summary>
public static class WalkFiles
{
    public static string dataPath => Path.Combine(AppContext.BaseDirectory, "StreamingAssets") + "/";

    static readonly Lazy<Dictionary<string, string>> placeholders = new(() =>
        MissionLint.placeholderFiles(dataPath).ToDictionary(p => p.id, p => $"{p.folder}/{p.id} is a placeholder: {p.reason}"));

    /// <summary>
    /// Real files the walker cannot finish yet, each with what it lacks; a player can finish them (their own town
    /// runs play them through). Each entry goes once the walker learns the step.
    /// </summary>
    public static readonly Dictionary<string, string> walkerGaps = new(StringComparer.Ordinal);

    /// <summary>Why the file of the id is not walked (a placeholder, or a step the walker lacks), or null.</summary>
    public static string? skipReason(string missionId) =>
        placeholders.Value.TryGetValue(missionId, out var why) ? why
        : walkerGaps.TryGetValue(missionId, out var gap) ? $"walker gap: {gap}" : null;

    static TheoryData<string> rows(string[] ids)
    {
        var data = new TheoryData<string>();
        foreach (var id in ids) data.Add(id);
        return data;
    }

    public static TheoryData<string> tutorials => rows(TzMissionGenerator.tutorialFiles);
    public static TheoryData<string> contracts => rows(TzMissionGenerator.missionFiles);
    public static TheoryData<string> events => rows(TzMissionGenerator.eventFiles);
    public static TheoryData<string> heroMissions => rows(TzMissionGenerator.heroMissionFiles);
    public static TheoryData<string> builderMissions => rows(TzMissionGenerator.builderMissionFiles);

    /// <summary>Walks the file and fails with the walk's report unless it finished and every check held.</summary>
    public static void walkAndAssert(string missionId, ITestOutputHelper output)
    {
        var report = MissionWalker.Walk(missionId);
        output.WriteLine(report.ToString());
        output.WriteLine($"walked in {report.milliseconds:0} ms");
        Assert.True(report.finished && report.problems.Count == 0, report.ToString());
    }
}
