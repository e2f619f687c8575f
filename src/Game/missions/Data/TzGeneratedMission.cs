namespace Brumhall.Game;

/// <summary>The contract a mission runs for: the link both ways between the contract and its running mission.</summary>
public class TzGeneratedMission
{
    public TzMission? mission;
    public TzMissionData? missionData;
}
