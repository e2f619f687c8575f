namespace Brumhall.Game;

/// <summary>The contract slots offered at one player level; a slot's place in the list is its row.</summary>
[Serializable]
public class TzPlayerLevelMissions
{
    public int level;
    public List<TzGeneratedMissionSettings> GeneratedMissionSettings = new();
}
