using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The player record of the loaded profile: name, money, experience points, level, completion counters, play
/// time, the tutorials played and the coin-store flags. Every payment and charge goes through
/// <see cref="addPlayerMoney"/>; earned money also gives experience points, and points raise the level.
/// </summary>
public partial class TzPlayerManager : TzRestorableObject
{
    public const int PLAYER_POINTS_LEVEL_1 = 25000;
    public const int PLAYER_POINTS_LEVEL_2 = 200000;
    public const int PLAYER_POINTS_LEVEL_3 = 900000;
    public const int PLAYER_POINTS_LEVEL_4 = 2200000;

    public static TzPlayerManager? instance;
    /// <summary>A coin package was credited in this run of the application (not saved).</summary>
    public static bool coinPackageBought;

    static TzPlayerManager() => TzGameStatics.register(typeof(TzPlayerManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        coinPackageBought = false;
    }

    public int playerMoney = 5000000;
    public int pointsMultiplyer = 1;
    public int playerLevel;
    public float timeVehicleAvailable = 60f;
    [TzTextId] public string vehicleAvailableText = "vehicleAvailable";
    [TzTextId] public string vehiclesAvailableText = "vehiclesAvailable";
    public float timeVehicleAvailableAgain = 600f;
    [TzTextId] public string[] playerLevelNames = Array.Empty<string>();
    public AudioClip? cashSound;
    public AudioClip? levelUpSound;
    public string playerName = "Tormo";
    public int playerPoints;
    public int playerCompletedSubMissions;
    public int playerCompletedTutorials;
    public int playerCompletedContracts;
    public int playerCompletedPublicContracts;
    public int playerCompletedBuilderMissions;
    public float playTime;
    public float sessionTime;
    public List<string> tutorialsPlayed = new();
    public int jumpedOnLastSubmission;
    public float lastVehicleAvailableMessage;
    public bool unfinishedPurchase;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
    }

    /// <summary>The administration's first step of a profile load.</summary>
    public static void initInstance()
    {
        if (instance == null) { Log.Warning("TzPlayerManager: no player record to initialise"); return; }
        instance.init();
    }

    /// <summary>Runs once per profile load, first of the managers: restore, take the profile's name, show the money.</summary>
    public void init()
    {
        vehicleNoticePendingUntil = -1f;
        registerObject();
        var profile = TzProfileManager.getCurrentProfile();
        if (profile != null) playerName = profile.getProfileName();
        setPlayerMoney(playerMoney);
        reportScore(playerPoints);
    }

    public static int getPlayerMoney() => instance == null ? 0 : instance.playerMoney;

    public static void setPlayerMoney(int money)
    {
        if (instance == null) return;
        instance.playerMoney = Math.Max(0, money);
        if (display.tryGet(out var shown)) shown.setMoney();
    }

    /// <summary>
    /// Adds money (negative: spends). A charge larger than the balance leaves 0; a sum past the largest amount
    /// stays at the largest amount instead of wrapping round. Earned money (not a coin package) gives experience
    /// points. The display always hears of the change, also of 0 and of charges.
    /// </summary>
    public static void addPlayerMoney(int money, bool showOnScreen, string info, bool coinPackage)
    {
        var p = instance;
        if (p == null) { Log.Warning("TzPlayerManager: no player record for a change of money " + money); return; }
        p.playerMoney = (int)Math.Clamp((long)p.playerMoney + money, 0L, int.MaxValue);
        if (money >= 1 && !coinPackage)
        {
            addPlayerPoints((int)Math.Clamp((long)money * p.pointsMultiplyer, int.MinValue, int.MaxValue));
            updateAchievementValue("money-earned", money, false);
            reportScore(p.playerPoints);
        }
        if (coinPackage) coinPackageBought = true;
        if (money >= 1)
        {
            p.playCashSound();
            p.scheduleVehicleNotice();
            updateAchievementValue("money", p.playerMoney, true);
        }
        if (display.tryGet(out var shown)) shown.addMoney(money, showOnScreen, info ?? "");
    }

    void playCashSound()
    {
        if (cashSound == null) return;
        TzAudioManager.registerComponentInTzAudioSource(cashSound, this, TzAudioType.SFX, false, 1f, 1f, false, null, null, true, 1f, 0f, false, 0f);
    }

    /// <summary>The leaderboard score goes to the game service of the platform the game runs on.</summary>
    static void reportScore(int points)
    {
        var platform = TzSystemSettings.tzPlatform.platformMain;
        if (platform != TzPlatformMain.Android && platform != TzPlatformMain.IOS) return;
        var board = leaderboard.get();
        if (board == null) return;
        if (platform == TzPlatformMain.Android) board.reportGPGSScore(points);
        else board.reportGameCenterScore(points);
    }

    public static bool getCoinPackageBought() => coinPackageBought;
    public static bool getUnfinishedPurchase() => instance != null && instance.unfinishedPurchase;

    public static void setUnfinishedPurchase(bool value)
    {
        if (instance != null) instance.unfinishedPurchase = value;
    }

    public static string getPlayerName() => instance == null ? "" : instance.playerName;

    public static void setPlayerName(string name)
    {
        if (instance != null) instance.playerName = name ?? "";
    }
}
