using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The screen resolution, chosen from the display's modes of at least 1024 x 768 and kept as an index into that
/// list. The index is -1 while the window has a size that is none of them.
/// </summary>
public class TzQualityResolutionSetting : TzQualitySetting
{
    const int MIN_WIDTH = 1024, MIN_HEIGHT = 768;

    public List<Resolution> resolutions = new();
    public int currentResolutionIndex = -1;

    public TzQualityResolutionSetting() => playerPrefName = PLAYERPREF_PREFIX + "resolutionIndex";

    public override void initSetting()
    {
        resolutions = new List<Resolution>();
        currentResolutionIndex = -1;
        int w = Screen.width, h = Screen.height;
        foreach (var r in Screen.resolutions)
        {
            if (r.width < MIN_WIDTH || r.height < MIN_HEIGHT) continue;
            // Only the kept entries count, so the index always names the window's own size.
            if (r.width == w && r.height == h) currentResolutionIndex = resolutions.Count;
            resolutions.Add(r);
        }
        if (resolutions.Count == 0)
        {
            resolutions.Add(new Resolution(w, h));
            currentResolutionIndex = 0;
            return;
        }
        if (!Settings.HasKey(playerPrefName)) return;
        int stored = Settings.GetInt(playerPrefName, -1);
        // A negative index means the window kept a size of its own last time: nothing to apply.
        if (stored >= 0) setResolution(stored);
    }

    public override void saveSetting() => Settings.SetInt(playerPrefName, currentResolutionIndex);

    public List<Resolution> getResolutions() => resolutions;

    public int getResolutionIndex() => currentResolutionIndex;

    /// <summary>"1280 x 800" for an entry; -1 is the current one (the window's own size when it is no entry).</summary>
    public string getResolution(int index)
    {
        if (index == -1) index = currentResolutionIndex;
        if (index == -1) return text(Screen.width, Screen.height);
        if (index < 0 || index >= resolutions.Count)
        {
            Log.Warning($"TzQualityResolutionSetting: no resolution {index} (the display offers {resolutions.Count})");
            return "";
        }
        return text(resolutions[index].width, resolutions[index].height);
    }

    public void setResolution(int resIndex)
    {
        if (resIndex < 0 || resIndex >= resolutions.Count)
        {
            Log.Warning($"TzQualityResolutionSetting: the display does not offer resolution {resIndex} (it offers {resolutions.Count}); the screen stays as it is");
            return;
        }
        if (resIndex == currentResolutionIndex) return;
        var r = resolutions[resIndex];
        Screen.SetResolution(r.width, r.height, Screen.fullScreen);
        currentResolutionIndex = resIndex;
    }

    static string text(int w, int h) => w + " x " + h;
}
