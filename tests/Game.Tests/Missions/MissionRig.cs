/*
 * Sets up what a mission test needs: a TestGame, a current profile, a player with no money and a
 * mission generator, with play marked as started. Tests turn XML into mission data with Data or
 * Tasks, hand it to Start and drive frames with Tick. The finished and succeeded lists collect
 * mission ids from the global events, and money reads the player's balance.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions;

/// <summary>A headless game with a profile, a player and a mission generator, play started, no windows.</summary>
public sealed class MissionRig : IDisposable
{
    public readonly TestGame game;
    public readonly TzPlayerManager player;
    public TzMissionGenerator generator;
    public readonly List<string> finished = new(), succeeded = new();

    public MissionRig(string? streamingAssets = null, TzProfile? profile = null)
    {
        game = new TestGame(streamingAssets);
        TzProfileManager.currentProfile = profile ?? new TzProfile { profileSlot = 0 };
        player = game.Add<TzPlayerManager>("Player");
        // Starting from zero lets a test compare money directly with the expected pay.
        player.playerMoney = 0;
        generator = game.Add<TzMissionGenerator>("MissionGenerator");
        // Missions are not driven until this is set, so without it Tick would advance nothing.
        TzAdministration.gameStarted = true;
        TzEventManager.subscribeEvent("missionFinished", p => finished.Add(p.getValue<string>("missionId")!));
        TzEventManager.subscribeEvent("missionFinishedSucessfully", p => succeeded.Add(p.getValue<string>("missionId")!));
    }

    /// <summary>
    /// Sends the XML through the real reader, then overwrites both id and name, so the XML need not
    /// carry either.
    /// </summary>
    public static TzMissionData Data(string id, string xml)
    {
        using var s = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(xml));
        var d = TzMissionReader.read(s);
        d.missionId = d.missionName = id;
        return d;
    }

    /// <summary>A mission of the given type with one task per profit, each task waiting for a long timeout.</summary>
    public static TzMissionData Tasks(string id, string type, params int[] profits)
    {
        // The 1000 seconds keep a task from ending by itself while a test sets its state by hand.
        var subs = string.Concat(profits.Select(p =>
            $"<subMission><parameter key=\"profit\">{p}</parameter><condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">1000</parameter></condition></subMission>"));
        return Data(id, $"<mission missionType=\"{type}\" siteType=\"None\">{subs}</mission>");
    }

    public TzMission Start(TzMissionData data)
    {
        generator.completeData[data.missionId] = data;
        // A task left unmarked starts as NotChoosen; a test that needs one must do these steps
        // itself.
        foreach (var s in data.subMissions) s.activateSubMission = true;
        generator.startMission(data, null);
        return generator.currentMission!;
    }

    public void Tick(int frames = 1) => game.host.Tick(frames);

    public int money => TzPlayerManager.getPlayerMoney();

    public void Dispose() => game.Dispose();
}
