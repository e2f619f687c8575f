using System.Collections;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The boot scene's loader: counts the application start once per run, then loads the start scene.</summary>
public class TzSceneChanger : Behaviour
{
    /// <summary>Cleared once the start has been counted, so later visits of the boot scene in the same run do not count.</summary>
    public static bool _firstTime = true;

    static TzSceneChanger() => TzGameStatics.register(typeof(TzSceneChanger), TzStaticScope.Process, resetStatics);

    static void resetStatics()
    {
        _firstTime = true;
    }

    public float timeBeforeChange = 0.5f;
    public bool _isLoading;

    protected override void Start()
    {
        // The texts' and profiles' XML mappings take tens of milliseconds to build, one after the other; started here,
        // on worker threads, they are ready when the start scene reads the texts and the profiles.
        Serialization.prepare(typeof(TzTextData), typeof(TzProfile));
        Time.timeScale = 1f;
        StartCoroutine(loadStartScene());
    }

    IEnumerator loadStartScene()
    {
        if (_isLoading) yield break;
        _isLoading = true;
        countApplicationStart();
        TzActivityIndicator.StartActivityIndicator(false);
        yield return new WaitForSecondsRealtime(timeBeforeChange);
        SceneManager.LoadSceneAsync(1);
    }

    /// <summary>"appStarts" falls by one per run while above 0, or on every run while the emergency flag is 1.</summary>
    public static void countApplicationStart()
    {
        int appStarts = Settings.GetInt(TzSystemSettings.APPSTARTS_KEY, 5);
        int emergency = Settings.GetInt(TzSystemSettings.EMERGENCY_KEY, 0);
        if ((appStarts > 0 || emergency == 1) && _firstTime)
        {
            Settings.SetInt(TzSystemSettings.APPSTARTS_KEY, appStarts - 1);
            _firstTime = false;
        }
    }
}
