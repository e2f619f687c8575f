using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Places the traffic cars on the road network and takes them away again.</summary>
public class TzCarSpawner : Behaviour
{
    public static TzCarSpawner? instance;

    static TzCarSpawner() => TzGameStatics.register(typeof(TzCarSpawner), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    /// <summary>The cars this spawner has placed.</summary>
    public List<GameObject> spawnedCars = new();

    protected override void Awake()
    {
        instance = this;
        // The traffic starts over behind every full loading screen.
        TzEventManager.subscribeEvent("loadingScreenShown", onLoadingScreenShown);
    }

    protected override void OnDestroy()
    {
        TzEventManager.unsubscribeEvent("loadingScreenShown", onLoadingScreenShown);
        if (instance == this) instance = null;
    }

    void onLoadingScreenShown(TzEventParameter p) => ResetTraffic();

    /// <summary>Removes every car the spawner placed, so traffic restarts from nothing.</summary>
    public void Reset()
    {
        foreach (var car in spawnedCars)
            if (car != null) Destroy(car);
        spawnedCars.Clear();
    }

    /// <summary>Resets the single spawner, if the town has one.</summary>
    public static void ResetTraffic()
    {
        if (instance != null) instance.Reset();
    }
}
