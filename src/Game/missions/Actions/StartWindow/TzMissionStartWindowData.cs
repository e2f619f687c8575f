namespace Brumhall.Game;

/// <summary>The briefing of a task as the start window shows it; the heads-up display's info button shows it again.</summary>
public class TzMissionStartWindowData
{
    public TzMissionType missionType;
    /// <summary>Shown as it stands (already in the current language).</summary>
    public string missionHeadline = "";
    [TzTextId] public string subMissionHeadline = "";
    [TzTextId] public string dialogueText = "";
    public int currentMissionStep;
    public int maxMissionStep;
    public List<TzMissionStartWindowItemData> missionItems = new();
}
