/*
 * Sets up the scene the achievement tests share. The constructor prepares the platform, the
 * recorder, the event bus, audio, the player and a manager; a test then hangs achievements and
 * conditions below the manager object and calls Load so that init takes them in. Calling
 * NewManager destroys the achievements added so far along with their parent, so they must be added
 * again before the next Load.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>
/// A test game with the player record, the event bus and an achievement manager whose achievements the test
/// adds; the windows are recorded. <see cref="Load"/> makes the profile current and runs the manager's init.
/// </summary>
public sealed class AchievementRig : IDisposable
{
    public readonly TestGame game = new();
    public readonly OutsideRecorder outside = new();
    public TzPlayerManager player = null!;
    public TzAchievementManager manager = null!;
    public TzProfile profile = new() { profileSlot = 0 };
    GameObject managerObject = null!;

    public AchievementRig(int money = 0)
    {
        TzSystemSettings.tzPlatform.platformMain = TzPlatformMain.Android;
        TzAdministration.messageWindows.register(outside);
        TzPlayerManager.contracts.register(outside);
        TzPlayerManager.vehicleOffers.register(new TzVehicleOffers());
        game.Add<TzEventManager>("Events");
        game.Add<TzAudioManager>("Audio");
        var go = new GameObject("Player");
        // The object stays inactive until its fields are set, so code that runs on activation
        // already finds the id and the starting money.
        go.SetActive(false);
        player = go.AddComponent<TzPlayerManager>();
        player.restorableObjectId = "player";
        player.playerMoney = money;
        go.SetActive(true);
        NewManager();
    }

    /// <summary>A fresh manager object, as the start scene makes after exit to title.</summary>
    public void NewManager()
    {
        // The constructor's first call finds no manager yet; later calls remove the old one at
        // once, so two never exist side by side.
        if (managerObject != null) EngineObject.DestroyImmediate(managerObject);
        managerObject = new GameObject("AchievementManager");
        managerObject.SetActive(false);
        manager = managerObject.AddComponent<TzAchievementManager>();
        manager.leaderBoardIdGPGS = "board";
        managerObject.SetActive(true);
    }

    public TzAchievement Add(string name, string counter, float quantity = 0f, float value = 0f, int points = 0, int reward = 0)
    {
        // The counter id may be shared by several achievements, whereas the save id and the
        // service id come from the name and must stay distinct. The name's digits also decide the
        // order.
        var go = managerObject.CreateChild(name);
        var a = go.AddComponent<TzAchievement>();
        a.id = counter;
        a.restorableObjectId = "ach_" + name;
        a.idGPG = "gpg_" + name;
        a.title = name + "_title";
        a.targetQuantity = quantity;
        a.targetValue = value;
        a.points = points;
        a.reward = reward;
        return a;
    }

    public TzAchConditionVehicleTrigger Condition(TzAchievement a, string location, string vehicleId = "")
    {
        var c = a.gameObject.CreateChild("Cond_" + location).AddComponent<TzAchConditionVehicleTrigger>();
        c.achievement = a;
        c.locationObjectName = location;
        c.vehicleId = vehicleId;
        // The list keeps the order of the calls, which matters when orderOfConditionsImportant is
        // set.
        a.conditions.Add(c);
        return c;
    }

    public void Load()
    {
        // The profile must be current before init, which restores saved achievement state from it.
        // A test may call this again to play a reload.
        TzProfileManager.currentProfile = profile;
        manager.init();
    }

    public void Dispose() => game.Dispose();
}
