using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Actions;

/// <summary>A mission rig with the fake display registered, and missions written as the action lists of their tasks.</summary>
public sealed class ActionRig : IDisposable
{
    public readonly MissionRig rig = new();
    public readonly FakeMissionDisplay display = new();

    /// <summary>One task per entry: its start condition holding the given actions (XML), then its optional child condition.</summary>
    public static TzMissionData Mission(string id, string type, params string[] tasks) =>
        MissionRig.Data(id, $"<mission missionType=\"{type}\" siteType=\"None\">" + string.Concat(tasks.Select(t =>
            $"<subMission><parameter key=\"headline\">h{id}</parameter><condition type=\"TzConditionOnStart\">{t}</condition></subMission>")) + "</mission>");

    public static string Action(string type, params (string key, string value)[] ps) =>
        $"<action type=\"{type}\">" + string.Concat(ps.Select(p => $"<parameter key=\"{p.key}\">{p.value}</parameter>")) + "</action>";

    /// <summary>A child condition that holds the task open for a long time.</summary>
    public const string Hold = "<condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">1000</parameter></condition>";

    public TzMission Start(TzMissionData data) => rig.Start(data);

    public T First<T>(TzMission m) where T : TzMissionAction => m.GetComponentsInChildren<T>(true).First();

    public void Tick(int frames = 1) => rig.Tick(frames);

    public bool Logged(string fragment) => rig.game.Logged(fragment);

    public void Dispose() => rig.Dispose();
}
