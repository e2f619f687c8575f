using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Conditions;

/// <summary>
/// A headless game with the texts loaded and a mission with one task on a site (optional), where conditions are
/// placed; the display is a recorder: progress values, the progress bar, messages and questions with their answers.
/// </summary>
public sealed class ConditionRig : IDisposable, ITzMissionDisplay, ITzConditionWindows, ITzMessageWindows
{
    public readonly MissionRig missions;
    public readonly TzMission mission;
    public readonly TzSubMission task;
    public readonly List<float> progress = new();
    public readonly List<bool> bar = new();
    public readonly List<string> messages = new();
    public readonly List<(string title, string text, Action accept, Action decline, string acceptText, string declineText)> questions = new();
    public int explanationsClosed;

    public ConditionRig(Func<TzConstructionSite>? site = null, TzProfile? profile = null)
    {
        missions = new MissionRig(Assets(), profile);
        TzTextManager.LoadTexts();
        TzMissionManager.missionDisplay.register(this);
        TzConditionLinks.windows.register(this);
        TzAdministration.messageWindows.register(this);
        mission = new GameObject("Mission").AddComponent<TzMission>();
        mission.restorableObjectId = "testMission";
        // The mission itself is not driven: each test starts and checks its conditions itself.
        mission.state = TzMissionState.Inactive;
        mission.connectedSite = site?.Invoke();
        task = new GameObject("SubMission", mission.transform).AddComponent<TzSubMission>();
        task.mission = mission;
        task.state = TzMissionState.Active;
        task.restorableObjectId = "testMission-sub0";
        mission.subMissions.Add(task);
        mission.currentSubMissionIndex = 0;
    }

    public static string Assets()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "src", "Content", "StreamingAssets");
            if (Directory.Exists(p)) return p;
        }
        throw new DirectoryNotFoundException("src/Content/StreamingAssets");
    }

    public TestGame game => missions.game;

    /// <summary>A condition of the task, not yet started, with its fields set by <paramref name="setup"/>.</summary>
    public T Condition<T>(Action<T>? setup = null, TzMissionConditionPriority priority = TzMissionConditionPriority.Important) where T : TzMissionCondition, new()
    {
        var go = new GameObject("Condition - " + typeof(T).Name, task.transform);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        c.mission = mission;
        c.subMission = task;
        c.priority = priority;
        c.restorableObjectId = "testMission-sub0-condition" + task.conditions.Count;
        task.conditions.Add(c);
        setup?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    public void Tick(int frames = 1) => game.host.Tick(frames);

    /// <summary>A kinematic body at a point with one box collider, carrying a component of the caller's choice.</summary>
    public static GameObject Body(string name, Vector3 at, Vector3? size = null)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<BoxCollider>().size = size ?? Vector3.One;
        return go;
    }

    /// <summary>A load of the cargo id on a kinematic body.</summary>
    public static TzCargoObject Load(string cargoId, Vector3 at, bool heavy = false)
    {
        var go = Body(cargoId, at);
        var c = go.AddComponent<TzCargoObject>();
        c.cargoId = cargoId;
        c.isHeavy = heavy;
        return c;
    }

    public string text(string id) => TzTextManager.GetText(id);

    public bool isTabletActive() => false;
    public void setMissionProgress(float value, TzMissionType missionType) => progress.Add(value);
    public void showConfirmWindow(string headerId, string textId, Action accept) => questions.Add((headerId, textId, accept, () => { }, "", ""));
    public void openTutorialScreen() { }
    public void showMissionResultsWindow(TzMission m) => TzEventManager.fireEvent("missionResultsWindowClosed", new TzEventParameter());

    public void showConfirmWindow(string title, string text, Action accept, Action decline, string acceptText, string declineText) =>
        questions.Add((title, text, accept, decline, acceptText, declineText));
    public void showMissionProgress(bool show, TzMissionType missionType) => bar.Add(show);
    public void closeExplanationWindow() => explanationsClosed++;

    public void showMessageWindow(string text, float seconds, bool oneLine, int windowId) => messages.Add(text);
    public void showPopupWindow(string headerId, string textId) { }
    public void showLevelUpWindow(int level) { }
    public void showAchievementWindow(string titleId, string spriteName, int windowId) { }

    public void Dispose() => missions.Dispose();
}
