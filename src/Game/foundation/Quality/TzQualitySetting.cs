namespace Brumhall.Game;

/// <summary>
/// One graphics option: it knows its settings-store key, applies the stored value at start and writes its value
/// back when the application quits. Change handlers hear every new value.
/// </summary>
public abstract class TzQualitySetting
{
    public const string PLAYERPREF_PREFIX = "qualitySettings_";

    public delegate void OnSettingChange(object value);

    public string playerPrefName = "";
    public List<OnSettingChange> updateDelegates = new();

    public virtual void onQualityLevelChange(int qualityLevel, bool init) { }
    public virtual void saveSetting() { }
    public virtual void initSetting() { }

    public void registerDelegate(OnSettingChange del)
    {
        if (del != null) updateDelegates.Add(del);
    }

    public void fireUpdate(object value)
    {
        foreach (var d in updateDelegates.ToArray()) d(value);
    }
}
