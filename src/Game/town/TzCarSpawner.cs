using System.Collections;
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Fills the roads with traffic once play begins: one car every half second of game time while fewer cars
/// drive than the device's cap allows, and none at all behind each full loading screen until the next tick.
/// </summary>
public partial class TzCarSpawner : Behaviour
{
    public float spawnfrequency = 0.5f;
    public int maxCarsIPAD2 = 20;
    public int maxCarsIPAD3 = 40;
    public int maxCarsIPAD4 = 80;
    public int maxCarsIPHONE4 = 10;
    public int maxCarsIPHONE4S = 40;
    public int maxCarsIPHONE5 = 50;
    public int maxCarsAndroid = 20;
    public int maxCarsOthers = 80;
    public float minCarSpawnDistance = 15f;
    /// <summary>The car models; the last one is never drawn, so the list ends with a spare.</summary>
    public List<GameObject> cars = new();
    public int maxCars;
    /// <summary>The cars this spawner has placed.</summary>
    public List<GameObject> spawnedCars = new();
    public TzRoadNetwork? network;
    public TzVehicleManager? vehicleManager;
    public static TzCarSpawner? instance;
    Coroutine? routine;

    static TzCarSpawner() => TzGameStatics.register(typeof(TzCarSpawner), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    protected override void Awake()
    {
        instance = this;
        TzEventManager.subscribeEvent("gameStarted", Init);
        // The traffic starts over behind every full loading screen.
        TzEventManager.subscribeEvent("loadingScreenShown", onLoadingScreenShown);
    }

    protected override void OnDestroy()
    {
        TzEventManager.unsubscribeEvent("gameStarted", Init);
        TzEventManager.unsubscribeEvent("loadingScreenShown", onLoadingScreenShown);
        if (instance == this) instance = null;
    }

    void onLoadingScreenShown(TzEventParameter p) => ResetTraffic();

    /// <summary>The cap for the platform and device model.</summary>
    public int capFor(bool mobile, TzPlatformDetail detail)
    {
        if (!mobile) return maxCarsOthers;
        return detail switch
        {
            TzPlatformDetail.IPad2 or TzPlatformDetail.IPadMini => maxCarsIPAD2,
            TzPlatformDetail.IPad3 => maxCarsIPAD3,
            TzPlatformDetail.IPad4 or TzPlatformDetail.Unknown => maxCarsIPAD4,
            TzPlatformDetail.IPhone4 => maxCarsIPHONE4,
            TzPlatformDetail.IPhone4S => maxCarsIPHONE4S,
            TzPlatformDetail.IPhone5 or TzPlatformDetail.IPhone5S => maxCarsIPHONE5,
            _ => maxCarsAndroid,
        };
    }

    /// <summary>Starts the traffic when play begins; a second start leaves the running routine alone.</summary>
    public void Init(TzEventParameter? args)
    {
        maxCars = capFor(TzPlatform.isMobile, TzSystemSettings.tzPlatform.platformDetail);
        if (network != null) TzCarRegistry.getInstance().Setup(network);
        if (vehicleManager == null) vehicleManager = TzVehicleManager.instance;
        if (routine == null) routine = StartCoroutine(spawning());
    }

    /// <summary>One attempt per tick while below the cap; the routine stays alive at the cap so that traffic comes back after a reset.</summary>
    IEnumerator spawning()
    {
        var wait = new WaitForSeconds(spawnfrequency);
        while (true)
        {
            yield return wait;
            if (spawnedCars.Count < maxCars) SpawnCar();
        }
    }
}
